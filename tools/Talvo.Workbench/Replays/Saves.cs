using System.Globalization;

namespace Talvo.Workbench;

/// <summary>Reads and presets the player's saved values.</summary>
internal static class Saves
{
    /// <summary>Stores a whole number, a number with a point, or else a text.</summary>
    public static void Set(GameRun game, string key, string value)
    {
        game.Begin();
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var whole))
        {
            PPrefWrapper.SetInt(key, whole);
        }
        else if (Parse.IsNumber(value, out var number))
        {
            PPrefWrapper.SetFloat(key, number);
        }
        else
        {
            PPrefWrapper.SetString(key, value);
        }
    }

    /// <summary>The value under a key, of whichever kind it is; null when there is none.</summary>
    public static object? Get(string key)
    {
        if (!PPrefWrapper.HasKey(key))
        {
            return null;
        }

        if (PPrefWrapper.GetInt(key, int.MinValue) is not int.MinValue and var whole)
        {
            return whole;
        }

        return PPrefWrapper.GetFloat(key, float.NaN) is not float.NaN and var number ? number : PPrefWrapper.GetString(key, "");
    }

    /// <summary>
    /// Writes the save of a player who has won the first levels with their stars and seen the stories on the way.
    /// </summary>
    public static void WinLevels(GameRun game, int count)
    {
        game.Begin();
        var catalogue = ConfigTools.GetLevelList();
        foreach (var level in catalogue.Take(count).Select(Campaign.NameOf))
        {
            SaveManager.SetLevelPlayed(level);
            SaveManager.SetLevelStars(level, 1);
        }

        foreach (var story in catalogue.GetStories().Where(story => story._requiredLevelIndex < count))
        {
            SaveManager.SetStoryPlayed(story._storySceneName);
        }

        for (var chapter = 1; chapter <= count / Constants.LEVELS_PER_STAGE; chapter++)
        {
            SaveManager.SetTransitionedChapter(chapter);
        }

        SaveManager.SetCurrentStage(Math.Min(count + 1, catalogue.Count()));
        SaveManager.UpdateSecretUnlockStatus();
    }
}
