namespace Talvo.Game;

/// <summary>
/// Bleeds colour along the strokes and floods the level when every path is valid. It moves drops and walls that only the
/// physics camera sees; that camera's picture is the mask through which the level's shaders show colour.
/// </summary>
public sealed partial class ColourPhysicsSpawner : Component
{
    // Files may carry these; nothing reads them.
    [Authored] public float _smoothTime = 0.3f;
    [Authored] public float _boundaryOffset = 2;
    [Authored] public float _particleScaleTime = 0.5f;

    private const int MaxInitializeRetries = 9;
    private const float SpawnPointsPerUnit = 1.5f;

    private static ColourPhysicsSpawner? s_instance;

    [Authored] private Transform? _spawnPoint;
    [Authored] private int _initialParticles = 30;
    [Authored] private Colour _blueSpawnColour = new(0, 0, 1);
    [Authored] private Colour _redSpawnColour = new(1, 0, 0);
    [Authored] private float _drawTickInterval = 0.1f;
    [Authored] private int _drawTickParticleCount = 6;
    private float _lastDrawSpawnTime;
    private int _initializeAttempts;
    private LevelBackground? _previousBackground;

    public static ColourPhysicsSpawner? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>False during the fill and between levels.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Listens to the level's bees and frames its background.</summary>
    public void Initialize()
    {
        SpawnParticle(_initialParticles, (_spawnPoint ?? Transform).Position, Colour.White, SpawnParticleType.Moving);
        if (ListenTo(Tags.BLUE) | ListenTo(Tags.RED))
        {
            _initializeAttempts = 0;
        }
        else if (++_initializeAttempts <= MaxInitializeRetries)
        {
            RetryNextFrame(Initialize);
        }

        IsActive = true;
        RepositionPhysicsCamera();
        HideUnusedBoundaries();
    }

    public void OnDrawSpawn(BeeScript bee, Vector2 previousPosition, Vector2 currentPosition, bool pointAdded)
    {
        if (!pointAdded || Time.Now - _lastDrawSpawnTime <= _drawTickInterval)
        {
            return;
        }

        var points = MathF.Ceiling(Vector2.Distance(previousPosition, currentPosition) * SpawnPointsPerUnit);
        for (var i = 0; i < points; i++)
        {
            var place = Vector2.Lerp(previousPosition, currentPosition, i / points);
            SpawnParticle(_drawTickParticleCount, place, GetSpawnColour(bee), SpawnParticleType.Drawing);
        }

        _lastDrawSpawnTime = Time.Now;
    }

    public void OnDrawEnd(BeeScript bee, bool isColouringLevel)
    {
        if (!isColouringLevel)
        {
            ResetParticles(0);
        }

        ResetBoundaries();
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        s_instance = this;
        if (GeneralTools.IsWidescreen())
        {
            PARTICLE_EXPAND_SCALE = WidescreenExpandScale;
        }

        // The level's set-up may reset the walls before this component's first frame.
        StoreBoundaries();
        Log.Info("[ColourPhysicsSpawner] Awake");
    }

    protected override void OnFirstFrame()
    {
        if (!GameControl.IsIgnoredLevel())
        {
            Initialize();
        }
    }

    private bool ListenTo(string beeTag)
    {
        if (GameControl.Instance?.GetBeeScript(beeTag) is not { } bee)
        {
            return false;
        }

        bee.OnDrawUpdate -= OnDrawSpawn;
        bee.OnDrawUpdate += OnDrawSpawn;
        bee.OnDrawEnd -= OnDrawEnd;
        bee.OnDrawEnd += OnDrawEnd;
        return true;
    }

    private Colour GetSpawnColour(BeeScript bee) => bee.Owner.Tag == Tags.RED ? _redSpawnColour : _blueSpawnColour;

    /// <summary>While two levels exist, the one that was not framed last is the new one.</summary>
    private void RepositionPhysicsCamera()
    {
        if (Search.ByName("PhysicsCamera")?.Get<Camera>() is not { } camera)
        {
            return;
        }

        var backgrounds = Search.All<LevelBackground>();
        if (backgrounds.Count == 0)
        {
            RetryNextFrame(RepositionPhysicsCamera);
            return;
        }

        _previousBackground = backgrounds.Find(background => background != _previousBackground) ?? backgrounds[0];
        var bounds = _previousBackground.Bounds;
        camera.Transform.Position = bounds.Centre;
        camera.HalfHeight = bounds.Height / 2;
        _previousBackground.MaskCamera = camera;
    }

    private void RetryNextFrame(Action attempt) => TweenUtilities.RunAfterFrame(() =>
    {
        if (this.IsAlive())
        {
            attempt();
        }
    });
}
