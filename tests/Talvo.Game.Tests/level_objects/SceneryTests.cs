/*
 * Checks the geometry behind buildings, which props block a path, and the motion of ambient
 * decorations. The geometry tests call pure functions on fixed points, while the others put
 * objects into an empty game and probe or run it.
 */
namespace Talvo.Game.Tests;

public sealed class SceneryTests
{
    /// <summary>
    /// An L of area 5: a bar of 3 by 1 with a post of 1 by 2 on it.
    /// </summary>
    private static readonly Vector2[] s_hook = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triangles_cover_a_concave_footprint_exactly_whichever_way_it_winds(bool reversed)
    {
        var points = reversed ? [.. Enumerable.Reverse(s_hook)] : s_hook;
        var corners = Triangulator.Triangulate(points);
        float[] areas = [.. corners.Chunk(3).Select(three => Triangulator.Area([.. three.Select(i => points[i])]))];
        // Six corners give four triangles. All must have negative area for either winding, and a
        // sum of -5 rules out gaps and overlaps.
        Assert.Equal(4, areas.Count(area => area < 0));
        Assert.Equal(-5, areas.Sum());
    }

    /// <summary>
    /// A length of 5 in steps of 2 gives 0, 2 and 4, and the end point follows after a shorter
    /// step. The inner point at 1 is not kept.
    /// </summary>
    [Fact]
    public void A_line_is_resampled_in_even_steps_and_keeps_its_ends() =>
        Assert.Equal([0, 2, 4, 5], BuildingScript.ProcessLine([new(0, 0), new(1, 0), new(5, 0)], 2)!.Select(point => point.X));

    [Fact]
    public void Every_prop_that_casts_a_shadow_stops_a_path_and_no_flower_does()
    {
        using var game = GameRun.Empty();
        foreach (var path in Resources.List<Template>("Prefabs/Props").Where(path => !path.Contains("/Parts/")))
        {
            var prop = Resources.Load<Template>(path).Spawn();
            var blocks = HitTest.Line(new Vector2(-9, 0), new Vector2(9, 0), "Obstacle", out _);
            Assert.True(blocks || prop.Find("Shadow") is null, $"{path} lets a path through");
            Assert.False(blocks && path.Contains("Flowers"), $"{path} stops a path");
            // Removed at once, or it would block the line tested for the next prop.
            prop.DestroyNow();
        }
    }

    [Fact]
    public void Ambient_animators_keep_to_their_laws()
    {
        using var game = GameRun.Empty();
        var spinner = Add(new Rotate { axis = Vector3.UnitZ });
        var slider = Add(new MoveUpAndDownScript());
        var bobber = Add(new UpAndDowner());
        var moon = Add(new CircleAroundParent());
        moon.LocalPosition = new Vector2(0, 2);
        var star = Add(new Sprite()).Owner.Add<StarScript>().Require<Sprite>();
        var brightest = star.Alpha;
        game.Stepped += () =>
        {
            Assert.InRange(bobber.Position.Y, -0.001f, 0.801f);
            Assert.InRange(star.Alpha, 0.1f, brightest);
        };

        game.Wait(4.5f);
        // 30 degrees a second for 4.5 seconds. In the same time the moon goes from above its
        // parent to its right.
        Assert.Equal(135, spinner.Angle, 0.1f);
        Assert.Equal(2, moon.LocalPosition.X, 0.01f);
        // Brings the total to 30 seconds.
        game.Wait(25.5f);
        Assert.Equal(-2, slider.Position.Y, 0.02f);
    }

    private static Transform Add(Component component) => new SceneObject("Decoration").Add(component).Transform;
}
