using NVorbis;

namespace Talvo.Engine;

/// <summary>Decodes a clip. Whatever goes wrong comes out as a <see cref="ContentException"/> that names the file.</summary>
internal sealed class OggDecoder(SoundClip clip, int firstFrame) : IDisposable
{
    private readonly float[] _scratch = new float[4096];
    private VorbisReader? _reader;

    /// <summary>Fills the span with the next samples, the channels in turn.</summary>
    public void Read(Span<short> samples)
    {
        try
        {
            _reader ??= Open();
            while (!samples.IsEmpty)
            {
                var count = _reader.ReadSamples(_scratch, 0, Math.Min(_scratch.Length, samples.Length));
                if (count == 0)
                {
                    throw new EndOfStreamException("the sound ends early");
                }

                for (var i = 0; i < count; i++)
                {
                    samples[i] = (short)(Math.Clamp(_scratch[i], -1, 1) * short.MaxValue);
                }

                samples = samples[count..];
            }
        }
        catch (Exception failure)
        {
            // The decoder throws all kinds of things at damaged data, and none may end the audio thread.
            throw new ContentException($"{clip.File} cannot be decoded: {failure.Message}", failure);
        }
    }

    public void Dispose() => _reader?.Dispose();

    private VorbisReader Open()
    {
        var reader = new VorbisReader(new MemoryStream(clip.Bytes, writable: false), closeOnDispose: true);
        // The library's seeking fails on a file's last page, so a jump decodes its way there; jumps are rare.
        for (int left = firstFrame * clip.Channels, count = 1; left > 0 && count > 0; left -= count)
        {
            count = reader.ReadSamples(_scratch, 0, Math.Min(_scratch.Length, left));
        }

        return reader;
    }
}
