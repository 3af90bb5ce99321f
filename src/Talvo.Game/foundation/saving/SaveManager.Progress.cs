/*
 * Stores the player's scores, stars, unlocks, chapter transitions and story marks as integers
 * under keys made of a constant plus a level name, a scene name or a number. Nothing is cached
 * here: each question is answered from PPrefWrapper when it is asked. Totals per world walk the
 * level list of ConfigTools and read stars under the names that StoredName yields, so stars must
 * be saved under those same names to be counted. Secret levels follow from stars only when
 * UpdateSecretUnlockStatus runs, so call it after SetLevelStars.
 */
using static Talvo.Game.PlayerPrefString;

namespace Talvo.Game;

// What the player has won and seen. A world is a chapter, counted from 1.
public static partial class SaveManager
{
    /// <summary>
    /// Upper end of the scans over secret levels, which run from 1 to 3, and the point where
    /// SetNextUnlockedSecretLevel stops granting.
    /// </summary>
    private const int UnlockableSecretLevels = 3;
    /// <summary>
    /// Both states share one key per chapter, so a chapter is never under way and done together.
    /// The numbers are stored in saves, so changing them would misread existing ones.
    /// </summary>
    private const int ChapterTransitionUnderWay = 1;
    private const int ChapterTransitionDone = 2;

    /// <summary>
    /// Writes only a strictly better score: with 500 stored, 400 or 500 changes nothing and 510
    /// replaces it.
    /// </summary>
    public static void SaveLevelHighScore(string level, int score)
    {
        if (score > GetHighscoreByLevel(level))
        {
            PPrefWrapper.SetInt(level + HIGHSCORE, score);
        }
    }

    public static int GetHighscoreByLevel(string level) => PPrefWrapper.GetInt(level + HIGHSCORE);

    public static void SetLevelPlayed(string level) => SetFlag(level + HASPLAYEDLEVEL);

    public static bool HasLevelPlayed(string level) => IsSet(level + HASPLAYEDLEVEL);

    /// <summary>Overwrites the level's stars, even a better result.</summary>
    public static void SetLevelStars(string level, int stars) => PPrefWrapper.SetInt(level + STARS, stars);

    public static int GetLevelStars(string level) => PPrefWrapper.GetInt(level + STARS);

    /// <summary>
    /// Tests that a star entry exists, not its value, so a level saved with 0 stars counts as
    /// complete.
    /// </summary>
    public static bool IsLevelComplete(string level) => PPrefWrapper.HasKey(level + STARS);

    public static int GetAllNormalLevelStars() => ConfigTools.GetLevelList().Select(StoredName).Sum(GetLevelStars);

    public static int GetStarsByWorld(int world) => LevelsOfWorld(world).Sum(GetLevelStars);

    /// <summary>The stars of each level of a world, in play order.</summary>
    public static float[] GetStarsInWorld(int world) => [.. LevelsOfWorld(world).Select(level => (float)GetLevelStars(level))];

    /// <summary>How many levels of a world have been won; world 0 stands for the secret levels.</summary>
    public static int GetCompletedLevelsByWorld(int world) =>
        (world == 0 ? SecretLevels() : LevelsOfWorld(world)).Count(HasLevelPlayed);

    /// <summary>
    /// Raises two marks because they end differently: the showcase mark is cleared by
    /// ClearShowcaseSecretLevel, while the unlock stays. Calling this again for an unlocked level
    /// raises its showcase again.
    /// </summary>
    public static void SetUnlockedSecretLevel(int n)
    {
        SetFlag(Numbered(SECRETUNLOCKEDSHOWCASE, n));
        SetFlag(Numbered(SECRETUNLOCKED, n));
    }

    public static bool HasUnlockedSecretLevel(int n) => IsPositive(Numbered(SECRETUNLOCKED, n));

    public static bool HasUnlockedAnySecretLevel() => GetLastUnlockedSecretLevel() > 0;

    /// <summary>The highest secret level that is unlocked, or 0.</summary>
    public static int GetLastUnlockedSecretLevel() =>
        Enumerable.Range(1, UnlockableSecretLevels).LastOrDefault(HasUnlockedSecretLevel);

    public static void SetNextUnlockedSecretLevel()
    {
        // Goes by the highest unlocked number, so gaps are not filled: none gives 1, and 2 alone
        // gives 3. At 3 the pattern fails and nothing is written.
        if (GetLastUnlockedSecretLevel() is < UnlockableSecretLevels and var last)
        {
            SetUnlockedSecretLevel(last + 1);
        }
    }

    public static bool ShouldShowcaseSecretLevel(int n) => IsPositive(Numbered(SECRETUNLOCKEDSHOWCASE, n));

    public static bool ShouldShowcaseAnySecretLevel() =>
        Enumerable.Range(1, UnlockableSecretLevels).Any(ShouldShowcaseSecretLevel);

