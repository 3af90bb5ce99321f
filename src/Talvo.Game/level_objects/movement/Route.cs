namespace Talvo.Game;

/// <summary>Lays out its follower's waypoint chain from a list of points, and puts the object on the first.</summary>
public sealed class Route : Component
{
    /// <summary>In the space of the object's parent, like its own "at".</summary>
    [Authored] private Vector2[] _points = [];

    /// <summary>Shown on the ground at the first and the last point, if given.</summary>
    [Authored] private Template? _endMark;

    protected override void OnCreate()
    {
        if (_points.Length == 0)
        {
            return;
        }

        var chain = CreateChainHolder();
        WaypointNode? next = null;
        for (var i = _points.Length - 1; i >= 0; i--)
        {
            var place = new SceneObject($"Node{i}", chain);
            place.Transform.LocalPosition = _points[i];
            next = place.Add(new WaypointNode { NextNode = next });
            if (i == 0 || i == _points.Length - 1)
            {
                _endMark?.Spawn(place);
            }
        }

        Require<WaypointFollower>().StartingNode = next;
        Transform.LocalPosition = _points[0];
    }

    /// <summary>The nodes stand beside the follower, not under it, or they would travel with it.</summary>
    private SceneObject CreateChainHolder()
    {
        var chain = new SceneObject($"{Owner.Name}Route", Owner.Parent);
        if (Owner.Parent is null)
        {
            chain.MoveToScene(Owner.Scene);
        }

        if (Get<SpawnedDeletable>() is not null)
        {
            chain.Add<SpawnedDeletable>();
        }

        return chain;
    }
}
