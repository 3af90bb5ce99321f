using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

internal static unsafe class Alert
{
    /// <summary>Tells the player why the game does not start. On Windows and macOS there is no terminal to read.</summary>
    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        if (!OperatingSystem.IsLinux())
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Talvo", message, null);
        }
    }
}
