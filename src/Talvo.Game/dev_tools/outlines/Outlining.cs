namespace Talvo.Game;

/// <summary>Joins the loose edges of a shape into rings with few corners.</summary>
public static class Outlining
{
    /// <param name="edges">Each has the shape on its left, and ends exactly where another begins.</param>
    /// <param name="tolerance">How far a ring may stray from its edges. A ring smaller than that is dropped.</param>
    public static IEnumerable<Vector2[]> Rings(IEnumerable<(Vector2 From, Vector2 To)> edges, float tolerance)
    {
        // Starting from the lowest point left, every ring begins on a real corner.
        List<(Vector2 From, Vector2 To)> sorted = [.. edges.OrderBy(edge => (edge.From.Y, edge.From.X))];
        var exits = sorted
            .GroupBy(edge => edge.From, edge => edge.To)
            .ToDictionary(group => group.Key, group => group.ToList());
        foreach ((var start, _) in sorted)
        {
            if (exits[start].Count > 0 && Simplify(Follow(start, exits), tolerance) is { Length: >= 3 } ring)
            {
                yield return ring;
            }
        }
    }

    /// <summary>Uses up edges until it is back at the start. Keeping left parts two shapes that touch in one point.</summary>
    private static Vector2[] Follow(Vector2 start, Dictionary<Vector2, List<Vector2>> exits)
    {
        List<Vector2> points = [start];
        do
        {
            var here = points[^1];
            var heading = points.Count > 1 ? (here - points[^2]).Angle() : 0;
            points.Add(exits[here].MaxBy(exit => Maths.TurnBetween(heading, (exit - here).Angle())));
            exits[here].Remove(points[^1]);
        }
        while (points[^1] != start);

        return [.. points];
    }

    private static Vector2[] Simplify(Vector2[] loop, float tolerance)
    {
        List<Vector2> corners = [];
        KeepCorners(loop, tolerance, corners);

        // On a side parallel to the line it was measured from, any point can have been the farthest.
        for (var i = corners.Count - 1; i >= 0 && corners.Count >= 3; i--)
        {
            var before = corners[(i + corners.Count - 1) % corners.Count];
            if (Distance(corners[i], before, corners[(i + 1) % corners.Count]) <= tolerance)
            {
                corners.RemoveAt(i);
            }
        }

        return [.. corners];
    }

    /// <summary>Splits a run at its farthest point until each piece is nearly straight, and keeps where they begin.</summary>
    private static void KeepCorners(ReadOnlySpan<Vector2> run, float tolerance, List<Vector2> corners)
    {
        (var farthest, var most) = (0, tolerance);
        for (var i = 1; i < run.Length - 1; i++)
        {
            if (Distance(run[i], run[0], run[^1]) is var distance && distance > most)
            {
                (farthest, most) = (i, distance);
            }
        }

        if (farthest == 0)
        {
            corners.Add(run[0]);
            return;
        }

        KeepCorners(run[..(farthest + 1)], tolerance, corners);
        KeepCorners(run[farthest..], tolerance, corners);
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var share = from == to ? 0 : Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Maths.Clamp01(share)));
    }
}
