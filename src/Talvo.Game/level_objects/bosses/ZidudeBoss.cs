/*
 * Takes the boss from preview to race and back, driven by GameControl's events. BeginPlay
 * remembers the route and the start, takes the blue bee's speed, subscribes to the events and
 * starts the preview. Pressing Play calls StartRunning, after which OnUpdate moves the boss with
 * RunStep until the waypoints run out and Finish stops it. Die halts it on game over, and
 * ReturnToStart restores the route and the start for another try. SetWaypoints has to come before
 * BeginPlay, which hands the route to the line, the drawer and _wholeRoute.
 */
namespace Talvo.Game;

/// <summary>The red bee as a rival: it shows its route, races along it at Play, and kills a bee that it touches.</summary>
public sealed class ZidudeBoss : LevelSerializable, IContactListener
{
    public OnReachedEndDelegate? OnReachedEnd;

    private const int BeginPlayOrder = 1500;
    private const int LethalDamage = 9999;
    /// <summary>
    /// Reaches the animator through Halt, which takes a BeeScript.Direction, hence the cast in Die.
    /// </summary>
    private const int DeadDirection = -1;
    private const int DeadSortingOrder = 100;

    /// <summary>Traces the route with its trail before the race.</summary>
    [Authored] private Template? _dummyDrawerTemplate;

    /// <summary>Seconds that the drawer takes for the whole route.</summary>
    [Authored] private float _drawTime = 10;

    /// <summary>How fast the dashes of the route line travel.</summary>
    [Authored] private float _animateSpeed = 0.5f;

    [Authored] private Vector2[] _waypoints = [];

    /// <summary>Gives up the race when the blue bee has won it, rather than running on to the end.</summary>
    [Authored] private bool _stopsWhenBeaten;

    private Vector2[] _wholeRoute = [];
    private Vector2 _start;
    /// <summary>
    /// Units a second, taken from the blue bee; zero without one, and then the boss does not
    /// advance. Die sets it to zero and ReturnToStart brings it back.
    /// </summary>
    private float _speed;
    /// <summary>
    /// Index of the waypoint being walked to; equal to the length once the last is reached.
    /// </summary>
    private int _destIndex;
    private GameControl? _game;
    private BeeScript? _rival;
    private DirectMover _mover = null!;
    private Animator _animator = null!;
    private DirectionAnimator _directionAnimator = null!;
    private Line _lineRenderer = null!;
    private SceneObject? _dummyDrawer;
    private Trail? _dummyTrailRenderer;

    public delegate void OnReachedEndDelegate(ZidudeBoss boss);

    public bool IsMoving { get; set; }

    protected override int SerializableOrder => BeginPlayOrder;

    public void SetWaypoints(Vector2[] points) => _waypoints = points;

    /// <summary>Not on the first frame: the level's controller has no bees yet by then.</summary>
    public override void BeginPlay()
    {
        // A second call would subscribe every handler twice. Without a GameControl nothing is set,
        // so a later call can still do the work.
        if (_game is not null || GameControl.Instance is not { } game)
        {
            return;
        }

        (_game, _rival) = (game, game.GetBeeScript(Tags.BLUE));
        (_wholeRoute, _start, _speed) = (_waypoints, Transform.Position, _rival?.speed ?? 0);
        game.OnPlayPressed += StartRunning;
        game.OnGameOver += Die;
        game.OnAllBeesEnded += GiveUpIfBeaten;
        game.OnGameOverPostFade += ReturnToStart;
        if (_rival?.Get<BoosterScript>() is { } booster)
        {
            booster.OnBoostStartCallbacks += speed => HearBoost("Rura's boosting", speed);
            booster.OnBoostEndCallbacks += speed => HearBoost("Rura's stopped boosting", speed);
        }

        _lineRenderer.SetPoints(_waypoints);
        _lineRenderer.DashSpeed = _animateSpeed;
        StartPreview();
    }

    public void OnContactBegin(HitShape other)
    {
        if (other.IsBee())
        {
            _game?.TakeDamage(LethalDamage, Transform.Position, Owner, null);
        }
    }

    protected override void OnCreate()
    {
        _lineRenderer = Owner.GetInChildren<Line>()!;
        _animator = Owner.GetInChildren<Animator>()!;
        _directionAnimator = Require<DirectionAnimator>();
        _mover = Require<DirectMover>();
        _lineRenderer.Enabled = false;
        // Last, because Halt uses the animators fetched above.
        Halt(BeeScript.Direction.DOWN);
    }

    protected override void OnUpdate()
    {
        if (!IsMoving)
        {
            return;
        }

        if (_destIndex >= _waypoints.Length)
        {
            Finish();
        }
        else
        {
            RunStep();
        }
    }

