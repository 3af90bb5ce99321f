namespace Talvo.Game;

/// <summary>Hears which snap point a scroller has chosen, before the camera gets there.</summary>
public delegate void SnappedDelegate(int snapIndex, Vector2 snapPoint);

/// <summary>What the scrollers ask of their lists of snap points.</summary>
public static class SnapPoints
{
    /// <summary>The nearest point, the first of equals; null and -1 for an empty list.</summary>
    public static Transform? Closest(this List<Transform> points, Vector2 position, out int index)
    {
        index = -1;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector2.DistanceSquared(points[i].Position, position);
            if (distance < nearest)
            {
                (index, nearest) = (i, distance);
            }
        }

        return index < 0 ? null : points[index];
    }
}
