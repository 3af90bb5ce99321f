namespace Talvo.Game;

/// <summary>Turns a character's animator to face the way it goes.</summary>
public sealed class DirectionAnimator : LevelSerializable
{
    [Authored] private bool _usePreviousPoint;

    private Animator? _animator;
    private Vector2 _previousPoint;

    /// <summary>Face the move made since the last frame, not the way to <see cref="EndPoint"/>.</summary>
    public bool UsePreviousPoint { get => _usePreviousPoint; set => _usePreviousPoint = value; }

    public Vector2 EndPoint { get; set; }

    /// <summary>Face away from the move.</summary>
    public bool IsReverse { get; set; }

    public static BeeScript.Direction GetDirectionFromFacing(Vector2 dir) =>
        dir == Vector2.Zero ? BeeScript.Direction.UP : BeeScript.GetDirectionFromFacing(dir, Vector2.UnitY);

    protected override void OnCreate() => _animator = Owner.GetInChildren<Animator>();

    protected override void OnFirstFrame() => _animator?.Set("isRunning", true);

    protected override void OnLateUpdate()
    {
        var position = Transform.Position;
        var heading = (_usePreviousPoint ? position - _previousPoint : EndPoint - position).Normalised();
        _animator?.Set("direction", (int)GetDirectionFromFacing(IsReverse ? -heading : heading));
        _previousPoint = position;
    }
}
