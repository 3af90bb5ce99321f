using static System.FormattableString;

namespace Talvo.Game;

// Music has two layers, a melody and a pad. Each plays random clips of the scene's list, one after another.
public sealed partial class SoundManager
{
    /// <summary>Seconds over which a scene's melody usually takes over from the last one.</summary>
    public const float MelodyFade = 3.5f;

    private const float PadFade = 2;
    private const float PadRetryMargin = 0.5f;

    /// <summary>Seconds in which a layer that is cut short dies away.</summary>
    private const float CutRelease = 0.6f;

    /// <summary>True when the next level's music is started from a doorway of the level select.</summary>
    public static bool FromStageSelection;

    /// <summary>The chance that a pad plays; otherwise the layer rests for the length of that pad.</summary>
    [Authored] public float chanceToPad = 0.75f;

    private stageSoundList stageSounds = new();
    private bool _stageInitialized;
    private bool _waitingForNextPad;
    private Routine? _padRest;

    /// <summary>The incoming melody's fade, for as long as that melody is in the second slot.</summary>
    private Tween? _crossFade;

    /// <summary>Starts a scene's music, with the pad layer at <paramref name="vol"/>.</summary>
    public void InitStage(stageSoundList s, float vol, bool fade, float fadeDur)
    {
        stageSounds = s;
        EndPadRest();
        RestoreEffectSlots();
        SetLevel(audios[PADS], vol);
        Init(fade, fadeDur);
        _stageInitialized = true;
    }

    public void Init(bool fade, float fadeDur)
    {
        PlayNextMelody(fade, fadeDur);
        PlayNextPads(fade);
    }

    /// <summary>Stops the chaining before a scene change. The melody plays on, for the next scene to fade out of.</summary>
    public void DeInitStage()
    {
        StopRoutines();
        EndCrossFade();
        audios.ForEach(Tweens.Stop);
        EndPadRest();
        _stageInitialized = false;
    }

    public void InitLevelSelectionToLoadingLevel() => FromStageSelection = true;

    public void DeInitLevelSelectionToLoadingLevel() => FromStageSelection = false;

    /// <summary>The melody's position in samples.</summary>
    public int GetMelodyTime() => audios[MELODY].SamplePosition;

    public void SetMelodyTime(int timeSamples) => audios[MELODY].SamplePosition = timeSamples;

    /// <summary>A slot's position in seconds.</summary>
    public float GetPlaybackTime(int source) => audios[source].Position;

    public IEnumerable<Wait> DelayPlayMelody(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayNextMelody(false, MelodyFade);
    }

    public IEnumerable<Wait> DelayPlayPads(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayNextPads(false);
    }

    protected override void OnUpdate()
    {
        // Someone stopped every tween of the game, this one among them.
        if (_crossFade is { IsLive: false })
        {
            EndCrossFade();
            Fade(audios[MELODY], FullVolume, CutRelease).Unscaled();
        }

        if (!_stageInitialized || !Platform.HasFocus)
        {
            return;
        }

        if (_crossFade is null && HasEnded(audios[MELODY]))
        {
            Log.Info(Invariant($"Melody ended at {Audio.Clock}"));
            PlayNextMelody(false, MelodyFade);
        }
        if (!_waitingForNextPad && HasEnded(audios[PADS]))
        {
            Log.Info(Invariant($"Pad ended at {Audio.Clock}"));
            PlayNextPads(false);
        }
    }

    private static bool HasEnded(SoundSource layer) => layer.Clip is not null && !layer.IsPlaying;

    /// <summary>A clip that is still sounding is eased out; one that has run its course is left to be joined.</summary>
    private static void Load(SoundSource layer, SoundClip? clip)
    {
        if (layer.IsPlaying)
        {
            layer.Stop(CutRelease);
        }

        layer.Clip = clip;
    }

