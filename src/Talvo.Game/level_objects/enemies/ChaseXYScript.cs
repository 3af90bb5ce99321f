namespace Talvo.Game;

/// <summary>While the bees walk, slides its enemy along one axis to keep level with one of them. Obstacles stop it.</summary>
public sealed class ChaseXYScript : LevelSerializable
{
    /// <summary>World units a second.</summary>
    [Authored] public float moveSpeed = 5;

    [Authored] public bool isChaseX;

    /// <summary>True chases the blue bee; false the red one, whose look it then takes.</summary>
    [Authored] public bool isChaseRura;

    [Authored] public AnimationSet? zidudeController;

    private GenericEnemyScript? _enemyScript;
    private Animator? _anim;
    private Transform? _target;
    private GameControl? _game;

    /// <summary>Not on the first frame: the level's controller has no bees yet by then.</summary>
    public override void BeginPlay()
    {
        _game?.OnGameOver -= Rest;
        _game = GameControl.Instance;
        _game?.OnGameOver += Rest;
        _target = _game?.GetBee(isChaseRura ? Tags.BLUE : Tags.RED)?.Transform;
        _target ??= isChaseRura ? null : Search.First<ZidudeBoss>()?.Transform;
        Transform.Scale = _target?.Scale ?? Transform.Scale;
    }

    protected override void OnCreate()
    {
        _enemyScript = Get<GenericEnemyScript>();
        _anim = Get<Animator>();
        if (!isChaseRura && zidudeController is not null)
        {
            _anim?.Animation = zidudeController;
        }
    }

    protected override void OnUpdate()
    {
        if (_enemyScript is { _canMove: false } || !_target.IsAlive() || _game?.IsMoving() != true)
        {
            Rest();
            return;
        }

        var here = Transform.Position;
        var level = isChaseX ? here.WithX(_target.Position.X) : here.WithY(_target.Position.Y);
        var next = Maths.MoveTowards(here, level, moveSpeed * Time.Delta);
        if (HitTest.Line(here, next, Tags.OBSTACLE, out _))
        {
            Rest();
            return;
        }

        Animate(DirectionAnimator.GetDirectionFromFacing(next - here), isRunning: true);
        Transform.Position = next;
    }

    protected override void OnDestroy() => _game?.OnGameOver -= Rest;

    private void Rest() => Animate(BeeScript.Direction.NONE, isRunning: false);

    private void Animate(BeeScript.Direction direction, bool isRunning)
    {
        _anim?.Set("direction", (int)direction);
        _anim?.Set("isRunning", isRunning);
    }
}
