/*
 * Reads a clip forward through a window of interleaved samples. TryRead takes one frame from the
 * window and calls Refill when it is used up, which either points it at the clip's own samples or
 * decodes the next block into a buffer.
 */
namespace Talvo.Engine;

/// <summary>Hands out a clip's frames one by one: a short clip's from memory, a long one's decoded as they are needed.</summary>
internal sealed class ClipReader(SoundClip clip, int firstFrame) : IDisposable
{
    private const int StreamedFrames = 2048;

    private OggDecoder? _decoder;
    private short[] _samples = [];
    private int _count, _index;
    private int _frame = firstFrame;

    /// <exception cref="ContentException">The clip is damaged.</exception>
    public bool TryRead(bool loops, out Vector2 frame)
    {
        frame = default;
        if (_frame == clip.Frames)
        {
            if (!loops)
            {
                return false;
            }

            // The decoder only reads forward, so a new lap needs a new one; the emptied window
            // forces a refill from frame 0.
            Dispose();
            _frame = _index = _count = 0;
        }
        if (_index == _count)
        {
            Refill();
        }

        // With one channel both indices are the same, so a mono sound goes to both sides.
        frame = new Vector2(_samples[_index], _samples[_index + clip.Channels - 1]) / short.MaxValue;
        _index += clip.Channels;
        _frame++;
        return true;
    }

    public void Dispose()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private void Refill()
    {
        if (clip.Samples is { } whole)
        {
            (_samples, _count, _index) = (whole, whole.Length, _frame * clip.Channels);
            return;
        }
        if (_samples.Length == 0)
        {
            _samples = new short[StreamedFrames * clip.Channels];
        }

        // The frame counts only when a decoder is made; later refills go on where it stopped.
        _decoder ??= new OggDecoder(clip, _frame);
        (_count, _index) = (Math.Min(StreamedFrames, clip.Frames - _frame) * clip.Channels, 0);
        _decoder.Read(_samples.AsSpan(0, _count));
    }
}
