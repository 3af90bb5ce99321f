/*
 * Plays the prototype scenes and then asks their objects directly, where a replay command has no
 * way to. State that a scene reads on opening, such as scores and newly unlocked levels, is stored
 * before the replay gets there. Waits in the scripts leave time for animations to finish.
 */
using System.Numerics;

namespace Talvo.Game.Tests;

/// <summary>What the prototypes' replays cannot ask or set up.</summary>
public sealed class PrototypeTests
{
    [Fact]
    public void TheGridAnswersForTheCellThatHoldsThePoint()
    {
        using var game = GameRun.Playing("start OccupancyGrid; step 3");
        var grid = GameGridScript.Instance!;
        (bool, bool) Ask(float x, float y) => (grid.IsOccupied(new Vector2(x, y)), grid.IsBlocked(new Vector2(x, y)));

        // Occupied and blocked are separate answers: the cell at 4.1,3 is occupied without being
        // blocked and is free two seconds later. A point off the grid, such as -50,0, answers
        // false to both instead of failing.
        Assert.Equal((true, true), Ask(-4, 7));
        Assert.Equal((true, false), Ask(4.1f, 3));
        Assert.Equal((false, false), Ask(1, 9));
        Assert.Equal((false, false), Ask(-50, 0));
        game.Wait(2);
        Assert.Equal((false, false), Ask(4.1f, 3));
        // The position is random, so one draw would prove little.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.False(grid.IsOccupied(grid.GetRandomFreePos())));
    }

    [Fact]
    public void AMaskedBuildingIsGreyOnColouredGroundUntilItIsClicked()
    {
        using var game = GameRun.Playing("size 320x180; start ColourMasks; wait 0.2");
        // Red minus blue is about 0 for grey and grows as the roof takes on a warm colour. The "is
        // var" pattern matches whatever it gets and merely names the colour, so the 0 is not
        // reached.
        static float Warmth() =>
            Capture.Screen().ColourAt(Camera.Main!.WorldToViewport(new Vector2(-2.9f, 2.5f))) is var roof ? roof.R - roof.B : 0;

        Assert.InRange(Warmth(), -0.1f, 0.05f);
        game.Play("click Ragged/Masks; wait 3.5");
        Assert.InRange(Warmth(), 0.15f, 1);
    }

    [Theory]
    [InlineData(0, 0, "Empty Empty Empty")]
    [InlineData(150, 0.5f, "Bronze Silver Empty")]
    [InlineData(400, 1, "Bronze Silver Gold")]
    public void AStagesScoreFillsTheBarAndLightsTrophies(int score, float fill, string trophies)
    {
        using var game = GameRun.Playing("start SwipeMenus; wait 0.2");
        GameControl.PointsMode = true;
        // The score must be in place before the clicks open the stage that shows it.
        SaveManager.SaveLevelHighScore("1-1", score);

        game.Play("click Theme1; wait 1; click Stage1; wait 4");

        Assert.Equal(fill, Search.ByName("TrophyWhiteBar")!.Require<Image>().Fill, precision: 3);
        // Compares picture file names in the order bronze, silver, gold; a trophy not yet earned
        // shows the "Empty" picture.
        Assert.Equal(
            trophies.Split(' '),
            new[] { "Bronze", "Silver", "Gold" }
                .Select(name => Path.GetFileName(Search.ByName(name)!.Require<Image>().Picture!.Name)));
    }

    [Fact]
    public void TheWalkingMapVisitsNewDoorwaysInOrderAndThenScrollsAgain()
    {
        using var game = GameRun.Empty();
        // Stored as 5 then 2, yet the map must visit 2 first, so the order comes from the level
        // numbers.
        SaveManager.SetNewlyUnlocked(5);
        SaveManager.SetNewlyUnlocked(2);

        game.Play("start WalkingMap; wait 2; expect logged \"Unlocking Level2Door\"");
        // Scrolling stays off while the map walks by itself and returns after the last doorway.
        Assert.False(MenuLevelSelectController.Instance!.IsEnabled);
        game.Play("expect not logged \"Unlocking Level5Door\"; wait 5; expect logged \"Unlocking Level5Door\"");

        Assert.True(MenuLevelSelectController.Instance!.IsEnabled);
        // The list is cleared after the visit, so the same doorways are not announced again.
        Assert.Null(SaveManager.GetNewlyUnlockedLevels());
    }
}
