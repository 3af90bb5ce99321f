namespace Talvo.Engine;

/// <summary>What the game runs on: a window on a desktop, or nothing at all in tests and tools.</summary>
public interface IHost
{
    PlatformKind Kind { get; }

    /// <summary>The per-user folder for saves and the log.</summary>
    string DataFolder { get; }

    /// <summary>Where the developers' tools read and write their files.</summary>
    string WorkingFolder { get; }

    /// <summary>The user's language as a tag such as "en" or "zh-TW".</summary>
    string Language { get; }

    /// <summary>The size of the picture, in pixels.</summary>
    (int Width, int Height) Size { get; }

    bool IsFullscreen { get; }

    /// <summary>The mode of the monitor that shows the game.</summary>
    DisplayMode Mode { get; }

    /// <summary>The modes that monitor offers, smallest first.</summary>
    IReadOnlyList<DisplayMode> Modes { get; }

    bool HasFocus { get; }

    /// <summary>What the devices did and the game has not seen yet.</summary>
    InputQueue Input { get; }

    bool PointerVisible { get; set; }

    /// <summary>True keeps the screen from sleeping; false leaves that to the system's own setting.</summary>
    bool KeepAwake { get; set; }

    /// <summary>The most frames to draw in a second. It never changes how fast the game runs.</summary>
    int FrameRate { get; set; }

    /// <summary>Fullscreen takes the monitor's mode with all three values; a rate of 0 is the desktop's own.</summary>
    void SetDisplay(int width, int height, int refreshRate, bool fullscreen);

    void OpenWebPage(Uri address);

    /// <summary>Asks for the run to end after the current step.</summary>
    void Quit();
}

public enum PlatformKind { Desktop, Android, Ios, Console }
