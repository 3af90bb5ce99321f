/*
 * Walks the pages of an Ogg file by their headers to learn a sound's format and length. Read takes
 * the channels and rate from the first page's body, then steps to the page flagged as last, whose
 * position field gives the number of frames. PageBody checks each page before Read looks at its
 * header, and tells where the next one starts.
 */
using System.Buffers.Binary;

namespace Talvo.Engine;

/// <summary>What an Ogg Vorbis file's pages tell without decoding it, which takes microseconds.</summary>
internal readonly record struct OggOutline(int Channels, int SampleRate, int Frames)
{
    private const int FlagsAt = 5, FrameCountAt = 6, SegmentCountAt = 26, PageHeaderSize = 27;
    private const int LastPageFlag = 4;
    private const int ChannelsAt = 11, SampleRateAt = 12, IdentificationSize = 30;

    /// <exception cref="ContentException">The bytes are not one whole mono or stereo sound.</exception>
    public static OggOutline Read(ReadOnlySpan<byte> file)
    {
        var identification = PageBody(file, 0, out var next);
        if (identification.Length < IdentificationSize || !identification.StartsWith("\u0001vorbis"u8))
        {
            throw new ContentException("it holds no Vorbis sound");
        }

        var page = 0;
        while ((file[page + FlagsAt] & LastPageFlag) == 0)
        {
            // The old next becomes the page before the call replaces it; the body itself is not
            // needed.
            PageBody(file, page = next, out next);
        }

        int channels = identification[ChannelsAt];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(identification[SampleRateAt..]);
        var frames = BinaryPrimitives.ReadInt64LittleEndian(file[(page + FrameCountAt)..]);
        // The upper limit on frames keeps the cast to int below from losing anything.
        if (channels is not (1 or 2) || rate is < 8000 or > 192000 || frames is <= 0 or > int.MaxValue)
        {
            throw new ContentException($"{channels} channels of {frames} samples at {rate} Hz cannot be played");
        }

        return new OggOutline(channels, rate, (int)frames);
    }

    private static ReadOnlySpan<byte> PageBody(ReadOnlySpan<byte> file, int start, out int end)
    {
        var page = file[start..];
        if (page.Length < PageHeaderSize || !page.StartsWith("OggS"u8) || page.Length < PageHeaderSize + page[SegmentCountAt])
        {
            throw new ContentException($"there is no Ogg page at byte {start}");
        }

        // One length byte per segment follows the fixed header, and their sum is the body's size:
        // at start 0, segments of 255 and 45 put the body at 29 to 329.
        var body = start + PageHeaderSize + page[SegmentCountAt];
        end = body;
        foreach (var segment in page.Slice(PageHeaderSize, page[SegmentCountAt]))
        {
            end += segment;
        }

        return end <= file.Length ? file[body..end] : throw new ContentException($"the page at byte {start} is cut short");
    }
}
