namespace Talvo.Game;

/// <summary>Cuts a simple polygon, concave or not, into triangles by clipping its ears.</summary>
public static class Triangulator
{
    /// <summary>Point indices, three to a clockwise triangle. A polygon that crosses itself gives what could be cut.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        List<int> left = [.. Enumerable.Range(0, points.Count)];
        if (Area(points) <= 0)
        {
            left.Reverse();
        }

        List<int> triangles = [];
        var triesLeft = 2 * left.Count;
        for (var v = left.Count - 1; left.Count > 2;)
        {
            if (triesLeft-- <= 0)
            {
                return [.. triangles];
            }

            var u = v < left.Count ? v : 0;
            v = (u + 1) % left.Count;
            var w = (v + 1) % left.Count;
            if (Snip(points, left, left[u], left[v], left[w]))
            {
                triangles.AddRange(left[u], left[v], left[w]);
                left.RemoveAt(v);
                triesLeft = 2 * left.Count;
            }
        }

        triangles.Reverse();
        return [.. triangles];
    }

    /// <summary>Positive when the points run anticlockwise.</summary>
    public static float Area(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => point.Cross(points[(i + 1) % points.Count])).Sum() / 2;

    /// <summary>Whether three corners make an ear: they turn left, and no other corner touches their triangle.</summary>
    private static bool Snip(IReadOnlyList<Vector2> points, List<int> left, int a, int b, int c) =>
        (points[b] - points[a]).Cross(points[c] - points[a]) > 0
        && !left.Exists(i => i != a && i != b && i != c && InsideTriangle(points[a], points[b], points[c], points[i]));

    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        (b - a).Cross(point - a) >= 0 && (c - b).Cross(point - b) >= 0 && (a - c).Cross(point - c) >= 0;
}
