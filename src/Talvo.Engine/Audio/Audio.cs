namespace Talvo.Engine;

/// <summary>
/// Keeps the account of what is playing. The account is arithmetic on <see cref="Clock"/> and never looks at samples,
/// so a run without a sound device decodes nothing and is the same every time.
/// </summary>
public static class Audio
{
    public const int SampleRate = 48000;

    private static readonly List<Voice> s_voices = [];
    private static readonly Dictionary<string, SoundBus> s_buses = [];
    private static volatile SoundRenderer? s_renderer;

    /// <summary>Seconds of sound so far: counted by the device when there is one, else by steps. Time scale has no say.</summary>
    public static double Clock { get; private set; }

    /// <summary>Whether someone calls <see cref="Render"/>. Sounds that began before it was set stay unheard.</summary>
    public static bool HasOutput
    {
        get => s_renderer is not null;
        set => s_renderer = value ? s_renderer ?? new SoundRenderer((long)(Clock * SampleRate)) : null;
    }

    internal static List<Voice> Voices => s_voices;

    /// <summary>Fills the buffer with the next samples, left and right in turn. One other thread may call it.</summary>
    public static void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        s_renderer?.Render(interleavedStereo);
    }

    internal static SoundBus Bus(string group) =>
        s_buses.TryGetValue(group, out var bus) ? bus : s_buses[group] = new SoundBus();

    /// <summary>Runs last in a step, so that a new sound reaches the device with the volume the step left it at.</summary>
    internal static void Step()
    {
        var renderer = s_renderer;
        var now = renderer is null ? Clock + Time.UnscaledDelta : (double)renderer.Frame / SampleRate;
        foreach (var voice in s_voices)
        {
            voice.FollowSource();
            if (!voice.IsHandedOver && !voice.IsStopped)
            {
                renderer?.Add(voice);
            }

            voice.IsHandedOver = true;
            voice.Advance(Clock, now);
        }
        s_voices.RemoveAll(static voice => voice.IsOver);
        Clock = now;

        while (renderer is not null && renderer.Failures.TryDequeue(out var failure))
        {
            Log.Error($"[Audio] {failure}");
        }
    }
}
