namespace Talvo.Game;

/// <summary>The camera moves and silent fades that the level select's pieces share.</summary>
public static class MapView
{
    /// <summary>The camera's half-height over a page.</summary>
    public const float NearSize = 20;

    /// <summary>The camera's half-height that shows a whole wheel.</summary>
    public const float WheelSize = 110;

    /// <summary>The camera's half-height inside a doorway.</summary>
    public const float DoorwaySize = 3;

    public static Camera Camera => Camera.Main!;

    public static Transform Transform => Camera.Transform;

    public static void Place(Vector2 position, float size) => (Transform.Position, Camera.HalfHeight) = (position, size);

    public static Tween ZoomTo(float size, float seconds)
    {
        var camera = Camera;
        return Tween.Value(() => camera.HalfHeight, value => camera.HalfHeight = value, size, seconds).For(camera);
    }

    public static Tween? FadeToWhite(float seconds, Action? then = null, bool withSound = false) =>
        ScreenFade.Instance?.FadeToColour(Colour.White, then, seconds, withSound);

    public static Tween? FadeToClear(float seconds, Action? then = null, bool withSound = false) =>
        ScreenFade.Instance?.FadeToClear(then, seconds, withSound);
}
