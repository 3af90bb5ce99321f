namespace Talvo.Game;

/// <summary>The crystal that a bee of its colour draws its path to. Each leg of a level uses up one for each bee.</summary>
public sealed class EndPointScript : LevelSerializable, IHighlightable, IContactListener
{
    private const int BeginPlayOrder = 800;
    private const float _endPointReminderInterval = 5;
    private const float WaveSeconds = 1.5f;
    private const float BreakSoundDelay = 0.5f;
    private const float BreakSeconds = 2.5f;

    private static EndPointScript[]? _allEndPoints;

    [Authored] private Sprite _spriteRenderer = null!;

    private SceneObject glow = null!;
    private HitShape _target = null!;
    private float _endPointReminderTimer;

    public EndPointScript() => SerializableType = ObjectType.EndPoint;

    /// <summary>A bee has arrived, and the crystal is breaking.</summary>
    public bool IsBeingDestroyed { get; private set; }

    protected override int SerializableOrder => BeginPlayOrder;

    private BeeScript? Bee => GameControl.Instance?.GetBeeScript(Owner.Tag == Tags.BLUE ? Tags.BLUE : Tags.RED);

    private Vector2 WavePoint => Transform.Position - Vector2.UnitY;

    /// <summary>Makes every whole crystal wave twice.</summary>
    public static void PingEndPoints()
    {
        foreach (var point in WholeCrystals().Select(crystal => crystal.WavePoint))
        {
            EffectsTools.StartDiamondWave(point, WaveSeconds);
            TweenUtilities.RunAfterDelay(() => EffectsTools.StartDiamondWave(point, WaveSeconds), WaveSeconds);
        }
    }

    public static void RefreshEndpointList() => _allEndPoints = [.. Search.All<EndPointScript>()];

    /// <summary>The crystals of a colour that were there at the last refresh and still are.</summary>
    public static List<EndPointScript> GetEndPointsOfType(string tag)
    {
        _allEndPoints ??= [.. Search.All<EndPointScript>()];
        return [.. _allEndPoints.Where(crystal => crystal.IsAlive() && crystal.Owner.Tag == tag)];
    }

    /// <summary>A whole crystal if there is one, and else any.</summary>
    public static EndPointScript? GetUndestroyedCrystal() => WholeCrystals().FirstOrDefault() ?? Search.First<EndPointScript>();

    public static EndPointScript? GetClosestWhole(Vector2 position, string tag) => WholeCrystals()
        .Where(crystal => crystal.Owner.Tag == tag)
        .MinBy(crystal => Vector2.Distance(crystal.Transform.Position, position));

    public override void BeginPlay()
    {
        base.BeginPlay();
        _mainCamera = Camera.Main;
        RefreshEndpointList();

        // A crystal of a replaced set begins play a second time.
        Bee?.OnDrawBegin -= ShowConnectedEffect;
        Bee?.OnDrawBegin += ShowConnectedEffect;
    }

    /// <summary>Whether a release at this screen point lands on the crystal. One that is breaking is no target.</summary>
    public bool IsTargetAt(Camera camera, Vector2 screenPos) =>
        this.IsAlive() && !IsBeingDestroyed && Utility.TouchHitCollider2D(camera, screenPos, _target);

    /// <summary>Connects the crystal to the HUD's Play button, once however often it is called.</summary>
    public void ManualInit()
    {
        var hud = UIDisplayScript.Instance?.GetPlayingCanvasScript();
        hud?.OnClickPlayButtonDel -= OnClickPlay;
        hud?.OnClickPlayButtonDel += OnClickPlay;
    }

    /// <summary>Answers a Play pressed too early by waving, if this colour still needs its path.</summary>
    public void OnClickPlay(bool ready)
    {
        if (ready || !this.IsAlive() || GameControl.Instance is not { } control || control.IsMoving())
        {
            return;
        }

        var isOtherColourDrawing = control.selected.IsAlive() && control.selected.Owner.Tag != Owner.Tag;
        if (!isOtherColourDrawing && Bee is { isValidPath: false })
        {
            ShowConnectedEffect(null, isFirst: true);
        }
    }

    /// <summary>The wave that reminds the player where to draw to.</summary>
    public void ShowConnectedEffect(BeeScript? bee, bool isFirst)
    {
        if (isFirst && this.IsAlive() && Owner.IsActive && !IsBeingDestroyed)
        {
            EffectsTools.StartDiamondWave(WavePoint, WaveSeconds);
        }
    }

    /// <summary>Breaks the crystal. The callback runs just before it is destroyed.</summary>
    public void DestroyCrystal(Action? callback)
    {
        IsBeingDestroyed = true;
        SaveBeforeDestroy();
        Log.Info("[EPS] Destroying crystal");
        Bee?.OnDrawBegin -= ShowConnectedEffect;
        Owner.Require<Animator>().Fire("destroyed");
        this.After(BreakSoundDelay, () => SoundManager.Instance.PlayExtraLayerAudioById(SoundManager.SOUND_END_CRYSTAL_BREAK));
        this.After(BreakSeconds, () =>
        {
            callback?.Invoke();
            Owner.Destroy();
        });
        EffectsTools.StartCrystalTouched(Owner.Tag, Transform.Position);
    }

    /// <summary>Leaves a whole copy for a loss to bring back.</summary>
    public void SaveBeforeDestroy()
    {
        if (GameControl.Instance is not null)
        {
            CheckPointRestartHandler.LeaveCopyOf(Owner);
        }
    }

    /// <summary>Greys the crystal while the other colour draws.</summary>
    public void Mute() => _spriteRenderer.Require<GreyEffect>().Amount = 1;

    public void Unmute()
    {
        _spriteRenderer.Require<GreyEffect>().Amount = 0;
        _spriteRenderer.Alpha = 1;
    }

    public void OnHighlight() => glow.Active = !IsBeingDestroyed;

    public void OnUnHighlight() => glow.Active = false;

    public void OnContactBegin(HitShape other)
    {
        if (!IsBeingDestroyed && other.Owner.Get<FeedbackScript>() is not null && other.Owner.Name == "Feedback" + Owner.Tag)
        {
            SoundManager.Instance.PlayCrystalBrushedSFX();
        }
    }

    protected override void OnCreate()
    {
        glow = Owner.Find("Glow")!;
        glow.Active = false;
        _target = Owner.Children[0].Require<HitShape>();
    }

    protected override void OnUpdate()
    {
        if (_endPointReminderTimer >= _endPointReminderInterval && Bee is { IsDrawing: true })
        {
            ShowConnectedEffect(null, isFirst: true);
            _endPointReminderTimer = 0;
        }

        _endPointReminderTimer += Time.Delta;
    }

    private static IEnumerable<EndPointScript> WholeCrystals() =>
        Search.All<EndPointScript>().Where(crystal => !crystal.IsBeingDestroyed);
}
