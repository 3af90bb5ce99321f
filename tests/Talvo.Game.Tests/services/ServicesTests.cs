/*
 * Checks achievements, leaderboard names and analytics events, largely through the files that the
 * services keep in the game's data folder. Every test gets an empty game of its own. Achievements
 * can be granted only after SignIn, which has to be repeated after Reopen; the tests then drive
 * the achievement classes directly and read the outcome with Status. The analytics tests send
 * events and read the file back line by line.
 */
using System.Text.Json;

namespace Talvo.Game.Tests;

public sealed class ServicesTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();

    private string AchievementsFile => Path.Combine(_game.DataFolder, LocalGamesService.FileName);

    private string AnalyticsFile => Path.Combine(_game.DataFolder, LocalAnalyticsService.FileName);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Progress_survives_a_restart_never_falls_and_stops_at_a_hundred()
    {
        SignIn();
        DyingAchievement.SetDyingTimes(3);
        // A lower count must not take progress back: 3 deaths give 30, and it is still 30 after
        // this call and a restart.
        DyingAchievement.SetDyingTimes(1);

        _game.Reopen();
        SignIn();
        Assert.Equal((false, 30), Status(AchievementId.NotGivingUp));

        // At ten per death 11 would make 110, but progress stops at 100.
        DyingAchievement.SetDyingTimes(11);
        Assert.True(_game.HasLogged("NOT GIVING UP PROGRESS100"));
        Assert.Equal((true, 100), Status(AchievementId.NotGivingUp));
    }

    [Fact]
    public void Nothing_is_granted_without_a_sign_in_or_for_an_unknown_id()
    {
        // Ten deaths would complete the achievement after a sign-in. The attempt is not kept for
        // later either: there is still no file at the end.
        DyingAchievement.SetDyingTimes(10);
        Assert.Equal((false, PelmoAchievement.ACH_ERROR_NO_SOCIAL), Status(AchievementId.NotGivingUp));

        SignIn();
        // There is no achievement for a chapter 7, so this call must not write anything.
        ChapterCompleteAchievement.SetChapterComplete(7);
        Assert.Equal((false, PelmoAchievement.ACH_ERROR_INTERNAL), Status(""));
        Assert.False(File.Exists(AchievementsFile));
    }

    /// <summary>
    /// The first text breaks off inside a string and is not JSON at all. The other two parse, so
    /// the content has to be checked as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("{ \"achievements\": { \"Talvo")]
    [InlineData("{ \"achievements\": null, \"scores\": {} }")]
    [InlineData("{}")]
    public void A_damaged_file_falls_back_to_the_one_before(string damage)
    {
        SignIn();
        DyingAchievement.SetDyingTimes(4);
        // The second save leaves the earlier state, 40, beside the current one, 50. Only the
        // current file is damaged, so 40 is expected and not 0.
        DyingAchievement.SetDyingTimes(5);
        File.WriteAllText(AchievementsFile, damage);

        _game.Reopen();
        SignIn();

        Assert.Equal((false, 40), Status(AchievementId.NotGivingUp));
    }

    [Theory]
    [InlineData(0, 5, AchievementId.ChapterZidudeComplete)]
    [InlineData(2, 10, AchievementId.ChapterTwoComplete)]
    public void A_chapter_is_granted_with_its_last_level(int chapter, int levels, string id)
    {
        SignIn();
        for (var level = 1; level <= levels; level++)
        {
            SaveManager.SetLevelPlayed($"{chapter}-{level}");
            ChapterCompleteAchievement.CheckAndSetChapterComplete(chapter);
            // Checked after every level, so that a grant which comes one level too early fails as
            // well.
            Assert.Equal(level == levels, Status(id).Obtained);
        }
    }

    [Fact]
    public void The_completionist_counts_the_stars_of_the_forty_levels()
    {
        SignIn();
        for (var stage = 0; stage < 39; stage++)
        {
            // Stage 0 is 1-1, stage 9 is 1-10, stage 10 is 2-1 and stage 38 is 4-9, which leaves
            // only 4-10 without a star.
            SaveManager.SetLevelStars($"{stage / 10 + 1}-{stage % 10 + 1}", 1);
        }

        // A star outside the forty levels. If it counted, progress would be 100 instead of 39 / 40
        // = 97.5.
        SaveManager.SetLevelStars("0-1", 1);
        Assert.False(CompletionistAchievement.CheckAndSetCompletionist(38));
        Assert.Equal((false, 97.5), Status(AchievementId.Completionist));

        SaveManager.SetLevelStars("4-10", 1);
        Assert.True(CompletionistAchievement.CheckAndSetCompletionist(39));
        Assert.Equal((true, 100), Status(AchievementId.Completionist));
    }

    [Fact]
    public void The_sunrise_is_granted_once_when_the_sun_is_high_enough()
    {
        SignIn();
        var sun = Resources.Load<Template>("Prefabs/Sunrise").Spawn();
        _game.Step(2);
        Assert.False(Status(AchievementId.Sunrise).Obtained);

        sun.Transform.Position = new Vector2(0, 5);
        // More than one step with the sun up, so that a grant repeated in each step would log its
        // line more than once.
        _game.Step(3);
        Assert.True(Status(AchievementId.Sunrise).Obtained);
        Assert.Single(_game.LogLines, "[ACS] Sunrise achieved!");
    }

    [Fact]
    public void The_chapters_share_their_leaderboards_and_the_secret_levels_do_not()
    {
        Assert.Equal(AchievementTools.GetLeaderboard("1-10"), AchievementTools.GetLeaderboard("3-10"));
        Assert.NotEqual(AchievementTools.GetLeaderboard("1-3"), AchievementTools.GetLeaderboard("0-3"));
        // No name at all, and names just past the end of a chapter or of the chapters, give an
        // empty string instead of an error.
        Assert.All([null, "0-6", "5-1", "1-11"], name => Assert.Equal("", AchievementTools.GetLeaderboard(name)));
    }

    [Fact]
    public void Events_are_json_lines_named_after_their_stage()
    {
        AnalyticsUtilities.CreateLevelStartAnalyticEvent(7, 1);
        // Stage 0 leaves no line: four calls are made and three lines are expected.
        AnalyticsUtilities.CreateLevelStartAnalyticEvent(0, 1);
        AnalyticsUtilities.CreateLevelEndAnalyticEvent(45, 2, 12.5f, 30, -1, 30, 1, 0, 99);
        AnalyticsUtilities.CreateAnalyticsEvent("StoryPre1 Skipped");

        Assert.Equal(
        [
            """{"event":"LevelStart007","fields":{"Is First Time":1}}""",
            """{"event":"LevelEnd045","fields":{"Death Count":2,"Time Taken":12.5,"Blue Path Cost":30,"Red Path Cost":-1,""" +
            "\"Total Path Cost\":30,\"Bonus Collected\":1,\"Fidget Count\":0,\"Total Game Time\":99}}",
            """{"event":"StoryPre1 Skipped"}""",
        ], File.ReadAllLines(AnalyticsFile));
    }

    [Fact]
    public void The_event_file_stays_under_its_cap_and_keeps_the_latest()
    {
        // Thirty events of about 20 bytes come to nearly 600, far over the cap. The total allowed
        // below is 200 bytes, twice the cap, over all files whose names begin with analytics.
        var analytics = new LocalAnalyticsService(_game.DataFolder, mostBytes: 100);
        for (var i = 0; i < 30; i++)
        {
            analytics.Send($"Event{i}", null);
        }

        Assert.InRange(Directory.GetFiles(_game.DataFolder, "analytics*").Sum(file => new FileInfo(file).Length), 1, 200);
        Assert.Equal("Event29", JsonElement.Parse(File.ReadLines(AnalyticsFile).Last()).GetProperty("event").GetString());
    }

    private static (bool Obtained, double Progress) Status(string id)
    {
        (bool, double)? status = null;
        PelmoAchievement.HasAchievement(id, (obtained, progress, _) => status = (obtained, progress));
        // Throws if the callback has not run by now, so the query has to answer before it returns.
        return status!.Value;
    }

    private void SignIn()
    {
        Resources.Load<Template>("Prefabs/Managers/ManagerCreator").Spawn();
        // Signing in takes a couple of steps after the managers are spawned; the assertion stops a
        // test that would otherwise go on without it.
        _game.Step(2);
        Assert.True(SocialManager.Instance!.IsAuthed);
    }
}
