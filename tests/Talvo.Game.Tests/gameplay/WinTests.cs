/*
 * Checks scoring, charging for paths, and what happens at the end of a level: saved stars, the
 * next stage, the camera, restarting and leaving. Rules that need no level are called directly on
 * GameControl, while the rest are played through by script on 1-4 or TwoLanes. Scripts end in an
 * until condition where the next step depends on the game having reached that point.
 */
using static Talvo.Game.Tests.Lanes;

namespace Talvo.Game.Tests;

public sealed class WinTests
{
    private const string WinWithoutBonus = """
        stroke BlueBee -6,-4 NearCrystal in 0.4; key Space; until logged "Midpoint 1 reached"
        stroke BlueBee -5,6 FarCrystal in 0.4; key Space; until GameControl.IsWinning
        """;

    /// <summary>
    /// Both limits are inclusive, and any score above zero that misses them still earns one star.
    /// </summary>
    [Theory]
    [InlineData(500, 3)]
    [InlineData(499, 2)]
    [InlineData(300, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_score_gives_the_stars_but_crystals_give_one_at_most(int score, int stars)
    {
        using var game = GameRun.Empty();
        Assert.Equal(stars, GameControl.StarsFor(score, twoStars: 300, threeStars: 500));

        GameControl.CrystalIsStarsMode = true;
        Assert.Equal(Math.Min(stars, 1), GameControl.StarsFor(score, twoStars: 300, threeStars: 500));
    }

    /// <summary>
    /// The two paths cost 20 together. A budget smaller than that ends at 0, not below it.
    /// </summary>
    [Theory]
    [InlineData(100, 80)]
    [InlineData(10, 0)]
    public void Play_charges_the_paths_to_the_budget(int budget, int left)
    {
        using var game = Playing(FirstLeg);
        Controller.SetPoints(budget);

        game.Play("key Space");

        Assert.Equal(left, Controller.GetPoints());
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("save 1-4STARS 1", 1)]
    public void A_win_without_the_bonus_opens_the_next_stage_and_keeps_an_earlier_star(string earlier, int stars)
    {
        using var game = GameRun.Playing($"progress 3\n{earlier}\nlevel 1-4\n{WinWithoutBonus}\nwait 1.5");

        // This win earns no star itself, so the saved value must remain what it was, while the
        // stage still moves on to 5.
        game.Play($"expect saved 1-4STARS == {stars}; expect saved CURRENTSTAGE == 5");
        game.Until(() => LevelSequence.Instance?.GetLevel(0)?._levelName == "1-5");
    }

    [Fact]
    public void The_last_stage_takes_its_level_sequence_with_it()
    {
        using var game = GameRun.Playing("level 1-4");
        // Cutting the list to four entries makes 1-4 the last stage.
        StagesManager.Instance!.masterStageList = StagesManager.Instance.masterStageList[..4];

        game.Play($"{WinWithoutBonus}\nuntil logged Nextplayingstage; step");

        Assert.Null(Search.First<LevelSequence>());
    }

    [Fact]
    public void An_odd_number_of_end_crystals_still_ends_the_level()
    {
        using var game = Playing();
        // Two crystals break against a count of one, so the win must not depend on the two
        // matching.
        Controller.EndPointCount = 1;

        game.Play($"{FirstLeg}; key Space; until GameControl.IsWinning within 5");
    }

    [Fact]
    public void A_thin_screen_widens_the_camera_only_once_and_only_while_it_is_thin()
    {
        using var game = GameRun.Playing("size 600x1400; level TwoLanes");

        // A second initialisation must not multiply the height again: it stays at 20 * 1.1965,
        // about 23.93.
        Controller.Initialize(true, null);

        Assert.Equal(20 * 1.1965f, Camera.Main!.HalfHeight, 0.01f);
        game.Play("size 720x1280; step; expect Camera.Main.HalfHeight == 20");
        game.Play("size 1280x720; step; expect Camera.Main.HalfHeight == 16");
        // Going from one thin size to another keeps the height already widened.
        game.Play("size 600x1400; step; size 600x1300; step; expect Camera.Main.HalfHeight near 23.93");
    }

    [Fact]
    public void A_restart_in_mid_walk_starts_the_level_afresh_and_leaving_cancels_the_win()
    {
        using var game = Playing($"{ToMidpoint}; stroke BlueBee BlueFar in 0.3; stroke RedBee RedFar in 0.3; key Space");
        Search.First<RestartWorldLevelScript>()!.RestartLevel();
        game.Play("wait 2; expect GameControl.GetCanDraw; expect BlueBee:Transform.Position near -5,-9");
        Assert.Equal((4, 0), (Controller.EndPointCount, ResourceScript.ResourcesCollected));

        game.Play($"{ToMidpoint}; stroke BlueBee BlueFar in 0.3; stroke RedBee RedFar in 0.3; key Space");
        // Every crystal is broken but the win is not yet declared. Leaving in this gap must stop
        // both the win and its saved stars.
        game.Until(() => Controller.EndPointCount == 0);
        Search.First<RestartWorldLevelScript>()!.onExitToMainMenu();
        game.Play("wait 1.5; expect not GameControl.IsWinning; expect not saved TwoLanesSTARS");
    }
}
