using System.Globalization;

namespace Talvo.Game;

/// <summary>
/// The desktop preference store: held in memory, and kept in the encrypted save file by <see cref="VeskSaver"/>.
/// </summary>
public static class VeskPrefs
{
    private static SaveContents? s_contents;
    private static SaveCipher? s_cipher;
    private static SafeFile? s_file;
    private static bool prepared;
    private static string Filename = "";
    private static string PathToSave = "";
    private static string password = "";

    /// <summary>Whether anything has changed since the last attempt to write the file.</summary>
    internal static bool HasChanges { get; private set; }

    private static SaveContents Contents
    {
        get
        {
            Load();
            return s_contents!;
        }
    }

    public static int GetInt(string name, int defaultValue) => Contents.Ints.Get(name, defaultValue);

    public static float GetFloat(string name, float defaultValue) => Contents.Floats.Get(name, defaultValue);

    public static string GetString(string name, string defaultValue) => Contents.Strings.Get(name, defaultValue);

    public static void SetInt(string name, int value) => HasChanges |= Contents.Ints.Set(name, value);

    public static void SetFloat(string name, float value) => HasChanges |= Contents.Floats.Set(name, value);

    public static void SetString(string name, string value) => HasChanges |= Contents.Strings.Set(name, value);

    /// <summary>Removes the name from all three kinds.</summary>
    public static void Delete(string name) =>
        HasChanges |= Contents.Ints.Remove(name) | Contents.Floats.Remove(name) | Contents.Strings.Remove(name);

    /// <summary>Removes everything.</summary>
    public static void Delete()
    {
        Load();
        s_contents = new();
        HasChanges = true;
    }

    public static bool HasEntry(string name) =>
        Contents.Ints.Names.Contains(name) || Contents.Floats.Names.Contains(name) || Contents.Strings.Names.Contains(name);

    public static bool HasEntry() => GetIntNames().Count + GetFloatNames().Count + GetStringNames().Count > 0;

    public static IReadOnlyList<int> GetInts() => Contents.Ints.Values;

    public static IReadOnlyList<string> GetIntNames() => Contents.Ints.Names;

    public static IReadOnlyList<float> GetFloats() => Contents.Floats.Values;

    public static IReadOnlyList<string> GetFloatNames() => Contents.Floats.Names;

    public static IReadOnlyList<string> GetStrings() => Contents.Strings.Values;

    public static IReadOnlyList<string> GetStringNames() => Contents.Strings.Names;

    public static string GetSaveName() => Loaded(in Filename);

    public static string GetSavePath() => Loaded(in PathToSave);

    public static string GetPassword() => Loaded(in password);

    /// <summary>Reads the save file, unless that has been done, and makes sure that a saver exists.</summary>
    public static void Load()
    {
        if (prepared)
        {
            return;
        }

        UpdateSaveSettings();
        s_contents = s_file!.Read(Parse) ?? new();
        prepared = true;
        HasChanges = false;
        if (Search.ByName(VeskSaver.ObjectName) is null)
        {
            new SceneObject(VeskSaver.ObjectName).Add<VeskSaver>();
        }
    }

    /// <summary>Forgets what is in memory and reads the file again.</summary>
    public static void ReLoad()
    {
        prepared = false;
        Load();
    }

    /// <summary>Writes the whole store. After a failure, which is logged, the next save writes all of it again.</summary>
    public static void Save()
    {
        if (!prepared)
        {
            return;
        }

        HasChanges = false;
        s_file!.Write(string.Concat(Contents.ToLines().Select(line => Crypt(line) + "\n")));
    }

    /// <summary>Takes the file's name, folder and password from the saver again.</summary>
    public static void UpdateSaveSettings()
    {
        Filename = VeskSaver.GetFilename();
        PathToSave = VeskSaver.GetPath();
        password = VeskSaver.GetPassword();
        s_cipher = new(password, SaveSettings.InitVector);
        s_file = new(Path.Join(PathToSave, Filename));
    }

    /// <summary>Turns a plain line into a line of the file.</summary>
    public static string Crypt(string text) => Cipher().Encrypt(text);

    /// <summary>Turns a line of the file into a plain line.</summary>
    public static string Decrypt(string text) => Cipher().Decrypt(text);

    public static int MakeInt(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{text} is no integer.");

    public static float MakeFloat(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static SaveCipher Cipher() => s_cipher ??= new(VeskSaver.GetPassword(), SaveSettings.InitVector);

    private static string Loaded(in string setting)
    {
        Load();
        return setting;
    }

    private static SaveContents Parse(string text) =>
        SaveContents.FromLines([.. text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Decrypt)]);
}
