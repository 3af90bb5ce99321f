namespace Talvo.Engine;

/// <summary>One playing of a clip as the game sees it. The volatile fields are its orders to the audio thread.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip, float ownGain)
{
    public volatile float Gain;
    public volatile float Pitch = 1;
    public volatile bool Loops;

    /// <summary>Above 0 once the voice is stopped: the seconds over which it dies away.</summary>
    public volatile float Release;

    public SoundSource Source => source;
    public SoundClip Clip => clip;
    public SoundBus Bus { get; } = Audio.Bus(source.Group);

    /// <summary>The time on the audio clock before which it is silent.</summary>
    public double StartsAt { get; init; }

    /// <summary>The frame of the clip at which it begins.</summary>
    public int FirstFrame { get; init; }

    /// <summary>A voice about to end, whose last sample this one's first is to follow. The audio thread lets go of it.</summary>
    public Voice? After { get; set; }

    /// <summary>Seconds from <see cref="FirstFrame"/> to the present position.</summary>
    public double Played { get; private set; }

    public bool IsHandedOver { get; set; }

    public bool IsStopped => Release > 0;

    public bool IsOver => IsStopped || SecondsLeft <= 0;

    /// <summary>The position in the clip, in seconds.</summary>
    public double Position => (double)FirstFrame / clip.SampleRate + Played;

    public double SecondsLeft => Loops ? double.PositiveInfinity : (clip.Duration - Position) / Pitch;

    public void FollowSource()
    {
        Gain = source.Volume * ownGain;
        Pitch = source.Pitch;
    }

    public void Advance(double from, double to)
    {
        Played += Math.Max(0, to - Math.Max(from, StartsAt)) * Pitch;
        if (Loops && Position >= clip.Duration)
        {
            Played -= clip.Duration;
        }
    }
}
