/*
 * Takes and puts back a snapshot of the follower's progress: its nodes, direction, loop mode, lap
 * counters and waits. Creating a State copies the fields at that moment, and Restore writes them
 * straight back, past the IsMoving property, so that the mover is not touched from here. A trap
 * contact is kept as a yes or no and turned into a frame number on restoring, which OnContactBegin
 * then compares with the current frame.
 */
namespace Talvo.Game;

public sealed partial class WaypointFollower
{
    private State? _savedState;
    /// <summary>
    /// Frame of the latest trap contact, written by both contact handlers; -1 before the first.
    /// </summary>
    private int _lastTrapFrame = -1;

    /// <summary>
    /// A follower saved as it backed out of a trap touches that trap anew on the step after a restore.
    /// Turning again would send it through.
    /// </summary>
    private int _trapHeardAgainFrame = -1;

    public void SaveState() => _savedState = new State(this);

    /// <summary>
    /// The same snapshot can be restored repeatedly, and without one nothing happens.
    /// </summary>
    public void RestoreState() => _savedState?.Restore(this);

    private sealed class State(WaypointFollower follower) : BaseRestartState(follower.Owner)
    {
        private readonly LoopMode _loopMode = follower._loopMode;
        private readonly LoopMode _initialLoopMode = follower._initialLoopMode;
        private readonly WaypointNode? _currentNode = follower._currentNode;
        private readonly WaypointNode? _previousNode = follower._previousNode;
        private readonly bool _isMoving = follower._isMoving;
        private readonly bool _isReversing = follower._isReversing;
        private readonly bool _moveObjectCalled = follower._moveObjectCalled;
        private readonly bool _hasHitReverse = follower._hasHitReverse;
        private readonly bool _waitForTeleport = follower._waitForTeleport;
        /// <summary>
        /// True only if a contact was reported in the very frame of the save.
        /// </summary>
        private readonly bool _wasInTrap = follower._lastTrapFrame == Time.Frame;
        private readonly int _currentNodeId = follower._currentNodeId;
        private readonly int _loopEndReachCount = follower._loopEndReachCount;
        private readonly int _nodesInPath = follower._nodesInPath;
        private readonly float _waitTimeElapsed = follower._waitTimeElapsed;
        private readonly float _requiredWaitTime = follower._requiredWaitTime;
        private readonly float _startDelayElapsed = follower._startDelayElapsed;
        private readonly Vector2 _originalPosition = follower.OriginalPosition;

        public void Restore(WaypointFollower target)
        {
            RestoreTransform(target.Owner);
            target._loopMode = _loopMode;
            target._initialLoopMode = _initialLoopMode;
            target._currentNode = _currentNode;
            target._previousNode = _previousNode;
            target._isMoving = _isMoving;
            target._isReversing = _isReversing;
            target._moveObjectCalled = _moveObjectCalled;
            target._hasHitReverse = _hasHitReverse;
            target._waitForTeleport = _waitForTeleport;
            // Frame numbers run on after a restore, so the saved one would be useless. A restore
            // in frame 500 mutes the turn in frame 501 alone; -1 matches no frame.
            target._trapHeardAgainFrame = _wasInTrap ? Time.Frame + 1 : -1;
            target._currentNodeId = _currentNodeId;
            target._loopEndReachCount = _loopEndReachCount;
            target._nodesInPath = _nodesInPath;
            target._waitTimeElapsed = _waitTimeElapsed;
            target._requiredWaitTime = _requiredWaitTime;
            target._startDelayElapsed = _startDelayElapsed;
            target.OriginalPosition = _originalPosition;
        }
    }
}
