/*
 * Leads from the wheel of chapters to one chapter's wheel of levels without loading a scene.
 * SwitchWorld zooms in and fades to white; behind the white, ShowWholeWheel moves the camera to
 * the new wheel and starts the intro, which is given CloseIn to bring the camera to the wheel's
 * viewpoint. HandOverWheel ends the chain. Swiping is off from SwitchWorld on, and doorway presses
 * are blocked since OnPressed, until HandOverWheel allows both again.
 */
namespace Talvo.Game;

// A door on the wheel of chapters, which leads to that chapter's wheel of levels.
public sealed partial class LevelSelectDoorway
{
    private const float CrystalBurstSeconds = 5;

    [Authored] private bool _showProgressCanvas = true;

    /// <summary>Carries the wheel that this door leads to.</summary>
    [Authored] public SceneObject? TargetWorldCentre { get; set; }

    /// <summary>Where the back button returns from that wheel.</summary>
    [Authored] public Transform? LinkedSnapTransform { get; set; }

    /// <summary>The chapter, counted from 1.</summary>
    [Authored] public int SwitchWorldId { get; set; }

    public void SwitchWorld()
    {
        if (!TargetWorldCentre.IsAlive())
        {
            Log.Info("[LevelSelectDoorway] Invalid target world ID given! Index begins from 1");
            return;
        }

        CircleSwipeController.Instance?.IsEnabled = false;
        WalkingLevelSelectCanvasScript.Instance?.SetStoryButtonVisibility(false);
        MapView.FadeToWhite(0.6f)?.Delayed(0.3f);
        // Read before the zoom starts to change it, because CloseIn later brings the camera back
        // to this size.
        var size = MapView.Camera.HalfHeight;
        MapView.ZoomTo(MapView.DoorwaySize, 1);
        ClickLevelSelect.Instance?.InitCrystalExplodeAnimation(SwitchWorldId);
        if (TargetWorldCentre.Get<CircularLevelSelect>() is { } wheel)
        {
            // Just after the 1 s zoom, and after the white fade, which is complete at 0.3 + 0.6 =
            // 0.9 s, so the jump to the other wheel is not seen.
            this.After(1.01f, () => ShowWholeWheel(wheel, size));
        }
    }

    private void ShowWholeWheel(CircularLevelSelect wheel, float size)
    {
        CircleSwipeController.Instance?.CurrentCircularSelector = wheel;
        // A zoom still running would go on changing the camera after Place has set it.
        Tweens.Stop(MapView.Camera);
        MapView.Place(wheel.Transform.Position, MapView.WheelSize);
        MapView.FadeToClear(0.8f, withSound: true);
        var progress = Search.ByName(MapPage.ProgressName(SwitchWorldId));
        var bursts = ClickLevelSelect.Instance?.MakeCrystalExplodeAnimation(SwitchWorldId) ?? false;
        // The progress page is hidden while crystals burst and otherwise shown at once; without a
        // ClickLevelSelect there is no burst.
        progress?.Active = !bursts;
        IntroYellowCrystalMenu.CreateIntro().StartIntro(CloseIn, bursts ? CrystalBurstSeconds : 0);

        void CloseIn() => new TweenSequence().For(this)
            .At(1, MapView.ZoomTo(size, 1).Eased(Ease.Linear))
            .At(1, MapView.Transform.MoveTo(wheel.ViewPoint, 1).Eased(Ease.OutCubic))
            .WhenDone(() => HandOverWheel(wheel, progress));
    }

    private void HandOverWheel(CircularLevelSelect wheel, SceneObject? progress)
    {
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        CircleSwipeController.Instance?.IsEnabled = true;
        if (LevelSelectStageIndicatorCanvas.Instance is { } overlay)
        {
            overlay.ShowForWheel(wheel);
            overlay.SetChapter(SwitchWorldId);
            overlay.BackTarget = LinkedSnapTransform;
        }

        // A page hidden for the burst is shown again here, provided that this door uses the
        // progress canvas.
        if (_showProgressCanvas)
        {
            ProgressCanvasScript.Instance?.FadeInProgress();
            ProgressCanvasScript.Instance?.SetChapter(SwitchWorldId);
            progress?.Active = true;
        }
    }
}
