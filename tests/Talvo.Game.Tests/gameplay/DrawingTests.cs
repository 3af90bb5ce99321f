/*
 * Checks how paths are drawn, refused, cut, extended and closed, by pointer, keyboard and gamepad.
 * Most tests start the level TwoLanes through Playing, which runs a script of input, and then read
 * the bees and the controller through the properties of Lanes. Those give the state at the moment
 * of reading, so a test that compares before and after must copy the earlier value first. Further
 * input goes through Play on the same game, and disposing the game ends it.
 */
using static Talvo.Game.Tests.Lanes;

namespace Talvo.Game.Tests;

public sealed class DrawingTests
{
    /// <summary>
    /// The upright and level sectors are narrower than an even eighth, which would reach 22.5
    /// degrees to either side: 20 and -16 already count as diagonal, while 14 is still UP.
    /// </summary>
    [Theory]
    [InlineData(14, BeeScript.Direction.UP)]
    [InlineData(20, BeeScript.Direction.UP_LEFT)]
    [InlineData(90, BeeScript.Direction.LEFT)]
    [InlineData(160, BeeScript.Direction.DOWN_LEFT)]
    [InlineData(-170, BeeScript.Direction.DOWN)]
    [InlineData(-110, BeeScript.Direction.DOWN_RIGHT)]
    [InlineData(-80, BeeScript.Direction.RIGHT)]
    [InlineData(-16, BeeScript.Direction.UP_RIGHT)]
    [InlineData(float.NaN, BeeScript.Direction.NONE)]
    public void A_bee_faces_its_heading(float degreesLeftOfUp, BeeScript.Direction facing)
    {
        // Turns the angle into a heading with left as negative x, so 90 gives (-1, 0). NaN makes
        // both parts NaN, which has to end as NONE.
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degreesLeftOfUp));
        Assert.Equal(facing, BeeScript.GetDirectionFromFacing(new Vector2(-sin, cos), Vector2.UnitY));
    }

    [Theory]
    [InlineData("42\r", 42, false)]
    [InlineData(null, 500, false)]
    [InlineData("4.5", 500, true)]
    public void A_missing_or_malformed_maximum_cost_falls_back(string? cell, int cost, bool warns)
    {
        using var game = GameRun.Empty();

        // A trailing carriage return is tolerated. A missing cell quietly gives 500, while text
        // that is no integer gives 500 and a warning.
        Assert.Equal(cost, GameControl.ReadMaxPathCost(Tags.BLUE, cell));
        Assert.Equal(warns, game.HasLogged("is no integer"));
    }

    [Theory]
    [InlineData("key Tab; key S down; key D down; wait 1", "wait 2")]
    [InlineData("plug; pad North; stick 0.8,-0.6; wait 1", "wait 2")]
    [InlineData("down RedBee; drag 9,-11 12,-14 in 1", "drag 12.5,-14 12,-14.5 12,-14 in 2")]
    public void A_path_glides_along_the_cliff_and_rests_in_a_corner_at_no_cost(string intoCorner, string pushOn)
    {
        using var game = Playing(intoCorner);
        // Copied before the second push, because pathCost goes on changing as the path is drawn.
        var cost = Red.pathCost;

        game.Play(pushOn);

        Assert.True(Vector2.Distance(new Vector2(10, -12), Red.TouchPositions[^1]) < 0.5f);
        Assert.Equal(cost, Red.pathCost, 0.5f);
    }

    [Theory]
    [InlineData("key Tab; key W for 2", "key Tab; key Tab; key W for 0.75; key Space")]
    [InlineData("plug; pad North; stick 0,1 for 2", "pad North; pad North; stick 0,1 for 0.75; pad West")]
    public void A_steered_path_that_grows_too_long_is_refused_and_can_be_drawn_again(string tooFar, string again)
    {
        using var game = Playing();
        // A low limit, so that two seconds of steering exceed it while 0.75 seconds stay within
        // it.
        Red.MaxPathCost = 15;

        game.Play($"{tooFar}; expect text \"too long\"");
        // Refusal clears the whole path and ends the drawing, so the next attempt has to select
        // the bee again.
        Assert.Equal((0, false), (Red.TouchPositions.Count, Red.IsDrawing));

        game.Play(again);
        Assert.True(Red.isValidPath);
    }

    [Fact]
    public void After_a_cut_near_a_crossing_the_line_shows_the_path_that_is_left()
    {
        using var game = Playing("down BlueBee; move -5,-3; step; move -8,-6; step; move -5.5,-6; step; move BlueNear; step; up");

        // The stroke climbs along x = -5, loops out to -8 and comes back to within half a unit of
        // itself at y = -6. The cut must fall on the first pass, so that the loop and all that
        // follows it disappear from the line too.
        Assert.True(Search.First<PathEraser>()!.Erase(new Vector2(-4.9f, -6)));

        Assert.All(Blue.DisplayTouchPositions, point => Assert.Equal(-5, point.X, 0.05f));
    }

    [Fact]
    public void A_bee_switched_to_before_Play_is_not_selected_by_the_cursor_after_it()
    {
        using var game = Playing($"{FirstLeg}; key Tab; key Space; until GameControl.EndPointCount == 2; key W for 0.2");

        // The selection made with Tab before Play must be gone by the midpoint, or the held W
        // would start a path.
        Assert.False(Controller.IsDrawing());
    }

    [Fact]
    public void A_stroke_dragged_all_round_the_outside_never_leaves_the_island()
    {
        using var game = Playing("stroke BlueBee -14,-15 -14,15 14,15 14,-15 in 3");

        // The length shows that the path followed the pointer round the shore. A path stuck at the
        // first cliff would pass the bounds check as well.
        Assert.True(Blue.pathCost > 50);
        Assert.All(Blue.TouchPositions, point => Assert.True(MathF.Abs(point.X) < 10 && MathF.Abs(point.Y) < 12));
    }

    [Fact]
    public void Only_a_touch_near_its_end_extends_a_path_and_only_the_own_colour_closes_it()
    {
        // The first stroke draws 4 units, up to -5,-5. The second starts 2.5 units beyond that end
        // and adds nothing.
        using var game = Playing("stroke BlueBee -5,-5 in 0.2; stroke -5,-2.5 BlueNear in 0.2");
        Assert.Equal(4, Blue.pathCost, 0.05f);

        // This one starts 1.5 units from the end, near enough to extend the path, but a crystal of
        // the other colour does not close it.
        game.Play("stroke -5,-3.5 RedNear in 0.2");
        Assert.False(Blue.isValidPath);

        game.Play("stroke RedNear BlueNear in 0.2");
        Assert.True(Blue.isValidPath);
        Assert.Equal(new Vector2(-5, -1.3f), Blue.TouchPositions[^1]);
    }

    [Fact]
    public void Selecting_the_other_bee_drops_only_an_unfinished_path_and_previews_a_finished_one()
    {
        using var game = Playing("stroke RedBee 5,-5 in 0.2; stroke BlueBee BlueNear in 0.3");
        Assert.Empty(Red.TouchPositions);

        // While red is being drawn, blue's ghost moves along blue's finished path. Once red's path
        // is the longer, the ghost rests at the end of blue's, at -5,-1.3.
        game.Play("down RedBee; drag 3,-6 in 0.2; expect BlueGhost:Transform.Position near -5,-6");
        game.Play("drag 9,-6 9,5 in 0.3; expect BlueGhost:Transform.Position near -5,-1.3");
        Assert.True(Blue.isValidPath);
    }

    [Fact]
    public void Erasing_at_the_very_start_leaves_no_path_to_play()
    {
        using var game = Playing($"{FirstLeg}; down -5,-11.5; wait 2.2; up; key Space");

        // Space starts the walk only when both paths are valid, so red's intact one is not enough.
        Assert.Equal((false, true, false), (Blue.isValidPath, Red.isValidPath, Controller.IsMoving()));
    }

    [Fact]
    public void A_breaking_crystal_closes_no_path()
    {
        // The crystal from the first leg no longer counts but is still in the scene while it
        // breaks, and the stroke passes right over it.
        using var game = Playing($"{ToMidpoint}; stroke BlueBee -5,2 in 0.2; expect object BlueNear");

        Assert.Equal((true, false), (Blue.IsDrawing, Blue.isValidPath));
    }

    [Fact]
    public void Keys_neither_draw_under_a_blocking_screen_nor_select_while_drawing_is_closed()
    {
        using var game = Playing("key Tab");
        Controller.DisableDrawing();
        game.Play("key W for 0.2");
        Assert.False(Controller.IsDrawing());

        Controller.EnableDrawing();
        game.Play("key W for 0.2");
        var cost = Red.pathCost;
        ScreenFade.Instance!.FadeToBlack(null, 2, fadeSound: false);
        game.Play("key W for 0.2");
        // Proves that the key did draw before the fade, so the equal costs below are not just two
        // zeros.
        Assert.True(cost > 1);
        Assert.Equal(cost, Red.pathCost);
    }

    [Fact]
    public void A_held_gate_draws_nothing_and_on_release_is_as_it_was_last_left()
    {
        using var game = Playing();
        Controller.HoldDrawing();
        game.Play("stroke BlueBee BlueNear in 0.3");
        Assert.Equal((false, 0f), (Controller.GetCanDraw(), Blue.pathCost));
        Controller.ReleaseDrawing();
        Assert.True(Controller.GetCanDraw());

        // Disabling during a hold is remembered and takes effect on release.
        Controller.HoldDrawing();
        Controller.DisableDrawing();
        Controller.ReleaseDrawing();
        Assert.False(Controller.GetCanDraw());

        // Enabling during a hold does not open the gate early; only the release does.
        Controller.HoldDrawing();
        Controller.EnableDrawing();
        Assert.False(Controller.GetCanDraw());
        Controller.ReleaseDrawing();
        game.Play(FirstLeg);
        Assert.True(Controller.BeesPathReady());
    }
}