    public static void ClearShowcaseSecretLevel(int n) => SetFlag(Numbered(SECRETUNLOCKEDSHOWCASE, n), false);

    /// <summary>
    /// Marks that this world has used up its one grant. The number is the world's, not that of the
    /// secret level it granted.
    /// </summary>
    public static void SetUnlockedSecretLevelOfWorld(int world) => SetFlag(Numbered(WORLDSECRETUNLOCKED, world));

    public static bool HasUnlockedSecretLevelOfWorld(int world) => IsPositive(Numbered(WORLDSECRETUNLOCKED, world));

    /// <summary>Lets every world that has reached its stars grant the next secret level, once.</summary>
    public static void UpdateSecretUnlockStatus()
    {
        for (var world = 1; world <= Constants.CHAPTER_COUNT; world++)
        {
            // A world needs at least LEVELS_PER_STAGE stars in total, however they are spread over
            // its levels.
            if (HasUnlockedSecretLevelOfWorld(world) || GetStarsByWorld(world) < Constants.LEVELS_PER_STAGE)
            {
                continue;
            }

            // The secret level's number depends on the order of grants, not on the world: if
            // worlds 2 and 3 qualify first, they grant 1 and 2.
            SetNextUnlockedSecretLevel();
            // Without this mark each later call would grant another level for the same stars. It
            // is set even when no secret level was left to grant.
            SetUnlockedSecretLevelOfWorld(world);
        }
    }

    /// <summary>Stores the highest stage reached, counted from 1.</summary>
    public static void SetCurrentStage(int n) => PPrefWrapper.SetInt(CURRENTSTAGE, n);

    public static int GetCurrentStage() => PPrefWrapper.GetInt(CURRENTSTAGE, 1);

    /// <summary>
    /// The current stage itself still counts as new: with 3 stored, 3 and 4 are new and 2 is not.
    /// </summary>
    public static bool IsNewToStage(int n) => n >= GetCurrentStage();

    /// <summary>
    /// Replaces a stored "done", so HasTransitionedChapter turns false until SetTransitionedChapter
    /// is called again.
    /// </summary>
    public static void SetIsTransitioningChapter(int n) =>
        PPrefWrapper.SetInt(Numbered(HASTRANSITIONEDCHAPTER, n), ChapterTransitionUnderWay);

    public static void SetTransitionedChapter(int n) =>
        PPrefWrapper.SetInt(Numbered(HASTRANSITIONEDCHAPTER, n), ChapterTransitionDone);

    public static bool IsTransitioningChapter(int n) => ChapterTransition(n) == ChapterTransitionUnderWay;

    public static bool HasTransitionedChapter(int n) => ChapterTransition(n) == ChapterTransitionDone;

    /// <summary>The first chapter that the player is on the way out of, or 0. No way leads out of the last one.</summary>
    public static int GetIsTransitioningAnyChapter() =>
        Enumerable.Range(1, Constants.CHAPTER_COUNT - 1).FirstOrDefault(IsTransitioningChapter);

    public static void SetCrystalExplodePlayed(int world) => SetFlag(Numbered(CRYSTALEXPLODED, world));

    public static bool GetCrystalExplodePlayed(int world) => IsSet(Numbered(CRYSTALEXPLODED, world));

    public static void SetStoryPlayed(string scene) => SetFlag($"{STORYCOMPLETE}_{scene}");

    /// <summary>
    /// Looks only for the key, so a stored 0 would also count as played.
    /// </summary>
    public static bool HasStoryPlayed(string scene) => PPrefWrapper.HasKey($"{STORYCOMPLETE}_{scene}");

    public static void SetHasNewStory() => SetFlag(HASNEWSTORY);

    public static bool HasNewStory() => IsSet(HASNEWSTORY);

    public static void ClearHasNewStory() => PPrefWrapper.DeleteKey(HASNEWSTORY);

    private static int ChapterTransition(int n) => PPrefWrapper.GetInt(Numbered(HASTRANSITIONEDCHAPTER, n));

    /// <summary>
    /// Gives the level name that the sums use in their keys. If its result changed, stars already
    /// saved under the old names would no longer be found.
    /// </summary>
    private static string StoredName(ConfigTools.LevelData level) => Paths.GetLevelName(level._levelName ?? "");

    /// <summary>
    /// The configuration counts chapters from 0, so world 1 selects _chapterIndex 0. A world
    /// without levels gives an empty sequence, and its sums are 0.
    /// </summary>
    private static IEnumerable<string> LevelsOfWorld(int world) =>
        ConfigTools.GetLevelList().Where(level => level._chapterIndex + 1 == world).Select(StoredName);

    private static IEnumerable<string> SecretLevels() =>
        ConfigTools.GetLevelList().GetLevelsE(includeSecrets: true).Where(level => level._isSecret).Select(StoredName);
}
