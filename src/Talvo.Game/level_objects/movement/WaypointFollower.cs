/*
 * Picks the node to head for and orders the mover there, frame by frame. OnUpdate lets the start
 * delay run out, sets the mover's IsMoving flag and calls MoveObject, which counts the wait at a
 * node and then hands over to PassNodes. On reaching a node, Arrive chooses the next one and its
 * wait, and EndLap applies the loop mode once the lap's nodes have been passed. Initialize has to
 * run first, since the lap's node count and indices come from it. Traps and callers can turn the
 * follower round through Reverse.
 */
namespace Talvo.Game;

/// <summary>Leads the mover on its object along a chain of waypoints, from the start of the level on.</summary>
public sealed partial class WaypointFollower : LevelSerializable, IRestartable, IContactListener, IHasGuides
{
    /// <summary>The freeze gate: while it answers false no follower moves or counts its waits.</summary>
    public static CanMoveDelegate? _checkCanMove;

    public OnPathEndedDelegate? OnPathEndedDelegates;

    [Authored] private WaypointNode? _startingNode;
    [Authored] private WaypointNode? _endingNode;
    [Authored] private LoopMode _loopMode;
    [Authored] private float[] _waypointDelay = [];
    [Authored] private bool _useTime;
    [Authored] private float _completePathTime = -1;
    [Authored] private float _startDelay;
    [Authored] private bool _pointsAreClose;

    private WaypointNode? _currentNode;
    private WaypointNode? _previousNode;
    private LoopMode _initialLoopMode;
    private bool _isMoving = true;
    private bool _isReversing;
    /// <summary>
    /// Holds the mover back until MoveObject has run once; before that it may have no destination
    /// of its own.
    /// </summary>
    private bool _moveObjectCalled;
    private bool _waitForTeleport;
    private bool _hasHitReverse;
    /// <summary>
    /// Set by Reverse and cleared at the lap's end; lets a Yoyo follower that was turned early
    /// report its return to the start.
    /// </summary>
    private bool _forceReverse;
    /// <summary>
    /// Index of the node that would bring the lap forward. After nodes 0 and 1 it is 2, and walking
    /// back to 1 leaves it so.
    /// </summary>
    private int _currentNodeId;
    private int _loopEndReachCount;
    private float _waitTimeElapsed;
    private float _requiredWaitTime;
    private float _startDelayElapsed;

    public delegate bool CanMoveDelegate();

    public delegate void OnPathEndedDelegate();

    /// <summary>What a follower does at the end of its chain.</summary>
    public enum LoopMode
    {
        /// <summary>Stays there.</summary>
        None,

        /// <summary>Walks back.</summary>
        Yoyo,

        /// <summary>Walks straight on to the first node.</summary>
        Loop,

        /// <summary>Jumps to the starting node.</summary>
        Teleport,

        /// <summary>Reports the end and leaves the jump to a listener.</summary>
        DeferTeleport,
    }

