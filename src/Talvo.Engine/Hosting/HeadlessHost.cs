namespace Talvo.Engine;

/// <summary>A host without window, devices or sound, for tests and tools. It can pose as any kind of platform.</summary>
public sealed class HeadlessHost : IHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private DisplayMode? _fullscreenMode;

    public PlatformKind Kind { get; init; }

    /// <summary>By default a folder of its own under the temporary one, which exists only once something is saved.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), $"talvo-{Guid.NewGuid():N}");

    /// <summary>Inside the data folder, so that it is thrown away with it.</summary>
    public string WorkingFolder => Path.Combine(DataFolder, "work");

    public string Language { get; init; } = "en";

    public (int Width, int Height) Size { get; set; } = (DefaultWidth, DefaultHeight);

    public bool IsFullscreen => _fullscreenMode is not null;

    /// <summary>In fullscreen the mode asked for, whether the monitor offers it or not; in a window the desktop's.</summary>
    public DisplayMode Mode => _fullscreenMode ?? Desktop;

    public IReadOnlyList<DisplayMode> Modes { get; } =
    [
        new(800, 600, 60), new(1024, 768, 60), new(1280, 720, 60), new(1600, 900, 60), new(1600, 900, 144),
        new(1920, 1080, 60),
    ];

    /// <summary>The monitor's mode outside fullscreen, its largest.</summary>
    public DisplayMode Desktop => Modes[^1];

    public bool HasFocus { get; set; } = true;

    public InputQueue Input { get; } = new();

    public bool PointerVisible { get; set; } = true;

    public bool KeepAwake { get; set; }

    public int FrameRate { get; set; } = 60;

    /// <summary>The page that the game last asked to open.</summary>
    public Uri? OpenedPage { get; private set; }

    public bool HasQuit { get; private set; }

    public void SetDisplay(int width, int height, int refreshRate, bool fullscreen)
    {
        Size = (width, height);
        _fullscreenMode = fullscreen ? new(width, height, refreshRate > 0 ? refreshRate : Desktop.RefreshRate) : null;
    }

    public void OpenWebPage(Uri address) => OpenedPage = address;

    public void Quit() => HasQuit = true;
}
