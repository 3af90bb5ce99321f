/*
 * Resolves a screen pixel to at most one object, or null when nothing there catches the pointer.
 * Canvases are asked first, each searched depth first from its owner, and world shapes only when
 * no canvas gives a hit. The object returned may lack the handler that is wanted, so Pointer
 * climbs from it to a parent that has one.
 */
namespace Talvo.Engine;

/// <summary>Finds what lies under a screen point.</summary>
internal static class Picker
{
    private static readonly List<Canvas> s_canvases = [];
    private static readonly List<HitShape> s_shapes = [];

    /// <summary>Widgets come before the world, whatever their sorting layers.</summary>
    public static SceneObject? At(Vector2 pixel) => WidgetAt(pixel) ?? WorldObjectAt(pixel);

    public static SceneObject? WidgetAt(Vector2 pixel)
    {
        (SceneObject? found, Canvas? front) = (null, null);
        foreach (var canvas in Search.All(s_canvases))
        {
            // Rank is checked before the walk through the tree. A canvas that ties with the front
            // one replaces it if it is hit too.
            if (canvas.IsRunning && (front is null || !IsBehind(canvas, front))
                && Hit(canvas.Owner, canvas.FromScreen(pixel)) is { } hit)
            {
                (found, front) = (hit, canvas);
            }
        }

        return found;
    }

    /// <summary>
    /// Compared left to right, with false below true: an overlay of order 0 beats a non-overlay of
    /// order 9.
    /// </summary>
    private static bool IsBehind(Canvas canvas, Canvas other) =>
        (canvas.IsOverlay, canvas.LayerRank, canvas.Order).CompareTo((other.IsOverlay, other.LayerRank, other.Order)) < 0;

    private static SceneObject? Hit(SceneObject node, Vector2 point)
    {
        // Either case rules out the whole subtree, children included.
        if (node.Get<Group>() is { BlocksPointer: false } || (node.Get<Clip>() is { IsRunning: true } && !Covers(node, point)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            // A nested canvas is skipped because WidgetAt ranks and searches it by itself.
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null && Hit(child, point) is { } hit)
            {
                return hit;
            }
        }

        var catches = node.Get<Widget>() is { IsRunning: true, BlocksPointer: true } || Handlers.Has<IPointerHandler>(node);
        return catches && Covers(node, point) ? node : null;
    }

    /// <summary>
    /// False without a frame, or when the matrix has no inverse, as at zero scale.
    /// </summary>
    private static bool Covers(SceneObject node, Vector2 point) =>
        Frame.Around(node) is { } size
        && Matrix3x2.Invert(node.Transform.Matrix, out var toLocal)
        && Box.Around(Vector2.Zero, size).Contains(Vector2.Transform(point, toLocal));

    /// <summary>Of overlapping objects that listen, the one whose shape's middle is nearest.</summary>
    private static SceneObject? WorldObjectAt(Vector2 pixel)
    {
        if (Camera.Main?.ScreenToWorld(pixel) is not { } point)
        {
            return null;
        }

        (SceneObject? found, var nearest) = (null, float.PositiveInfinity);
        HitTest.At(point, s_shapes);
        foreach (var shape in s_shapes)
        {
            var distance = Vector2.DistanceSquared(shape.Bounds.Centre, point);
            // A handler on a parent is enough, but the shape's own object is returned.
            if (distance < nearest && Handlers.Nearest<IPointerHandler>(shape.Owner) is not null)
            {
                (found, nearest) = (shape.Owner, distance);
            }
        }

        return found;
    }
}
