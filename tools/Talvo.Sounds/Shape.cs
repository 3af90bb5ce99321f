namespace Talvo.Sounds;

/// <summary>Envelopes, and the sampling of a function of time.</summary>
internal static class Shape
{
    /// <summary>An S-curve from 0 to 1 as x goes from 0 to 1, flat outside.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>Rises to 1 at <paramref name="crest"/> and is back at 0 when x reaches 1.</summary>
    public static double Swell(double x, double crest) => x < crest ? Rise(x / crest) : Math.Pow(Rise((1 - x) / (1 - crest)), 2);

    /// <summary>Moves between two frequencies evenly in pitch.</summary>
    public static double Sweep(double from, double to, double x) => from * Math.Pow(to / from, x);

    /// <summary>Calls the wave once for each sample, in order, with the time in seconds.</summary>
    public static float[] Sample(double seconds, Func<double, double> wave)
    {
        var sound = new float[Track.FramesIn(seconds)];
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] = (float)wave((double)i / Track.Rate);
        }

        return sound;
    }
}
