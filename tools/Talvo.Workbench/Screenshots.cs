namespace Talvo.Workbench;

/// <summary>Photographs the running game. The OpenGL context is made for the first picture and kept for the rest.</summary>
public static class Screenshots
{
    private static GlWindow? s_window;

    public static byte[] TakePng()
    {
        s_window ??= GlWindow.Offscreen(HeadlessHost.DefaultWidth, HeadlessHost.DefaultHeight);
        return Capture.Screen().ToPng();
    }

    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, TakePng());
    }

    /// <summary>Gives up the context, which only the thread that made it can use.</summary>
    public static void Close()
    {
        s_window?.Dispose();
        s_window = null;
    }
}
