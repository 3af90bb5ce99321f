using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>
/// A software driver builds every batch of drawing in memory that it frees once the batch is done. The C library
/// gives such memory back to the system at once, and takes it again page by page, each page a fault on the main thread:
/// a third of a busy frame. Keeping some of it spares that.
/// </summary>
internal static partial class FreedMemory
{
    private const int TrimThresholdOption = -1;
    private const int TopPadOption = -2;

    /// <summary>Free memory at the heap's top that is kept rather than given back.</summary>
    private const int KeptBytes = 8 << 20;

    /// <summary>Taken from the system beyond what an allocation needs, so that the next ones fault less.</summary>
    private const int PaddingBytes = 2 << 20;

    /// <summary>Does nothing where the C library does not take these options.</summary>
    public static void KeepSome()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(TrimThresholdOption, KeptBytes);
            _ = SetOption(TopPadOption, PaddingBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
