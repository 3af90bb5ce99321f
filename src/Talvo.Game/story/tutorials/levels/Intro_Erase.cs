/*
 * Opens drawing at once and queues the erase step, but starts it only from the bee's OnDrawEnd,
 * when a valid path exists. Erasing is held off until the step begins; ShowDemonstration then
 * enables it again and lays the demonstration on the path. The end of the intro detaches the
 * handler.
 */
namespace Talvo.Game;

/// <summary>Waits for the player's first whole path, then has it erased.</summary>
public sealed class Intro_Erase : LevelSerializable, ILevelIntro
{
    private const float StepDelay = 2;

    [Authored] private Sprite? _eraseHex;
    [Authored] private Sprite? _eraseCircle;
    [Authored] private Transform _eraseDemoGroup = null!;

    private BeeScript? bee;

    public void StartIntro()
    {
        var control = GameControl.Instance!;
        control.EnableDrawing();
        bee = control.bees.FirstOrDefault();
        if (!bee.IsAlive() || IntroManager.Instance is not { } intros)
        {
            return;
        }

        // Removing first keeps the handler attached just once if StartIntro runs again.
        bee.OnDrawEnd -= OnDrawEnd;
        bee.OnDrawEnd += OnDrawEnd;
        intros.EnqueueIntroEraseEventWithInitCallback(
            tq_string.EraseTutorial1, StepDelay, ShowDemonstration, () => _eraseDemoGroup.Owner.Active = false, bee,
            bee.LineRender.Owner, _eraseHex?.Owner, _eraseCircle?.Owner);
    }

    private void OnDrawEnd(BeeScript drawn, bool isColouringLevel)
    {
        // An invalid path leaves the handler attached, so the next one drawn gets its turn.
        if (!drawn.isValidPath || IntroManager.Instance is not { IntroOngoing: false } intros)
        {
            return;
        }

        // A path erased while the screen darkens would leave the step nothing to erase, with drawing closed.
        Search.First<PathEraser>()?.Enabled = false;
        intros.StartIntro(OnIntroEnded, withDelay: true);
    }

    private void ShowDemonstration()
    {
        Search.All<PathEraser>(includeInactive: true).ForEach(eraser => eraser.Enabled = true);
        _eraseDemoGroup.Owner.Active = true;
        // Integer division picks the middle point: index 4 of 9.
        _eraseDemoGroup.Position = bee!.TouchPositions[bee.TouchPositions.Count / 2];
    }

    private void OnIntroEnded()
    {
        GameControl.Instance?.SetTrailRenderVisibility(true);
        bee?.OnDrawEnd -= OnDrawEnd;
    }
}
