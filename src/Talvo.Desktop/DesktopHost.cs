/*
 * Opens the player's window through GlWindow, brings back the size and fullscreen state of the
 * last run, and answers questions about the window and the system. PumpEvents drains SDL's queue:
 * window events are dealt with here, and the rest go to Devices, which passes them on to Input. A
 * resize changes _settings in memory only, and Dispose writes them to disk. Quitting just raises a
 * flag, which the main loop reads.
 */
using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

/// <summary>The real host: a native window with its keyboard, mouse, touch screen and pads.</summary>
public sealed unsafe partial class DesktopHost : IHost, IDisposable
{
    private const int UsualRefreshRate = 60;

    private readonly Devices _devices;
    private WindowSettings _settings;
    /// <summary>
    /// Signal handlers set this on another thread while the main loop polls it, hence volatile.
    /// </summary>
    private volatile bool _hasQuit;

    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL.</exception>
    public DesktopHost(string dataFolder)
    {
        DataFolder = dataFolder;
        _settings = WindowSettings.Load(dataFolder);
        Window = GlWindow.OnDesktop(_settings.Width, _settings.Height);
        _devices = new Devices(Window, Input);
        Language = PreferredLanguage();
        SDL_SetWindowMinimumSize(Handle, WindowSettings.SmallestSide, WindowSettings.SmallestSide);
        // Asks that each swap wait for the display's refresh, so that drawing paces the main loop.
        SDL_GL_SetSwapInterval(1);
        WindowIcon.Apply(Handle);
        // Shrinks a remembered size that the desktop has no room for, and centres the window while
        // it is still hidden. This comes before fullscreen, so that there is a plain size to
        // return to.
        FitWindow(_settings.Width, _settings.Height);
        SDL_SetWindowFullscreen(Handle, _settings.Fullscreen);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    public GlWindow Window { get; }

    public PlatformKind Kind => PlatformKind.Desktop;

    public string DataFolder { get; }

    public string WorkingFolder => Environment.CurrentDirectory;

    public string Language { get; }

    public (int Width, int Height) Size => Window.SizeInPixels;

    public bool IsFullscreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>True while nothing of the window can be seen.</summary>
    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool HasFocus { get; private set; } = true;

    public bool HasQuit => _hasQuit;

    public InputQueue Input { get; } = new();

    public int FrameRate { get; set; } = UsualRefreshRate;

    public bool PointerVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private SDL_Window* Handle => Window.Handle;

    public void OpenWebPage(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"[Window] No browser opened {address}: {SDL_GetError()}");
        }
    }

    /// <summary>Safe to call from any thread.</summary>
    public void Quit() => _hasQuit = true;

    /// <summary>Takes in everything that the system has reported since the last call.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // An event handled here never reaches Devices, so the Enter press of Alt+Enter is not
            // seen by the game as a key.
            if (!HandleWindowEvent(e))
            {
                _devices.Handle(e);
            }
        }
    }

    public void Dispose()
    {
        // A signal ends the game between two pumps, and a resize made just before it would otherwise be forgotten.
        PumpEvents();
        (_settings with { Fullscreen = IsFullscreen }).Save(DataFolder);
        // Comes last because it destroys the window and quits SDL, which the pump and the
        // fullscreen check above still need.
        Window.Dispose();
    }

    private bool HandleWindowEvent(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Quit();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                HasFocus = true;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = false;
                // The release of a key may go to another window from now on, which would leave it
                // held down here.
                Input.ReleaseAll();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                // Does nothing while the window is fullscreen or maximised, so the stored size
                // stays that of the plain window.
                RememberSize();
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsAltEnter(e.key):
                // Holding the keys down toggles once only, yet the repeats are still swallowed.
                if (!e.key.repeat)
                {
                    SetFullscreen(!IsFullscreen);
                }

                return true;
            default:
                return false;
        }
    }

    private static bool IsAltEnter(in SDL_KeyboardEvent key) =>
        key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER
        && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    /// <summary>
    /// True if at least one of the flags is set, not only if all are: RememberSize passes two at
    /// once.
    /// </summary>
    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(Handle) & flags) != 0;

    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free(locales);
        // "pt" with "BR" gives "pt-BR", "pt" without a country stays "pt", and an empty list gives
        // "en". The strings are managed copies, so freeing the list first does them no harm.
        return language is null ? "en" : country is null ? language : $"{language}-{country}";
    }
}
