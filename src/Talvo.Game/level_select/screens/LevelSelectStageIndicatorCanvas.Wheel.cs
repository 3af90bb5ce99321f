/*
 * Moves the camera between the near view of a wheel and the view of all of it, and leaves the
 * wheel for the chapters. CheckTouch turns touches and keys into a pinch, a zoom in or the way
 * back. ZoomOut, ZoomIn and Pinch take control from the wheel or its buttons, and FinishZoomIn
 * gives it back. The zoom flags keep these moves from overlapping, so each path that sets one
 * relies on a later step to clear it.
 */
namespace Talvo.Game;

// Over a wheel of levels the overlay also zooms out to the whole wheel, and leads back to the wheel of chapters.
public sealed partial class LevelSelectStageIndicatorCanvas
{
    public const float MIN_CAM_SIZE = MapView.NearSize;
    public const float MAX_CAM_SIZE = MapView.WheelSize;

    private const float ZoomOutSeconds = 0.8f;
    private const float ZoomInSeconds = 0.5f;
    private const float FarNumberScale = 3.5f;
    private const float SizePerPinchPixel = 0.15f;

    /// <summary>A pinch let go beyond this share of the way zooms all the way out.</summary>
    private const float PinchTippingPoint = 0.35f;

    /// <summary>Holds the three buttons, which a map of pages has no use for.</summary>
    [Authored] private SceneObject _wheelButtons = null!;
    [Authored] private Button _zoomOutButton = null!;
    /// <summary>
    /// Set until the camera's move outwards is done; meanwhile another zoom out, or a zoom in that
    /// is not forced, is refused.
    /// </summary>
    private bool _isZoomingOut;
    private bool _isPinchZooming;
    /// <summary>
    /// Holds from the press until the chapters are reached, so that the fade is not started twice.
    /// </summary>
    private bool _returningToWorldSelect;
    private Tween? _zoomInSequence;

    [Authored] public Button BackButton { get; private set; } = null!;

    /// <summary>Where the camera returns when going back.</summary>
    public Transform? BackTarget { get; set; }

    /// <summary>
    /// Asked for by pinches alone: ZoomOut and ZoomIn do not look at it.
    /// </summary>
    public bool CanZoom { get; set; }

    public bool IsZoomedOut { get; private set; }

    /// <summary>
    /// PreventZoom sets this too, so it can be true while no zoom is running.
    /// </summary>
    public bool IsZoomingIn { get; private set; }

    private static CircularLevelSelect? Wheel => CircleSwipeController.Instance?.CurrentCircularSelector;

    /// <summary>
    /// Items without a doorway or a number are left out, and without a wheel the result is empty.
    /// </summary>
    private static IEnumerable<Transform> LevelNumbers =>
        Wheel?.ClockItems.Select(item => item.Get<LevelSelectDoorway>()?.LevelNumber?.Transform).OfType<Transform>() ?? [];

    /// <summary>
    /// How far out the camera is: 0 at the near size, 1 at the size that shows the whole wheel.
    /// </summary>
    private static float Zoom => Maths.InverseLerp(MIN_CAM_SIZE, MAX_CAM_SIZE, MapView.Camera.HalfHeight);

    /// <summary>Shows the overlay with its buttons and one dot for each item.</summary>
    public void ShowForWheel(CircularLevelSelect wheel)
    {
        Owner.Active = _wheelButtons.Active = true;
        Require<Group>().Alpha = 1;
        ReinitializeIndicators(wheel.ItemCount);
    }

    /// <summary>
    /// Poses as a zoom in that is under way, which makes ZoomOut and an unforced ZoomIn turn back;
    /// a forced one still goes through.
    /// </summary>
    public void PreventZoom()
    {
        IsZoomingIn = true;
        _zoomInSequence?.Stop();
    }

    public void ReturnToWorldSelect()
    {
        if (_returningToWorldSelect)
        {
            return;
        }

        // From the far view this only zooms in, so leaving takes a second call.
        if (IsZoomedOut)
        {
            ZoomIn(forced: false);
            return;
        }

        (_returningToWorldSelect, CanZoom, _zoomOutButton.Interactable) = (true, false, true);
        // Running camera tweens are finished before the size is set, or they could overwrite it.
        Tweens.Finish(MapView.Transform);
        Tweens.Finish(MapView.Camera);
        MapView.Camera.HalfHeight = GeneralTools.CalcOrthosize(MIN_CAM_SIZE);
        Require<Group>().FadeTo(0, 0.5f);
        HoldWheel();
        CircleSwipeController.Instance?.ResetHeldStatus();
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        ProgressCanvasScript.Instance?.FadeOutProgress();
        MapView.FadeToWhite(1, ArriveAtChapters, withSound: true);
    }

