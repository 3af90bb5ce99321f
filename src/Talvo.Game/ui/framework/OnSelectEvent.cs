namespace Talvo.Game;

/// <summary>Makes an authored call when the focus moves onto its object.</summary>
public sealed class OnSelectEvent : Component, IFocusHandler
{
    [Authored] private Callback? _event;

    public void OnSelect() => _event?.Invoke();

    void IFocusHandler.OnFocus() => OnSelect();
}
