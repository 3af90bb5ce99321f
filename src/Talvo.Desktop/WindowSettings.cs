/*
 * Stores the window's size and fullscreen flag as JSON in the data folder. Load gives the defaults
 * when the file is missing, unreadable or malformed, so a first run needs no special case. Save
 * creates the folder if need be, and a failure to write costs only a warning.
 */
using System.Text.Json;

namespace Talvo.Desktop;

/// <summary>What the window remembers between runs. The size is that of the plain window, in the desktop's own units.</summary>
internal sealed record WindowSettings(int Width = 1280, int Height = 720, bool Fullscreen = false)
{
    public const int SmallestSide = 320;

    private const string FileName = "window.json";

    public static WindowSettings Load(string folder)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(Path.Combine(folder, FileName)));
            // One side out of range, such as a width of 100, discards the whole record, fullscreen
            // flag included. A stored null fails the pattern too.
            return stored is { Width: >= SmallestSide and <= short.MaxValue, Height: >= SmallestSide and <= short.MaxValue }
                ? stored
                : new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new();
        }
    }

    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Window] The window's size was not saved: {e.Message}");
        }
    }
}