    public void ZoomOut()
    {
        if (_isZoomingOut || IsZoomingIn || Wheel is not { } wheel)
        {
            return;
        }

        SetButtonsInteractable(false);
        MapView.ZoomTo(MAX_CAM_SIZE, ZoomOutSeconds);
        // Only the back button returns here; the zoom-out and story buttons stay locked until
        // FinishZoomIn.
        MapView.Transform.MoveTo(wheel.Transform.Position, ZoomOutSeconds)
            .WhenDone(() => (BackButton.Interactable, _isZoomingOut) = (true, false));
        // A pinch that starts and ends far out comes here with the numbers already enlarged; doing
        // it twice would scale them by 3.5 × 3.5 = 12.25.
        if (!IsZoomedOut)
        {
            EmphasiseLevelNumber();
        }

        HoldWheel();
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_MENU_ZOOM);
        _isZoomingOut = IsZoomedOut = true;
    }

    /// <summary>
    /// The checks run after the delay, so they judge the state at that time and not at the call. A
    /// forced call skips the flags but still needs a wheel.
    /// </summary>
    public void ZoomIn(bool forced) => this.After(0.1f, () =>
    {
        if ((!forced && (IsZoomingIn || _isZoomingOut)) || Wheel is not { } wheel)
        {
            return;
        }

        if (IsZoomedOut)
        {
            DeemphasiseLevelNumber();
        }

        (BackButton.Interactable, IsZoomingIn) = (false, true);
        _zoomInSequence = new TweenSequence().For(this)
            .Then(MapView.Transform.MoveTo(wheel.ViewPoint, ZoomInSeconds))
            .With(MapView.ZoomTo(MIN_CAM_SIZE, ZoomInSeconds))
            .WhenDone(FinishZoomIn);
    });

    public void EmphasiseLevelNumber()
    {
        foreach (var number in LevelNumbers)
        {
            number.StoreTransform();
            number.Scale *= FarNumberScale;
        }
    }

    public void DeemphasiseLevelNumber()
    {
        foreach (var number in LevelNumbers)
        {
            // Only the scale goes back; position and rotation stay as they are now.
            number.RestoreTransform(restorePosition: false, restoreRotation: false);
        }
    }

    /// <summary>Zooms by pinching, and back in or out of the chapter by a press or "Cancel".</summary>
    public void CheckTouch()
    {
        // The order matters: a tap or "Cancel" is looked at only when no pinch is being handled,
        // so lifting the fingers does not count as a tap in the same frame.
        if (Input.Touches.Count == 2 && CanZoom)
        {
            Pinch(Input.Touches[0], Input.Touches[1]);
        }
        else if (_isPinchZooming && Input.Touches.Count <= 1)
        {
            EndPinch();
        }
        else if (IsZoomedOut && (Input.Tapped || Input.Pressed("Cancel")))
        {
            ZoomIn(forced: false);
        }
        else if (Input.Pressed("Cancel") && !Input.Pressed("Pause") && UIDisplayScript.Instance?.CheckScreensActive() != true)
        {
            ReturnToWorldSelect();
        }
    }

    /// <summary>Sizes the dots by how near each item is to the top of the wheel.</summary>
    public void UpdateIndicators()
    {
        for (var i = 0; Wheel is { ItemCount: > 0 } wheel && i < _indicators.Count; i++)
        {
            // An item at the top gives 1, and one that is a full AngleOffset away gives 0. With an
            // offset of 30, an item 15 away gives 0.5 and a dot of size 30.
            SizeDot(i, 1 - Math.Abs(Maths.TurnBetween(wheel.Transform.Angle, wheel.GetAngleOfItem(i))) / wheel.AngleOffset);
        }
    }

    private static void HoldWheel()
    {
        CircleSwipeController.Instance?.IsEnabled = false;
        CircleSwipeController.Instance?.SetRotationToCurrent();
    }

    private void SetButtonsInteractable(bool interactable) =>
        BackButton.Interactable = _zoomOutButton.Interactable = _storyButton.Interactable = interactable;

    private void FinishZoomIn()
    {
        CircleSwipeController.Instance?.IsEnabled = true;
        SetButtonsInteractable(true);
        IsZoomedOut = IsZoomingIn = false;
    }

    private void ArriveAtChapters()
    {
        // The camera jumps once the fade to white has ended; without a BackTarget it stays where
        // it is.
        MapView.Transform.Position = (BackTarget ?? MapView.Transform).Position;
        MapView.FadeToClear(0.8f, withSound: true);
        WalkingLevelSelectCanvasScript.Instance?.SetStoryButtonVisibility(true);
        ClickLevelSelect.Instance?.ReturnToWorldSelect();
        _returningToWorldSelect = false;
    }

    private void Pinch(Touch a, Touch b)
    {
        if (Wheel is not { } wheel)
        {
            return;
        }

        if (!_isPinchZooming)
        {
            HoldWheel();
            (_isPinchZooming, _zoomOutButton.Interactable, BackButton.Interactable) = (true, false, false);
        }

        // Last frame's finger distance less this frame's, so closing fingers zoom out: from 400 to
        // 380 pixels gives 20, which adds 3 to the size.
        var closed = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position);
        var size = Math.Clamp(MapView.Camera.HalfHeight + closed * SizePerPinchPixel, MIN_CAM_SIZE, MAX_CAM_SIZE);
        MapView.Place(Maths.Lerp(wheel.ViewPoint, wheel.Transform.Position, Zoom), size);
    }

    private void EndPinch()
    {
        _isPinchZooming = false;
        if (Zoom >= PinchTippingPoint)
        {
            ZoomOut();
        }
        else
        {
            // Forced, so that a camera left between the two sizes goes back to the near one
            // whatever the flags say.
            ZoomIn(forced: true);
        }
    }
}
