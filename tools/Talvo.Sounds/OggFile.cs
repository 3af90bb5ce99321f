/*
 * Turns a track's stereo frames into 16-bit samples and feeds them to an oggenc process, which
 * writes the file. The program must be on the path.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Talvo.Sounds;

/// <summary>Encodes a track by piping it through oggenc.</summary>
internal static class OggFile
{
    public static void Write(string path, Track track, int quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A fixed stream serial keeps an unchanged clip byte for byte the same.
        string[] arguments =
            ["--quiet", "--raw", $"--raw-rate={Track.Rate}", $"--quality={quality}", "--serial=1", $"--output={path}", "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Raw input has no header, so the samples must match oggenc's defaults: 16 bits and two
        // interleaved channels.
        var samples = new short[track.Frames.Length * 2];
        for (var i = 0; i < track.Frames.Length; i++)
        {
            // Frames are expected within -1 to 1; 0.5 becomes 16384.
            samples[2 * i] = (short)MathF.Round(track.Frames[i].X * short.MaxValue);
            samples[2 * i + 1] = (short)MathF.Round(track.Frames[i].Y * short.MaxValue);
        }
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        // Closing the input marks its end. Without this oggenc would wait for more and WaitForExit
        // would not return.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc failed on {path}");
        }
    }
}
