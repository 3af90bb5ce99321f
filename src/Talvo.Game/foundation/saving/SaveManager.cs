/*
 * Wraps PPrefWrapper for play time, display and input settings, the fade colour and a few one-time
 * marks. Setters write straight through, and getters turn missing or unusable values into a usable
 * one where a fallback matters. The private helpers at the end fix how flags and numbered keys are
 * stored, and the progress methods of this class rely on them too. GetSaveLocation also serves
 * VeskSaver, which uses it as the save folder until another path is set.
 */
using System.Globalization;
using static Talvo.Game.PlayerPrefString;

namespace Talvo.Game;

/// <summary>Typed access to everything the game remembers: builds each key and supplies its default.</summary>
public static partial class SaveManager
{
    /// <summary>The folder of the desktop save file.</summary>
    public static string GetSaveLocation() => Platform.IsDesktop ? Platform.DataFolder + "/standalone" : Platform.DataFolder;

    /// <summary>
    /// Settings go along with progress, since both are stored through the same wrapper.
    /// </summary>
    public static void EraseData() => PPrefWrapper.DeleteAll();

    public static void SetTotalGametime(float seconds) => PPrefWrapper.SetFloat(TOTALGAMETIME, seconds);

    public static float GetTotalGametime() => PPrefWrapper.GetFloat(TOTALGAMETIME);

    /// <summary>Moves the level controller's unsaved play time into the total.</summary>
    public static void IncrementTotalGameTime()
    {
        // The unsaved time lives on the controller, so without one there is nothing to add.
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        Log.Info(FormattableString.Invariant($"Game time saved: {control.TotalUnsavedGametime}"));
        // With 100 seconds stored and 12.5 unsaved, the total becomes 112.5.
        SetTotalGametime(GetTotalGametime() + control.TotalUnsavedGametime);
        Log.Info(FormattableString.Invariant($"Total game time: {GetTotalGametime()}"));
        // Must follow the addition. Without the reset, the next call would count the same seconds
        // again.
        control.TotalUnsavedGametime = 0;
    }

    public static void SetFullscreen(bool isFullscreen) => SetFlag(FULLSCREEN, isFullscreen);

    /// <summary>
    /// Off the desktop this is true whatever is stored. On the desktop a missing entry reads as 1,
    /// so the game is fullscreen until the player turns it off.
    /// </summary>
    public static bool IsFullscreen() => !Platform.IsDesktop || PPrefWrapper.GetInt(FULLSCREEN, 1) == 1;

    public static void SetHardMode(bool isHard) => SetFlag(HARDMODE, isHard);

    public static bool GetHardMode() => IsSet(HARDMODE);

    public static void SetDyingTimes(int times) => PPrefWrapper.SetInt(DYINGTIMES, times);

    public static int GetDyingTimes() => PPrefWrapper.GetInt(DYINGTIMES);

    public static void SetButtonPromptsType(Constants.PromptsTypes type) => PPrefWrapper.SetInt(BUTTONPROMPTSTYPE, (int)type);

    public static Constants.PromptsTypes GetButtonPromptsType()
    {
        var type = (Constants.PromptsTypes)PPrefWrapper.GetInt(BUTTONPROMPTSTYPE);
        // The cast accepts any integer, so a stored number that no member has is caught here and
        // becomes KEYBOARD.
        return Enum.IsDefined(type) ? type : Constants.PromptsTypes.KEYBOARD;
    }

    /// <summary>Remembers a colour, without its alpha, for the next scene to fade in from.</summary>
    public static void SetLastFadeColour(Colour colour) => PPrefWrapper.SetString(LASTFADECOLOUR, ColourTools.ColorToHex(colour));

    public static Colour GetLastFadeColour() =>
        ColourTools.TryHexToColor(PPrefWrapper.GetString(LASTFADECOLOUR, ""), out var colour) ? colour : Colour.White;

    public static void SetFirstFreezePickup() => SetFlag(FIRSTFREEZEPICKUP);

    public static bool GetFirstFreezePickup() => IsSet(FIRSTFREEZEPICKUP);

    public static void SetYellowCrystalMenuIntroPlayed(bool hasPlayed) => SetFlag(YELLOWMENUINTRO, hasPlayed);

    public static bool GetYellowCrystalMenuIntroPlayed() => IsSet(YELLOWMENUINTRO);

    /// <summary>
    /// Turning a flag off stores 0 and keeps the key, so such a flag must be read by value and not
    /// with HasKey.
    /// </summary>
    private static void SetFlag(string key, bool isOn = true) => PPrefWrapper.SetInt(key, isOn ? 1 : 0);

    /// <summary>
    /// Accepts exactly 1, whereas IsPositive accepts anything above 0; a stored 2 is set only for
    /// the latter.
    /// </summary>
    private static bool IsSet(string key) => PPrefWrapper.GetInt(key) == 1;

    private static bool IsPositive(string key) => PPrefWrapper.GetInt(key) > 0;

    /// <summary>
    /// The invariant culture keeps a key the same whatever the system's language, so a save stays
    /// readable after that changes.
    /// </summary>
    private static string Numbered(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
