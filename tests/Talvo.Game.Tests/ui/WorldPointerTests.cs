/*
 * Checks that a click on a child's hit shape reaches the handler on its parent, and that a widget
 * lying over the object takes the click away.
 */
namespace Talvo.Game.Tests;

public sealed class WorldPointerTests
{
    [Fact]
    public void AWorldObjectHearsThePointerOnItsChildsShapeUnlessAWidgetCoversIt()
    {
        using var game = GameRun.Playing("start WidgetGallery; step 2");
        var prop = new SceneObject("Prop").Add<ClickCounter>();
        new SceneObject("Shape", prop.Owner).Add(new HitCircle { Radius = 1 });

        prop.Transform.Position = new Vector2(-10, -15);
        // Only the first action counts: 1.5 lies outside the circle of radius 1, and a stroke is a
        // drag, not a click.
        game.Play("click Prop; click Prop+1.5,0; stroke Prop Prop+3,0");
        Assert.Equal(1, prop.Clicks);

        // The same object now lies beneath the list, so the count must stay at 1.
        prop.Transform.Position = Search.ByName("List")!.Transform.Position;
        game.Play("click Prop");
        Assert.Equal(1, prop.Clicks);
        Assert.True(GeneralTools.IsOverClickable());
    }

    private sealed class ClickCounter : Component, IClickHandler
    {
        public int Clicks { get; private set; }

        public void OnClick(PointerEvent e) => Clicks++;
    }
}
