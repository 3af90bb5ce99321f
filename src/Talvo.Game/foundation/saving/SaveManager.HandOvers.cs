using System.Globalization;
using static Talvo.Game.PlayerPrefString;

namespace Talvo.Game;

// Notes from one scene to the next: the scene that leaves writes them, and the one that arrives clears them.
public static partial class SaveManager
{
    private const int NoLevel = -2;

    public static void SetGotoLevelSelectionLevel(int index) => PPrefWrapper.SetInt(LEVELSELECTION, index);

    /// <summary>The level that the level select is to focus, or -2.</summary>
    public static int GetGotoLevelSelectionLevel() => PPrefWrapper.GetInt(LEVELSELECTION, NoLevel);

    public static void ClearGotoLevelSelectionLevel() => PPrefWrapper.DeleteKey(LEVELSELECTION);

    public static void SetGotoStorySelection(int index) => PPrefWrapper.SetInt(STORYSELECTION, index);

    /// <summary>The story that the story menu is to focus, or -1.</summary>
    public static int GetGotoStorySelectionIndex() => PPrefWrapper.GetInt(STORYSELECTION, -1);

    public static void ClearGotoStorySelectionLevel() => PPrefWrapper.DeleteKey(STORYSELECTION);

    public static void SetLevelToLoadOverride(string name) => PPrefWrapper.SetString(LEVELTOLOAD, name);

    public static string GetLevelToLoadOverride() => PPrefWrapper.GetString(LEVELTOLOAD, "");

    public static void ClearLevelToLoadOverride() => PPrefWrapper.DeleteKey(LEVELTOLOAD);

    public static void SetCurrentPlayingStage(int n) => PPrefWrapper.SetInt(CURRPLAYINGSTAGE, n);

    public static int GetCurrentPlayingStage() => PPrefWrapper.GetInt(CURRPLAYINGSTAGE);

    /// <summary>Adds a stage to those whose unlocking the level select has yet to show.</summary>
    public static void SetNewlyUnlocked(int stage) =>
        PPrefWrapper.SetString(NEWUNLOCKEDLEVEL, string.Join(' ', (GetNewlyUnlockedLevels() ?? []).Append(stage)));

    /// <summary>
    /// Those stages in the order of their unlocking; null when there are none or the stored list makes no sense.
    /// </summary>
    public static List<int>? GetNewlyUnlockedLevels()
    {
        var stages = new List<int>();
        var lastStage = ConfigTools.GetLevelList().GetLevelCount(includeSecrets: true);
        foreach (var piece in PPrefWrapper.GetString(NEWUNLOCKEDLEVEL, "").Trim().Split(' '))
        {
            // Winning the last stage unlocks the number after it.
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var stage) || stage < 0 || stage > lastStage + 1)
            {
                return null;
            }

            stages.Add(stage);
        }
        return stages;
    }

    /// <summary>The highest of those stages, or -2.</summary>
    public static int GetLatestUnlockedLevel() => GetNewlyUnlockedLevels()?.Max() ?? NoLevel;

    public static void ClearNewlyUnlockedLevels() => PPrefWrapper.DeleteKey(NEWUNLOCKEDLEVEL);

    public static void SetIsTransitioningLevel() => SetFlag(TRANSITIONINGLEVEL);

    public static bool GetIsTransitioningLevel() => IsPositive(TRANSITIONINGLEVEL);

    public static void ClearTransitioningLevel() => PPrefWrapper.DeleteKey(TRANSITIONINGLEVEL);

    /// <summary>Names a story scene that the next loading scene opens in place of its own target.</summary>
    public static void SetViewingStory(string scene) => PPrefWrapper.SetString(STORYVIEW, scene);

    public static string GetViewingStory() => PPrefWrapper.GetString(STORYVIEW, "");

    public static void ClearViewingStory() => PPrefWrapper.DeleteKey(STORYVIEW);

    public static void SetViewingStoryWithoutLevel() => SetFlag(STORYNOLEVEL);

    public static bool IsViewingStoryWithoutLevel() => PPrefWrapper.HasKey(STORYNOLEVEL);

    public static void ClearViewingStoryWithoutLevel() => PPrefWrapper.DeleteKey(STORYNOLEVEL);
}
