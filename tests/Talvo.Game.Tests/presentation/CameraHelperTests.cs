/*
 * Runs the CameraHelpers scene to check how the view adapts to the screen's shape and how timed
 * and dragged objects behave. The scene needs a few steps before its objects have settled.
 */
namespace Talvo.Game.Tests;

public sealed class CameraHelperTests
{
    /// <summary>
    /// With equal margins on both sides, both cases give a view 0.625 times as wide as high: 1080 /
    /// (0.9 * 1920) upright, and 0.3516 * 1920 / 1080 wide.
    /// </summary>
    [Theory]
    [InlineData("1080x1920", 0, 0.05f, "UprightOnly", "WideOnly")]
    [InlineData("1920x1080", 0.3242f, 0, "WideOnly", "UprightOnly")]
    public void TheViewAndItsObjectsSuitTheScreensShape(string size, float left, float bottom, string kept, string dropped)
    {
        using var game = GameRun.Playing($"size {size}; start CameraHelpers; step 3; expect object {kept}; expect not object {dropped}");
        Assert.Equal(0, Vector2.Distance(new Vector2(left, bottom), Camera.Main!.Viewport.Min), 0.001);
        Assert.Equal(0, Vector2.Distance(Camera.Main.View.Size, Search.First<GradientTexture>()!.Renderer!.Bounds.Size), 0.01);
        game.Play("expect Sun:Transform.Position near 0,0; expect Sun:Transform.Scale near 3,3");
        Assert.Equal(-Display.Height / 2, Search.ByName("Lantern")!.Require<Sprite>().Order, 1.0);
    }

    [Fact]
    public void BlinkersBurstsAndSlidersKeepTheirTimesAndLimits()
    {
        using var game = GameRun.Playing("start CameraHelpers; step 2");
        LevelSerializable.BeginPlayAllSerializablesForce();
        // The lantern is lit at 0.5 s, dark at 2.7 s and lit again at 3.3 s.
        game.Play("""
            wait 0.5; expect Lantern:Sprite.Enabled; expect object Burst
            wait 2.2; expect not Lantern:Sprite.Enabled; expect not object Burst
            wait 0.6; expect Lantern:Sprite.Enabled
            stroke 50,20% 50,80% in 0.3; expect Marker:Frame.Offset near 0,-100
            """);
    }
}
