/*
 * Shows the painter's short messages and its help panel. Both kinds of message go through Flash,
 * which shows a text at full strength and fades it out.
 */
namespace Talvo.Game;

/// <summary>The painter's words: the name of a new mode, what became of a save, and the list of keys.</summary>
public sealed class MMToolDisplayText : Singleton<MMToolDisplayText>
{
    private const float FadeSeconds = 1;
    private const float SaveTextSeconds = 1;

    [Authored] private Label _toolText = null!;
    [Authored] private Label _saveText = null!;
    [Authored] private Label _helpText = null!;
    [Authored] private SceneObject _helpTextPanel = null!;
    [Authored] private bool _isHelpOn;

    public void FlashText(string text) => Flash(_toolText, text, 0);

    public void FlashSaveText(string text) => Flash(_saveText, text, SaveTextSeconds);

    /// <summary>
    /// Sets the panel from the flipped field, so the authored value has to match the panel's state
    /// at the start.
    /// </summary>
    public void ToggleHelpText() => _helpTextPanel.Active = _isHelpOn = !_isHelpOn;

    public void SetHelpText(string text) => _helpText.Text = text;

    private static void Flash(Label label, string text, float stay)
    {
        // Ends an earlier fade before the new text and alpha are set, so it cannot dim them. A
        // mode's name is gone after 1 second, a save message after 1 + 1.
        Tweens.Finish(label);
        (label.Text, label.Alpha) = (text, 1);
        label.FadeTo(0, FadeSeconds).Delayed(stay);
    }
}
