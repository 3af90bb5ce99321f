/*
 * Holds settings in memory as three dictionaries, one for each type of value, and mirrors them to
 * a JSON file through SafeFile. The first use of Stored reads the file; after that, reads and
 * writes touch only the dictionaries. Changes raise a shared flag, and they reach the disk only
 * when Flush is called and finds it raised.
 */
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>A plain key-value store in the platform's data folder. A step that changes it ends by writing it.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static SafeFile? s_file;
    private static Kinds? s_kinds;
    private static bool s_hasChanges;

    private static SafeFile File => s_file ??= new(Path.Join(Platform.DataFolder, FileName));

    /// <summary>
    /// Starts with empty dictionaries when neither the file nor its backup can be used, so callers
    /// get their absent values instead of an error.
    /// </summary>
    private static Kinds Stored => s_kinds ??= File.Read(Parse) ?? new([], [], []);

    public static bool Has(string key) =>
        Stored.Ints.ContainsKey(key) || Stored.Floats.ContainsKey(key) || Stored.Texts.ContainsKey(key);

    public static int Read(string key, int absent) => Stored.Ints.GetValueOrDefault(key, absent);

    public static float Read(string key, float absent) => Stored.Floats.GetValueOrDefault(key, absent);

    public static string Read(string key, string absent) => Stored.Texts.GetValueOrDefault(key, absent);

    public static void Write(string key, int value) => Put(Stored.Ints, key, value);

    public static void Write(string key, float value) => Put(Stored.Floats, key, value);

    public static void Write(string key, string value) => Put(Stored.Texts, key, value);

    /// <summary>
    /// The single | makes all three removals run. A key can hold an int and a text at once, and
    /// with || the text would stay after the int was removed.
    /// </summary>
    public static void Remove(string key) =>
        s_hasChanges |= Stored.Ints.Remove(key) | Stored.Floats.Remove(key) | Stored.Texts.Remove(key);

    public static void Clear() => (s_kinds, s_hasChanges) = (new([], [], []), true);

    /// <summary>Writes the file when anything has changed.</summary>
    public static void Flush()
    {
        if (!s_hasChanges)
        {
            return;
        }

        s_hasChanges = false;
        File.Write(JsonSerializer.Serialize(Stored));
    }

    private static void Put<T>(Dictionary<string, T> kind, string key, T value)
    {
        // Writing 5 over a stored 5 leaves the flag as it was, so it causes no file write by
        // itself.
        s_hasChanges |= !kind.TryGetValue(key, out var old) || !EqualityComparer<T>.Default.Equals(old, value);
        kind[key] = value;
    }

    /// <summary>
    /// A kind left out of the JSON arrives as null. The FormatException makes SafeFile set the file
    /// aside and try the backup.
    /// </summary>
    private static Kinds Parse(string text) =>
        JsonSerializer.Deserialize<Kinds>(text) is { Ints: not null, Floats: not null, Texts: not null } kinds
            ? kinds
            : throw new FormatException("A kind of value is missing.");

    private sealed record Kinds(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Texts);
}
