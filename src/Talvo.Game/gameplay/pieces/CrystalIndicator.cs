namespace Talvo.Game;

/// <summary>The HUD's counter: two slots for bonus crystals, and the distance crystal that efficient paths fill.</summary>
public sealed class CrystalIndicator : Component
{
    private const float PopSeconds = 0.8f;

    private static readonly Colour s_warningGrey = new(0.3f, 0.3f, 0.3f, 1);
    private static CrystalIndicator? _instance;

    // A fill's parent is its slot.
    [Authored] public Image _crystal1Fill = null!;
    [Authored] public Image? _crystal2Fill;
    [Authored] public Image? _distanceFill;
    [Authored] public Image? _distanceOutline;
    [Authored] public Template? _pingIndicator;
    [Authored] public Transform? _pingPos;

    private Canvas _canvas = null!;
    private ClipEffect? _distanceFillClip;
    private int _collectedCrystals;
    private Tween? _warningColourTween;
    private Tween? _fillDistanceTween;

    public static CrystalIndicator? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The one-star points of the bee being drawn.</summary>
    public float MaxBlancAmount { get; set; }

    /// <summary>The distance crystal's outline is greyed.</summary>
    public bool IsWarningOn { get; private set; }

    private Image FirstSlot => _crystal1Fill.Owner.Parent!.Require<Image>();

    /// <summary>Shows as many slots as the level can fill.</summary>
    public void Initialize()
    {
        _canvas.Camera = Camera.Main;
        var crystals = Search.All<ResourceScript>().Count;
        _crystal2Fill?.Owner.Parent?.Active = crystals > 1;
        if (crystals == 0)
        {
            ColourTools.SetImageAlphaRecursive(Owner, 0, false);
        }
    }

    /// <summary>Empties the slots.</summary>
    public void Reset()
    {
        _warningColourTween?.Finish();
        _fillDistanceTween?.Finish();
        _collectedCrystals = 0;
        SetDistanceCrystalFill(0);
        IsWarningOn = false;
        Empty(_crystal1Fill);
        Empty(_crystal2Fill);
        Tweens.Stop(FirstSlot);

        // Not a search for crystals: after a loss, the one just collected has not come back yet.
        FirstSlot.Alpha = GameControl.Instance is { LevelHasCrystal: true } ? 1 : 0;
    }

    /// <summary>Fills the next slot, if there is one.</summary>
    public void AddNormalCrystal()
    {
        if (_collectedCrystals == 0)
        {
            FillFirstSlot();
        }
        else if (_collectedCrystals == 1 && _crystal2Fill is not null)
        {
            SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_STAR3);
            _crystal2Fill.Transform.ScaleTo(1, PopSeconds);
        }

        _collectedCrystals++;
    }

    public void FillDistanceCrystal()
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_STAR1);
        _fillDistanceTween?.Finish();
        if (_distanceFillClip is { } clip)
        {
            _fillDistanceTween = Tween.Value(clip.Top, 0, 0.7f, SetDistanceCrystalFill).For(clip);
        }
    }

    public void EmptyDistanceCrystal()
    {
        IsWarningOn = true;
        _warningColourTween?.Finish(withCalls: true);
        _warningColourTween = _distanceOutline?.TintTo(s_warningGrey, 0.5f);
        SetDistanceCrystalFill(1);
    }

    /// <summary>Hides this fraction of the distance crystal's fill, from the top.</summary>
    public void SetDistanceCrystalFill(float ratio) => _distanceFillClip?.Top = ratio;

    public void CreateIndicatorPing()
    {
        if (_pingPos is not null)
        {
            _pingIndicator?.Spawn(_pingPos.Owner).Destroy(afterSeconds: 1);
        }
    }

    public void Hide()
    {
        Tweens.Stop(FirstSlot);
        TweenUtilities.FadeAllImagesText(_canvas.Owner, 0, 0);
    }

    /// <summary>Hides or shows the counter; without a value, flips it.</summary>
    public void ToggleHide(bool? hide = null) => _canvas.Enabled = !(hide ?? _canvas.Enabled);

    protected override void OnCreate()
    {
        _canvas = Owner.Require<Canvas>();
        _canvas.Camera = Camera.Main;
        if (Instance is null)
        {
            _instance = this;
        }
        else
        {
            Owner.Destroy();
        }
    }

    protected override void OnFirstFrame() => _distanceFillClip = _distanceFill?.Owner.Get<ClipEffect>();

    private static void Empty(Image? fill)
    {
        if (fill is null)
        {
            return;
        }

        Tweens.Stop(fill.Transform);
        fill.Transform.Scale = Vector2.Zero;
    }

    private void FillFirstSlot()
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_STAR2);
        _crystal1Fill.Alpha = 1;
        _crystal1Fill.Transform.Scale = new Vector2(0.1f);
        _crystal1Fill.Transform.ScaleTo(1.1f, PopSeconds).Eased(Ease.OutBack);
        _crystal1Fill.Require<Frame>().SlideTo(Vector2.Zero, PopSeconds);
        FirstSlot.FadeTo(0, 0.4f);
        EffectsTools.RunBasicEffect(EffectsTools.EffectType.LowerShine, _crystal1Fill.Transform.Position, 0, 2.5f, Colour.White);
    }
}
