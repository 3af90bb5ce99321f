using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>
/// Left alone, glibc keeps every freed picture in a heap of the thread that drew it, and the process only ever grows.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int SmallestMapped = 1 << 20;
    private const int MostArenas = 2;

    /// <summary>Has large blocks given back to the system when they are freed. Other C libraries need no such advice.</summary>
    public static void KeepTrim()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThresholdOption, SmallestMapped);
            setOption(MostArenasOption, MostArenas);
        }
    }
}
