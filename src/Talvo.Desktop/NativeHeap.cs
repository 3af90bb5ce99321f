using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>
/// Left alone, glibc keeps every freed picture in a heap of the thread that drew it, and the process only ever grows. Yet
/// it gives back at once the memory that a software driver frees after every batch of drawing, and takes it again page by
/// page, each page a fault on the main thread: a third of a busy frame.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int TopPadOption = -2;
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int SmallestMapped = 1 << 20;
    private const int MostArenas = 2;

    /// <summary>Free memory at a heap's top that is kept rather than given back.</summary>
    private const int KeptFree = 8 << 20;

    /// <summary>Taken beyond what an allocation needs, so that the next ones fault less.</summary>
    private const int Padding = 2 << 20;

    /// <summary>
    /// Has large blocks given back to the system when they are freed, and a little of the rest kept. Other C libraries need
    /// no such advice.
    /// </summary>
    public static void KeepTrim()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThresholdOption, SmallestMapped);
            setOption(MostArenasOption, MostArenas);
            setOption(TrimThresholdOption, KeptFree);
            setOption(TopPadOption, Padding);
        }
    }
}
