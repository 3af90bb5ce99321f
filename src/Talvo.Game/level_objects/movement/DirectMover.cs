/*
 * Steps the transform towards a stored destination on each update while IsMoving is set.
 * MoveTowards only stores the order; ForceMove takes the step, tells the listeners and detects
 * arrival. A snapshot taken by SaveState holds the order and the speeds, so that RestoreState
 * resumes the same walk.
 */
namespace Talvo.Game;

/// <summary>Moves its object in a straight line, never past the destination.</summary>
public sealed class DirectMover : AbstractMover, IRestartable
{
    private Vector2 _destination;
    private State? _savedState;

    public override void ForceMove()
    {
        if (!IsMoving)
        {
            return;
        }

        // Speed 8 and a frame of 0.02 seconds give a step of 0.16; a nearer destination is met
        // exactly.
        Transform.Position = Maths.MoveTowards(Transform.Position, _destination, Speed * Time.Delta);
        OnMoveUpdate?.Invoke(Transform.Position);
        if (Transform.Position.IsAt(_destination))
        {
            // Cleared before the call, so that a listener may order the next move without having
            // it cancelled here.
            IsMoving = false;
            OnMoveComplete?.Invoke();
        }
    }

    public override void MoveTowards(Vector2 destination)
    {
        _destination = destination;
        IsMoving = true;
    }

    public override void MoveTowards(Vector2 destination, bool forceMove)
    {
        MoveTowards(destination);
        if (forceMove)
        {
            ForceMove();
        }
    }

    public override void MoveTowardsForTime(Vector2 firstDestination, float duration, Vector2 finalDestination) =>
        throw new NotSupportedException("A direct mover keeps to its speed and cannot move for a given time.");

    /// <summary>
    /// Keeps the destination and reports no completion; setting IsMoving again resumes the walk.
    /// </summary>
    public override void StopMoving() => IsMoving = false;

    public override void CalculatePath()
    {
        // A straight line needs no planning.
    }

    public void SaveState() => _savedState = new State(this);

    /// <summary>
    /// Does nothing until a state has been saved.
    /// </summary>
    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate()
    {
        // This mover always moves the transform itself, so it takes no body.
    }

    protected override void OnUpdate() => ForceMove();

    private sealed class State(DirectMover mover) : BaseRestartState(mover.Owner)
    {
        private readonly float _speed = mover.Speed;
        private readonly float _originalSpeed = mover.OriginalSpeed;
        private readonly bool _isMoving = mover.IsMoving;
        private readonly Vector2 _destination = mover._destination;

        public void Restore(DirectMover target)
        {
            RestoreTransform(target.Owner);
            (target.Speed, target.OriginalSpeed) = (_speed, _originalSpeed);
            (target.IsMoving, target._destination) = (_isMoving, _destination);
        }
    }
}
