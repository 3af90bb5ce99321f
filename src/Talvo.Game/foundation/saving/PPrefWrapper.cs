/*
 * Chooses the store anew on each call: every method asks ShouldUseDefaultPlayerPrefs and passes
 * its arguments on to Preferences or VeskPrefs. That question also loads the desktop file on first
 * use, so callers need no set-up call, and a new method here must ask it before it touches
 * VeskPrefs.
 */
namespace Talvo.Game;

/// <summary>Sends every preference access to the platform's store on phones and to the desktop save file elsewhere.</summary>
public static class PPrefWrapper
{
    /// <summary>
    /// Tells that the desktop load has been started in this run; it stays false on phones.
    /// </summary>
    private static bool _hasPrefFileBeenCreated;

    /// <summary>True on phones and tablets. Elsewhere the first call loads the desktop save file.</summary>
    public static bool ShouldUseDefaultPlayerPrefs()
    {
        if (Platform.IsMobile)
        {
            return true;
        }

        if (!_hasPrefFileBeenCreated)
        {
            // Set before the load, so a call that comes back here during ReLoad does not start a
            // second one.
            _hasPrefFileBeenCreated = true;
            VeskPrefs.ReLoad();
        }
        return false;
    }

    /// <summary>
    /// Tells a missing key from a stored 0, which GetInt with its usual default cannot.
    /// StringManager relies on this to choose a first language, and LogMan looks only at whether
    /// its key exists.
    /// </summary>
    public static bool HasKey(string key) => ShouldUseDefaultPlayerPrefs() ? Preferences.Has(key) : VeskPrefs.HasEntry(key);

    /// <summary>
    /// Where 0 is a real value, pass another default: SaveManager reads LEVELSELECTION with -2 to
    /// mean no level.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        ShouldUseDefaultPlayerPrefs() ? Preferences.Read(key, defaultValue) : VeskPrefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) =>
        ShouldUseDefaultPlayerPrefs() ? Preferences.Read(key, defaultValue) : VeskPrefs.GetFloat(key, defaultValue);

    /// <summary>
    /// The desktop file has a section for each type, so read a key with the type that wrote it.
    /// </summary>
    public static string GetString(string key, string defaultValue) =>
        ShouldUseDefaultPlayerPrefs() ? Preferences.Read(key, defaultValue) : VeskPrefs.GetString(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Write(key, value);
        }
        else
        {
            VeskPrefs.SetInt(key, value);
        }
    }

    public static void SetFloat(string key, float value)
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Write(key, value);
        }
        else
        {
            VeskPrefs.SetFloat(key, value);
        }
    }

    public static void SetString(string key, string value)
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Write(key, value);
        }
        else
        {
            VeskPrefs.SetString(key, value);
        }
    }

    public static void DeleteKey(string key)
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Remove(key);
        }
        else
        {
            VeskPrefs.Delete(key);
        }
    }

    /// <summary>Erases everything, on disk too.</summary>
    public static void DeleteAll()
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Clear();
        }
        else
        {
            VeskPrefs.Delete();
        }

        // Puts the erasure on disk now, without waiting for the stores' own later write.
        Save();
    }

    /// <summary>Writes the store now. Both stores also write themselves soon after any change.</summary>
    public static void Save()
    {
        if (ShouldUseDefaultPlayerPrefs())
        {
            Preferences.Flush();
        }
        else
        {
            VeskPrefs.Save();
        }
    }
}
