/*
 * Synthesises single notes as arrays of samples, one public method for each instrument. Struck and
 * plucked instruments pass a table of partials to Strike, which adds up the decaying sine waves;
 * Pluck first computes such a table from the place where the string is plucked. Flute and Pad
 * instead compute each sample in a callback and mix in filtered noise. No state is kept between
 * notes, and the noise is seeded from the pitch, so the same arguments give the same sound.
 */
namespace Talvo.Sounds;

/// <summary>Plays one note: a pitch in hertz, sounding for about the given seconds.</summary>
internal delegate float[] Instrument(double pitch, double seconds);

/// <summary>The band. Struck and plucked notes are sums of dying partials; blown ones are tones with breath in them.</summary>
internal static class Instruments
{
    /// <summary>
    /// Strike leaves out partials from this frequency up. For a Bell at 2000 Hz, the partial at 6.8
    /// times the pitch would lie at 13600 Hz and is dropped.
    /// </summary>
    private const double HighestPartial = 11000;

    /// <summary>A partial has fallen by a factor of e to this power when its life is over.</summary>
    private const double Fall = 4;

    /// <summary>
    /// The entries give ratio, gain and life. The close pair 1 and 1.002 makes the note beat
    /// slowly, twice a second at 1000 Hz.
    /// </summary>
    public static float[] Bell(double pitch, double seconds) => Strike(pitch, seconds, 0.003,
        [new(1, 1, 1), new(1.002, 0.22, 1.1), new(2, 0.28, 0.55), new(3, 0.08, 0.3), new(4.02, 0.1, 0.18), new(6.8, 0.03, 0.05)]);

    public static float[] Glass(double pitch, double seconds) => Strike(pitch, seconds, 0.006,
        [new(1, 1, 1), new(1.004, 0.35, 0.9), new(2.01, 0.1, 0.6), new(3, 0.16, 0.4), new(5.4, 0.05, 0.12)]);

    public static float[] Kalimba(double pitch, double seconds) => Strike(pitch, seconds, 0.003,
        [new(1, 1, 1), new(2, 0.14, 0.4), new(3, 0.07, 0.25), new(5.95, 0.16, 0.06), new(0.5, 0.12, 0.03)]);

    public static float[] Marimba(double pitch, double seconds) => Strike(pitch, seconds * 0.6, 0.002,
        [new(1, 1, 1), new(2, 0.06, 0.4), new(3.99, 0.28, 0.18), new(9.2, 0.05, 0.05)]);

    public static float[] Bass(double pitch, double seconds) => Strike(pitch, seconds, 0.015,
        [new(1, 1, 1), new(2, 0.5, 0.7), new(3, 0.18, 0.45), new(4, 0.06, 0.3)]);

    /// <summary>
    /// Plucking at 0.3 of the length silences the tenth harmonic, since the sine of 10 × 0.3 × π is
    /// zero. A greater softness weakens the high harmonics further.
    /// </summary>
    public static float[] Harp(double pitch, double seconds) => Pluck(pitch, seconds, place: 0.3, softness: 1.8);

    public static float[] Lute(double pitch, double seconds) => Pluck(pitch, seconds * 0.8, place: 0.17, softness: 1.55);

    public static float[] Flute(double pitch, double seconds)
    {
        const double Attack = 0.09, Release = 0.25, VibratoRate = 4.8, VibratoDepth = 0.004;
        var breath = new Breath((int)pitch);
        double phase = 0;
        // The release is added to the length, so the note fades after its given seconds and not
        // within them.
        return Shape.Sample(seconds + Release, t =>
        {
            var vibrato = Math.Sin(Math.Tau * VibratoRate * t) * Shape.Rise(t - 0.2);
            // The phase is summed sample by sample because the vibrato keeps changing the
            // frequency. This relies on the callback running once for each sample, in order.
            phase += Math.Tau * pitch * (1 + VibratoDepth * vibrato) / Track.Rate;
            var tone = Math.Sin(phase) + 0.2 * Math.Sin(2 * phase) + 0.08 * Math.Sin(3 * phase);
            // The noise sits an octave above the note. Its share starts at 0.2 and sinks towards
            // 0.05, so the breath is heard most at the onset.
            var air = breath.Next(pitch * 2, 5) * (0.05 + 0.15 * Math.Exp(-t * 10));
            var envelope = Shape.Rise(t / Attack) * Shape.Rise((seconds + Release - t) / Release) * Math.Exp(-t * 0.35);
            return 0.5 * (tone + air) * envelope * (1 + 0.07 * vibrato);
        });
    }