    protected override void OnDestroy()
    {
        _game?.OnPlayPressed -= StartRunning;
        _game?.OnGameOver -= Die;
        _game?.OnAllBeesEnded -= GiveUpIfBeaten;
        _game?.OnGameOverPostFade -= ReturnToStart;
    }

    private void StartPreview()
    {
        if (_dummyDrawerTemplate is null || _waypoints.Length == 0)
        {
            ShowRoute();
            return;
        }

        _dummyDrawer = _dummyDrawerTemplate.Spawn(Owner);
        _dummyTrailRenderer = _dummyDrawer.Require<Trail>();
        var pen = _dummyDrawer.Add<VectorListMover>();
        pen.SetWaypoints(_waypoints);
        // Sums the gaps between neighbouring points and divides by the drawing time: 20 units in
        // the default 10 seconds make 2 units a second.
        pen.Speed = _waypoints.Zip(_waypoints.Skip(1), Vector2.Distance).Sum() / _drawTime;
        pen.IsMoving = true;
        pen.OnReachedEnd += ShowRoute;
    }

    private void ShowRoute()
    {
        _lineRenderer.Enabled = true;
        // StartRunning destroys the drawer, yet ReturnToStart comes here later, so the trail may
        // be gone.
        if (_dummyTrailRenderer.IsAlive())
        {
            _dummyTrailRenderer.Enabled = false;
        }
    }

    /// <summary>The race keeps its own pace: a boost is how the blue bee gains on it.</summary>
    private void HearBoost(string message, float speed)
    {
        Log.Info(message);
        // Sets only the DirectMover; RunStep moves the boss by _speed, which stays as it is.
        _mover.Speed = speed;
    }

    private void StartRunning()
    {
        _dummyDrawer?.Destroy();
        _dummyDrawer = null;
        _lineRenderer.Enabled = false;
        IsMoving = _directionAnimator.Enabled = true;
        _animator.Set(BeeScript.RunningParameter, true);
    }

    private void RunStep()
    {
        _destIndex = VectorListMover.StepAlong(Transform, _waypoints, _destIndex, _speed * Time.Delta);

        // Facing the point that it already stands on would turn it upwards for a frame.
        _directionAnimator.IsReverse = false;
        // After the last step _destIndex equals the length, one past the end; Min then keeps the
        // boss facing the last point.
        _directionAnimator.EndPoint = _waypoints[Math.Min(_destIndex, _waypoints.Length - 1)];
    }

    private void Finish()
    {
        Log.Info("[Zidude BOSS] Boss ended");
        // An empty route has no last point, so the boss stays where it is.
        Transform.Position = _waypoints is [.., var last] ? last : Transform.Position;
        Transform.Angle = 0;
        (_waypoints, _destIndex) = ([], 0);
        // Clears IsMoving, so OnUpdate does not finish again in the next frame, and listeners of
        // OnReachedEnd find the boss standing.
        Halt(BeeScript.Direction.NONE);
        OnReachedEnd?.Invoke(this);
    }

    private void GiveUpIfBeaten(bool hasRemainingCrystals)
    {
        if (_stopsWhenBeaten && !hasRemainingCrystals)
        {
            Halt(BeeScript.Direction.DOWN);
        }
    }

    private void Die()
    {
        SetSorting(SortingLayers.OVERUI, followsHeight: false);
        _speed = 0;
        Halt((BeeScript.Direction)DeadDirection);
        _animator.Fire("died");
    }

    /// <summary>
    /// Finish may have emptied _waypoints and Die may have zeroed _speed, so both are set anew,
    /// from _wholeRoute and the blue bee's OriginalSpeed.
    /// </summary>
    private void ReturnToStart()
    {
        SetSorting(SortingLayers.FOREGROUND, followsHeight: true);
        (_waypoints, _destIndex, _speed) = (_wholeRoute, 0, _rival?.OriginalSpeed ?? 0);
        Transform.Position = _start;
        // After the move, so that the jump back to the start leaves no streak.
        EffectsTools.ResetTrail(Owner);
        Halt(BeeScript.Direction.DOWN);
        ShowRoute();
    }

    private void Halt(BeeScript.Direction facing)
    {
        IsMoving = _directionAnimator.Enabled = false;
        _animator.Set(BeeScript.RunningParameter, false);
        _animator.Set(BeeScript.DirectionParameter, (int)facing);
    }

    private void SetSorting(string layer, bool followsHeight)
    {
        Owner.GetInChildren<DynamicSortingOrder>()?.stopUpdateNow = !followsHeight;
        ColourTools.SetSpriteLayer(Owner, layer, DeadSortingOrder);
    }
}
