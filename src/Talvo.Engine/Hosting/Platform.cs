namespace Talvo.Engine;

/// <summary>The device and the operating system under the game.</summary>
public static class Platform
{
    private static IHost? s_host;

    /// <summary>Raised with false when the game goes to the background and with true when it comes back.</summary>
    public static event Action<bool>? FocusChanged;

    public static PlatformKind Kind => Host.Kind;

    public static bool IsDesktop => Kind == PlatformKind.Desktop;

    public static bool IsMobile => Kind is PlatformKind.Android or PlatformKind.Ios;

    public static bool IsConsole => Kind == PlatformKind.Console;

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => Host.DataFolder;

    /// <inheritdoc cref="IHost.WorkingFolder"/>
    public static string WorkingFolder => Host.WorkingFolder;

    /// <inheritdoc cref="IHost.Language"/>
    public static string Language => Host.Language;

    /// <summary>False while the game is in the background: its window has lost the focus, and it does not run there.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Keeps the game going as it is while another window has the focus, for tools that work unattended.</summary>
    public static bool RunInBackground { get; set; }

    /// <inheritdoc cref="IHost.FrameRate"/>
    public static int FrameRate
    {
        get => Host.FrameRate;
        set => Host.FrameRate = value;
    }

    /// <inheritdoc cref="IHost.KeepAwake"/>
    public static bool KeepAwake
    {
        get => Host.KeepAwake;
        set => Host.KeepAwake = value;
    }

    internal static IHost Host => s_host ??= new HeadlessHost();

    /// <summary>
    /// Opens a page in the system's browser. Anything but a web address is refused, as it could start a program.
    /// </summary>
    public static void OpenWebPage(string address)
    {
        if (!IsWebAddress(address))
        {
            throw new ArgumentException($"\"{address}\" is not a web address.", nameof(address));
        }

        Host.OpenWebPage(new Uri(address));
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https";

    /// <inheritdoc cref="IHost.Quit"/>
    public static void Quit() => Host.Quit();

    internal static void Begin(IHost host)
    {
        s_host = host;
        Display.Follow(host);
        Input.Begin(Resources.TryLoad<InputMap>("input_map") ?? new());
    }

    /// <summary>Takes in what happened outside the game since the last step.</summary>
    internal static void Step()
    {
        Display.Follow(Host);
        Input.Step(Host.Input);
        var hasFocus = Host.HasFocus || RunInBackground;
        if (hasFocus == HasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        Log.Guard(() => FocusChanged?.Invoke(HasFocus));
    }
}
