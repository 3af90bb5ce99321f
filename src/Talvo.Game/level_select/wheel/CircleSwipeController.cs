/*
 * Runs the input for one wheel at a time. Each frame it reads a single pointer and then the keys.
 * A drag turns the wheel freely, while a snapping release or a key goes through Step, which picks
 * the item, starts the turn towards its angle and raises OnReachSnap. Step counts from the wheel's
 * own CurrentSelectedIndex and copies the result to CurrentSnapPosition. Nothing turns until
 * CurrentCircularSelector is set, which also points both callbacks at that wheel.
 */
namespace Talvo.Game;

/// <summary>Turns the current wheel by drags and keys, and presses its selected doorway.</summary>
public sealed class CircleSwipeController : SoleComponent<CircleSwipeController>
{
    public const float ScrollHoldCooldown = 0.4f;

    private const float TurnSeconds = 0.25f;
    private const float DegreesPerUnit = 2;
    private const float SecondsHeldAfterRelease = 0.1f;

    public Action? OnPressEnter;
    public SnappedDelegate? OnReachSnap;

    private readonly ScrollGesture _gesture = new();
    private readonly DirectionKeys _keys = new(ScrollHoldCooldown);

    [Authored] private float _cameraShiftSpeed = 1;
    [Authored] private float _touchThreshold = 10;
    [Authored] private float _maxShift = 5;
    [Authored] private bool _shouldSnap = true;
    /// <summary>
    /// Read in two units: world units of travel during a drag and, halved, a fraction of the
    /// screen's width on release.
    /// </summary>
    [Authored] private float _minScrollDistance = 0.4f;
    [Authored] private float _maxHeldDownTime = 0.8f;
    private bool _isHeldDown;
    private float _heldDownTime;

    [Authored] public bool IsEnabled { get; set; }

    [Authored] public float BottomXBound { get; private set; }

    [Authored] public float TopXBound { get; set; }

    [Authored] public List<Transform> CameraSnapPositions { get; set; } = [];

    public int CurrentSnapPosition { get; private set; }

    public bool IsMoving { get; set; }

    public int MaxRightScrollableIndex { get; set; }

    /// <summary>The wheel being turned. Setting it drops every other listener of the two callbacks.</summary>
    public CircularLevelSelect? CurrentCircularSelector
    {
        get;
        set
        {
            field = value;
            Focus.Set(null);
            OnReachSnap = value is null ? null : value.OnSnapToItem;
            OnPressEnter = value is null ? null : value.OnPressEnter;
        }
    }

    private static Camera MainCamera => Camera.Main!;

    public void SetRotationToCurrent()
    {
        if (CurrentCircularSelector is { } wheel)
        {
            // A turn still under way would compete with the new one for the angle.
            Tweens.Stop(wheel.Transform);
            wheel.Transform.TurnTo(wheel.GetAngleOfItem(wheel.CurrentSelectedIndex), TurnSeconds);
        }
    }

    /// <summary>From 0 to 360.</summary>
    public float GetCurrentAngle() => Maths.Wrap(CurrentCircularSelector?.Transform.Angle ?? 0, 360);

    public void ResetHeldStatus() => (_isHeldDown, _heldDownTime) = (false, 0);

    public bool IsHeldDown()
    {
        Log.Info(FormattableString.Invariant($"[CSC] {_gesture.Travel}"));
        // Travel keeps its value until the next press, so a long drag still counts after
        // ResetHeldStatus, while a long press without movement does not.
        return _heldDownTime >= _maxHeldDownTime || _gesture.Travel > _minScrollDistance;
    }

    public void MoveToAdjacentItem(bool snap, bool isLeft)
    {
        if (snap)
        {
            Step(isLeft ? -1 : 1, MainCamera.Transform.Position);
        }
    }

    public void SetSlowRelease(bool snap)
    {
        var swipe = _gesture.Swipe.X;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_MENU_SWIPE);
        // Without snapping, the wheel stays where the drag left it.
        if (!snap || float.IsNaN(swipe))
        {
            return;
        }

        var view = MainCamera.Transform.Position;
        var x = Math.Max(BottomXBound, Math.Min(view.X - swipe * _cameraShiftSpeed, TopXBound));
        // A swipe to the right goes back one item. With _minScrollDistance at 0.4, a swipe of 0.25
        // gives -1, while 0.1 gives 0, which turns the wheel back to the item already selected.
        // The camera stays put; the clamped point is only passed to the listeners.
        Step(Math.Abs(swipe) > _minScrollDistance / 2 ? -Math.Sign(swipe) : 0, view.WithX(x));
    }

    public void RunSnapDelegates(int snapIndex, Vector2 snapPosition) => OnReachSnap?.Invoke(snapIndex, snapPosition);

    public void SetNotMoving() => IsMoving = false;

    public Transform? GetClosestSnap(Vector2 endPosition, out int snapIndex) =>
        CameraSnapPositions.Closest(endPosition, out snapIndex);

    protected override void OnBecomeInstance() => MaxRightScrollableIndex = CameraSnapPositions.Count - 1;

    protected override void OnFirstFrame() => CurrentCircularSelector ??= Search.First<CircularLevelSelect>();

    protected override void OnUpdate()
    {
        if (!IsEnabled)
        {
            return;
        }

        if (Input.Touches.Count <= 1)
        {
            ReadPointer();
        }

        _heldDownTime += _isHeldDown ? Time.Delta : 0;
        if (_keys.Read(withVertical: false) is var move and not BeeScript.Direction.NONE)
        {
            MoveToAdjacentItem(_shouldSnap, isLeft: move == BeeScript.Direction.LEFT);
        }

        if (Input.Pressed("Enter"))
        {
            OnPressEnter?.Invoke();
        }
    }

    private void ReadPointer()
    {
        if (ScrollGesture.IsPressed)
        {
            _gesture.Begin(MainCamera);
            _isHeldDown = true;
        }
        else if (_isHeldDown && ScrollGesture.IsHeld)
        {
            Drag();
        }
        else if (_isHeldDown && ScrollGesture.IsReleased)
        {
            SetSlowRelease(_shouldSnap);
            // The press goes on counting briefly after the lift, so a caller that asks IsHeldDown
            // just then can still tell a long press from a tap.
            this.After(SecondsHeldAfterRelease, ResetHeldStatus);
        }
    }

    private void Drag()
    {
        // Travel ends at the point last seen, so the frame that crosses the threshold only moves
        // that point on. Turning starts a frame later, without a jump.
        if (_gesture.Travel > _minScrollDistance)
        {
            var shift = _gesture.Shift(MainCamera, _maxShift).X;
            IsMoving |= Math.Abs(shift) >= _touchThreshold;
            CurrentCircularSelector?.Transform.Angle -= shift * DegreesPerUnit;
        }

        _gesture.Follow(MainCamera);
    }

    private void Step(int items, Vector2 snapPoint)
    {
        if (CurrentCircularSelector is not { ItemCount: > 0 } wheel)
        {
            return;
        }

        // Wraps at both ends: with 12 items, one on from 11 is 0 and one back from 0 is 11. The
        // index must be stored first, because SetRotationToCurrent reads it.
        CurrentSnapPosition = wheel.CurrentSelectedIndex = (int)Maths.Wrap(wheel.CurrentSelectedIndex + items, wheel.ItemCount);
        SetRotationToCurrent();
        RunSnapDelegates(CurrentSnapPosition, snapPoint);
    }
}
