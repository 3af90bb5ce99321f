/*
 * Drives the level select map, its story overlay, the chapter wheels, the swipe menus and the
 * drawn opening through scripted play. Each test starts its own GameRun from a script that first
 * writes the save state and then opens a scene, because the doors are checked as that saved
 * progress leaves them. The tests then look up doors by name, or go through static Instance
 * properties that the running scene has filled. Further input goes through game.Play, whose expect
 * and until steps are checks in themselves. Disposing of the run ends each test.
 */
using System.Reflection;
using static Talvo.Game.BeeScript;

namespace Talvo.Game.Tests;

public sealed class MapTests
{
    /// <summary>
    /// Tests that must open the map at another place write out the include themselves with their
    /// own LEVELSELECTION value.
    /// </summary>
    private const string OpenMap = "save LEVELSELECTION 0; include map/open.part";
    /// <summary>
    /// One short of what the fifth secret door needs: it opens only when 0-4 has been played as
    /// well.
    /// </summary>
    private const string ThreeSecretsPlayed = "save 0-1HASPLAYEDLEVEL 1; save 0-2HASPLAYEDLEVEL 1; save 0-3HASPLAYEDLEVEL 1";

    [Fact]
    public void A_full_chapter_is_a_centred_honeycomb_and_an_empty_one_only_its_name()
    {
        using var game = GameRun.Playing($"progress 9; {OpenMap}");

        // Doors are listed in stage order, and GroupBy keeps the order in which keys first appear,
        // so the row counts below follow the stages. Rounding Y keeps tiny float differences from
        // splitting a row.
        List<Vector2> places = [.. Enumerable.Range(1, 10).Select(stage => Door($"Level{stage}Door").Transform.Position)];
        Assert.Equal([3, 2, 3, 2], places.GroupBy(place => MathF.Round(place.Y)).Select(row => row.Count()));
        // The mean of the ten positions is the centre of the honeycomb, and it must lie within
        // 0.01 of (0, 3.2).
        Assert.True(Vector2.Distance(places.Aggregate(Vector2.Add) / 10, new Vector2(0, 3.2f)) < 0.01f);
        Assert.Equal(0, Search.ByName("Chapter2Label")!.Require<FadeInOnScroll>().OriginalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData("Level1Door", "DoorStar", "I")]
    [InlineData("Level2Door", "DoorWon", "II")]
    [InlineData("Level23Door", "DoorNew", "III")]
    [InlineData("Level1DoorSecret", "DoorWon", "S - I")]
    [InlineData("Level2DoorSecret", "DoorSecret", "S - II")]
    public void A_doorway_shows_how_its_level_went(string name, string picture, string title)
    {
        // The two star saves make the exceptions: level 2 is won but has no star, and secret 1 is
        // won while secret 2 is not. With progress at 22, door 23 is the new one, and its title is
        // III because it is the third of its ten.
        using var game = GameRun.Playing($"progress 22; save 1-2STARS 0; save 0-1STARS 1; {OpenMap}");

        Assert.Contains(picture, Door(name).BaseSprite.Picture!.Name);
        Assert.Equal(title, Door(name).LevelNumber!.Text);
    }

    /// <summary>
    /// The first secret door needs a star on 1-10, and one does as well as three. For the fifth,
    /// even progress 40 is not enough while one of the four earlier secret levels is unplayed.
    /// </summary>
    [Theory]
    [InlineData("progress 9", "Level1DoorSecret", false)]
    [InlineData("progress 9; save 1-10STARS 1", "Level1DoorSecret", true)]
    [InlineData("progress 9; save 1-10STARS 3", "Level1DoorSecret", true)]
    [InlineData($"progress 40; {ThreeSecretsPlayed}", "Level5DoorSecret", false)]
    [InlineData($"progress 40; {ThreeSecretsPlayed}; save 0-4HASPLAYEDLEVEL 1", "Level5DoorSecret", true)]
    public void A_secret_door_opens_when_it_is_earned(string save, string name, bool isOpen)
    {
        using var game = GameRun.Playing($"{save}; {OpenMap}");

        // A closed door must also be out of reach of the keys, so no doorway may name it as a
        // neighbour. Comparing both facts as a pair shows which of them failed.
        var isLinked = Search.All<LevelSelectDoorway>().Any(door => door.AdjacentSelectables.ContainsValue(Door(name)));
        Assert.Equal((isOpen, isOpen), (Door(name).IsEnabled, isLinked));
    }

    /// <summary>
    /// Rows alternate between three and two doors, so doors 2 and 3 both lead down to 5. The secret
    /// door is a step of its own between chapters: 10 leads right to it, and it leads right to 11.
    /// </summary>
    [Theory]
    [InlineData("Level2Door", Direction.DOWN, "Level5Door")]
    [InlineData("Level3Door", Direction.DOWN, "Level5Door")]
    [InlineData("Level9Door", Direction.UP, "Level6Door")]
    [InlineData("Level10Door", Direction.RIGHT, "Level1DoorSecret")]
    [InlineData("Level1DoorSecret", Direction.RIGHT, "Level11Door")]
    [InlineData("Level40Door", Direction.DOWN, "Level5DoorSecret")]
    [InlineData("Level4DoorSecret", Direction.UP, "Level39Door")]
    public void The_focus_moves_to_the_neighbour(string from, Direction direction, string to)
    {
        // Everything is unlocked here, because a secret door that is not earned is left out of the
        // links.
        using var game = GameRun.Playing($"progress 40; {ThreeSecretsPlayed}; save 0-4HASPLAYEDLEVEL 1; {OpenMap}");

        Assert.Equal(to, Door(from).AdjacentSelectables[direction].Owner.Name);
    }

    /// <summary>
    /// Stages count ten to a chapter, so 4-1 is 3 * 10 + 1 = 31. Secret levels follow the forty
    /// normal ones, which makes 0-4 stage 44.
    /// </summary>
    [Theory]
    [InlineData("Level31Door", "4-1", 31)]
    [InlineData("Level4DoorSecret", "0-4", 44)]
    public void A_doorway_loads_its_own_level_whatever_sequence_was_left_over(string door, string level, int stage)
    {
        using var game = GameRun.Playing("progress 40; save LEVELSELECTION 30; include map/open.part");
        // Leaves a sequence behind that the clicked door has to override.
        LevelSequence.GenerateSequenceObject(2);

        // The second click comes while the first door's level is on its way, and it must not
        // replace that choice.
        game.Play($"click {door}; wait 0.5; click Level32Door; until object BlueBee");

        Assert.Equal((level, stage), (GeneralTools.GetLoadedLevelName(), SaveManager.GetCurrentPlayingStage()));
    }

    [Fact]
    public void A_missing_level_is_reported_and_leaves_the_map_usable()
    {
        // The error is expected, so it is allowed by its text. LevelOverride then points door 1 at
        // a level that does not exist.
        using var game = GameRun.Playing($"allow \"Level not found\"; progress 2; {OpenMap}");
        Door("Level1Door").LevelOverride = "9-9";

        game.Play("key Enter; expect logged \"Level not found\"; expect object Level1Door/Focus");
        // Moving on and entering the neighbour proves that the failed load did not leave the input
        // locked.
        game.Play("key Right; key Enter; until scene LoadingScene");
    }

    [Fact]
    public void Without_a_story_menu_neither_way_in_starts_to_fade()
    {
        using var game = GameRun.Playing(OpenMap);
        // The menu has to be gone before either way in is tried: the button on the map and the
        // call on the overlay. A fade begun without it would show up as an active screen.
        Search.First<StoryMenu>()!.Owner.DestroyNow();

        game.Play("click StoryButton");
        LevelSelectStageIndicatorCanvas.Instance!.EnterStorySelection();

        Assert.False(UIDisplayScript.Instance!.CheckScreensActive());
    }

    [Fact]
    public void The_way_in_from_the_overlay_gives_back_the_dots_the_title_and_the_scroller()
    {
        using var game = GameRun.Playing("progress 12; save LEVELSELECTION 11; include map/open.part");

        LevelSelectStageIndicatorCanvas.Instance!.EnterStorySelection();

        // Each wait lets a change of screen finish before the next key. The first Right lands on
        // door 12 inside the overlay, and the Right after Escape moves on to 13, so the focus
        // carries over between the two.
        game.Play("wait 1.6; key Right; expect object Level12Door/Focus; key Escape; wait 1.6");
        game.Play("expect Dot2:Frame.Size near 40,40; expect text \"Chapter II\"; key Right; expect object Level13Door/Focus");
    }

    [Fact]
    public void The_wheels_turn_to_the_next_chapter_and_show_off_a_new_level()
    {
        using var game = GameRun.Playing(
            "save CRYSTALEXPLODED2 1; save YELLOWMENUINTRO 1; start WheelMap; until object WheelButtons");

        ClickLevelSelect.Instance!.DoCircleChapterTransition(1, 0);
        game.Play("until text \"Chapter II\"; expect Camera.Main.HalfHeight near 20");

        SaveManager.SetNewlyUnlocked(13);
        new SceneObject("Screenshot").Add<LevelScreenshotHolder>();
        // The method is private and found by its name in a string, so renaming it breaks this test
        // only when it runs, not when it is compiled.
        typeof(ClickLevelSelect).GetMethod("ShowcaseUnlockedLevels", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(ClickLevelSelect.Instance, null);
        game.Play("until not object WhiteVigCanvas; expect CircleSwipeController.GetCurrentAngle near 72");
    }

    /// <summary>
    /// With null, the level comes from the clicks on Theme1 and Stage4, hence 1-4. A named single
    /// level takes precedence over that selection.
    /// </summary>
    [Theory]
    [InlineData(null, "1-4")]
    [InlineData("0-1", "0-1")]
    public void The_swipe_menus_load_their_own_level_whatever_sequence_was_left_over(string? singleLevel, string loaded)
    {
        using var game = GameRun.Playing("progress 11; start SwipeMenus; wait 0.5; click Theme1; wait 1; click Stage4; wait 1");
        LevelSequence.GenerateSequenceObject(2);
        if (singleLevel is not null)
        {
            Search.First<SwipeSelectedStageScript>()!.PreTransitionStartCanvas("Secret", singleLevel, null);
        }

        game.Play("click PlayStage; until object BlueBee");

        Assert.Equal(loaded, GeneralTools.GetLoadedLevelName());
    }

    [Fact]
    public void The_drawn_opening_ends_on_a_title_that_takes_a_key()
    {
        using var game = GameRun.Playing("start CanvasTitle; step 2");

        // Reports the goal directly instead of drawing a path. The wait that follows covers the
        // ending, and only then is the key expected to count.
        IntroTutorial.Instance!.ReachedGoal();

        game.Play("wait 14; expect saved FIRSTRUN == 1; key Space; expect IntroTutorial._hasTappedStart");
    }

    private static LevelSelectDoorway Door(string name) => Search.ByName(name)!.Require<LevelSelectDoorway>();
}
