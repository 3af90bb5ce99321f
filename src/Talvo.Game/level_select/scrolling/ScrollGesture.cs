namespace Talvo.Game;

/// <summary>Where a drag of the first finger or the left mouse button began, and where it was last seen.</summary>
public sealed class ScrollGesture
{
    private Vector2 _touchStartPosition;
    private Vector2 _touchStartViewportPosition;
    private Vector2 _lastTouchPosition;

    public static bool IsPressed => Input.Tapped;

    public static bool IsHeld => Input.Touches.Count > 0 && !Input.Touches[0].IsOver;

    public static bool IsReleased => Input.Touches.Count > 0 && Input.Touches[0].IsOver;

    /// <summary>The pointer in fractions of the screen.</summary>
    public static Vector2 ViewportPoint => Pixel / Display.Size;

    /// <summary>From the press to now, in fractions of the screen.</summary>
    public Vector2 Swipe => ViewportPoint - _touchStartViewportPosition;

    /// <summary>World units from the press to the point last seen.</summary>
    public float Travel => Vector2.Distance(_touchStartPosition, _lastTouchPosition);

    public Vector2 Start => _touchStartPosition;

    public static Vector2 Pixel => Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.MousePosition;

    public void Begin(Camera camera)
    {
        _touchStartViewportPosition = ViewportPoint;
        _touchStartPosition = _lastTouchPosition = camera.ScreenToWorld(Pixel);
    }

    /// <summary>World units since the point last seen, at most <paramref name="limit"/> along each axis.</summary>
    public Vector2 Shift(Camera camera, float limit) =>
        Vector2.Clamp(camera.ScreenToWorld(Pixel) - _lastTouchPosition, new Vector2(-limit), new Vector2(limit));

    public void Follow(Camera camera) => _lastTouchPosition = camera.ScreenToWorld(Pixel);
}
