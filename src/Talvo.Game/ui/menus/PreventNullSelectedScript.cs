namespace Talvo.Game;

/// <summary>On a menu's background: a press there leaves the focus on the button that had it.</summary>
public sealed class PreventNullSelectedScript : Component, IPressHandler
{
    void IPressHandler.OnPress(PointerEvent e)
    {
        if (ShowTextOnSelectedButtonScript.GetSelected() is { } button)
        {
            Focus.Set(button.Owner);
        }
    }
}
