namespace Talvo.Game;

/// <summary>A playable bee, tagged with its colour. This file holds its parts, its events and its frame.</summary>
public sealed partial class BeeScript : LevelSerializable, IRestartable
{
    private const int BeginPlayOrder = 1000;

    /// <summary>False keeps the bee from drawing and from walking.</summary>
    [Authored] public bool canMove = true;

    /// <summary>Cost per world unit of path.</summary>
    [Authored] public float pathCostMult = 1;

    /// <summary>World units per second.</summary>
    [Authored] public float speed = 2;

    /// <summary>How fast the marks run along the path line, in world units per second.</summary>
    [Authored] public float animateSpeed = 2;

    [Authored] public bool reverse;
    [Authored] public bool haveShield;
    [Authored] public bool IsMoving;
    [Authored] public bool IsDrawing;

    /// <summary>The path reaches an end crystal of the bee's colour.</summary>
    [Authored] public bool isValidPath;

    /// <summary>The bee walks a level-select map, where nothing blocks the closing of a path.</summary>
    [Authored] public bool _isWorldSelect;

    // Level files carry these two; play does not read them.
    [Authored] public bool selected;
    [Authored] public float clashDmg = 100;

    public OnDrawBeginDelegate? OnDrawBegin;
    public OnDrawBeginDelegate? OnDrawResetPath;
    public OnDrawUpdateDelegate? OnDrawUpdate;
    public OnDrawEndDelegate? OnDrawEnd;
    public OnDrawReleasedDelegate? OnDrawReleased;
    public OnPathEraseDelegate? OnPathErase;
    public Action<BeeScript, bool>? OnSwitchCharacter;
    public OnReachedEndDelegate? OnReachedEnd;
    public OnDeathDelegate? OnDeath;

    [Authored] private bool _hasOneEndPoint = true;
    [Authored] private Sprite? _beeSelectedGlow;
    [Authored] private SoundSource? _drawingLoopSource;

    private FeedbackScript beeFeedback = null!;
    private AmplifyScript drawInput = null!;
    private Trail? _trailRenderer;
    private KeyBeeController? _keyBeeController;
    private IActiveAbility? activeAbility;
    private SceneObject? _dummyFingerHelper;

    public delegate void OnDrawBeginDelegate(BeeScript bee, bool isFirstTouch);

    public delegate void OnDrawUpdateDelegate(BeeScript bee, Vector2 previousPosition, Vector2 currentPosition, bool pointAdded);

    public delegate void OnDrawEndDelegate(BeeScript bee, bool isColouringLevel);

    public delegate void OnDrawReleasedDelegate(BeeScript bee);

    public delegate void OnPathEraseDelegate(BeeScript bee);

    public delegate void OnReachedEndDelegate(BeeScript bee);

    public delegate void OnDeathDelegate(BeeScript bee);

    /// <summary>Whether the bee has end crystals at all; without, a release never closes its path.</summary>
    public bool HasOneEndPoint => _hasOneEndPoint;

    public Sprite BeeSprite { get; private set; } = null!;
    public Animator BeeAnimator { get; private set; } = null!;
    public Line LineRender { get; private set; } = null!;
    public HitCircle Collider { get; private set; } = null!;
    public BeeWalkTrail? WalkTrail { get; private set; }

    /// <summary>The end crystals of the bee's colour.</summary>
    public List<EndPointScript> EndPoints { get; set; } = [];

    /// <summary>The end crystal under the last release.</summary>
    public EndPointScript? DestEndPoint { get; set; }

    protected override int SerializableOrder => BeginPlayOrder;

    private static GameControl? Control => GameControl.Instance;

    private bool IsBlue => Owner.Tag == Tags.BLUE;

    private string OtherColour => IsBlue ? Tags.RED : Tags.BLUE;

    public override void BeginPlay()
    {
        base.BeginPlay();
        _mainCamera = Camera.Main;
        _keyBeeController = Search.First<KeyBeeController>();
        InitEndPoints();
        SetBeeSelectedGlow(false);
        SetTrailParticlesVisibility(false);
        if (Search.All<StartPointScript>().FirstOrDefault(start => start.Owner.Tag == Owner.Tag) is { } start)
        {
            Transform.Position = start.Transform.Position + start.beeSpawnOffset;
        }

        OnDrawBegin += MuteOtherColour;
        OnDrawEnd += (_, _) => UnmuteCrystal(OtherColour);
    }