    /// <summary>A slow, breathy swell of three slightly mistuned voices.</summary>
    public static float[] Pad(double pitch, double seconds)
    {
        const double Mistuning = 0.0028;
        var breath = new Breath((int)pitch);
        return Shape.Sample(seconds, t =>
        {
            var envelope = Shape.Rise(t / (0.3 * seconds)) * Shape.Rise((seconds - t) / (0.4 * seconds));
            double sum = 0;
            for (var voice = -1; voice <= 1; voice++)
            {
                // At 440 Hz the voices lie at about 438.8, 440 and 441.2 Hz. The added constant
                // gives the outer two their own starting phase, so that the three do not begin in
                // step.
                var phase = Math.Tau * pitch * (1 + voice * Mistuning) * t + voice * pitch;
                // These are scaled by the envelope here and again with the whole sum, so the tone
                // grows brighter as it swells and duller as it fades.
                var overtones = 0.36 * Math.Sin(2 * phase) + 0.18 * Math.Sin(3 * phase) + 0.07 * Math.Sin(4 * phase);
                sum += (Math.Sin(phase) + envelope * overtones) * (voice == 0 ? 0.5 : 0.2);
            }
            return (sum + 0.16 * breath.Next(pitch * 2, 12)) * envelope;
        });
    }

    /// <summary>A string plucked at a share of its length: higher harmonics are weaker and die sooner.</summary>
    private static float[] Pluck(double pitch, double seconds, double place, double softness) => Strike(pitch, seconds, 0.004,
    [
        .. Enumerable.Range(1, 12).Select(n => new Partial(
            n, Math.Sin(n * Math.PI * place) / Math.Sin(Math.PI * place) / Math.Pow(n, softness), Math.Pow(n, -0.65))),
    ]);

    /// <summary>
    /// Adds the partials one after another into a single buffer, then shapes the attack and the end
    /// over the sum.
    /// </summary>
    private static float[] Strike(double pitch, double seconds, double attack, Partial[] partials)
    {
        // The buffer is half as long again as the note, which leaves room for partials that are
        // still ringing.
        var sound = new float[Track.FramesIn(seconds * 1.5)];
        foreach (var partial in partials.Where(partial => partial.Ratio * pitch < HighestPartial))
        {
            // The loss for one sample, chosen so that the partial is down to e^-4, about 0.018,
            // after its life. With a life of 0.5, a note of 2 seconds gets there after 1 second.
            var loss = Math.Exp(-Fall / (seconds * partial.Life * Track.Rate));
            // Multiplying by this number turns the wave by one sample's angle and shrinks it by
            // the loss, which spares a sine and an exponential for each sample.
            var turn = Complex.FromPolarCoordinates(loss, Math.Tau * pitch * partial.Ratio / Track.Rate);
            // The wave starts on the real axis, so its imaginary part, the output, starts at zero
            // without a click.
            Complex wave = partial.Gain;
            for (var i = 0; i < sound.Length; i++, wave *= turn)
            {
                sound[i] += (float)wave.Imaginary;
            }
        }
        for (var i = 0; i < sound.Length; i++)
        {
            // The second factor brings the last 30% of the buffer down to silence, as partials
            // with a long life would otherwise be cut off.
            sound[i] *= (float)(Shape.Rise(i / (attack * Track.Rate)) * Shape.Rise((sound.Length - i) / (0.3 * sound.Length)));
        }

        return sound;
    }

    /// <summary>One mode of a struck body: its frequency and its life as multiples of the note's.</summary>
    private readonly record struct Partial(double Ratio, double Gain, double Life);
}
