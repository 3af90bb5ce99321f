using static Talvo.Game.BeeScript;

namespace Talvo.Game;

/// <summary>Moves the main camera sideways over a row of pages and settles it on their snap points.</summary>
public sealed partial class MenuLevelSelectHorizontal : Component
{
    public const float ScrollHoldCooldown = 0.15f;

    private const float GlideSeconds = 0.5f;

    public Action? OnPressEnter;
    public SnappedDelegate? OnReachSnap;

    private readonly DirectionKeys _keys = new(ScrollHoldCooldown);

    /// <summary>World units of glide for a drag across the whole screen, when not snapping.</summary>
    [Authored] private float _cameraShiftSpeed = 1;
    [Authored] private List<Transform> _cameraSnapPositions = [];
    [Authored] private bool _shouldSnap = true;
    [Authored] private bool _expandFocusedTransform;
    [Authored] private float _expandDistance = 1.5f;
    [Authored] private float _maxExpandedScale = 1.5f;
    [Authored] private int _initialSnapPosition;
    private int _currentSnapPosition;
    private Tween? _dragTween;

    /// <summary>Input is handled only while this is set.</summary>
    [Authored] public bool IsEnabled { get; set; }

    [Authored] public float LeftXBound { get; set; }

    [Authored] public float RightXBound { get; set; }

    /// <summary>In widescreen a release settles on the nearest snap point, however far that is.</summary>
    [Authored] public bool FreeScrollEnabled { get; set; } = true;

    public bool IsMoving => _dragTween is { IsPlaying: true };

    /// <summary>The item with the focus. Setting it tells no item; <see cref="SetCurrentSelectable"/> does.</summary>
    public MenuSelectable? CurrentSelectable { get; set; }

    /// <summary>For each snap point, how far the camera is from it: 0 on it, 1 a page or more away.</summary>
    public float[] DistanceToSnap { get; set; } = [];

    public float[] SharedDistanceToSnap { get; set; } = [];

    public int MaxRightScrollableIndex { get; set; }

    /// <summary>From left to right.</summary>
    public List<Transform> CameraSnapPositions
    {
        get => _cameraSnapPositions;
        set
        {
            _cameraSnapPositions = value;
            (DistanceToSnap, SharedDistanceToSnap) = (new float[value.Count], new float[value.Count]);
            MaxRightScrollableIndex = value.Count - 1;
        }
    }

    /// <summary>Setting it raises <see cref="OnReachSnap"/> and leaves the camera where it is.</summary>
    public int CurrentSnapPosition
    {
        get => _currentSnapPosition;
        set
        {
            if (value < 0 || value >= _cameraSnapPositions.Count)
            {
                Log.Info($"[MLSH] Cannot set snap position, out of bounds {_cameraSnapPositions.Count}");
                return;
            }

            _currentSnapPosition = value;
            RunSnapDelegates(value, CurrentSnapPoint);
        }
    }

    public Vector2 CurrentSnapPoint => _cameraSnapPositions[_currentSnapPosition].Position;

    private static Camera MainCamera => Camera.Main!;

    private static Transform View => MainCamera.Transform;

    /// <summary>Moves the focus without turning the page.</summary>
    public void SetCurrentSelectable(MenuSelectable? newSelectable)
    {
        if (newSelectable.IsAlive() && newSelectable.IsSelectable)
        {
            MoveFocusTo(newSelectable);
        }
    }

    public void MoveToAdjacentPage(bool snap, bool isLeft, float tweenDuration) =>
        Glide(snap, isLeft ? -1 : 1, isLeft ? FullSwipe : -FullSwipe, tweenDuration);

    /// <summary>Moves the focus to its neighbour, and turns one page if the neighbour is on another.</summary>
    public void MoveToAdjacentItem(bool snap, Direction direction)
    {
        if (CurrentSelectable?.AdjacentSelectables.GetValueOrDefault(direction) is not { } next || next == CurrentSelectable)
        {
            return;
        }

        MoveFocusTo(next);
        if (next.MenuPageId != _currentSnapPosition)
        {
            MoveToAdjacentPage(_shouldSnap, isLeft: next.MenuPageId < _currentSnapPosition, GlideSeconds);
        }
    }

