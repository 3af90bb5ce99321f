using static Talvo.Game.WaypointFollower;

namespace Talvo.Game;

/// <summary>One link of a chain that a <see cref="WaypointFollower"/> walks.</summary>
public sealed class WaypointNode : LevelSerializable
{
    /// <summary>Ends every walk along a chain, which may close on itself.</summary>
    public const int MaxChainSteps = 2000;

    private const int MaxGuideSteps = 100;

    [Authored] private WaypointNode? _nextNode;
    [Authored] private WaypointNode? _previousNode;
    [Authored] private bool _autoSetPrevious = true;

    private bool _alreadyInitialized;
    private WaypointNode? _cachedLastNodeInPath;
    private WaypointNode? _cachedFirstNodeInPath;

    public WaypointNode? NextNode { get => _nextNode; set => _nextNode = value; }

    public WaypointNode? PreviousNode { get => _previousNode; set => _previousNode = value; }

    protected override int SerializableOrder => -150;

    public override void BeginPlay()
    {
        if (_alreadyInitialized)
        {
            return;
        }

        _alreadyInitialized = true;
        if (_autoSetPrevious && _nextNode is not null)
        {
            _nextNode.PreviousNode = this;
        }

        GetLastNodeInPath();
        GetFirstNodeInPath();
    }

    /// <summary>The node after this one, and whether the walk goes against the links from there.</summary>
    public WaypointNode? GetNextNode(LoopMode loopMode, bool isReversing, out bool shouldReverse)
    {
        shouldReverse = isReversing;
        if (loopMode is < LoopMode.None or > LoopMode.DeferTeleport)
        {
            return null;
        }

        var ahead = isReversing ? _previousNode : _nextNode;
        if (ahead is not null || loopMode == LoopMode.None)
        {
            return ahead;
        }

        if (loopMode == LoopMode.Yoyo || (isReversing && loopMode != LoopMode.Loop))
        {
            shouldReverse = !isReversing;
            return isReversing ? _nextNode : _previousNode;
        }

        return isReversing ? GetLastNodeInPath() : GetFirstNodeInPath();
    }

    /// <summary>Whether the next links lead to another node; the steps are -1 when they do not.</summary>
    public bool IsReachable(WaypointNode other, out int steps, out float distance)
    {
        distance = 0;
        var node = this;
        for (steps = 0; node != other; steps++)
        {
            if (node._nextNode is not { } next || steps == MaxChainSteps)
            {
                steps = -1;
                return false;
            }

            distance += node.DistanceTo(next);
            node = next;
        }

        return true;
    }

    public WaypointNode GetLastNodeInPath() => _cachedLastNodeInPath ??= Follow(static node => node._nextNode);

    /// <summary>Found from the next links alone, because the previous links may not be set yet.</summary>
    public WaypointNode GetFirstNodeInPath() => _cachedFirstNodeInPath ??= FirstAmong(Search.All<WaypointNode>());

    public float DistanceTo(WaypointNode other) => Vector2.Distance(Transform.Position, other.Transform.Position);

    /// <summary>Draws the links from here on, as far as their nodes are active.</summary>
    public void DrawChain(LevelGuides guides)
    {
        var node = this;
        for (var i = 0; i < MaxGuideSteps && node._nextNode is { Owner.IsActive: true } next; i++)
        {
            guides.Draw(node.Transform.Position, next.Transform.Position);
            if (next == this)
            {
                return;
            }

            node = next;
        }
    }

    /// <summary>Steps from node to node until a step leads nowhere.</summary>
    internal WaypointNode Follow(Func<WaypointNode, WaypointNode?> step)
    {
        var node = this;
        for (var i = 0; i < MaxChainSteps && step(node) is { } next; i++)
        {
            node = next;
        }

        return node;
    }

    private WaypointNode FirstAmong(List<WaypointNode> all) => Follow(node => all.Find(other => other._nextNode == node));
}