    /// <summary>Collects the bee's end crystals and connects them to the Play button.</summary>
    public void InitEndPoints()
    {
        if (!_hasOneEndPoint)
        {
            return;
        }

        RefreshEndpoint();
        EndPoints.ForEach(crystal => crystal.ManualInit());
    }

    public void RefreshEndpoint() =>
        EndPoints = [.. Search.All<EndPointScript>().Where(crystal => crystal.Owner.Tag == Owner.Tag)];

    public void MuteCrystal(string crystalType) =>
        EndPointScript.GetEndPointsOfType(crystalType).ForEach(crystal => crystal.Mute());

    public void UnmuteCrystal(string crystalType) =>
        EndPointScript.GetEndPointsOfType(crystalType).ForEach(crystal => crystal.Unmute());

    public bool HasActiveAbility() => activeAbility is not null;

    public void ActivateActive() => activeAbility?.OnActivateAbility();

    public void DeactivateActive() => activeAbility?.OnDeactivateAbility();

    /// <summary>Raises <see cref="OnDrawBegin"/> handler by handler, so that one that fails cannot stop the stroke.</summary>
    public void RunOnDrawBegin(bool isFirst)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(OnDrawBegin))
        {
            try
            {
                handler(this, isFirst);
            }
            catch (Exception fault)
            {
                Log.Warning($"[Bee] A listener failed at the start of a stroke: {fault.Message}");
            }
        }
    }

    public void RunOnDrawResetPath()
    {
        Log.Info("On draw reset path");
        OnDrawResetPath?.Invoke(this, false);
    }

    public void RunOnDrawUpdate(Vector2 previousPosition, Vector2 currentPosition, bool pointAdded) =>
        OnDrawUpdate?.Invoke(this, previousPosition, currentPosition, pointAdded);

    public void RunOnDrawEnd(bool isColouringLevel) => OnDrawEnd?.Invoke(this, isColouringLevel);

    public void RunOnSwitchCharacter(bool switchPerformed) => OnSwitchCharacter?.Invoke(this, switchPerformed);

    protected override void OnCreate()
    {
        var body = Owner.Find("Sprite")!;
        BeeSprite = body.Require<Sprite>();
        BeeAnimator = body.Require<Animator>();
        Collider = Owner.Require<HitCircle>();
        beeFeedback = Owner.GetInChildren<FeedbackScript>()!;
        drawInput = Owner.GetInChildren<AmplifyScript>()!;
        LineRender = Owner.GetInChildren<Line>()!;
        _trailRenderer = Owner.GetInChildren<Trail>();
        WalkTrail = Owner.GetInChildren<BeeWalkTrail>();
        LineRender.SortingLayer = SortingLayers.FOREGROUND;
        LineRender.Order = 0;
        _pathLines = LineRender.Owner.GetAllInChildren<Line>();
        ShowPath();
        InitEndPoints();
        CreateShield();
    }

    protected override void OnFirstFrame()
    {
        SetDirection();
        OriginalSpeed = speed;
        activeAbility = Owner.Get<IActiveAbility>();
        ConnectAbilityButton();
        if (_isWorldSelect)
        {
            _dummyFingerHelper = new SceneObject("DummyFinger").Add<FingerHelper>().Owner;
        }
    }

    protected override void OnUpdate()
    {
        LineRender.DashSpeed = animateSpeed;
        if (!canMove || Control is { gameOverReason: not GameControl.GameOverReasons.NOTGAMEOVER })
        {
            return;
        }

        if (IsDrawing && Time.Scale != 0)
        {
            Draw();
        }

        Walk();
    }

    // The body's order changes with every bob, so last frame's would let the line and the shield flicker through it.
    protected override void OnLateUpdate()
    {
        BeeSprite.Get<DynamicSortingOrder>()?.Sort();
        LineRender.Order = BeeSprite.Order - 1;
        shieldSR?.Order = BeeSprite.Order + 1;
    }

    // A HUD that opens later binds its buttons to the bees itself.
    private void ConnectAbilityButton()
    {
        if (Search.ByTag(IsBlue ? Tags.BLUEACTIVE : Tags.REDACTIVE)?.Get<GeneralButtonScript>() is { } button)
        {
            button.ConnectBee(this);
        }
        else
        {
            Log.Info("NO BUTTON FOR ACTIVE.");
        }
    }

    private void MuteOtherColour(BeeScript bee, bool isFirstTouch)
    {
        if (isFirstTouch)
        {
            MuteCrystal(OtherColour);
        }
    }
}
