namespace Talvo.Sounds;

/// <summary>A stretch of stereo sound under construction; X is the left channel and Y the right.</summary>
internal sealed class Track(double seconds)
{
    public const int Rate = 48000;

    /// <summary>Leaves room for the encoder's overshoot.</summary>
    private const double CeilingDecibels = -3;
    private const double LoudnessWindow = 0.2;
    private const double OnsetSeconds = 0.002;

    public Vector2[] Frames { get; } = new Vector2[FramesIn(seconds)];

    public double Seconds => (double)Frames.Length / Rate;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes in a mono sound at a time in seconds; pan runs from -1 (left) to 1.</summary>
    public void Add(double at, float[] sound, double gain = 1, double pan = 0)
    {
        var angle = (pan + 1) * Math.PI / 4;
        var sides = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * (float)gain;
        var start = FramesIn(at);
        for (var i = 0; i < sound.Length && start + i < Frames.Length; i++)
        {
            Frames[start + i] += sides * sound[i];
        }
    }

    /// <summary>Plays the notes, such as "C5 E5 G5", one after another, spread from left to right.</summary>
    public void Run(double at, Instrument instrument, string notes, double gap, double gain = 1, double ring = 1)
    {
        var pitches = Scale.Pitches(notes);
        for (var i = 0; i < pitches.Length; i++)
        {
            var pan = pitches.Length == 1 ? 0 : 0.7 * i / (pitches.Length - 1) - 0.35;
            Add(at + i * gap, instrument(pitches[i], ring), gain, pan);
        }
    }

    public void FadeEdges(double release)
    {
        for (var i = 0; i < Frames.Length; i++)
        {
            Frames[i] *= (float)(Shape.Rise(i / (OnsetSeconds * Rate)) * Shape.Rise((Frames.Length - 1 - i) / (release * Rate)));
        }
    }

    /// <summary>Folds everything past the given length back onto the start, which makes a seamless loop.</summary>
    public Track Wrapped(double length)
    {
        var loop = new Track(length);
        for (var i = 0; i < Frames.Length; i++)
        {
            loop.Frames[i % loop.Frames.Length] += Frames[i];
        }

        return loop;
    }

    /// <summary>Brings the loudest moment to the given dBFS, or as near as the ceiling on peaks allows.</summary>
    public void Level(double decibels)
    {
        var gain = Math.Min(Decibels.ToGain(decibels) / LoudestMoment(), Decibels.ToGain(CeilingDecibels) / Peak());
        for (var i = 0; i < Frames.Length; i++)
        {
            Frames[i] *= (float)gain;
        }
    }

    public double Peak() => Frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    private double LoudestMoment()
    {
        var window = FramesIn(LoudnessWindow);
        double energy = 0, most = 0;
        for (var i = 0; i < Frames.Length; i++)
        {
            energy += Frames[i].LengthSquared() - (i >= window ? Frames[i - window].LengthSquared() : 0);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / (2 * window));
    }
}

internal static class Decibels
{
    public static double ToGain(double decibels) => Math.Pow(10, decibels / 20);

    public static double FromGain(double gain) => 20 * Math.Log10(gain);
}
