namespace Talvo.Game;

// The path itself: its two lists of points and its cost; resampling, cutting and laying it again.
public sealed partial class BeeScript
{
    /// <summary>The distance between the points of a released path.</summary>
    public const float curveLineSegment = 0.01f;

    private const int PointsPerLineSegment = 10;

    /// <summary>The points that the bee walks: the drawn ones, resampled at each release.</summary>
    public List<Vector2> TouchPositions { get; private set; } = [];

    /// <summary>The drawn points, which the path line shows.</summary>
    public List<Vector2> DisplayTouchPositions { get; private set; } = [];

    /// <summary>The cost of the path; during the walk, of what is left of it.</summary>
    public float pathCost { get; set; }

    /// <summary>The cost that Play takes from the budget.</summary>
    public float CostBeforePlay { get; private set; }

    public int MaxPathCost { get; set; }

    public float GetPathDistance() => CostBeforePlay / pathCostMult;

    /// <summary>The fraction of the maximum cost that is still unspent.</summary>
    public float GetPathCostFraction() => 1 - pathCost / MaxPathCost;

    /// <summary>The path's length in whole world units.</summary>
    public int CalculatePathCost() => (int)LengthOf(TouchPositions);

    public void ResetPath()
    {
        EmptyPath();
        pathCost = 0;
        SoundManager.Instance.ResetBrushSFXIndex();
    }

    /// <summary>Resamples the walked points at even steps.</summary>
    public void ProcessCurve()
    {
        if (TouchPositions.Count < 2)
        {
            return;
        }

        var cursor = TouchPositions[0];
        List<Vector2> resampled = [cursor];
        foreach (var point in TouchPositions)
        {
            while (Vector2.Distance(cursor, point) >= curveLineSegment)
            {
                cursor += Vector2.Normalize(point - cursor) * curveLineSegment;
                resampled.Add(cursor);
            }
        }

        resampled.Add(TouchPositions[^1]);
        Adopt(resampled);
    }

    /// <summary>Lays a path without its last point. A full path is then closed again on the crystal where it ended.</summary>
    public void SetTouchPositions(List<Vector2>? newTouchPositions, List<Vector2>? displayPositions, bool isPartialPath)
    {
        if (newTouchPositions is not [.. var allButLast, var last])
        {
            return;
        }

        DisplayTouchPositions = [.. (displayPositions ?? []).SkipLast(isPartialPath ? 0 : 1)];
        ShowPath();
        Adopt(allButLast);
        isValidPath = !isPartialPath;
        if (isValidPath && MainCamera is { } camera)
        {
            TouchEnd(Utility.WorldToScreenPoint(camera, last));
        }
    }

    /// <summary>The distance to the path's nearest point; the largest float when there is no path.</summary>
    public float ClosestPathPointFromPoint(Vector2 refPt, out int pathIndex, bool fromDisplay = false)
    {
        var points = fromDisplay ? DisplayTouchPositions : TouchPositions;
        var nearest = float.MaxValue;
        pathIndex = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector2.Distance(points[i], refPt);
            if (distance < nearest)
            {
                (nearest, pathIndex) = (distance, i);
            }
        }

        return nearest;
    }

    /// <summary>Cuts the path at a point and hands the bee to the finger that cut it.</summary>
    public void ErasePath(int pathIndex)
    {
        Log.Info("Erase path called");
        if (pathIndex == 0)
        {
            ResetPath();
        }
        else
        {
            // The line is made anew from the kept points: where a path crosses itself, the drawn point nearest to the cut
            // may belong to the other pass.
            var kept = TouchPositions[..pathIndex];
            var shown = kept.Where((_, index) => index % PointsPerLineSegment == 0).Append(TouchPositions[pathIndex]);
            SetTouchPositions(kept, [.. shown], isPartialPath: true);
        }

        DecolourIfColoured("Erase decolouring world");
        OnSelected(resetPath: false);
        _fingerHeld = true;
        OnPathErase?.Invoke(this);
    }

    // Summed as doubles: a path has thousands of tiny segments.
    private static float LengthOf(List<Vector2> points)
    {
        double length = 0;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector2.Distance(points[i - 1], points[i]);
        }

        return (float)length;
    }

    private void Adopt(List<Vector2> points)
    {
        TouchPositions = points;
        CostBeforePlay = pathCost = LengthOf(points) * pathCostMult;
    }

    // New lists, because the paths saved at Play still hold the old ones.
    private void EmptyPath()
    {
        TouchPositions = [];
        DisplayTouchPositions = [];
        isValidPath = false;
        ShowPath();
    }

    private void AppendPoint(Vector2 point)
    {
        if (TouchPositions.Count > 0)
        {
            pathCost += Vector2.Distance(TouchPositions[^1], point) * pathCostMult;
        }

        TouchPositions.Add(point);
        DisplayTouchPositions.Add(point);
    }
}
