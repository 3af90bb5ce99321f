/*
 * Keeps target on a walking bee or boss near the spot where the enemy started, and draws a square
 * around the enemy while the range display is on. Track is a routine that calls LookAround every
 * refreshDelay seconds as long as the game is moving. The touch of a moving bee stops it and runs
 * PauseTracking, which starts a new Track when it ends.
 */
namespace Talvo.Game;

/// <summary>A watching enemy: it outlines its range and tracks the first bee that walks near, but does not pursue.</summary>
public sealed class ChaseOnSightScript : LevelSerializable, IContactListener
{
    [Authored] public int damage = 30;
    [Authored] public float seekRadius = 10;

    /// <summary>Seconds between two looks around.</summary>
    [Authored] public float refreshDelay = 0.5f;

    /// <summary>Seconds without tracking after it has touched a bee.</summary>
    [Authored] public float stopDelay = 3;

    [Authored] public float moveSpeed = 5;
    [Authored] public Transform? target;

    /// <summary>
    /// One point for each degree from 0 to 360, so that the last meets the first and closes the
    /// line.
    /// </summary>
    private const int OutlinePoints = 361;
    private const float OutlineHalfSide = 4;

    /// <summary>
    /// Filled once, on the first frame, so LookAround has to skip those that have died since.
    /// </summary>
    private readonly List<Component> _chaseableObjects = [];
    private Vector2[] _outline = [];
    private Line? _lineRender;
    private GameControl? _game;
    private Vector2 _originalPos;
    private bool _shouldDisplayRange = true;
    private bool _dmgIsCD;

    public void OnContactBegin(HitShape other)
    {
        if (other.Get<BeeScript>() is { IsMoving: true } && !_dmgIsCD)
        {
            // Blocks further touches until the pause ends. The old routines are stopped before the
            // pause starts, or it would be stopped with them. With the defaults the next look
            // comes 3 + 0.5 = 3.5 seconds after the touch.
            _dmgIsCD = true;
            StopRoutines();
            Run(PauseTracking());
        }
    }

    protected override void OnFirstFrame()
    {
        Get<GenericEnemyScript>()?.damage = damage;
        _game = GameControl.Instance;
        _game?.OnInfoDown += ShowRange;
        _game?.OnInfoUp += HideRange;
        _originalPos = Transform.Position;
        _outline = new Vector2[OutlinePoints];
        _lineRender = Owner.Find("RangeDisplay")?.Get<Line>();
        _lineRender?.SortingLayer = SortingLayers.FOREGROUND;
        _chaseableObjects.AddRange(Search.All<BeeScript>());
        _chaseableObjects.AddRange(Search.All<ZidudeBoss>());
        Run(Track());
    }

    protected override void OnLateUpdate()
    {
        _lineRender?.Enabled = _shouldDisplayRange;
        if (!_shouldDisplayRange)
        {
            return;
        }

        for (var degrees = 0; degrees < _outline.Length; degrees++)
        {
            var heading = Maths.Heading(degrees);
            // Squares that keep their sign turn the circle into a diamond, and the sum and
            // difference below turn that into a square. Heading (1, 0) gives the corner (4, 4); a
            // diagonal with squares (0.5, 0.5) gives (4, 0), the middle of a side.
            var squared = Vector2.Abs(heading) * heading;
            _outline[degrees] = Transform.Position + OutlineHalfSide * new Vector2(squared.X + squared.Y, squared.X - squared.Y);
        }

        _lineRender?.SetPoints(_outline);
    }

    protected override void OnDestroy()
    {
        _game?.OnInfoDown -= ShowRange;
        _game?.OnInfoUp -= HideRange;
    }

    private static bool IsWalking(Component walker) => walker is BeeScript { IsMoving: true } or ZidudeBoss { IsMoving: true };

    private void ShowRange() => _shouldDisplayRange = true;

    private void HideRange() => _shouldDisplayRange = false;

    private IEnumerable<Wait> Track()
    {
        while (true)
        {
            yield return Wait.Seconds(refreshDelay);
            if (_game?.IsMoving() == true)
            {
                LookAround();
            }
        }
    }

    private IEnumerable<Wait> PauseTracking()
    {
        yield return Wait.Seconds(stopDelay);
        _dmgIsCD = false;
        Run(Track());
    }

    private void LookAround()
    {
        var isAnyInRange = false;
        foreach (var walker in _chaseableObjects)
        {
            if (!walker.IsAlive() || Vector2.Distance(walker.Transform.Position, _originalPos) > seekRadius)
            {
                continue;
            }

            isAnyInRange = true;
            // While there is a target, no other walker can replace it. If it stands still within
            // range it is let go, and one later in the list can be taken in the same pass.
            if (target is null || target == walker.Transform)
            {
                target = IsWalking(walker) ? walker.Transform : null;
            }
        }

        target = isAnyInRange ? target : null;
    }
}
