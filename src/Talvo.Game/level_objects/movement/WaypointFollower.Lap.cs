/*
 * Initialize aims the follower at its starting node and works out the lap in a fixed order, each
 * step building on the earlier ones: length and node count, an index for each node, the list of
 * waits, then the speed. Arrive later reads the indices to tell progress and waits, and OnUpdate
 * idles until _hasBegun is set.
 */
namespace Talvo.Game;

// Measuring one lap, when play begins.
public sealed partial class WaypointFollower
{
    private readonly Dictionary<WaypointNode, int> _nodeToNodeIndex = [];
    private WaypointNode? _cachedLastNode;
    private int _nodesInPath;
    private float _pathDistance = -1;
    private float _originalSpeed;
    private bool _hasBegun;

    public override void BeginPlay() => Initialize(recalculateSpeed: true, recalculateDelay: true);

    public void Initialize(bool recalculateSpeed, bool recalculateDelay)
    {
        _initialLoopMode = _loopMode;
        _previousNode = _currentNode = _startingNode;
        OriginalPosition = Transform.Position;
        Mover = Get<AbstractMover>();
        if (_startingNode is not null)
        {
            MeasureLap(_startingNode);
            NumberNodes(_startingNode);
        }

        // Pads with zeros, so nodes without an authored wait are passed at once.
        if (recalculateDelay && _waypointDelay.Length < _nodesInPath)
        {
            Array.Resize(ref _waypointDelay, _nodesInPath);
        }

        if (recalculateSpeed && _useTime && _completePathTime >= 0)
        {
            // The waits come out of the lap time in place, so CompletePathTime must hold the full
            // time again before another recalculation. A Yoyo lap of 10 seconds with waits adding
            // up to 2 leaves 6; over a distance of 24 that gives speed 4.
            _completePathTime -= _waypointDelay.Sum() * (_loopMode == LoopMode.Yoyo ? 2 : 1);
            Mover?.Speed = _completePathTime > 0 ? _pathDistance / _completePathTime : 0;
        }

        _originalSpeed = Mover?.Speed ?? 0;
        _hasBegun = true;
    }

    /// <summary>Where a lap goes on when the chain ends before the ending node.</summary>
    public WaypointNode? GetFirstNodeInPath() =>
        _endingNode is null ? _startingNode : _startingNode?.Follow(static node => node.PreviousNode);

    public WaypointNode? GetLastNodeInPath() => _cachedLastNode ??= GetLastNodeInActualPath();

    public WaypointNode? GetLastNodeInActualPath() => _startingNode?.Follow(static node => node.NextNode);

    private void MeasureLap(WaypointNode start)
    {
        var end = _endingNode ?? GetLastNodeInActualPath()!;
        if (start.IsReachable(end, out var steps, out _pathDistance))
        {
            _nodesInPath = steps + 1;
        }
        else
        {
            MeasureWrappingLap(start, end);
        }

        _pathDistance += _loopMode switch
        {
            LoopMode.Yoyo => _pathDistance,
            LoopMode.Loop => end.DistanceTo(start),
            _ => 0,
        };
    }

    /// <summary>A lap that runs off the chain's end and on from its first node. The jump counts for both of its ends.</summary>
    private void MeasureWrappingLap(WaypointNode start, WaypointNode end)
    {
        var first = GetFirstNodeInPath()!;
        (_nodesInPath, _pathDistance) = (0, 0);
        // With the chain A, B, C, D, start C and end B, the counts are 1 at C, 2 at D and 1 at A:
        // 4 nodes. The step limit ends a walk that never meets the end.
        for (var node = start; node != end && _nodesInPath < WaypointNode.MaxChainSteps; node = node.NextNode ?? first)
        {
            _nodesInPath += node.NextNode is null ? 2 : 1;
            _pathDistance += node.DistanceTo(node.NextNode ?? first);
        }
    }

    private void NumberNodes(WaypointNode start)
    {
        var first = GetFirstNodeInPath()!;
        var node = start;
        _nodeToNodeIndex.Clear();
        // Numbers from 0 at the start; a node met twice ends the walk, so each keeps its first
        // index.
        while (_nodeToNodeIndex.Count < _nodesInPath && _nodeToNodeIndex.TryAdd(node, _nodeToNodeIndex.Count))
        {
            node = node.NextNode ?? first;
        }
    }
}
