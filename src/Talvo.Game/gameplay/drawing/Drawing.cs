namespace Talvo.Game;

/// <summary>Marks for developers, shown for one frame in debug builds.</summary>
public static class Drawing
{
    private const float HairlineWidth = 0.05f;

    /// <summary>A hairline between two points; for a width above 1, a box of that size halfway between them.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    public static void DrawLine(Vector2 p1, Vector2 p2, float width)
    {
        var line = new SceneObject("DebugLine").Add<Line>();
        (line.InWorld, line.Width, line.SortingLayer) = (true, HairlineWidth, SortingLayers.OVERUI);
        line.Closed = MathF.Ceiling(width) != 1;
        var (min, max) = ((p1 + p2 - new Vector2(width)) / 2, (p1 + p2 + new Vector2(width)) / 2);
        line.SetPoints(line.Closed ? [min, new(max.X, min.Y), max, new(min.X, max.Y)] : [p1, p2]);
        TweenUtilities.RunAfterXFrame(line.Owner.DestroyNow, 2);
    }
}
