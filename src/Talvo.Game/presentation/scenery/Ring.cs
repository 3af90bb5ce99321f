/*
 * Parses a polygon from authored text and answers questions about its shape: whether a point lies
 * inside, how far a point is from the outline, and which centred box fits within. The minimum of
 * three corners is checked in FromJson, not in the constructor. Contains, DistanceToEdge and Wound
 * all walk Edges, and InnerBox relies on the first two.
 */
using System.Globalization;
using System.Text.Json;

namespace Talvo.Game;

/// <summary>A closed run of corners, authored as one text: "x,y x,y x,y".</summary>
public sealed class Ring(Vector2[] corners) : IJsonValue<Ring>
{
    public Vector2[] Corners => corners;

    public Box Bounds => Box.Enclosing(corners);

    /// <summary>
    /// The modulo joins the last corner back to the first: with four corners, i = 3 pairs corner 3
    /// with corner 0.
    /// </summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Edges =>
        corners.Select((corner, i) => (corner, corners[(i + 1) % corners.Length]));

    public static Ring FromJson(JsonElement json)
    {
        Vector2[] corners =
            [.. ValueReader.Read<string>(json).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ReadCorner)];
        return corners.Length >= 3 ? new Ring(corners) : throw new ContentException("a ring needs three corners or more");
    }

    /// <summary>
    /// Counts the edges to the right of the point at its height; an odd count means inside. The
    /// first test passes only if the edge's ends lie on different sides of point.Y, so a level edge
    /// is skipped before the division by its zero height.
    /// </summary>
    public bool Contains(Vector2 point) => Edges.Count(edge =>
        edge.From.Y > point.Y != edge.To.Y > point.Y
        && point.X < float.Lerp(edge.From.X, edge.To.X, (point.Y - edge.From.Y) / (edge.To.Y - edge.From.Y))) % 2 == 1;

    public float DistanceToEdge(Vector2 point) => Edges.Min(edge =>
    {
        var along = edge.To - edge.From;
        // When two neighbouring corners coincide, the floor of float.Epsilon makes this 0 instead
        // of 0 / 0.
        var share = Vector2.Dot(point - edge.From, along) / Math.Max(along.LengthSquared(), float.Epsilon);
        return Vector2.Distance(point, Maths.Lerp(edge.From, edge.To, share));
    });

    /// <summary>A box about the ring's middle whose corners keep a margin inside it; null if none does.</summary>
    public Box? InnerBox(float margin)
    {
        // Starts at 0.9 of the bounds and shrinks by a tenth, so the first box to pass is the
        // largest of those tried.
        for (var share = 0.9f; share > 0; share -= 0.1f)
        {
            var box = Box.Around(Bounds.Centre, Bounds.Size * share);
            Vector2[] probes = [box.Centre, box.Min, box.Max, box.Min.WithX(box.Max.X), box.Max.WithX(box.Min.X)];
            if (probes.All(probe => Contains(probe) && DistanceToEdge(probe) >= margin))
            {
                return box;
            }
        }

        return null;
    }

    /// <summary>The same ring, running anticlockwise or clockwise.</summary>
    public Ring Wound(bool anticlockwise) =>
        Edges.Sum(edge => edge.From.Cross(edge.To)) > 0 == anticlockwise ? this : new Ring([.. Enumerable.Reverse(corners)]);

    private static Vector2 ReadCorner(string text) =>
        text.Split(',') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
            : throw new ContentException($"\"{text}\" is not a corner such as 3,-2.5");
}
