namespace Talvo.Game;

/// <summary>
/// Makes an enemy of several sprites act as one: the parts under its body show and fade with it, its eye looks where it
/// goes, and a freeze stills its animation.
/// </summary>
public sealed class EnemyLook : Component
{
    /// <summary>How much of the way to its new aim the eye covers each second.</summary>
    private const float GazeQuickness = 9;

    [Authored] private Sprite[] _parts = [];

    /// <summary>Moves within its parent by up to <see cref="_gazeReach"/>.</summary>
    [Authored] private Transform? _gaze;

    [Authored] private Vector2 _gazeReach = new(0.2f, 0.14f);

    /// <summary>The eye follows the nearest bee instead of the route, even through a freeze.</summary>
    [Authored] private bool _watchesBees;

    private GenericEnemyScript _enemy = null!;
    private Animator? _animator;
    private WaypointFollower? _follower;

    protected override void OnCreate()
    {
        _enemy = Require<GenericEnemyScript>();
        _animator = Get<Animator>();
        _follower = Get<WaypointFollower>();
    }

    protected override void OnLateUpdate()
    {
        if (_enemy.EnemyRenderer is { } body)
        {
            MatchParts(body);
        }

        var isFrozen = _follower is not null && !StopTotemScript.StopTotemCanPlayerMove();
        _animator?.Speed = isFrozen ? 0 : 1;
        if (_gaze is not null && (_watchesBees || !isFrozen))
        {
            var aim = (PointOfInterest() - Transform.Position).Normalised() * _gazeReach;
            _gaze.LocalPosition = Maths.Lerp(_gaze.LocalPosition, aim, GazeQuickness * Time.Delta);
        }
    }

    /// <summary>All share one order, so that nothing slips between them; their depths stack them.</summary>
    private void MatchParts(Sprite body)
    {
        body.Order = DynamicSortingOrder.OrderAt(Transform.Position.Y);
        _enemy.FrostRenderer?.Order = body.Order;
        foreach (var part in _parts)
        {
            (part.Enabled, part.Alpha, part.Order) = (body.Enabled, body.Alpha, body.Order);
        }
    }

    private Vector2 PointOfInterest() =>
        _watchesBees ? NearestBee() : _follower?.CurrentNode?.Transform.Position ?? Transform.Position;

    private Vector2 NearestBee()
    {
        var here = Transform.Position;
        if (GameControl.Instance is not { } game)
        {
            return here;
        }

        (var nearest, var least) = (here, float.MaxValue);
        foreach (var bee in game.bees)
        {
            var distance = Vector2.Distance(bee.Transform.Position, here);
            (nearest, least) = distance < least ? (bee.Transform.Position, distance) : (nearest, least);
        }

        return nearest;
    }
}
