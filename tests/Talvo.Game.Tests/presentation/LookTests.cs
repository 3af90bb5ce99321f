/*
 * Checks what the player sees of the islands scene and its overlays: where footing ends, how the
 * view fits the window, draw order, frost and edge glow. Most tests step the scene briefly before
 * measuring, and then compare positions, sprite state or captured pixels.
 */
namespace Talvo.Game.Tests;

public sealed class LookTests
{
    [Theory]
    [InlineData(-8, -5, -8, 5, false)] // over paving
    [InlineData(-8, 0, 8, 0, false)] // by the bridge to the other island
    [InlineData(-8, 3, 8, 3, true)] // through the air beside it
    [InlineData(-8, 0, -12, 0, true)] // off the outer shore
    [InlineData(-4, 1, -4, 5.5f, true)] // across the hole
    [InlineData(8, 0, 8, 5.5f, true)] // across the pond
    [InlineData(5, 0, 5, 5.5f, false)] // by the bridge over the pond
    public void AnIslandBlocksExactlyWhereItShowsNoFooting(float fromX, float fromY, float toX, float toY, bool isBlocked)
    {
        using var game = GameRun.Playing("start TwoIslands; step 2");
        // Pairs of cases differ only in their path: the crossing at height 0 has the bridge, while
        // the one at height 3 has only air and is blocked.
        Assert.Equal(isBlocked, HitTest.Line(new Vector2(fromX, fromY), new Vector2(toX, toY), "Obstacle", out _));
    }

    [Theory]
    [InlineData("420x180")]
    [InlineData("180x420")]
    public void AfterAResizeTheSkyFillsTheWindowAndThePlayfieldFitsIt(string size)
    {
        using var game = GameRun.Playing($"start TwoIslands; step 2; size {size}; step 2");
        var camera = Camera.Main!;
        // Black has no blue in it, so a corner the sky fails to cover is caught by the blue check
        // below.
        camera.ClearColour = Colour.Black;
        Assert.True(camera.View.Contains(new Vector2(11, 14)));

        var screen = Capture.Screen();
        Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        Assert.All(corners, corner => Assert.True(screen.ColourAt(corner).B > 0.3f));
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1080x1920")]
    public void DrawOrderFollowsTheFootWhateverTheResolution(string size)
    {
        // Both resolutions must give the same order numbers, so the order may not depend on
        // pixels.
        using var game = GameRun.Playing($"size {size}; start TwoIslands");
        var tree = new SceneObject("Tree") { Transform = { Position = new Vector2(0, 0.5f) } };
        var sprite = tree.Add(new Sprite { Picture = Picture.White, SortingLayer = SortingLayers.FOREGROUND });
        var sorting = tree.Add<DynamicSortingOrder>();
        var leaf = new SceneObject("Leaf");
        var follower = leaf.Add<Sprite>();
        leaf.Add(new SpriteInFrontOf { TargetObject = tree });
        game.Step(2);
        // The follower stays exactly one above its target, which draws it just in front.
        Assert.Equal((-360, -359), (sprite.Order, follower.Order));

        sorting.StopUpdate = true;
        tree.Transform.Position = new Vector2(0, -5);
        game.Step();
        Assert.Equal(-360, sprite.Order);
        sorting.StopUpdate = false;
        game.Step();
        // A lower position gives a higher order, so things nearer the bottom are drawn in front.
        // While StopUpdate was set, the move had no effect.
        Assert.True(sprite.Order > -360);
    }

    [Fact]
    public void FrostIsMadeOnceCoversTheViewAndAThawThatIsInterruptedDoesNotHideIt()
    {
        using var game = GameRun.Playing("start TwoIslands; step 2");
        var frost = FrostEffectBasic.SpawnFrostEffect();
        Assert.Same(frost, FrostEffectBasic.SpawnFrostEffect());
        var ice = frost.Require<Sprite>();
        Assert.False(ice.Enabled);

        frost.BeginFrost();
        game.Wait(0.3f);
        Assert.Equal(0, Vector2.Distance(Camera.Main!.View.Size, ice.Bounds.Size), 0.01);
        frost.EndFrost(immediate: false);
        game.Wait(0.5f);
        // Interrupts the thaw halfway. A full thaw takes at most 0.9 s, as the end of the test
        // shows, so one still running would have hidden the ice during the next second.
        frost.BeginFrost();
        game.Wait(1);
        Assert.Equal((true, 1), (ice.Enabled, frost.FrostAmount));

        frost.EndFrost(immediate: false);
        game.Wait(0.9f);
        Assert.False(ice.Enabled);
    }

    [Fact]
    public void ASteadyEdgeGlowOutlastsTheFlashItInterrupts()
    {
        using var game = GameRun.Empty();
        // Spawning the template is what provides EdgeGlower.Instance, so it has to come first.
        var cover = Resources.Load<Template>("Prefabs/Presentation/EdgeGlow").Spawn().Require<ScreenCover>();
        EdgeGlower.Instance!.GlowAndFade(0.2f, 0.7f);
        game.Wait(0.2f);
        Assert.Equal(0.3, cover.Alpha, 0.02);

        EdgeGlower.Instance.Glow();
        // Gives the interrupted flash time to go on fading, which would show in the tint if it had
        // not been stopped.
        game.Wait(1);
        Assert.Equal(new Colour(1, 0, 0), cover.Tint);
    }
}
