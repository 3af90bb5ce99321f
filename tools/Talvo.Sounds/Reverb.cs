namespace Talvo.Sounds;

/// <summary>A room: eight delay lines that feed one another and lose their treble as they go round.</summary>
/// <param name="Decay">Seconds for an echo to fall by 60 dB.</param>
/// <param name="Wet">The echoes' gain beside the dry sound.</param>
internal sealed record Reverb(double Decay, float Wet)
{
    public static readonly Reverb Small = new(0.9, 0.22f);
    public static readonly Reverb Hall = new(2.2, 0.3f);
    public static readonly Reverb Sky = new(3.6, 0.36f);

    private const float Brightness = 0.5f;
    private const float Diffusion = 0.62f;

    // In samples; primes, so that the echoes never line up into a ringing tone.
    private static readonly int[] LineLengths = [1433, 1787, 2099, 2459, 2843, 3301, 3779, 4363];
    private static readonly int[] DiffuserLengths = [223, 347, 557, 811];

    public void Apply(Track track)
    {
        float[] input = [.. track.Frames.Select(frame => (frame.X + frame.Y) / 2)];
        foreach (var length in DiffuserLengths)
        {
            Diffuse(input, length);
        }

        float[][] lines = [.. LineLengths.Select(length => new float[length])];
        float[] losses = [.. LineLengths.Select(length => (float)Decibels.ToGain(-60.0 * length / Track.Rate / Decay))];
        var echoes = new float[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += (lines[n][i % lines[n].Length] * losses[n] - echoes[n]) * Brightness;
                sum += echoes[n];
            }
            // Reflecting about the mean spreads each line over all the others without adding energy.
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = input[i] + echoes[(n + 3) % lines.Length] - sum * 2 / lines.Length;
            }

            var wet = new Vector2(echoes[0] - echoes[2] + echoes[4] - echoes[6], echoes[1] - echoes[3] + echoes[5] - echoes[7]);
            track.Frames[i] += wet * Wet / 2;
        }
    }

    /// <summary>An all-pass filter: smears attacks in time and leaves their colour alone.</summary>
    private static void Diffuse(float[] sound, int length)
    {
        var line = new float[length];
        for (var i = 0; i < sound.Length; i++)
        {
            var delayed = line[i % length];
            line[i % length] = sound[i] + delayed * Diffusion;
            sound[i] = delayed - line[i % length] * Diffusion;
        }
    }
}
