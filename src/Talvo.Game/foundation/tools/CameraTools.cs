namespace Talvo.Game;

/// <summary>Rectangles of what a camera shows.</summary>
public static class CameraTools
{
    /// <summary>The part of the world that a camera shows when it covers the screen.</summary>
    public static Box OrthographicBounds(this Camera camera) =>
        Box.Around(camera.Transform.Position, new Vector2(Display.Aspect, 1) * (2 * camera.HalfHeight));
}
