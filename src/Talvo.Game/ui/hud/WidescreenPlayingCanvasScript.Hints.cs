namespace Talvo.Game;

public sealed partial class WidescreenPlayingCanvasScript
{
    private const float PromptFadeSeconds = 0.25f;

    [Authored] private Label? _endPathText;
    [Authored] private Label? _erasePathText;

    /// <summary>The keys and hints that serve only to draw.</summary>
    [Authored] private Group[] _drawingPrompts = [];

    /// <summary>The key that ends a path and starts the walk, and its hint, which offers the red bee alone a boost.</summary>
    [Authored] private Group[] _endPathPrompts = [];

    private bool _previousReadyToMoveState;
    private bool _previousAnyBeeReady;
    private bool _previousCanBoost;

    protected override void OnLateUpdate()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        var canDraw = (control.GetCanDraw() || GameControl.IsTutorialRunning) && !control.IsMoving();
        var canBoost = control.IsMoving() && control.GetBee(Tags.RED) is not null && control.bees.Count == 1;
        FadePrompts(_drawingPrompts, canDraw);
        FadePrompts(_endPathPrompts, canDraw || canBoost);

        // Hints that are fading out keep their words.
        if (canDraw || canBoost)
        {
            UpdateHints(control.ReadyToMove(), control.IsAnyBeePathReady(), canBoost);
        }
    }

    private static void FadePrompts(Group[] prompts, bool isShown)
    {
        var step = Time.UnscaledDelta / PromptFadeSeconds;
        foreach (var prompt in prompts)
        {
            prompt.Alpha = Math.Clamp(prompt.Alpha + (isShown ? step : -step), 0, 1);
        }
    }

    private static void ShowHint(Label? hint, tq_string key) => hint?.Require<LocalizedText>().Show(key.ToString());

    private void UpdateHints(bool isReady, bool isAnyReady, bool canBoost)
    {
        if (isReady != _previousReadyToMoveState)
        {
            ShowHint(_endPathText, isReady ? tq_string.Play : tq_string.EndPath);
        }

        // Once the walk of the red bee alone ends, the hint goes back to the word it had before the walk.
        if (canBoost != _previousCanBoost)
        {
            ShowHint(_endPathText, canBoost ? tq_string.Boost : tq_string.Play);
        }

        if (isAnyReady != _previousAnyBeeReady)
        {
            ShowHint(_erasePathText, isAnyReady ? tq_string.Erase : tq_string.CancelSelection);
        }

        (_previousReadyToMoveState, _previousAnyBeeReady, _previousCanBoost) = (isReady, isAnyReady, canBoost);
    }
}
