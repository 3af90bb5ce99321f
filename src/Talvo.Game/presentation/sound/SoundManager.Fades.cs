namespace Talvo.Game;

public sealed partial class SoundManager
{
    private const string LowpassParameter = "Lowpass";

    // Cut-off frequencies in hertz, and the seconds between them.
    private const float LowpassEngaged = 900;
    private const float LowpassReleased = 5000;
    private const float LowpassFade = 0.5f;

    public void FadeMelody(float dur, float volume)
    {
        if (!onMusic)
        {
            return;
        }

        EndCrossFade();
        Fade(audios[MELODY], volume, dur);
        Fade(audios[MELODY2], volume, dur);
    }

    public void FadePads(float dur, float volume)
    {
        if (onMusic)
        {
            Fade(audios[PADS], volume, dur);
        }
    }

    public void FadeOutMelody(float dur) => FadeMelody(dur, 0);

    public void FadeOutPads(float dur) => FadePads(dur, 0);

    public void FadeInPads(float dur) => FadePads(dur, FullVolume);

    /// <summary>Brings every slot that is switched on to its full level. Stopped music comes back by its own chaining.</summary>
    public void FadeIn(float dur)
    {
        FadeMelody(dur, FullVolume);
        FadePads(dur, FullVolume);
        if (!onSound)
        {
            return;
        }

        Fade(audios[SFX], FullVolume, dur);
        Fade(audios[EXTRA], FullVolume, dur);
    }

    /// <inheritdoc cref="FadeAll"/>
    public void FadeOut(float dur, bool independentUpdate = false) => FadeAll(dur, 0, independentUpdate);

    /// <summary>Fades every slot and then stops it; <paramref name="independentUpdate"/> ignores the time scale.</summary>
    public void FadeAll(float dur, float volume, bool independentUpdate = false)
    {
        EndCrossFade();
        foreach (var source in audios)
        {
            FadeAndStop(source, volume, dur).Unscaled(independentUpdate);
        }
    }

    /// <summary>Muffles the music, also while the game is paused.</summary>
    public void FadeInLowpass() => MoveLowpass(LowpassEngaged);

    public void FadeOutLowpass() => MoveLowpass(LowpassReleased);

    private static Tween Fade(SoundSource source, float volume, float seconds)
    {
        Tweens.Stop(source);
        return source.FadeTo(volume, seconds);
    }

    private static Tween FadeAndStop(SoundSource source, float volume, float seconds) =>
        Fade(source, volume, seconds).WhenDone(() => source.Stop());

    private static void SetLevel(SoundSource source, float volume)
    {
        Tweens.Stop(source);
        source.Volume = volume;
    }

    private void MoveLowpass(float hertz)
    {
        Tweens.Finish(_audioMixerMain);
        TweenUtilities.DOFadeProperty(_audioMixerMain, LowpassParameter, hertz, LowpassFade).Unscaled();
    }

    // A fade-out lowers a slot whether or not it is switched on, but a fade-in passes over one that is off.
    private void RestoreEffectSlots()
    {
        SetLevel(audios[SFX], FullVolume);
        SetLevel(audios[EXTRA], FullVolume);
    }

    private void RestoreMusicSlots()
    {
        EndCrossFade();
        SetLevel(audios[MELODY], FullVolume);
        SetLevel(audios[PADS], FullVolume);
    }
}
