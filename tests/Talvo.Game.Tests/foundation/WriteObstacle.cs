using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Talvo.Game.Tests;

/// <summary>Makes the writes of a <see cref="SafeFile"/> really fail, for the superuser too, until it is disposed.</summary>
internal sealed partial class WriteObstacle(Action remove) : IDisposable
{
    public static WriteObstacle Raise(string kind, string file) => kind switch
    {
        "full disk" when OperatingSystem.IsLinux() => new(File.CreateSymbolicLink(file + ".draft", "/dev/full").Delete),
        "read-only" when OperatingSystem.IsLinux() => ReadOnly(Path.GetDirectoryName(file)!),
        "no backup" => FolderAt(file + ".backup"),

        // Other systems have neither that device nor those permissions.
        _ => FolderAt(file + ".draft"),
    };

    public void Dispose() => remove();

    private static WriteObstacle FolderAt(string path)
    {
        File.Delete(path);
        return new(Directory.CreateDirectory(path).Delete);
    }

    [SupportedOSPlatform("linux")]
    private static WriteObstacle ReadOnly(string folder)
    {
        string[] paths = [folder, .. Directory.GetFiles(folder)];
        Array.ForEach(paths, path => File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~UnixFileMode.UserWrite));
        HeedPermissions(true);
        return new(() =>
        {
            HeedPermissions(false);
            Array.ForEach(paths, path => File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite));
        });
    }

    /// <summary>Switches this thread's right to ignore file permissions, if it has that, off or on again.</summary>
    private static void HeedPermissions(bool heed)
    {
        const uint Version = 0x20080522;
        const uint IgnorePermissions = 1 << 1;
        uint[] header = [Version, 0];
        var sets = new uint[6];
        Assert.Equal(0, GetCapabilities(header, sets));

        // The first set is what is in effect, the second what may be.
        sets[0] = heed ? sets[0] & ~IgnorePermissions : sets[0] | (sets[1] & IgnorePermissions);
        Assert.Equal(0, SetCapabilities(header, sets));
    }

    [LibraryImport("libc", EntryPoint = "capget")]
    private static partial int GetCapabilities([In] uint[] header, [Out] uint[] sets);

    [LibraryImport("libc", EntryPoint = "capset")]
    private static partial int SetCapabilities([In] uint[] header, [In] uint[] sets);
}
