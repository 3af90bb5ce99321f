namespace Talvo.Engine;

/// <summary>A sound in an Ogg Vorbis file. Loading decodes nothing; a long clip is only ever decoded as it plays.</summary>
public sealed class SoundClip : IResource<SoundClip>
{
    private const float LongestKeptDecoded = 8;

    private readonly Lazy<short[]>? _samples;

    private SoundClip(ResourceFile file)
    {
        File = file.Name;
        Name = Path.GetFileName(file.Path);
        Bytes = System.IO.File.ReadAllBytes(file.FullPath);
        (Channels, SampleRate, Frames) = OggOutline.Read(Bytes);
        if (Duration <= LongestKeptDecoded)
        {
            _samples = new Lazy<short[]>(() => Decode(Frames));
        }
    }

    public static string[] Extensions => [".ogg"];

    /// <summary>The file's name, without folder and ending.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration => (float)Frames / SampleRate;

    internal string File { get; }
    internal byte[] Bytes { get; }
    internal int Channels { get; }
    internal int SampleRate { get; }
    internal int Frames { get; }

    /// <summary>All samples of a short clip, decoded on first use; null for a clip that is streamed.</summary>
    internal short[]? Samples => _samples?.Value;

    public static SoundClip Load(ResourceFile file)
    {
        var clip = new SoundClip(file);
        // Decoding ahead spares the audio thread. A failure is kept, and reported when the clip is played.
        if (Audio.HasOutput)
        {
            _ = Task.Run(() => clip.Samples);
        }

        return clip;
    }

    /// <summary>Decodes the clip's beginning, to find damage that loading cannot see.</summary>
    /// <exception cref="ContentException">The clip cannot be decoded.</exception>
    public void Verify() => Decode(Math.Min(Frames, SampleRate / 10));

    public override string ToString() => Name;

    private short[] Decode(int frames)
    {
        var samples = new short[frames * Channels];
        using var decoder = new OggDecoder(this, 0);
        decoder.Read(samples);
        return samples;
    }
}
