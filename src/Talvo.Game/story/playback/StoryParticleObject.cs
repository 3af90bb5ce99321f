namespace Talvo.Game;

/// <summary>
/// The way into a story, in two halves that meet across a scene change: a gust of diamonds turns the screen white,
/// and in the story's scene the white clears.
/// </summary>
public sealed class StoryParticleObject : Component
{
    private const float _beginDuration = 2.95f;
    private const float _midpointDuration = 2.4f;
    private const string _templateName = "Prefabs/Effects/StoryParticleSystem";
    private const float _rotation = -15.14f;
    private const float OffsetDepth = 1.8203f;
    private const float WhitenSeconds = 0.6f;
    private const int FaderOrder = 102;

    /// <summary>Beyond the view's upper left corner, from where the gust blows across.</summary>
    private static readonly Vector2 _offset = new(-31.8f, 22.3f);

    [Authored] private ParticleEmitter _hollowParticleSystem = null!;
    [Authored] private ParticleEmitter _filledParticleSystem = null!;
    [Authored] private ScreenCover _vignetteOverlay = null!;

    private SceneObject? _fadeTextureObject;
    private Image _fadeTexture = null!;

    public delegate void SPCallback(StoryParticleObject effect);

    public ScreenCover Vignette => _vignetteOverlay;

    /// <summary>The first half, in the scene that is left. Only the first callback given is called, on a white screen.</summary>
    public static StoryParticleObject StartEffect(Action? callback, SPCallback? spCallback = null, float speed = 1)
    {
        var effect = FindOrSpawn();
        effect.ResetParticles();
        effect.Begin(callback, spCallback, speed);
        return effect;
    }

    /// <summary>The second half, in the story's scene: white at once, and clearing after a delay.</summary>
    public static StoryParticleObject StartEffectMidpoint(float delay, Action? callback, bool endWithParticles)
    {
        var effect = FindOrSpawn();
        effect.ResetParticles();
        effect.Initialize();
        effect.RushParticles(delay);
        (effect._fadeTexture.Enabled, effect._fadeTexture.Alpha) = (true, 1);
        effect.After(delay, () =>
        {
            Report("End called", delay);
            if (endWithParticles)
            {
                effect.EndParticle(0.2f);
            }
            else
            {
                effect.End(1);
            }

            callback?.Invoke();
        });
        return effect;
    }

    /// <summary>Fades the white alone.</summary>
    public static Tween FadeTexture(float alpha, float duration)
    {
        var effect = FindOrSpawn();
        effect.Initialize();
        effect._fadeTexture.Enabled = true;
        return effect._fadeTexture.FadeTo(alpha, duration);
    }

    public static StoryParticleObject SpawnStoryParticleObject()
    {
        var copy = Resources.Load<Template>(_templateName).Spawn(Camera.Main?.Owner);
        (copy.Transform.LocalPosition, copy.Transform.LocalDepth, copy.Transform.Angle) = (_offset, OffsetDepth, _rotation);
        return copy.Require<StoryParticleObject>();
    }

    /// <summary>Makes the white fader, unless it is there.</summary>
    public void Initialize()
    {
        if (!_fadeTextureObject.IsAlive())
        {
            _fadeTextureObject = new SceneObject("SPOFaderCanvas");
            _fadeTextureObject.Add(new Canvas { Camera = Camera.Main, SortingLayer = SortingLayers.OVERUI, Order = FaderOrder });
            _fadeTextureObject.Add(new Group { BlocksPointer = false, Interactable = false });
            _fadeTexture = new SceneObject("SPOFader", _fadeTextureObject).Add(new Image { Picture = Picture.White, Alpha = 0 });
        }

        ResetVignettePosition();
    }

    public void ResetParticles()
    {
        _hollowParticleSystem.Stop();
        _hollowParticleSystem.Clear();
    }

    public void ResetVignettePosition()
    {
        var place = _vignetteOverlay.Transform;
        (place.Position, place.Depth, place.Scale) = (new Vector2(0.5f), 10, Vector2.One);
    }

    /// <summary>Turns the screen white.</summary>
    public void RunMidpoint(float speed)
    {
        if (_fadeTexture.Alpha < 1)
        {
            _fadeTexture.Enabled = true;
            _fadeTexture.FadeTo(1, WhitenSeconds / speed);
        }
    }

    public void Begin(Action? callback, SPCallback? spCallback, float speed)
    {
        Initialize();
        Log.Info("Playing hollow system: " + _hollowParticleSystem.Owner.Name);
        _hollowParticleSystem.Play();
        SetSpeeds(speed, speed);
        this.After(_midpointDuration / speed, () => RunMidpoint(speed));
        this.After(_beginDuration / speed, () =>
        {
            HoldParticles();
            (callback ?? (() => spCallback?.Invoke(this)))();
        });
    }

    /// <summary>Clears the white and the vignette.</summary>
    public void End(float duration)
    {
        ResetParticles();
        ClearScreen(duration);
    }

    /// <summary>Clears them under a last gust.</summary>
    public void EndParticle(float duration)
    {
        Log.Info("End particle called");
        ClearScreen(duration);
        var startDelay = _filledParticleSystem.Delay;
        _filledParticleSystem.Delay = 0;
        _hollowParticleSystem.Play();
        this.After(0.5f, () => _filledParticleSystem.Delay = startDelay);
    }

    /// <summary>Calls <see cref="End"/> later; a negative delay stands for the length of the first half.</summary>
    public StoryParticleObject DelayedEnd(float endDuration, float delay, float speed)
    {
        this.After(delay < 0 ? _beginDuration / speed : delay, () => End(endDuration));
        return this;
    }

    private static StoryParticleObject FindOrSpawn() => Search.First<StoryParticleObject>() ?? SpawnStoryParticleObject();

    private static void Report(string step, float delay) =>
        Log.Info(FormattableString.Invariant($"[SPO] {step}, Running after delay of {delay}, {Time.UnscaledNow}"));

    /// <summary>Hurries the gust to where the first half left it.</summary>
    private void RushParticles(float delay)
    {
        _hollowParticleSystem.Play();
        _hollowParticleSystem.Time = _filledParticleSystem.Time = 0;
        SetSpeeds(hollow: 6, filled: 4);
        Report("Post setting fast playback", delay);
        this.After(0.8f, () =>
        {
            Report("Setting playback speed back", delay);
            HoldParticles();
        });
    }

    private void HoldParticles()
    {
        _hollowParticleSystem.Pause();
        SetSpeeds(1, 1);
    }

    private void SetSpeeds(float hollow, float filled) =>
        (_hollowParticleSystem.PlaybackSpeed, _filledParticleSystem.PlaybackSpeed) = (hollow, filled);

    private void ClearScreen(float seconds)
    {
        _fadeTexture.FadeTo(0, seconds).WhenDone(() => _fadeTexture.Enabled = false);
        _vignetteOverlay.FadeTo(0, seconds);
    }
}
