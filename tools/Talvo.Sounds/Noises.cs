namespace Talvo.Sounds;

/// <summary>Sounds that are not notes: wind, slides, thuds and wings.</summary>
internal static class Noises
{
    /// <summary>Wind whose colour moves between two frequencies and is loudest at a share of its length.</summary>
    public static float[] Wind(double seconds, double from, double to, double crest = 0.4, double focus = 2)
    {
        var breath = new Breath((int)(from + to));
        return Shape.Sample(seconds,
            t => breath.Next(Shape.Sweep(from, to, t / seconds), focus) * Shape.Swell(t / seconds, crest));
    }

    /// <summary>A round tone that slides from one note to another, trembling at a rate in hertz.</summary>
    public static float[] Slide(double seconds, string from, string to, double crest = 0.1, double tremble = 0)
    {
        double start = Scale.Pitch(from), end = Scale.Pitch(to), phase = 0;
        return Shape.Sample(seconds, t =>
        {
            phase += Math.Tau * Shape.Sweep(start, end, Shape.Rise(t / seconds * 1.3)) / Track.Rate;
            var tone = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.14 * Math.Sin(3 * phase);
            return tone * Shape.Swell(t / seconds, crest) * (0.7 + 0.3 * Math.Cos(Math.Tau * tremble * t));
        });
    }

    /// <summary>A felt-covered drum.</summary>
    public static float[] Thud(double seconds) => Slide(seconds, "A2", "C2", crest: 0.02);

    /// <summary>The hum of wings on one note; copies laid half their length apart add up to a steady level.</summary>
    public static float[] Wings(double seconds, string note)
    {
        const double BeatsPerSecond = 18;
        // A whole number of cycles a second keeps overlapping copies in phase.
        var pitch = Math.Round(Scale.Pitch(note));
        return Shape.Sample(seconds, t =>
        {
            var beat = Math.Sin(Math.Tau * BeatsPerSecond * t);
            var phase = Math.Tau * pitch * t + 0.25 * beat;
            var tone = Math.Sin(phase + 0.9 * Math.Sin(phase)) + 0.3 * Math.Sin(3 * phase);
            return tone * (0.8 + 0.2 * beat) * Math.Pow(Math.Sin(Math.PI * t / seconds), 2);
        });
    }
}

/// <summary>Repeatable noise through two band-pass filters, of about the same strength at any setting.</summary>
internal sealed class Breath(int seed)
{
    private readonly Random _random = new(seed);
    private (double Low, double Band) _first, _second;

    /// <summary>The next sample. The higher the focus, the narrower the band and the more it whistles.</summary>
    public double Next(double centre, double focus)
    {
        var step = 2 * Math.Sin(Math.PI * centre / Track.Rate);
        var band = Filter(ref _second, Filter(ref _first, _random.NextDouble() * 2 - 1, step, focus), step, focus);
        return band * 1.5 * Math.Sqrt(focus / step);
    }

    private static double Filter(ref (double Low, double Band) state, double input, double step, double focus)
    {
        state.Low += step * state.Band;
        state.Band += step * (input - state.Low - state.Band / focus);
        return state.Band / focus;
    }
}
