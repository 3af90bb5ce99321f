namespace Talvo.Engine;

public enum CanvasMode
{
    /// <summary>Fills the screen, over everything that cameras draw.</summary>
    Overlay,

    /// <summary>Fills a camera's view and sorts among its sprites.</summary>
    Camera,

    /// <summary>Stands in the world, with the size of its own <see cref="Frame"/>.</summary>
    World,
}

/// <summary>The root of a tree of widgets, which it places and draws parents first, earlier children first.</summary>
public sealed partial class Canvas : Visual
{
    private static readonly Vector2 s_landscapeSize = new(1280, 720);
    private static readonly Vector2 s_portraitSize = new(720, 1280);
    private static readonly List<Canvas> s_all = [];

    public Canvas() => SortingLayer = "UI";

    [Authored] public CanvasMode Mode { get; set; } = CanvasMode.Camera;

    /// <summary>
    /// The camera to fill; the main one unless another is set and running. Without any the canvas is an overlay.
    /// </summary>
    [Authored]
    public Camera? Camera { get => field is { IsRunning: true } ? field : Camera.Main; set; }

    /// <summary>The screen size at which a unit is a pixel; by default 1280 by 720, turned as the screen is.</summary>
    [Authored] public Vector2? ReferenceSize { get; set; }

    /// <summary>
    /// 0 keeps the reference width, 1 the reference height. By default the canvas is never smaller than either.
    /// </summary>
    [Authored] public float? Match { get; set; }

    public float PixelsPerUnit
    {
        get
        {
            var ratio = Display.Size / (ReferenceSize ?? (Display.Width > Display.Height ? s_landscapeSize : s_portraitSize));
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>In canvas units.</summary>
    public Vector2 Size => FillsScreen ? Display.Size / PixelsPerUnit : Frame.Around(Owner) ?? Vector2.Zero;

    /// <summary>A canvas inside another keeps the outer one's space and only brings its own place in the draw order.</summary>
    internal bool FillsScreen => Mode != CanvasMode.World && Outer is null;

    internal bool IsOverlay => Outer?.IsOverlay ?? (Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && Camera is null));

    private Canvas? Outer => Owner.Parent?.GetInParents<Canvas>();

    /// <summary>A screen pixel in the space of the widgets' world positions, which for an overlay is the screen itself.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Outer?.FromScreen(pixel) ?? (IsOverlay ? pixel : Camera?.ScreenToWorld(pixel) ?? pixel);

    /// <summary>The screen pixel of a widget's world position.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        Outer?.ToScreen(point) ?? (IsOverlay ? point : Camera?.WorldToScreen(point) ?? point);

    /// <summary>Places the canvas and everything on it now, for code that cannot wait for the end of the step.</summary>
    public void Arrange()
    {
        if (FillsScreen)
        {
            CoverScreen();
        }

        ArrangeChildren(Owner);
    }

    internal static void ArrangeAll()
    {
        foreach (var canvas in Search.All(s_all))
        {
            if (canvas.Outer is null)
            {
                canvas.Arrange();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (FillsScreen)
        {
            CoverScreen();
        }
    }

    private static void ArrangeChildren(SceneObject parent)
    {
        if (parent.Get<Stack>() is { IsRunning: true } stack)
        {
            stack.Arrange();
        }

        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is { Active: true } child)
            {
                ArrangeChildren(child);
                child.Get<Frame>()?.Place();
            }
        }
    }

    private void CoverScreen()
    {
        var camera = IsOverlay ? null : Camera;
        var pixelSize = camera is null ? 1 : camera.View.Height / Display.Height;
        Transform.Position = camera?.Transform.Position ?? Display.Size / 2;
        Transform.Angle = camera?.Transform.Angle ?? 0;
        Transform.Scale = new Vector2(pixelSize * PixelsPerUnit) / (Transform.Parent?.WorldScale ?? Vector2.One);
    }
}
