namespace Talvo.Engine;

/// <summary>The screen or window. Its size holds still for the whole of a step.</summary>
public static class Display
{
    /// <summary>Raised at the start of the first step that has a new size.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = HeadlessHost.DefaultWidth;

    public static int Height { get; private set; } = HeadlessHost.DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    public static bool IsFullscreen => Platform.Host.IsFullscreen;

    /// <inheritdoc cref="IHost.Mode"/>
    public static DisplayMode Mode => Platform.Host.Mode;

    /// <inheritdoc cref="IHost.Modes"/>
    public static IReadOnlyList<DisplayMode> Modes => Platform.Host.Modes;

    /// <summary>Whether the system's mouse pointer shows over the game.</summary>
    public static bool PointerVisible
    {
        get => Platform.Host.PointerVisible;
        set => Platform.Host.PointerVisible = value;
    }

    /// <summary>
    /// Asks for a size and a fullscreen state, and in fullscreen for a refresh rate; the size that comes of it shows from the
    /// next step.
    /// </summary>
    public static void Set(int width, int height, bool fullscreen, int refreshRate = 0) =>
        Platform.Host.SetDisplay(width, height, refreshRate, fullscreen);

    internal static void Follow(IHost host)
    {
        var (width, height) = host.Size;
        if ((width == Width && height == Height) || width <= 0 || height <= 0)
        {
            return;
        }

        Width = width;
        Height = height;
        Layout.IsPortrait = height >= width;
        Log.Guard(Resized);
    }
}
