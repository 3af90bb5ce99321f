/*
 * Spells the keys that PPrefWrapper's callers pass, so that writer, reader and eraser of a value
 * agree on one text. Whole keys are used as they stand, while suffixes and prefixes are joined to
 * a level's name, a number or another name to give one key for each. Go by the text, not the
 * constant's name, when looking into a save, as a few differ.
 */
namespace Talvo.Game;

/// <summary>The key texts of the preference store. Players' saves depend on them: never change one.</summary>
public static class PlayerPrefString
{
    // Whole keys.
    public const string TOTALGAMETIME = "TOTALGAMETIME";
    public const string RESTARTLEVEL = "RESTARTLEVEL";
    /// <summary>
    /// Mixed case, unlike its neighbours.
    /// </summary>
    public const string LEVELTOLOAD = "LevelToLoad";
    public const string RESTARTBLANC = "RESTARTBLANC";
    /// <summary>
    /// Absence has a meaning here: SaveManager deletes the key to clear the note, and then reads
    /// -2.
    /// </summary>
    public const string LEVELSELECTION = "LEVELSELECTION";
    public const string STORYSELECTION = "STORYSELECTION";
    public const string NEWSTAGEUNLOCKED = "NEWSTAGEUNLOCKED";
    public const string CURRENTSTAGE = "CURRENTSTAGE";
    public const string MUSICVOL = "MUSICVOL";
    public const string SOUNDVOL = "SOUNDVOL";
    public const string INSUREAMT = "INSUREAMT";
    public const string INTEREST = "INTEREST";
    public const string INTERESTCNT = "INTERESTCNT";
    public const string FIRSTRUN = "FIRSTRUN";
    /// <summary>
    /// The text says CURRENT where the constant says CURR.
    /// </summary>
    public const string CURRPLAYINGSTAGE = "CURRENTPLAYINGSTAGE";
    /// <summary>
    /// LogMan tests only that this key exists, so even a stored 0 turns level-load logging on.
    /// </summary>
    public const string LEVELLOADDEBUG = "LEVELLOADDEBUG";
    public const string STORYVIEW = "STORYVIEW";
    public const string STORYNOLEVEL = "STORYNOLEVEL";
    /// <summary>
    /// A string, not a number: stages in order of unlocking with a space between them, such as "3
    /// 4".
    /// </summary>
    public const string NEWUNLOCKEDLEVEL = "NEWUNLOCKEDLEVEL";
    public const string HARDMODE = "HARDMODE";
    public const string TRANSITIONINGLEVEL = "TRANSITIONINGLEVEL";
    /// <summary>
    /// A number of Constants.Language; StringManager loads English for one outside its language
    /// list.
    /// </summary>
    public const string LANGUAGE = "LANGUAGE";
    public const string YELLOWMENUINTRO = "YELLOWMENUINTRO";
    public const string HASNEWSTORY = "HASNEWSTORY";
    public const string BUTTONPROMPTSTYPE = "BUTTONPROMPTSTYPE";
    public const string LASTFADECOLOUR = "LASTFADECOLOUR";
    public const string DYINGTIMES = "DYINGTIMES";
    public const string FULLSCREEN = "FULLSCREEN";
    public const string FIRSTFREEZEPICKUP = "FIRSTFREEZEPICKUP";

    // Suffixes, after a level's name.
    public const string HIGHSCORE = "HIGHSCORE";
    /// <summary>
    /// For a level named A the key is "ASTARS".
    /// </summary>
    public const string STARS = "STARS";
    public const string HASPLAYEDLEVEL = "HASPLAYEDLEVEL";

    // Prefixes, before a number or a name.
    public const string STORYCOMPLETE = "STORYCOMPLETE";
    /// <summary>
    /// The underscore parts the word from what follows, so these keys cannot run into those that
    /// begin with "SECRETUNLOCKEDSHOWCASE_".
    /// </summary>
    public const string SECRETUNLOCKED = "SECRETUNLOCKED_";
    public const string SECRETUNLOCKEDSHOWCASE = "SECRETUNLOCKEDSHOWCASE_";
    public const string WORLDSECRETUNLOCKED = "WORLDSECRETUNLOCKED_";
    /// <summary>
    /// No underscore here: number 3 gives "CRYSTALEXPLODED3".
    /// </summary>
    public const string CRYSTALEXPLODED = "CRYSTALEXPLODED";
    public const string HASTRANSITIONEDCHAPTER = "HASTRANSITIONEDCHAPTER";

    // Reserved.
    public const string RESTARTREDBRO = "RESTARTREDBRO";
    public const string RESTARTBLUEBRO = "RESTARTBLUEBRO";
    public const string NUMBRO = "NUMBRO";
    public const string PLAYER = "PLAYER";
}
