/*
 * Turns the rings into Skia paths, lets Skia combine them, and reads the resulting outline back as
 * rings whose last corner joins the first unstated.
 */
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Joins and cuts shapes given as rings, where a ring inside another is a hole.</summary>
public static class Polygons
{
    public static Vector2[][] Join(Vector2[][] shape, Vector2[] ring) => Combine(shape, ring, SKPathOp.Union);

    public static Vector2[][] Cut(Vector2[][] shape, Vector2[] ring) => Combine(shape, ring, SKPathOp.Difference);

    private static Vector2[][] Combine(Vector2[][] shape, Vector2[] ring, SKPathOp operation)
    {
        using var first = SkiaConversions.ToPath(shape);
        using var second = SkiaConversions.ToPath(ring, closed: true);
        // Skia gives null when the operation fails; an empty result is no failure and returns no
        // rings.
        using var result = first.Op(second, operation) ?? throw new ContentException("these outlines cannot be combined");
        using var steps = result.CreateRawIterator();
        List<List<Vector2>> rings = [];
        var points = new SKPoint[4];
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            if (verb == SKPathVerb.Move)
            {
                rings.Add([points[0]]);
            }
            else if (verb == SKPathVerb.Line && rings[^1][0] != (Vector2)points[1])
            {
                // A line's start, points[0], is already stored, so only its end is added, and not
                // when it returns to the ring's first corner: a square keeps four corners, not
                // five.
                rings[^1].Add(points[1]);
            }
        }

        return [.. rings.Select(corners => corners.ToArray())];
    }
}
