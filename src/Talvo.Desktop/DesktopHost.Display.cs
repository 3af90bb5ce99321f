using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

public sealed unsafe partial class DesktopHost
{
    public DisplayMode Mode => ToMode(SDL_GetCurrentDisplayMode(Monitor));

    public IReadOnlyList<DisplayMode> Modes
    {
        get
        {
            int count;
            var offered = SDL_GetFullscreenDisplayModes(Monitor, &count);
            var modes = new HashSet<DisplayMode>(ToModes(offered, count)) { ToMode(SDL_GetDesktopDisplayMode(Monitor)) };
            SDL_free(offered);
            return [.. modes.OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate))];
        }
    }

    private SDL_DisplayID Monitor => SDL_GetDisplayForWindow(Handle);

    public void SetDisplay(int width, int height, int refreshRate, bool fullscreen)
    {
        var desktop = ToMode(SDL_GetDesktopDisplayMode(Monitor));
        if (fullscreen)
        {
            UseFullscreenMode(desktop, new DisplayMode(width, height, refreshRate));
            SetFullscreen(true);
            return;
        }

        SetFullscreen(false);
        var isWholeDesktop = width >= desktop.Width && height >= desktop.Height;

        // A window as large as the desktop would hide its own frame: the size it had before serves better.
        if (!isWholeDesktop)
        {
            var density = SDL_GetWindowPixelDensity(Handle);
            FitWindow((int)(width / density), (int)(height / density));
        }
    }

    /// <summary>The desktop's own mode keeps the desktop as it is; any other is switched to.</summary>
    private void UseFullscreenMode(DisplayMode desktop, DisplayMode wanted)
    {
        int count;
        var offered = SDL_GetFullscreenDisplayModes(Monitor, &count);
        var modes = ToModes(offered, count);
        var chosen = FullscreenModes.Choose(modes, desktop, wanted);
        var index = chosen == desktop ? -1 : modes.IndexOf(chosen);
        SDL_SetWindowFullscreenMode(Handle, index < 0 ? null : offered[index]);
        SDL_free(offered);
    }

    private void SetFullscreen(bool fullscreen)
    {
        SDL_SetWindowFullscreen(Handle, fullscreen);
        SDL_SyncWindow(Handle);
    }

    /// <summary>Gives the window a size, or as much of it as the desktop has room for, and centres it.</summary>
    private void FitWindow(int width, int height)
    {
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(Monitor, &room))
        {
            (width, height) = (Math.Min(width, room.w), Math.Min(height, room.h));
        }

        var centre = SDL_WINDOWPOS_CENTERED_DISPLAY(Monitor);
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, centre, centre);
        SDL_SyncWindow(Handle);
    }

    private void RememberSize()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
        {
            return;
        }

        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        _settings = _settings with { Width = width, Height = height };
    }

    /// <summary>The monitor's list of modes, in its own order, so that a position in one is a position in the other.</summary>
    private List<DisplayMode> ToModes(SDL_DisplayMode** offered, int count)
    {
        var modes = new List<DisplayMode>(count);
        for (var i = 0; i < count; i++)
        {
            modes.Add(ToMode(offered[i]));
        }

        return modes;
    }

    private DisplayMode ToMode(SDL_DisplayMode* mode)
    {
        if (mode == null)
        {
            return new(Size.Width, Size.Height, UsualRefreshRate);
        }

        var rate = mode->refresh_rate > 0 ? (int)MathF.Round(mode->refresh_rate) : UsualRefreshRate;
        return new((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), rate);
    }
}