    /// <summary>Ends any drag or glide and puts the camera on the current snap point.</summary>
    public void JumpToCurrentSnap()
    {
        _dragTween?.Stop();
        ForgetPress();
        View.Position = CurrentSnapPoint;
    }

    public void RunSnapDelegates(int snapIndex, Vector2 snapPosition) => OnReachSnap?.Invoke(snapIndex, snapPosition);

    public Transform? GetClosestSnap(Vector2 endPosition, out int snapIndex) =>
        _cameraSnapPositions.Closest(endPosition, out snapIndex);

    protected override void OnCreate()
    {
        CameraSnapPositions = _cameraSnapPositions;
        _currentSnapPosition = _initialSnapPosition;
    }

    protected override void OnFirstFrame() => CurrentSelectable?.OnSelected();

    protected override void OnUpdate()
    {
        MeasureDistances();
        if (!IsEnabled || _cameraSnapPositions.Count == 0)
        {
            return;
        }

        if (UIDisplayScript.Instance?.CheckScreensActive() != true && ReadPointer())
        {
            ReadKeys();
        }

        if (_expandFocusedTransform)
        {
            ExpandNearSnaps();
        }
    }

    private void MeasureDistances()
    {
        if (_cameraSnapPositions.Count < 2)
        {
            return;
        }

        var pageWidth = _cameraSnapPositions[1].Position.X - _cameraSnapPositions[0].Position.X;
        for (var i = 0; i < _cameraSnapPositions.Count; i++)
        {
            var away = Math.Abs(View.Position.X - _cameraSnapPositions[i].Position.X);
            DistanceToSnap[i] = SharedDistanceToSnap[i] = Maths.Clamp01(away / pageWidth);
        }
    }

    private void ExpandNearSnaps()
    {
        foreach (var snap in _cameraSnapPositions)
        {
            var nearness = Maths.Clamp01(1 - Vector2.Distance(snap.Position, View.Position) / _expandDistance);
            snap.Scale = new Vector2(1 + nearness * _maxExpandedScale);
        }
    }

    private void ReadKeys()
    {
        // A swipe to a page without items leaves the focus behind; keys then turn the pages.
        var isFocusInView = CurrentSelectable?.MenuPageId == _currentSnapPosition;
        var move = _keys.Read(withVertical: isFocusInView);
        if (move != Direction.NONE && isFocusInView)
        {
            MoveToAdjacentItem(snap: false, move);
        }
        else if (move != Direction.NONE)
        {
            MoveToAdjacentPage(_shouldSnap, isLeft: move == Direction.LEFT, GlideSeconds);
        }

        if (Input.Pressed("Enter"))
        {
            OnPressEnter?.Invoke();
            CurrentSelectable?.ActivateSelect();
        }
    }

    private void MoveFocusTo(MenuSelectable item)
    {
        CurrentSelectable?.OnDeselected();
        item.OnSelected();
        CurrentSelectable = item;
    }

    /// <summary>Sends the camera some pages to the right or, when not snapping, against the swipe.</summary>
    private void Glide(bool snap, int pages, float swipe, float seconds)
    {
        var target = View.Position.WithX(WithinBounds(View.Position.X - swipe * _cameraShiftSpeed));
        if (snap)
        {
            CurrentSnapPosition = Math.Clamp(_currentSnapPosition + pages, 0, _cameraSnapPositions.Count - 1);
            target = CurrentSnapPoint;
        }

        _dragTween?.Stop();
        _dragTween = View.MoveTo(target, seconds).Eased(Ease.OutCubic);
    }

    private float WithinBounds(float x) => Math.Max(LeftXBound, Math.Min(x, RightXBound));
}
