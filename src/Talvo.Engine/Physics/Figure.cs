/*
 * Holds one shape's world geometry and answers point, overlap and line queries on it. HitShape
 * refills it through SetDisc, or through BeginPolygon and then AddPath for each path, and the
 * queries work on whatever was placed last. An instance has to stay one kind, because BeginPolygon
 * does not clear the disc flag. Cast and Overlaps reject by bounding rectangle first, then use a
 * formula for discs or go through the edges.
 */
using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>The world geometry of one shape: a disc, or the edges of a polygon filled by the even-odd rule.</summary>
internal sealed class Figure
{
    /// <summary>Closer to an edge than this, in world units, rounding may put a point on either side of it.</summary>
    private const float Tolerance = 1e-3f;

    private readonly List<Edge> _edges = [];
    private bool _inverted;
    private bool _isDisc;
    private Vector2 _centre;
    private float _radius;

    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    private ReadOnlySpan<Edge> Edges => CollectionsMarshal.AsSpan(_edges);
    /// <summary>
    /// A polygon without edges is empty even when inverted, so it covers nothing rather than
    /// everything.
    /// </summary>
    private bool IsEmpty => _isDisc ? _radius <= 0 : _edges.Count == 0;

    public void SetDisc(Vector2 centre, float radius)
    {
        _isDisc = true;
        _centre = centre;
        _radius = radius;
        Min = centre - new Vector2(radius);
        Max = centre + new Vector2(radius);
    }

    public void BeginPolygon(bool inverted)
    {
        _edges.Clear();
        _inverted = inverted;
        // This rectangle is only a placeholder; the first edge replaces it, so the origin never
        // widens the bounds.
        Min = Max = Vector2.Zero;
    }

    public void AddPath(ReadOnlySpan<Vector2> path, Matrix3x2 toWorld)
    {
        for (var i = 0; i < path.Length; i++)
        {
            var from = Vector2.Transform(path[i], toWorld);
            var to = Vector2.Transform(path[(i + 1) % path.Length], toWorld);
            // An edge of no length would make Edge.Normal and Edge.NearestPoint divide by zero.
            if (from == to)
            {
                continue;
            }

            // Taking only the start is enough: the path is closed, so each edge's end is the start
            // of another.
            Min = _edges.Count == 0 ? from : Vector2.Min(Min, from);
            Max = _edges.Count == 0 ? from : Vector2.Max(Max, from);
            _edges.Add(new Edge(from, to));
        }
    }

    public bool Contains(Vector2 point)
    {
        if (IsEmpty)
        {
            return false;
        }

        if (_isDisc)
        {
            return Vector2.DistanceSquared(point, _centre) <= _radius * _radius;
        }

        // Each edge to the right of the point flips the answer. Inside a plain square one edge
        // does, giving true; inside a hole in it two do, giving false again.
        var inside = _inverted;
        foreach (var edge in Edges)
        {
            inside ^= edge.IsRightOf(point);
        }

        return inside;
    }

    /// <summary>How far the point is from the boundary (negative inside), and the direction that leads out.</summary>
    private float DistanceTo(Vector2 point, out Vector2 outward)
    {
        if (_isDisc)
        {
            var fromCentre = Vector2.Distance(point, _centre);
            outward = fromCentre > 0 ? (point - _centre) / fromCentre : Vector2.UnitY;
            return fromCentre - _radius;
        }

        if (IsEmpty)
        {
            outward = Vector2.UnitY;
            return float.MaxValue;
        }

        var edge = NearestEdge(point);
        var away = point - edge.NearestPoint(point);
        // The negative sign inside also turns the direction round. At 0.2 inside a right-hand
        // side, away is (-0.2, 0) and distance is -0.2, so outward is (1, 0).
        var distance = Contains(point) ? -away.Length() : away.Length();
        outward = MathF.Abs(distance) > Tolerance ? away / distance : OutwardOf(edge);
        return distance;
    }

    public bool Overlaps(Figure other)
    {
        // Rectangles can rule out an overlap only when neither figure is inverted.
        if (!MayReach(other.Min, other.Max) && !other._inverted || IsEmpty || other.IsEmpty)
        {
            return false;
        }

        if (_isDisc)
        {
            return other.DistanceTo(_centre, out _) < _radius;
        }

        // Both directions are needed: when one polygon lies wholly within the other, only the
        // inner one's edges start inside the other.
        return other._isDisc ? other.Overlaps(this) : HasEdgeIn(other) || other.HasEdgeIn(this);
    }

    /// <summary>Finds where the line first meets the figure. A line that starts inside meets it at once.</summary>
    public bool Cast(Vector2 from, Vector2 to, out float fraction, out Vector2 normal)
    {
        fraction = 0;
        normal = default;
        if (IsEmpty || !MayReach(Vector2.Min(from, to), Vector2.Max(from, to)))
        {
            return false;
        }

        if (Contains(from))
        {
            DistanceTo(from, out normal);
            return true;
        }

        return _isDisc ? CastAtDisc(from, to, out fraction, out normal) : CastAtEdges(from, to, out fraction, out normal);
    }

    /// <summary>A quick test by bounding rectangles: false means that nothing in the rectangle touches the figure.</summary>
    private bool MayReach(Vector2 min, Vector2 max) =>
        _inverted || min.X <= Max.X && max.X >= Min.X && min.Y <= Max.Y && max.Y >= Min.Y;

    private Edge NearestEdge(Vector2 point)
    {
        Edge nearest = default;
        var least = float.MaxValue;
        foreach (var edge in Edges)
        {
            var distance = Vector2.DistanceSquared(point, edge.NearestPoint(point));
            if (distance < least)
            {
                (nearest, least) = (edge, distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// The side that Edge.Normal points to depends on the winding, so a point just off the middle
    /// of the edge is tested and the normal flipped if that point is inside.
    /// </summary>
    private Vector2 OutwardOf(Edge edge) =>
        Contains((edge.From + edge.To) / 2 + edge.Normal * Tolerance) ? -edge.Normal : edge.Normal;

    private bool HasEdgeIn(Figure other)
    {
        foreach (var edge in Edges)
        {
            if (other.Cast(edge.From, edge.To, out _, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes the smaller root of the quadratic for where the line meets the circle. From (-3, 0) to
    /// (1, 0) with radius 1 at the origin, approach is 12 and discriminant 16, so fraction is (12 -
    /// 4) / 16 = 0.5. On a miss the outputs may be NaN, so only the return value counts.
    /// </summary>
    private bool CastAtDisc(Vector2 from, Vector2 to, out float fraction, out Vector2 normal)
    {
        var line = to - from;
        var start = from - _centre;
        var approach = -Vector2.Dot(start, line);
        var discriminant = approach * approach - line.LengthSquared() * (start.LengthSquared() - _radius * _radius);
        fraction = (approach - MathF.Sqrt(discriminant)) / line.LengthSquared();
        normal = (start + line * fraction) / _radius;
        return approach > 0 && discriminant >= 0 && fraction <= 1;
    }

    private bool CastAtEdges(Vector2 from, Vector2 to, out float fraction, out Vector2 normal)
    {
        fraction = float.MaxValue;
        Edge first = default;
        foreach (var edge in Edges)
        {
            if (edge.IsCrossed(from, to, out var at) && at < fraction)
            {
                (first, fraction) = (edge, at);
            }
        }

        // IsCrossed accepts only fractions from 0 to 1, so a larger value means that no edge was
        // met.
        var isHit = fraction <= 1;
        normal = isHit ? OutwardOf(first) : default;
        return isHit;
    }
}