    public WaypointNode? StartingNode { get => _startingNode; set => _startingNode = value; }

    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            _isMoving = value;
            Mover?.IsMoving = value;
        }
    }

    public LoopMode CurrentLoopMode { get => _loopMode; set => _loopMode = value; }

    /// <summary>Seconds to wait at each node, counted from the starting node.</summary>
    public float[] WaypointDelay { get => _waypointDelay; set => _waypointDelay = value; }

    public bool UseTime => _useTime;

    public float StartDelay => _startDelay;

    /// <summary>Seconds for one lap: with its waits as authored, without them once play has begun.</summary>
    public float CompletePathTime { get => _completePathTime; set => _completePathTime = value; }

    public bool PointsAreClose { get => _pointsAreClose; set => _pointsAreClose = value; }

    public WaypointNode? CurrentNode => _currentNode;

    public AbstractMover? Mover { get; private set; }

    public Vector2 OriginalPosition { get; private set; }

    protected override int SerializableOrder => -90;

    private bool IsWaiting => _waitTimeElapsed < _requiredWaitTime;

    /// <summary>As <see cref="IsMoving"/>, but leaves the mover alone until the start delay has run out.</summary>
    public void SetIsMovingCareful(bool isMoving)
    {
        if (_startDelay <= _startDelayElapsed)
        {
            IsMoving = isMoving;
        }

        _isMoving = isMoving;
    }

    public void ResetSpeed() => Mover?.Speed = _originalSpeed;

    public void Reset()
    {
        _currentNode = _startingNode;
        _currentNodeId = _loopEndReachCount = 0;
        _startDelayElapsed = _waitTimeElapsed = _requiredWaitTime = 0;
        Transform.Position = OriginalPosition;
    }

    /// <summary>Heads back to the node it came from.</summary>
    public void Reverse()
    {
        // Between B and C, heading for C, the swap makes B the target, and the flipped direction
        // leads on from there to A. The mover learns of it with the next order from PassNodes.
        _hasHitReverse = _forceReverse = true;
        (_currentNode, _previousNode) = (_previousNode, _currentNode);
        _isReversing = !_isReversing;
    }

    public void DrawGuides(LevelGuides guides) => _startingNode?.DrawChain(guides);

    public void OnContactBegin(HitShape other)
    {
        if (other.Get<TrapColliderScript>() is { linkedTrap.bIsActivated: true })
        {
            if (Time.Frame != _trapHeardAgainFrame)
            {
                Reverse();
            }

            _lastTrapFrame = Time.Frame;
        }
    }

    public void OnContactStay(HitShape other)
    {
        // Counts contact with an idle trap too, and keeps the frame current so that a save during
        // a long contact knows of it.
        if (other.Get<TrapColliderScript>() is not null)
        {
            _lastTrapFrame = Time.Frame;
        }
    }

    protected override void OnUpdate()
    {
        if (!_hasBegun || IsHeldByStartDelay() || Mover is null)
        {
            return;
        }

        var mayMove = _isMoving && (_checkCanMove?.Invoke() ?? true);
        Mover.IsMoving = mayMove && !IsWaiting && _moveObjectCalled;
        if (mayMove)
        {
            MoveObject(Mover);
        }
    }

    private bool IsHeldByStartDelay()
    {
        // A stopped follower does not use up its delay, but OnUpdate must still go on to halt the
        // mover.
        if (!_isMoving || _startDelayElapsed >= _startDelay)
        {
            return false;
        }

        _startDelayElapsed += Time.Delta;
        // With a delay of 0.5 and frames of 0.2 seconds the third update, at 0.6, already moves.
        return _startDelayElapsed < _startDelay;
    }

    private void MoveObject(AbstractMover mover)
    {
        if (_startingNode is null || _currentNode is null)
        {
            return;
        }

        var toNode = Vector2.Distance(Transform.Position, _currentNode.Transform.Position);
        _moveObjectCalled = true;
        _waitTimeElapsed += _requiredWaitTime > 0 ? Time.Delta : 0;
        if (IsWaiting)
        {
            return;
        }

        // EndLap only sets the flag, so the jump waits for a later update and for the last node's
        // own wait to pass.
        if (_loopMode == LoopMode.Teleport && _waitForTeleport && _currentNode == _startingNode)
        {
            TeleportTo(_startingNode);
        }

        _waitTimeElapsed = _requiredWaitTime = 0;
        // Distance left over beyond the node: a step of 1 with the node 0.2 away leaves 0.8.
        PassNodes(mover, mover.Speed * Time.Delta - toNode);
    }

    private void TeleportTo(WaypointNode node)
    {
        Log.Info($"{Owner.Name} Teleporting enemy back");
        Transform.Position = node.Transform.Position;
        EffectsTools.ResetTrail(Owner);
        _waitForTeleport = false;
        OnPathEndedDelegates?.Invoke();
    }

    /// <summary>Gives the mover its order, and further orders while the frame's spare distance covers whole segments.</summary>
    private void PassNodes(AbstractMover mover, float spareDistance)
    {
        for (var pass = 0; pass < WaypointNode.MaxChainSteps; pass++)
        {
            if (_currentNode is { } node && Transform.Position.IsAt(node.Transform.Position))
            {
                Arrive(node);
            }

            if (_requiredWaitTime > 0 || _currentNode is null)
            {
                return;
            }

            // Arrive or its listeners may have stopped the follower, and MoveTowards could set the
            // mover going again.
            if (_isMoving)
            {
                mover.MoveTowards(_currentNode.Transform.Position);
            }

            // The first order is carried out by the mover's own update; later ones need a step of
            // their own in this frame.
            if (pass > 0)
            {
                mover.ForceMove();
            }

            spareDistance -= _previousNode?.DistanceTo(_currentNode) ?? 0;
            // With 0.8 to spare, a segment of 0.3 leaves 0.5 for another pass; a segment of 1 ends
            // the loop.
            if (spareDistance <= 0 || !_pointsAreClose)
            {
                return;
            }
        }
    }

    private void Arrive(WaypointNode node)
    {
        // The first arrival at the start is no return: Loop needs a finished lap, and Yoyo a
        // forced turn, as EndLap reports its far end.
        var isBackAtStart = _loopMode == LoopMode.Loop ? _loopEndReachCount > 0 : _loopMode == LoopMode.Yoyo && _forceReverse;
        if (node == _startingNode && isBackAtStart)
        {
            OnPathEndedDelegates?.Invoke();
        }

        // A node outside the measured lap gets -1, so it neither advances the lap nor imposes a
        // wait.
        var place = _nodeToNodeIndex.GetValueOrDefault(node, -1);
        if (place == _currentNodeId)
        {
            _currentNodeId++;
        }

        _previousNode = node;
        _currentNode = node.GetNextNode(_loopMode, _isReversing, out _isReversing);
        _requiredWaitTime = place >= 0 && place < _waypointDelay.Length ? _waypointDelay[place] : 0;
        if (_currentNodeId == _nodesInPath)
        {
            EndLap();
        }
    }

    private void EndLap()
    {
        _currentNodeId = 0;
        // A changed CurrentLoopMode lasts until the lap ends, or at least one lap longer after a
        // reversal.
        _loopMode = _hasHitReverse ? _loopMode : _initialLoopMode;
        _hasHitReverse = _forceReverse = false;
        switch (_loopMode)
        {
            case LoopMode.Loop:
                _loopEndReachCount++;
                break;
            case LoopMode.Teleport:
                _waitForTeleport = true;
                break;
            case LoopMode.Yoyo when !_isReversing:
                break;
            case LoopMode.Yoyo or LoopMode.DeferTeleport:
                OnPathEndedDelegates?.Invoke();
                break;
            default:
                // Stops before reporting, so that a listener can start the follower again.
                IsMoving = false;
                OnPathEndedDelegates?.Invoke();
                break;
        }
    }
}
