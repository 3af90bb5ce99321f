using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>The developers' files, named from the working folder.</summary>
public static class ToolFiles
{
    /// <summary>The painter's folder, which version control leaves alone.</summary>
    public const string IgnoredFolder = "Ignored";

    private static readonly JsonSerializerOptions s_indented =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The full path, with the platform's separator, of a path written with forward slashes.</summary>
    public static string Locate(string path) => Path.GetFullPath(path, Platform.WorkingFolder);

    /// <summary>The full paths of the files directly in a folder, sorted; none when it is missing.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.Exists(Locate(folder)) ? Directory.GetFiles(Locate(folder), pattern).Order(StringComparer.Ordinal) : [];

    /// <summary>Replaces a file, making its folder if need be. A failure is logged.</summary>
    public static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Locate(path))!);
            File.WriteAllBytes(Locate(path), bytes);
            return true;
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            Log.Error($"Could not write {path}: {fault.Message}");
            return false;
        }
    }

    /// <inheritdoc cref="TryWrite(string, byte[])"/>
    public static bool TryWrite(string path, JsonObject json) =>
        TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(json, s_indented));

    /// <exception cref="ContentException">The file is missing, unreadable or no JSON object.</exception>
    public static JsonObject ReadJson(string path)
    {
        try
        {
            return LevelFileJson.Parse(File.ReadAllText(Locate(path)), path);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            throw new ContentException(File.Exists(Locate(path)) ? fault.Message : $"there is no file {path}");
        }
    }

    private static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