    private void PlayNextMelody(bool fade, float fadeDur)
    {
        EndCrossFade();
        if (stageSounds.melodyList.Length == 0)
        {
            Load(audios[MELODY], null);
            return;
        }

        var clip = Chance.Pick(stageSounds.melodyList);
        if (fade)
        {
            CrossFade(clip, FullVolume, fadeDur, independentUpdate: true);
        }
        else
        {
            Load(audios[MELODY], clip);
            audios[MELODY].Play();
        }
        Log.Info(Invariant($"Melody playing at {Audio.Clock}"));
    }

    private void CrossFade(SoundClip? clip, float volume, float duration, bool independentUpdate)
    {
        if (audios[MELODY].Clip is { } current)
        {
            Log.Info($"Current melody: {current.Name}");
        }

        if (clip is null)
        {
            return;
        }

        Log.Info(Invariant($"Cross fading to {clip.Name} in {duration}"));
        Fade(audios[MELODY], 0, duration).Unscaled(independentUpdate);
        var incoming = audios[MELODY2];
        incoming.Stop();
        incoming.Clip = clip;
        incoming.Volume = 0;
        incoming.Play();
        Log.Info($"Melody 2:{incoming.IsPlaying}");
        _crossFade = Fade(incoming, volume, duration).Unscaled(independentUpdate).WhenDone(EndCrossFade);
    }

    /// <summary>Makes the incoming melody the melody and stops the old one, whether the fade is done or interrupted.</summary>
    private void EndCrossFade()
    {
        if (_crossFade is null)
        {
            return;
        }

        _crossFade = null;
        LogMelodySlots("preswap");
        (audios[MELODY], audios[MELODY2]) = (audios[MELODY2], audios[MELODY]);
        LogMelodySlots("swap");
        audios[MELODY2].Stop(CutRelease);
    }

    private void LogMelodySlots(string moment)
    {
        Log.Info($"Cross fade {moment}: MELODY:{audios[MELODY].Clip}");
        Log.Info($"Cross fade {moment}: MELODY2:{audios[MELODY2].Clip}");
    }

    private void PlayNextPads(bool fade)
    {
        var pads = audios[PADS];
        EndPadRest();
        if (stageSounds.padsList.Length == 0)
        {
            Load(pads, null);
            return;
        }

        var clip = Chance.Pick(stageSounds.padsList);
        Load(pads, clip);
        if (Chance.Value > chanceToPad)
        {
            _padRest = Run(RestPads(clip));
            return;
        }

        if (fade)
        {
            pads.Volume = 0;
            Fade(pads, FullVolume, PadFade);
        }
        pads.Play();
        Log.Info(Invariant($"Pads playing at {Audio.Clock}"));
    }

    private IEnumerable<Wait> RestPads(SoundClip clip)
    {
        var (pads, length) = (audios[PADS], clip.Duration);
        var now = Audio.Clock;
        Log.Info(Invariant($"[SM] Wasn't allowed to pad at {now} trying again at {now + length}: length: {length}"));
        _waitingForNextPad = true;
        // The pad is booked for when it would have come round again, and only comes in if another fade takes over from
        // this one. Until then the same pad is heard dying away, as a loop begun now would be.
        pads.PlayAt(now + length);
        pads.PlayOnce(clip);
        FadeAndStop(pads, 0, PadFade);

        yield return Wait.Seconds(length + PadRetryMargin);
        Log.Info(Invariant($"[SM] Bringing pad volume back up {Audio.Clock}"));
        Fade(pads, FullVolume, PadFade);
        _waitingForNextPad = false;
    }

    private void EndPadRest()
    {
        if (!_waitingForNextPad)
        {
            return;
        }

        _waitingForNextPad = false;
        _padRest?.Stop();
        audios[PADS].Stop();
    }

    /// <summary>The music of one scene.</summary>
    public sealed class stageSoundList
    {
        [Authored] public SoundClip[] melodyList = [];
        [Authored] public SoundClip[] padsList = [];
    }
}
