namespace Talvo.Game;

/// <summary>Carries its object to wherever a <see cref="WaypointFollower"/> orders.</summary>
public abstract class AbstractMover : LevelSerializable
{
    public MoveCompleteDelegate? OnMoveComplete;
    public MoveUpdateDelegate? OnMoveUpdate;

    [Authored] private float _speed = 8;

    public delegate void MoveCompleteDelegate();

    public delegate void MoveUpdateDelegate(Vector2 currentPosition);

    /// <summary>World units a second.</summary>
    public float Speed { get => _speed; set => _speed = value; }

    public bool IsMoving { get; set; }

    public float OriginalSpeed { get; protected set; }

    protected Body? Body { get; private set; }

    protected override int SerializableOrder => -100;

    /// <summary>Makes one movement step now, besides the one of this frame.</summary>
    public abstract void ForceMove();

    public abstract void MoveTowards(Vector2 destination);

    public abstract void MoveTowards(Vector2 destination, bool forceMove);

    public abstract void MoveTowardsForTime(Vector2 firstDestination, float duration, Vector2 finalDestination);

    public abstract void StopMoving();

    public abstract void CalculatePath();

    protected override void OnCreate()
    {
        Body = Get<Body>();
        OriginalSpeed = _speed;
    }
}
