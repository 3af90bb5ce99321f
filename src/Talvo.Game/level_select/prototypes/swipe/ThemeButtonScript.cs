/*
 * Opens the stage menu on a press, slides it upwards and fills it in for this button's theme
 * number.
 */
namespace Talvo.Game;

/// <summary>Leads to a theme's stages.</summary>
public sealed class ThemeButtonScript : AbstractSelectionButton
{
    public override void OnMouseDownCallback()
    {
        if (UIDisplayScript.Instance?.Open<SwipeStageCanvasScript>(CanvasNames.SWIPESTAGECANVAS) is { } stages)
        {
            Screen.TransitionUpwards(stages.Owner);
            stages.StartCanvas(num);
        }
    }
}
