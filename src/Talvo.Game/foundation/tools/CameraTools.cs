namespace Talvo.Game;

/// <summary>Rectangles of what a camera shows.</summary>
public static class CameraTools
{
    /// <summary>The part of the world that a camera shows when it covers the screen.</summary>
    public static Box OrthographicBounds(this Camera camera) =>
        Box.Around(camera.Transform.Position, new Vector2(Display.Aspect, 1) * camera.View.Height);

    /// <summary>The rectangle between a widget's corners in the world, which on an overlay are screen pixels.</summary>
    public static Box GetScreenCoordinates(this Frame uiElement) =>
        new(uiElement.Transform.ToWorld(-uiElement.Extent / 2), uiElement.Transform.ToWorld(uiElement.Extent / 2));
}
