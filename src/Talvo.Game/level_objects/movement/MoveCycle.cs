/*
 * Counts the path ends that both followers report and stops each one in its handler once its quota
 * is full. OnUpdate then waits for both quotas, clears the counts and restarts the pair. With
 * quotas of 2 and 1, the other follower stands still after its first end until this one has
 * reached its second.
 */
namespace Talvo.Game;

/// <summary>Couples two followers: each runs a number of path ends, then waits until the other has run its own.</summary>
public sealed class MoveCycle : LevelSerializable, IRestartable
{
    [Authored] private WaypointFollower? _referenceFollower;
    [Authored] private int _selfMoveCycle;
    [Authored] private int _referenceMoveCycle;

    private WaypointFollower _follower = null!;
    private int _selfCycleCount;
    private int _referenceCycleCount;
    private State? _savedState;

    protected override int SerializableOrder => -80;

    public override void BeginPlay()
    {
        _follower.OnPathEndedDelegates += OnOwnPathEnded;
        _referenceFollower?.OnPathEndedDelegates += OnReferencePathEnded;
    }

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate() => _follower = Require<WaypointFollower>();

    protected override void OnUpdate()
    {
        // Without a living reference nothing restarts, so the own follower stays stopped once its
        // quota is full.
        if (_referenceFollower.IsAlive() && _selfCycleCount >= _selfMoveCycle && _referenceCycleCount >= _referenceMoveCycle)
        {
            _selfCycleCount = _referenceCycleCount = 0;
            Restart(_follower);
            Restart(_referenceFollower);
        }
    }

    /// <summary>A follower that never stopped is left alone: waking its mover would let it creep during a freeze.</summary>
    private static void Restart(WaypointFollower follower)
    {
        if (!follower.IsMoving)
        {
            follower.IsMoving = true;
        }
    }

    private void OnOwnPathEnded()
    {
        if (++_selfCycleCount >= _selfMoveCycle)
        {
            // Runs inside the follower's own arrival step, which checks IsMoving again before it
            // gives the mover another order.
            _follower.IsMoving = false;
        }
    }

    private void OnReferencePathEnded()
    {
        if (++_referenceCycleCount >= _referenceMoveCycle)
        {
            _referenceFollower!.IsMoving = false;
        }
    }

    private sealed class State(MoveCycle cycle) : BaseRestartState(cycle.Owner)
    {
        private readonly int _selfCycleCount = cycle._selfCycleCount;
        private readonly int _referenceCycleCount = cycle._referenceCycleCount;

        /// <summary>
        /// The moving flags are in the followers' own snapshots; the counts must match them, or a
        /// stopped follower could wait for an end already made.
        /// </summary>
        public void Restore(MoveCycle target) =>
            (target._selfCycleCount, target._referenceCycleCount) = (_selfCycleCount, _referenceCycleCount);
    }
}
