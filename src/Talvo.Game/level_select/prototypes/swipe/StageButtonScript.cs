/*
 * Labels itself with its stage number while activated, and on a press opens the details screen and
 * has its parent swipe screen slide up to it.
 */
namespace Talvo.Game;

/// <summary>Leads to a stage's details.</summary>
public sealed class StageButtonScript : AbstractSelectionButton
{
    public int themeNum;

    public override void InitButton(int number)
    {
        // IsActivated must be set before this call, as both the base and the label read it here.
        base.InitButton(number);
        Owner.GetInChildren<Label>()?.Text = IsActivated ? $"{number}" : "";
    }

    public override void OnMouseDownCallback()
    {
        if (UIDisplayScript.Instance?.Open<SwipeSelectedStageScript>(CanvasNames.SWIPESELECTEDSTAGE) is { } details)
        {
            Screen.TransitionUpwards(
                details.Owner, () => details.PreTransitionStartCanvas(num, themeNum, null), details.StartCanvas);
        }
    }
}
