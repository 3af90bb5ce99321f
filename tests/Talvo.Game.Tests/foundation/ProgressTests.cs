/*
 * Checks the rules of stored progress: secret levels earned by stars, values kept as text,
 * fallbacks for unreadable values, and the numbering of the level catalogue. The tests share an
 * empty GameRun per test instance and write through SaveManager, or through PPrefWrapper where the
 * raw text matters. The catalogue test works on JSON and text given inline.
 */
using System.Text.Json.Nodes;

namespace Talvo.Game.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_world_with_ten_stars_grants_the_next_secret_level_once()
    {
        for (var level = 1; level <= 10; level++)
        {
            SaveManager.SetLevelStars($"1-{level}", 1);
            // World 2 stops at 9 stars, one short, while worlds 1 and 3 reach 10.
            SaveManager.SetLevelStars($"2-{level}", level == 10 ? 0 : 1);
            SaveManager.SetLevelStars($"3-{level}", 1);
        }

        SaveManager.SetLevelStars("0-1", 1);
        SaveManager.SetLevelPlayed("0-1");
        SaveManager.UpdateSecretUnlockStatus();
        // The second call must grant nothing more for worlds already rewarded.
        SaveManager.UpdateSecretUnlockStatus();

        Assert.Equal(2, SaveManager.GetLastUnlockedSecretLevel());
        Assert.Equal([1, 3], Enumerable.Range(1, 4).Where(SaveManager.HasUnlockedSecretLevelOfWorld));
        // 10 + 9 + 10 = 29: the star of 0-1 is left out of the normal levels' total.
        Assert.Equal((29, 1), (SaveManager.GetAllNormalLevelStars(), SaveManager.GetCompletedLevelsByWorld(0)));
    }

    [Fact]
    public void Lists_and_colours_are_stored_as_text()
    {
        Array.ForEach([3, 5, 4], SaveManager.SetNewlyUnlocked);
        // 0.5 * 255 = 127.5 is cut to 127 (7F), 2 is limited to FF, and the alpha of 0.2 is not
        // stored.
        SaveManager.SetLastFadeColour(new Colour(0.5f, 2, 0, 0.2f));

        Assert.Equal("3 5 4", PPrefWrapper.GetString("NEWUNLOCKEDLEVEL", ""));
        // The highest number counts, not the 4 stored last.
        Assert.Equal(5, SaveManager.GetLatestUnlockedLevel());
        Assert.Equal("7FFF00", PPrefWrapper.GetString("LASTFADECOLOUR", ""));
        Assert.Equal(Colour.FromBytes(127, 255, 0), SaveManager.GetLastFadeColour());
    }

    /// <summary>
    /// One bad entry discards the whole list, including the valid 3. The language numbers lie
    /// outside the known range and fall back to English.
    /// </summary>
    [Theory]
    [InlineData("3 x", 14)]
    [InlineData("3 999", -2)]
    [InlineData("", int.MaxValue)]
    public void Stored_nonsense_falls_back_to_the_defaults(string text, int language)
    {
        // Written before the scene starts, because the language is picked up while loading.
        PPrefWrapper.SetString("NEWUNLOCKEDLEVEL", text);
        PPrefWrapper.SetString("LASTFADECOLOUR", text);
        PPrefWrapper.SetInt("LANGUAGE", language);
        _game.Start(GeneralString.LoadingScene);

        Assert.Null(SaveManager.GetNewlyUnlockedLevels());
        Assert.Equal(Colour.White, SaveManager.GetLastFadeColour());
        Assert.Equal("Yes", StringManager.Instance!.GetString(tq_string.Yes));
    }

    [Fact]
    public void The_catalogue_numbers_levels_by_the_walk_and_chapters_by_their_place()
    {
        // The second chapter is secret and the third has no levels, yet both keep their place, so
        // b is in chapter 3. Its own number is 1 with secrets skipped and 2 with them counted.
        var catalogue = new ConfigTools.LevelListData(JsonNode.Parse("""
            { "chapters": [
                { "isSecret": false, "levels": [{ "levelName": "a" }] },
                { "isSecret": true, "levels": [{ "levelName": "s", "levelNumber": 41 }] },
                { "name": "empty" },
                { "levels": [{ "levelName": "b", "levelNumber": 2.0 }] } ],
              "story": [{ "scene_name": "one" }, { "scene_name": "two" }] }
            """)!.AsObject());

        Assert.Equal(["LevelData 0:0 / a /  / -1", "LevelData 3:1 / b /  / 0"], catalogue.Select(level => level.ToString()));
        Assert.Equal(2, catalogue.GetLevelById(2, includeSecrets: true)!._levelIndex);
        Assert.Null(catalogue.GetLevelById(-1, includeSecrets: false));
        Assert.Equal((3, "s"), (catalogue.GetChapterCount(countSecrets: false), catalogue.GetSecretLevelName(0)));
        // Both the last story and an unknown one have no successor and give an empty name.
        Assert.Equal(["two", "", ""], new[] { "one", "two", "none" }.Select(catalogue.GetNextStoryNameByName));
        // Columns count from 0 with the name as the first, so column 3 is 380. The short row 1-1,9
        // has no such column, and 1-10 must not pass for 1-1, or the answer would be 3.
        Assert.Equal("380", new ConfigTools.LevelConfigFile("1-1,9\n\n1-10,1,2,3\n1-1,450,2;8;6,380").GetColumn("1-1", 3));
    }
}
