using System.Text;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// A text file that survives a crash at any moment of a write: the new text takes the old one's place in a single rename,
/// and the old one stays behind as a backup.
/// </summary>
public sealed class SafeFile(string path)
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // A file that was locked or out of reach when it was wanted may hold anything, so no write replaces it.
    private bool _isKnown;

    private string BackupPath => path + ".backup";

    /// <summary>
    /// Reads the file, or its backup when the file is missing or damaged; null when neither can be used.
    /// <paramref name="parse"/> reports damage with a <see cref="FormatException"/> or a <see cref="JsonException"/>.
    /// A damaged file is renamed and kept.
    /// </summary>
    public T? Read<T>(Func<string, T> parse) where T : class
    {
        var content = ReadOne(path, parse);
        _isKnown = content is not null;
        return content ?? ReadOne(BackupPath, parse);
    }

    /// <summary>Replaces the file's text. A failure is logged, leaves the old text in place and returns false.</summary>
    public bool Write(string text)
    {
        try
        {
            if (!_isKnown && File.Exists(path))
            {
                SetAside(path);
            }

            var draft = WriteDraft(text);
            if (File.Exists(path))
            {
                File.Replace(draft, path, BackupPath);
            }
            else
            {
                File.Move(draft, path);
            }

            _isKnown = true;
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"[SafeFile] Could not write {path}: {failure.Message}");
            return false;
        }
    }

    private string WriteDraft(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".draft";
        using var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(s_utf8.GetBytes(text));
        stream.Flush(flushToDisk: true);
        return draft;
    }

    private static T? ReadOne<T>(string file, Func<string, T> parse) where T : class
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return parse(File.ReadAllText(file, s_utf8));
        }
        catch (Exception damage) when (damage is FormatException or JsonException || IsFileFailure(damage))
        {
            Log.Warning($"[SafeFile] {file} cannot be read and is set aside: {damage.Message}");
            TrySetAside(file);
            return null;
        }
    }

    private static void TrySetAside(string file)
    {
        try
        {
            SetAside(file);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"[SafeFile] {file} stays where it is for now: {failure.Message}");
        }
    }

    private static void SetAside(string file)
    {
        var number = 1;
        while (Path.Exists($"{file}.damaged{number}"))
        {
            number++;
        }

        File.Move(file, $"{file}.damaged{number}");
    }

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
