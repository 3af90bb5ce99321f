namespace Talvo.Engine;

/// <summary>The signal of one mixer group. The game writes the volatile fields; the rest belongs to the audio thread.</summary>
internal sealed class SoundBus
{
    /// <summary>The cut-off in hertz at which the filter is no longer heard.</summary>
    private const float Open = 20000;
    private const float LowestCutoff = 20;

    /// <summary>The share of the way to its setting that a control moves with each sample: about 5 ms in all.</summary>
    private const float Glide = 0.004f;

    /// <summary>Keeps the filter's memory away from denormal numbers, which are very slow, during silence.</summary>
    private static readonly Vector2 s_hush = new(1e-18f);

    public volatile float Decibels;
    public volatile float Cutoff = Open;

    private float? _gain;
    private float? _warp;
    private Vector2 _band, _low;

    /// <summary>Where the group's voices add up before <see cref="Flush"/>.</summary>
    public Vector2[] Input { get; } = new Vector2[SoundRenderer.BlockFrames];

    /// <summary>Adds the filtered and attenuated input to the mix, and empties it.</summary>
    public void Flush(Span<Vector2> mix)
    {
        var wantedGain = Decibels <= Mixer.Silence ? 0 : MathF.Pow(10, Decibels / 20);
        var wantedWarp = MathF.Tan(MathF.PI * Math.Clamp(Cutoff, LowestCutoff, Open) / Audio.SampleRate);
        float gain = _gain ?? wantedGain, warp = _warp ?? wantedWarp;
        for (var i = 0; i < mix.Length; i++)
        {
            gain += (wantedGain - gain) * Glide;
            warp += (wantedWarp - warp) * Glide;
            mix[i] += Lowpass(Input[i] + s_hush, warp) * gain;
        }
        _gain = MathF.Abs(wantedGain - gain) < 1e-5f ? wantedGain : gain;
        _warp = warp;
        Array.Clear(Input);
    }

    /// <summary>A two-pole state-variable filter, which stays quiet and stable while its cut-off moves.</summary>
    private Vector2 Lowpass(Vector2 input, float warp)
    {
        const float Damping = 1.4142135f;
        var band = (_band + warp * (input - _low)) / (1 + warp * (warp + Damping));
        var low = _low + warp * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return low;
    }
}
