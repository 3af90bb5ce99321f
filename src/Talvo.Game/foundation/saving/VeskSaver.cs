namespace Talvo.Game;

/// <summary>Carries the desktop save file's settings, and writes the file soon after a change and when the game ends.</summary>
public sealed class VeskSaver : Component
{
    public const string ObjectName = "★VeskSaver";

    // A change is written in its own step, as a slow machine's steps can take any time. Only a run of changes is spaced out.
    private const float SecondsBetweenWrites = 0.25f;

    public static bool saveAutomaticlyOnExit = true;
    private static string Filename = "save.brenu";
    private static string? password;
    private static string? s_folder;

    [Authored] public bool SaveOnQuit = saveAutomaticlyOnExit;
    [Authored] public string SaveFileName = Filename;
    [Authored] public string EncryptionPassword = GetPassword();

    private float _nextWriteAt;

    public static string GetFilename() => Filename;

    public static string GetPassword() => password ??= SaveSettings.Password;

    public static string GetPath() => s_folder ?? SaveManager.GetSaveLocation();

    public static void SetFilename(string filename)
    {
        Filename = filename;
        VeskPrefs.UpdateSaveSettings();
    }

    public static void SetPath(string path)
    {
        s_folder = path;
        VeskPrefs.UpdateSaveSettings();
    }

    public static void SetPassword(string newPassword)
    {
        password = newPassword;
        VeskPrefs.UpdateSaveSettings();
    }

    /// <summary>Makes this saver's settings the ones that the store reads.</summary>
    public void Write() => (saveAutomaticlyOnExit, Filename, password) = (SaveOnQuit, SaveFileName, EncryptionPassword);

    protected override void OnCreate()
    {
        Owner.MakePersistent();
        Write();
    }

    protected override void OnLateUpdate()
    {
        // In the background steps come slowly, and nothing more is going to change.
        if (VeskPrefs.HasChanges && (Time.UnscaledNow >= _nextWriteAt || !Platform.HasFocus))
        {
            _nextWriteAt = Time.UnscaledNow + SecondsBetweenWrites;
            VeskPrefs.Save();
        }
    }

    protected override void OnQuit()
    {
        if (saveAutomaticlyOnExit)
        {
            VeskPrefs.Save();
        }
    }

    // Persistent objects are destroyed last, so this catches what the others stored on their way out.
    protected override void OnDestroy()
    {
        if (saveAutomaticlyOnExit && VeskPrefs.HasChanges)
        {
            VeskPrefs.Save();
        }
    }
}
