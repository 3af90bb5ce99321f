using System.Text.Json;

namespace Talvo.Engine;

/// <summary>An axis-aligned rectangle. Authored as [left, bottom, right, top].</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max) : IJsonValue<Box>
{
    public Vector2 Centre => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The smallest box that holds every point; empty at the origin when there are none.</summary>
    public static Box Enclosing(ReadOnlySpan<Vector2> points)
    {
        var box = points.IsEmpty ? default : new Box(points[0], points[0]);
        foreach (var point in points)
        {
            box = new Box(Vector2.Min(box.Min, point), Vector2.Max(box.Max, point));
        }

        return box;
    }

    public static Box FromJson(JsonElement json) => ValueReader.Read<float[]>(json) is [var left, var bottom, var right, var top]
        ? new Box(new Vector2(left, bottom), new Vector2(right, top))
        : throw new ContentException("a box is [left, bottom, right, top]");

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest box that holds this one once the matrix has moved it.</summary>
    public Box Transformed(in Matrix3x2 matrix) => Enclosing(
    [
        Vector2.Transform(Min, matrix),
        Vector2.Transform(Max, matrix),
        Vector2.Transform(new Vector2(Min.X, Max.Y), matrix),
        Vector2.Transform(new Vector2(Max.X, Min.Y), matrix),
    ]);
}
