namespace Talvo.Engine;

/// <summary>An orthographic view of the world, drawn to the screen or into a render texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> s_found = [];

    /// <summary>The oldest enabled camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Search.All(s_found))
            {
                if (camera.Enabled && camera.Owner.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>World units from the middle of the view to its top.</summary>
    [Authored] public float HalfHeight { get; set; } = 5;

    /// <summary>
    /// World units that stay in view on each side of the middle; a window too narrow for them shows more height.
    /// </summary>
    [Authored] public float LeastHalfWidth { get; set; }

    /// <summary>Cameras of a higher order draw later.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public bool Clears { get; set; } = true;

    [Authored] public Colour ClearColour { get; set; } = Colour.Black;

    /// <summary>
    /// The object layers it sees. Those named by a camera with a target are hidden from cameras that name none.
    /// </summary>
    [Authored] public LayerSet Layers { get; set; } = LayerSet.All;

    [Authored] public RenderTexture? Target { get; set; }

    /// <summary>The part of the screen it covers, in fractions of the screen.</summary>
    public Box Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    public Vector2 PixelSize => Target?.PixelSize ?? Viewport.Size * Display.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The part of the world in view, were the camera not turned.</summary>
    public Box View => Box.Around(Transform.Position, new Vector2(Aspect, 1) * (2 * ShownHalfHeight));

    private float ShownHalfHeight => Math.Max(HalfHeight, LeastHalfWidth / Aspect);

    private Vector2 PixelOrigin => Target is null ? Viewport.Min * Display.Size : Vector2.Zero;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToPixels(PixelSize)) + PixelOrigin;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var offset = (screen - PixelOrigin - PixelSize / 2) * (2 * ShownHalfHeight / PixelSize.Y);
        return Transform.Position + offset.Rotated(Transform.Angle);
    }

    /// <summary>Where a point is in the view: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 WorldToViewport(Vector2 world) => (WorldToScreen(world) - PixelOrigin) / PixelSize;

    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * PixelSize + PixelOrigin);

    internal Matrix3x2 WorldToPixels(Vector2 size) =>
        Matrix3x2.CreateTranslation(-Transform.Position)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Transform.Angle))
        * Matrix3x2.CreateScale(size.Y / (2 * ShownHalfHeight))
        * Matrix3x2.CreateTranslation(size / 2);
}
