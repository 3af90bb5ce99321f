/*
 * Turns vertical drags into camera movement and, on release, glides the camera to a snap point.
 * OnUpdate runs the gesture as press, Drag while held, then Release, with _isDragging linking the
 * frames. CurrentSnapPosition is shared by Release and both SetCameraPosition methods, so each
 * step starts from the last world chosen and not from where the camera stands. Listeners on
 * OnReachSnap hear of a snap from Release as the glide begins, not when it ends.
 */
namespace Talvo.Game;

/// <summary>Drags the camera up and down the walking map and snaps it to one point for each world.</summary>
public sealed class MenuLevelSelectController : SoleComponent<MenuLevelSelectController>
{
    private const float GlideSeconds = 0.5f;
    private const float JumpSeconds = 0.6f;
    private const float StepUnitsPerSecond = 100;

    public SnappedDelegate? OnReachSnap;

    private readonly ScrollGesture _gesture = new();

    [Authored] private float _cameraShiftSpeed = 1;
    [Authored] private float _touchThreshold = 10;
    [Authored] private float _maxShift = 5;
    [Authored] private bool _shouldSnap = true;
    [Authored] private float _minScrollDistance = 0.4f;
    [Authored] private Camera? _camera;
    private Tween? _dragTween;
    private bool _isDragging;

    [Authored] public bool IsEnabled { get; set; }

    [Authored] public float BottomYBound { get; private set; }

    [Authored] public float TopYBound { get; set; }

    [Authored] public List<Transform> CameraSnapPositions { get; set; } = [];

    public int CurrentSnapPosition { get; set; }

    public bool IsMoving { get; set; }

    public int MaxRightScrollableIndex { get; set; }

    private Camera Viewer => _camera ?? Camera.Main!;

    private Transform View => Viewer.Transform;

    public void SetCameraPosition(int index)
    {
        // An index outside the list is ignored. MaxRightScrollableIndex is not consulted here,
        // unlike in the overload without an index.
        if (index >= 0 && index < CameraSnapPositions.Count)
        {
            CurrentSnapPosition = index;
            View.MoveTo(CameraSnapPositions[index].Position, JumpSeconds);
        }
    }

    /// <summary>Steps one world on if the pointer is below where it went down, and one back if above.</summary>
    public void SetCameraPosition()
    {
        // A press at Y 8 with the pointer now at Y 5 gives step 1; equal heights give 0 and
        // nothing moves.
        var step = Math.Sign(_gesture.Start.Y - Viewer.ScreenToWorld(ScrollGesture.Pixel).Y);
        if (step == 0 || CameraSnapPositions.Count == 0)
        {
            return;
        }

        // The outer Max wins, so a limit of -1 still yields index 0, where Math.Clamp would throw.
        CurrentSnapPosition = Math.Max(0, Math.Min(CurrentSnapPosition + step, MaxRightScrollableIndex));
        var target = CameraSnapPositions[CurrentSnapPosition].Position;
        // The time grows with the distance to keep the speed constant: 50 units take 0.5 seconds.
        // IsMoving is lowered on arrival.
        View.MoveTo(target, Math.Abs(View.Position.Y - target.Y) / StepUnitsPerSecond).WhenDone(SetNotMoving);
    }

    public void SetNotMoving() => IsMoving = false;

    public void RunSnapDelegates(int snapIndex, Vector2 snapPosition) => OnReachSnap?.Invoke(snapIndex, snapPosition);

    public Transform? GetClosestSnap(Vector2 endPosition, out int snapIndex) =>
        CameraSnapPositions.Closest(endPosition, out snapIndex);

    /// <summary>
    /// Taken once from the list as it is then; replacing CameraSnapPositions later does not update
    /// this limit.
    /// </summary>
    protected override void OnBecomeInstance() => MaxRightScrollableIndex = CameraSnapPositions.Count - 1;

    protected override void OnUpdate()
    {
        if (!IsEnabled)
        {
            // Disabling in mid-drag drops the gesture without Release, so no snap or glide
            // follows.
            _isDragging = false;
        }
        else if (ScrollGesture.IsPressed)
        {
            // A glide still running would pull the camera against the new drag.
            _dragTween?.Stop();
            _gesture.Begin(Viewer);
            _isDragging = true;
        }
        else if (_isDragging && ScrollGesture.IsHeld)
        {
            Drag();
        }
        else if (_isDragging)
        {
            _isDragging = false;
            Release();
        }
    }

    private void Drag()
    {
        var shift = _gesture.Shift(Viewer, _maxShift).Y;
        var y = View.Position.Y;
        // The camera moves against the pointer's shift, so the map appears to follow the finger.
        View.Y(WithinBounds(y - shift));
        // Tests the height from before the move. While the drag pushes past a bound the camera
        // already touches, neither IsMoving nor the gesture's followed point is updated.
        if (!(shift > 0 && y <= BottomYBound) && !(shift < 0 && y >= TopYBound))
        {
            IsMoving |= Math.Abs(shift) >= _touchThreshold;
            _gesture.Follow(Viewer);
        }
    }

    private void Release()
    {
        var swipe = _gesture.Swipe.Y;
        var target = View.Position.WithY(WithinBounds(View.Position.Y - swipe * _cameraShiftSpeed));
        if (_shouldSnap && CameraSnapPositions.Count > 0)
        {
            // A swipe longer than _minScrollDistance moves one world, however long it is. With the
            // limit at 0.4, a swipe of -0.6 steps up one index, while 0.3 steps nowhere and the
            // camera returns to the current point.
            var step = Math.Abs(swipe) > _minScrollDistance ? -Math.Sign(swipe) : 0;
            CurrentSnapPosition = Math.Clamp(CurrentSnapPosition + step, 0, CameraSnapPositions.Count - 1);
            target = CameraSnapPositions[CurrentSnapPosition].Position;
            RunSnapDelegates(CurrentSnapPosition, target);
        }

        _dragTween = View.MoveTo(target, GlideSeconds).Eased(Ease.OutCubic);
    }

    private float WithinBounds(float y) => Math.Max(BottomYBound, Math.Min(y, TopYBound));
}
