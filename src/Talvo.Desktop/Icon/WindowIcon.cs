/*
 * Decodes the PNG embedded in the assembly and makes it the window's icon, with the managed bytes
 * pinned for as long as SDL reads from them.
 */
using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

internal static unsafe class WindowIcon
{
    public static void Apply(SDL_Window* window)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.png")!;
        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        fixed (byte* bytes = png)
        {
            var surface = SDL_LoadPNG_IO(SDL_IOFromConstMem((nint)bytes, (nuint)png.Length), true);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
