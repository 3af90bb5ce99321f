/*
 * Draws scripted strokes on a grey level and checks where colour appears, how it spreads over time
 * and how it is taken away again. The tests that look at the picture pass AssertColoured the
 * places that should show colour, and it measures four fixed points on a captured screen. The
 * others read the state of the drop spawner, of the sweeps or of the masks, mostly just before and
 * just after the moment of a change. Each test owns its game and disposes of it, so only constants
 * are shared.
 */
namespace Talvo.Game.Tests;

public sealed class RecolouringTests
{
    private const string BluePath = "-5.6,-5.5 -6.2,-1.2 -5,3 0,5.4 4,9";
    private const string RedPath = "6,-5 6.4,0 4,4 -1,7.2 -4,9";

    /// <summary>
    /// About 1.3 units from the first point of BluePath, near enough for the blue stroke's colour
    /// to reach it while the other three places are still grey.
    /// </summary>
    private static readonly Vector2 s_besideTheStroke = new(-4.6f, -6.4f);
    private static readonly Vector2 s_farGround = new(9, -10);
    private static readonly Vector2 s_treeTop = new(-8.7f, 11.6f);
    private static readonly Vector2 s_sky = new(-20, 0);

    [Fact]
    public void ColourBleedsAlongAStrokeFloodsWithTheLastPathAndDrainsForARedraw()
    {
        using var game = GameRun.Playing("size 320x180; level RingIsland; ready");
        AssertColoured();

        game.Play($"down BlueBee; drag {BluePath} in 2; up; wait 0.5");
        AssertColoured(s_besideTheStroke);

        game.Play($"down RedBee; drag {RedPath} in 2; up; wait 2");
        // With no drops left, the colour measured next cannot come from particles in flight.
        Assert.Equal(0, ColourPhysicsSpawner.Instance!.ActiveParticleCount);
        AssertColoured(s_besideTheStroke, s_farGround, s_treeTop, s_sky);

        // A short new stroke by one bee is enough to turn all four places grey again.
        game.Play("down RedBee; drag 4,-9 in 0.3; wait 2");
        AssertColoured();
    }

    [Fact]
    public void AResetDuringTheFillKeepsTheLevelGrey()
    {
        using var game = GameRun.Playing($"level RingIsland; ready; draw blue {BluePath}; draw red {RedPath}; wait 0.5");
        // Proves that the reset below comes in the middle of a fill; otherwise the test would show
        // nothing.
        Assert.True(RecolourAnimation.IsAnyRecolouring());

        GameControl.Instance!.DecolourWorldImmediate();
        game.Wait(2);
        Assert.False(RecolourAnimation.IsAnyRecolouring());
        Assert.Equal(LevelBackground.GreyBlurDistance, GameControl.Instance.CurrentLevelBackground!.BlurDistance);
    }

    [Fact]
    public void BurstsFollowTheStrokesLengthAreThrottledAndRecycleAFullPool()
    {
        using var game = GameRun.Playing("level RingIsland; ready");
        var spawner = ColourPhysicsSpawner.Instance!;
        void Burst(float length, bool added = true) =>
            spawner.OnDrawSpawn(GameControl.Instance!.bees[0], Vector2.Zero, new Vector2(length, 0), added);

        Burst(2, added: false);
        Assert.Equal(0, spawner.ActiveParticleCount);
        Burst(2);
        Burst(9);
        // No game time passes between the strokes of length 2 and 9, and together they give 15
        // drops. The wait of 0.2 s below lets the spawner accept the next stroke.
        Assert.Equal(3 * 5, spawner.ActiveParticleCount);

        game.Wait(0.2f);
        Burst(60);
        game.Wait(1);
        var drops = Search.All<ColourParticle>();
        Assert.Equal(drops.Count, spawner.ActiveParticleCount);
        // The earlier strokes reached only x = 9, so a first drop beyond 30 must have been reused
        // for the stroke of length 60.
        Assert.True(drops[0].Transform.Position.X > 30, "the oldest drop has moved to the stroke's far end");
    }

    [Fact]
    public void SweepsTakeTheirTime()
    {
        using var game = GameRun.Empty();
        var prop = new SceneObject("Prop");
        prop.Add<Sprite>();
        var sweep = prop.Add<RecolourAnimation>();
        game.Step();
        RecolourableManager.UpdateRecolourables();

        RecolourAnimation.RecolourAllRecolourables();
        // The two waits bracket the end of the sweep between 1.35 and 1.45 s. Draining is
        // bracketed the same way below, between 1.95 and 2.05 s.
        game.Wait(1.35f);
        Assert.Equal((true, false), (sweep.IsRecolouring, sweep.IsRecoloured()));
        game.Wait(0.1f);
        Assert.Equal((false, true), (sweep.IsRecolouring, sweep.IsRecoloured()));

        RecolourAnimation.DecolourAllRecolourables();
        game.Wait(1.95f);
        Assert.Equal((true, false), (sweep.IsDecolouring, RecolourAnimation.IsAnyRecolouring()));
        game.Wait(0.1f);
        Assert.False(sweep.IsDecolouring);
    }

    [Theory]
    [InlineData("Even")]
    [InlineData("Ragged")]
    [InlineData("Wave")]
    [InlineData("Animated")]
    public void MasksHandTheColouredPictureToTheirBuildingAndLeave(string name)
    {
        using var game = GameRun.Playing($"start ColourMasks; wait 0.2; click {name}/Masks; wait 1.5");
        var building = Search.ByName(name)!;
        Assert.NotNull(building.Require<Sprite>().SharedMaterial);
        Assert.All(
            building.GetAllInChildren<Clip>(includeInactive: true), strip => Assert.True(strip.Require<Frame>().Size.Y > 0));

        game.Wait(1.7f);
        Assert.Null(building.Require<Sprite>().SharedMaterial);
        Assert.Empty(building.Children);
    }

    /// <summary>Of the four places watched, exactly these show colour on the screen.</summary>
    private static void AssertColoured(params Vector2[] expected)
    {
        // Coloured widgets would be measured as part of the world. The canvases stay off for the
        // rest of the test.
        Search.All<Canvas>().ForEach(canvas => canvas.Enabled = false);
        var screen = Capture.Screen();
        Vector2[] watched = [s_besideTheStroke, s_farGround, s_treeTop, s_sky];
        Assert.Equal(expected, watched.Where(place =>
        {
            (var red, var green, var blue, _) = screen.ColourAt(Camera.Main!.WorldToViewport(place));
            // The spread between the strongest and weakest channel is 0 for any grey; (0.6, 0.5,
            // 0.4) has 0.2 and counts as coloured.
            return Math.Max(red, Math.Max(green, blue)) - Math.Min(red, Math.Min(green, blue)) > 0.15f;
        }));
    }
}
