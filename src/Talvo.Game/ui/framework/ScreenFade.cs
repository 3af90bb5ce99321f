namespace Talvo.Game;

/// <summary>
/// The scene's one full-screen fader. Starting a fade finishes the one before it at once, callback included.
/// Fades run on game time: a caller on a paused screen makes the returned sequence unscaled.
/// </summary>
public sealed class ScreenFade : Singleton<ScreenFade>
{
    private const float DefaultSeconds = 1.5f;

    [Authored] private bool _disableOnAwake = true;

    private Image fadeImage = null!;
    private Canvas _canvas = null!;
    private TweenSequence? _existingSequence;

    /// <summary>The colour that covers the screen now; clear while the fader is hidden.</summary>
    public Colour Cover => fadeImage.Enabled && _canvas.Enabled ? fadeImage.Tint : Colour.Clear;

    /// <summary>Follows a change of the main camera.</summary>
    public void Initialize() => _canvas.Camera = Camera.Main;

    /// <summary>True from the call that starts a fade, through any delay, to its last step.</summary>
    public bool IsFading() => _existingSequence is { IsPlaying: true } || Tweens.IsTweening(fadeImage);

    public TweenSequence FadeToClear(
        Action? callback = null, float fadeDuration = DefaultSeconds, bool fadeSound = true, bool fadeFromCurrentAlpha = false,
        Ease fadeEase = Ease.Default)
    {
        Log.Info("[SF] FadeToClear");
        FinishFades();
        Show(fadeFromCurrentAlpha ? fadeImage.Tint : fadeImage.Tint.WithAlpha(1));
        if (fadeSound)
        {
            Search.First<SoundManager>()?.FadeIn(fadeDuration);
        }

        Log.Info(FormattableString.Invariant($"[SF] Current alpha = {fadeImage.Alpha}"));
        var fade = Fade(0, fadeDuration, fadeEase).WhenDone(Hide).WhenDone(callback);
        Log.Info($"[SF] FTC Seq {fade.IsPlaying}");
        return fade;
    }

    /// <summary>Opens a scene in the colour that the one before it ended on.</summary>
    public TweenSequence FadeFromLastColour(float duration, bool fadeSound = true)
    {
        Log.Info("[SF] FadeFromLastColour");
        FinishFades();
        Show(SaveManager.GetLastFadeColour());
        FadeSoundOut(fadeSound, duration);
        return Fade(0, duration).WhenDone(Hide);
    }

    public void FadeToBlack(Action? callback = null, float fadeDuration = DefaultSeconds, bool fadeSound = true)
    {
        Log.Info("[SF] FTBlack");
        FinishFades();
        FadeSoundOut(fadeSound, fadeDuration);
        CoverWith(Colour.Black, 0, callback, fadeDuration);
    }

    /// <summary>
    /// Fades to the colour's own alpha. <paramref name="independentUpdate"/> frees only the sound from game time.
    /// </summary>
    public TweenSequence FadeToColour(
        Colour colour, Action? callback = null, float fadeDuration = DefaultSeconds, bool fadeSound = true,
        bool useCurrentAlpha = false, bool independentUpdate = false)
    {
        Log.Info("[SF] FTColour");
        if (_existingSequence is not null)
        {
            Log.Info("[SF] FTColour existing sequence not null, completing");
        }

        FinishFades();
        FadeSoundOut(fadeSound, fadeDuration, independentUpdate);
        return CoverWith(colour, useCurrentAlpha ? colour.A : 0, callback, fadeDuration);
    }

    /// <summary>Fades from clear to an alpha of the present colour.</summary>
    public TweenSequence FadeTo(float value, Action? callback = null, float fadeDuration = DefaultSeconds)
    {
        Log.Info("[SF] FadeTo");
        FinishFades();
        return CoverWith(fadeImage.Tint.WithAlpha(value), 0, callback, fadeDuration);
    }

    /// <summary>An alpha of 0 hides the fader, but a larger one does not show it.</summary>
    public void SetFaderAlpha(float alpha)
    {
        FinishFades();
        fadeImage.Alpha = alpha;
        if (alpha <= 0)
        {
            Hide();
        }
    }

    /// <summary>An opaque colour enables the image, though not a canvas that a fade to clear has switched off.</summary>
    public void SetFadeColour(Colour color)
    {
        Log.Info("[SF] SetFadeColour");
        Tweens.Stop(fadeImage);
        FinishFades();
        fadeImage.Tint = color;
        fadeImage.Enabled |= color.A >= 1;
    }

    public void SetFaderImageAvailability(bool available) => fadeImage.Enabled = _canvas.Enabled = available;

    /// <summary>Ends a playing fade at once, with its callback.</summary>
    public void StopAll()
    {
        if (_existingSequence is { IsPlaying: true })
        {
            Tweens.Stop(fadeImage);
            FinishSequence();
        }
    }

    protected override void OnCreate()
    {
        fadeImage = Require<Image>();
        _canvas = fadeImage.Canvas ?? throw new ContentException($"{Owner} is not on a canvas");
        fadeImage.Alpha = 1;
        fadeImage.Enabled = !_disableOnAwake;
        if (Search.First<ScreenFade>() != this)
        {
            Owner.Active = false;
            Owner.Destroy();
        }
    }

    protected override void OnFirstFrame() => Initialize();

    private static void FadeSoundOut(bool wanted, float seconds, bool unscaled = false)
    {
        if (wanted)
        {
            Search.First<SoundManager>()?.FadeOut(seconds, unscaled);
        }
    }

    private TweenSequence CoverWith(Colour colour, float startAlpha, Action? callback, float seconds)
    {
        Show(colour.WithAlpha(startAlpha));
        SaveManager.SetLastFadeColour(colour);
        return Fade(colour.A, seconds).WhenDone(callback).WhenDone(() =>
        {
            // The callback may have begun the next fade, which must stay in view.
            if (colour.A <= 0 && !IsFading() && fadeImage.Alpha <= 0)
            {
                Hide();
            }
        });
    }

    private TweenSequence Fade(float alpha, float seconds, Ease ease = Ease.Default) =>
        _existingSequence = new TweenSequence().Then(fadeImage.FadeTo(alpha, seconds).Eased(ease)).For(this);

    /// <summary>A finished fade's callback may start another; that one is finished too, so that only one ever runs.</summary>
    private void FinishFades()
    {
        while (_existingSequence is not null)
        {
            FinishSequence();
        }

        Tweens.Finish(fadeImage);
    }

    private void FinishSequence()
    {
        var fade = _existingSequence;
        _existingSequence = null;
        fade?.Finish(withCalls: true);
    }

    private void Show(Colour colour)
    {
        fadeImage.Tint = colour;
        SetFaderImageAvailability(true);
    }

    private void Hide() => SetFaderImageAvailability(false);
}
