namespace Talvo.Engine;

/// <summary>Where a line met a shape. The normal is a unit vector that leads out of the shape.</summary>
public readonly record struct LineHit(HitShape Shape, Vector2 Point, Vector2 Normal);

/// <summary>Questions about the enabled shapes, answered from where their objects are at this moment.</summary>
public static class HitTest
{
    /// <summary>
    /// Finds the first shape of the layer on the way from one point to another. A line that starts inside a shape
    /// hits it there, with the normal towards its nearest edge.
    /// </summary>
    public static bool Line(Vector2 from, Vector2 to, string layerName, out LineHit hit)
    {
        hit = default;
        var layer = Layer.Named(layerName);
        var nearest = float.MaxValue;
        foreach (var shape in Physics.Shapes)
        {
            if (shape.Owner.Layer == layer && shape.Figure.Cast(from, to, out var fraction, out var normal) && fraction < nearest)
            {
                nearest = fraction;
                hit = new LineHit(shape, Vector2.Lerp(from, to, fraction), normal);
            }
        }

        return nearest <= 1;
    }

    /// <summary>Replaces the list's content with every shape that covers the point.</summary>
    public static void At(Vector2 point, List<HitShape> into)
    {
        into.Clear();
        foreach (var shape in Physics.Shapes)
        {
            if (shape.Contains(point))
            {
                into.Add(shape);
            }
        }
    }
}
