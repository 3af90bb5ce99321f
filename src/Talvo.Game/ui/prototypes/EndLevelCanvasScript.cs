/*
 * Runs the results as a chain of steps: a finished fade stores the next step in _onNextTap, and a
 * later tap runs it. ShowEndLevelScreen writes the first lines, AddIncome counts the net income
 * into the total, and AddBonus does the same with the level bonus. ShowProfit follows by itself,
 * without a tap, and brings the buttons. displayBlanc carries the total from one count to the
 * next.
 */
namespace Talvo.Game;

/// <summary>A results screen that adds up a level's blanc, a tap at a time.</summary>
public sealed class EndLevelCanvasScript : LevelResultScreen
{
    private const int TotalLine = 3;
    private const float StepSeconds = 1;

    /// <summary>Four numbers, each with a group beside it and its caption as first child. The last is the total.</summary>
    [Authored] private List<Label> linesText = [];
    [Authored] private SceneObject broField = null!;
    [Authored] private Label interestText = null!;
    [Authored] private SceneObject nextLvlButton = null!;
    [Authored] private SceneObject replayLvlButton = null!;

    /// <summary>
    /// Null while a fade or count runs, so taps in that time are dropped and not queued.
    /// </summary>
    private Action? _onNextTap;
    private int displayBlanc;
    private int displayStartingBlanc;
    private int _income;

    public enum UIElements { NEXTLVL, REPLAYLVL }

    public int intPerbro { get; private set; }

    /// <summary>
    /// Nothing checks for a missing level here: without a GameControl the first use throws.
    /// </summary>
    private static GameControl Level => GameControl.Instance!;

    public void ShowEndLevelScreen(int startingTotal, int broInterest, int interestRate, int profit)
    {
        ShowButtons(false);
        interestText.Owner.Active = broField.Active = linesText[TotalLine].Owner.Active = false;
        (displayStartingBlanc, intPerbro) = (startingTotal, broInterest);
        ShowTotal(startingTotal);
        // An earlier run leaves lines faded out, so their alpha is put back before the screen is
        // used again.
        linesText.ForEach(line => line.Require<Group>().Alpha = 1);
        broField.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Alpha = 1);

        _income = Level.totalCollected - Level.totalUsed;
        Write(0, "Blanc Collected", $"{Level.totalCollected}");
        Write(1, "Blanc Used", $"-{Level.totalUsed}");
        Write(2, "", $"");
        FadeIn().WhenDone(() => _onNextTap = AddIncome);
    }

    public void SetAvailabilty(UIElements button, bool availability) =>
        (button == UIElements.NEXTLVL ? nextLvlButton : replayLvlButton).Active = availability;

    public void OnNextLevelButtonPress()
    {
        nextLvlButton.Require<Button>().Interactable = false;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
    }

    public void RestartLevel()
    {
        replayLvlButton.Require<Button>().Interactable = false;
        restartWorldLevelRef?.RestartLevel();
    }

    protected override void OnUpdate()
    {
        if (Input.Tapped && _onNextTap is { } step)
        {
            // Cleared before the step runs, because the step's own fades store the next one when
            // they are done.
            _onNextTap = null;
            step();
        }
    }

    private void AddIncome()
    {
        linesText[TotalLine].Owner.Active = true;
        // With 120 collected and 50 used the income is 70, so a total of 300 counts up to 370
        // while the three lines fade.
        FadeLines(0, 0, 1, 2).With(CountBy(_income)).WhenDone(() =>
        {
            // The line is invisible by now, so the change of words is not seen.
            Write(1, "Level Bonus", $"+{Level.GetCurrentLevelBonus()}");
            FadeLines(1, 1).WhenDone(() => _onNextTap = AddBonus);
        });
    }

    private void AddBonus()
    {
        var bonus = Level.GetCurrentLevelBonus();
        // This changes the level's real blanc, not just the display, so the step must run once
        // only, and before ShowProfit reads the sum.
        Level.blanc += bonus;
        FadeLines(0, 1).With(CountBy(bonus)).WhenDone(ShowProfit);
    }

    private void ShowProfit()
    {
        var profit = (int)(Level.blanc - Level.startingBlanc);
        Write(0, "Starting Blanc", $"{displayStartingBlanc}");
        // Zero takes the first part of the format and shows as +0, under the caption for a profit.
        Write(1, profit < 0 ? "Overall Loss" : "Overall Profit", $"{profit:+0;-0}");
        FadeLines(1, 0, 1).WhenDone(() => ShowButtons(true));
    }

    private void ShowButtons(bool areShown) => nextLvlButton.Active = replayLvlButton.Active = areShown;

    /// <summary>
    /// The assignment inside the text keeps displayBlanc equal to the number on screen at every
    /// tick, which is where the next CountBy starts.
    /// </summary>
    private void ShowTotal(int total) => linesText[TotalLine].Text = FormattableString.Invariant($"{displayBlanc = total}");

    private Tween CountBy(int amount) =>
        Tween.Count(displayBlanc, displayBlanc + amount, StepSeconds, ShowTotal).Eased(Ease.Linear);

    private void Write(int line, string caption, FormattableString number)
    {
        linesText[line].Text = FormattableString.Invariant(number);
        linesText[line].Owner.Children[0].Require<Label>().Text = caption;
    }

    private TweenSequence FadeLines(float alpha, params int[] lines)
    {
        var fade = new TweenSequence().For(this);
        // Each fade is placed at time 0, so the lines fade together and not in turn.
        Array.ForEach(lines, line => fade.At(0, linesText[line].Require<Group>().FadeTo(alpha, StepSeconds)));
        return fade;
    }
}
