namespace Talvo.Engine;

/// <summary>Plays one clip of its own, once or looping, and any number of one-shots on top of it.</summary>
public sealed class SoundSource : Component
{
    /// <summary>
    /// A clip counts as over this many seconds early, and one started in that time joins it at its last sample.
    /// That lets a game that only looks once a step chain clips without a gap.
    /// </summary>
    private const double JoinWindow = 0.06;

    /// <summary>Seconds; just long enough that stopping makes no click.</summary>
    private const float ShortestRelease = 0.015f;
    private const float LowestPitch = 0.25f, HighestPitch = 4;

    /// <summary>One-shots beyond this many voices are dropped, as nobody could tell them apart.</summary>
    private const int MostVoices = 32;

    private Voice? _voice;

    /// <summary>What <see cref="Play"/> starts. Changing it leaves a running sound alone.</summary>
    [Authored] public SoundClip? Clip { get; set; }

    [Authored] public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playback; 2 is an octave up.</summary>
    [Authored] public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    /// <summary>Whether <see cref="Clip"/> repeats. One-shots never do.</summary>
    [Authored]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            // A clip that is all but over is left to end, or it would hold up the clip about to join it.
            if (_voice is { SecondsLeft: > JoinWindow })
            {
                _voice.Loops = value;
            }
        }
    }

    /// <summary>The <see cref="Mixer"/> group that this source is heard through.</summary>
    [Authored] public string Group { get; set; } = "Effects";

    /// <summary>Starts the clip whenever the source is enabled.</summary>
    [Authored] public bool AutoPlay { get; set; }

    /// <summary>True while any of its sounds plays or waits for its scheduled start.</summary>
    public bool IsPlaying => IsSounding(null);

    /// <summary>How far the running clip has played, in seconds.</summary>
    public float Position => _voice is { IsOver: false } ? (float)_voice.Position : 0;

    /// <summary>The same in the clip's samples. Setting it makes a running clip jump.</summary>
    public int SamplePosition
    {
        get => _voice is { IsOver: false } ? (int)Math.Round(_voice.Position * _voice.Clip.SampleRate) : 0;
        set
        {
            if (_voice is { IsOver: false, Clip: var clip })
            {
                Replace(new Voice(this, clip, 1) { FirstFrame = Math.Clamp(value, 0, clip.Frames - 1) });
            }
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the one that is running.</summary>
    public void Play()
    {
        if (Clip is not null && _voice is { IsOver: false, SecondsLeft: <= JoinWindow } ending)
        {
            Start(new Voice(this, Clip, 1) { After = ending, StartsAt = Audio.Clock + ending.SecondsLeft });
        }
        else
        {
            PlayAt(0);
        }
    }

    /// <summary>Stops the running clip now and starts <see cref="Clip"/> at a time of the <see cref="Audio.Clock"/>.</summary>
    public void PlayAt(double time)
    {
        if (Clip is not null)
        {
            Replace(new Voice(this, Clip, 1) { StartsAt = time });
        }
    }

    /// <summary>Plays a clip over whatever else is playing, at the source's volume times <paramref name="gain"/>.</summary>
    public void PlayOnce(SoundClip clip, float gain = 1)
    {
        if (Audio.Voices.Count < MostVoices)
        {
            Audio.Voices.Add(new Voice(this, clip, gain));
        }
    }

    /// <summary>Ends every sound of the source. For the game they are over at once, however long they take to die away.</summary>
    public void Stop(float release = 0)
    {
        foreach (var voice in Audio.Voices)
        {
            if (voice.Source == this && !voice.IsStopped)
            {
                voice.Release = MathF.Max(release, ShortestRelease);
            }
        }
    }

    /// <summary>Whether the source is playing this clip, as its own or as a one-shot; null stands for any clip.</summary>
    public bool IsSounding(SoundClip? clip)
    {
        foreach (var voice in Audio.Voices)
        {
            var matches = voice.Source == this && (clip is null || voice.Clip == clip);
            if (matches && !voice.IsStopped && voice.SecondsLeft > JoinWindow)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Tweens <see cref="Volume"/>, with the source as the tween's target.</summary>
    public Tween FadeTo(float volume, float seconds) => Tween.Value(() =>
        Volume, value => Volume = value, volume, seconds).For(this);

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Replace(Voice voice)
    {
        if (_voice is { IsOver: false })
        {
            _voice.Release = ShortestRelease;
        }

        Start(voice);
    }

    private void Start(Voice voice)
    {
        voice.Loops = Loop;
        _voice = voice;
        Audio.Voices.Add(voice);
    }
}
