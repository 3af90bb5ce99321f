using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

/// <summary>A window with an OpenGL context and the renderer that draws into it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Talvo";
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* _context;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
        {
            throw new CannotStartException($"Talvo needs OpenGL, which this display does not offer ({SDL_GetError()}).");
        }

        try
        {
            Renderer = new Renderer(name => SDL_GL_GetProcAddress(name));
        }
        catch (NotSupportedException failure)
        {
            throw new CannotStartException($"Talvo cannot start: {failure.Message}");
        }
    }

    public Renderer Renderer { get; }

    public (int Width, int Height) SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Makes the player's window, still hidden.</summary>
    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL.</exception>
    public static GlWindow OnDesktop(int width, int height)
    {
        SDL_SetAppMetadata(Title, (string?)null, "talvo");

        // With no display SDL falls back to drivers that show nothing, and the game would run unseen.
        if (!StartVideo() || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new CannotStartException("Talvo found no display to open its window on.");
        }

        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return new(width, height, Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Makes a window that nobody sees, for screenshots and measurements. On Linux it needs no display.</summary>
    public static GlWindow Offscreen(int width, int height)
    {
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        if (!StartVideo())
        {
            throw new CannotStartException($"No offscreen drawing is available ({SDL_GetError()}).");
        }

        return new(width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Draws the running game and shows the picture.</summary>
    /// <param name="whole">Waits for every picture, where a frame usually makes do without the slowest.</param>
    public void DrawFrame(bool whole = false)
    {
        var (width, height) = SizeInPixels;
        if (whole)
        {
            Renderer.DrawWhole(width, height);
        }
        else
        {
            Renderer.Draw(width, height);
        }

        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static bool StartVideo()
    {
        NativeHeap.KeepTrim();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}

/// <summary>The game cannot start on this machine; the message says why in one sentence for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
