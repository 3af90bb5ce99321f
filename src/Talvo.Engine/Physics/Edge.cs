namespace Talvo.Engine;

/// <summary>One straight side of a polygon, in the world.</summary>
internal readonly record struct Edge(Vector2 From, Vector2 To)
{
    /// <summary>Lets a line through the very corner of two edges meet at least one of them despite rounding.</summary>
    private const float CornerSlack = 1e-5f;

    /// <summary>The unit vector at a right angle to the edge, on its left.</summary>
    public Vector2 Normal => Vector2.Normalize(new Vector2(From.Y - To.Y, To.X - From.X));

    public Vector2 NearestPoint(Vector2 point)
    {
        var span = To - From;
        return From + span * Math.Clamp(Vector2.Dot(point - From, span) / span.LengthSquared(), 0, 1);
    }

    /// <summary>Whether the line from <paramref name="start"/> to <paramref name="end"/> meets it, and how far along.</summary>
    public bool IsCrossed(Vector2 start, Vector2 end, out float fraction)
    {
        var line = end - start;
        var span = To - From;
        var turn = line.Cross(span);
        fraction = (From - start).Cross(span) / turn;
        var alongEdge = (From - start).Cross(line) / turn;
        return turn != 0 && fraction is >= 0 and <= 1 && alongEdge is >= -CornerSlack and <= 1 + CornerSlack;
    }

    /// <summary>Whether a ray from the point towards +x passes through the edge.</summary>
    public bool IsRightOf(Vector2 point) =>
        From.Y > point.Y != To.Y > point.Y && point.X < From.X + (point.Y - From.Y) / (To.Y - From.Y) * (To.X - From.X);
}
