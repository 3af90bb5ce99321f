namespace Talvo.Game;

/// <summary>Walks its object once along a dense list of world points.</summary>
public sealed class VectorListMover : Component
{
    public OnReachedEndDelegate? OnReachedEnd;

    /// <summary>The distance walked that moves the aim on by one point.</summary>
    private const float CurveLineSegment = 0.1f;

    private IReadOnlyList<Vector2> _waypoints = [];
    private int _destIndex;

    public delegate void OnReachedEndDelegate();

    /// <summary>World units a second.</summary>
    public float Speed { get; set; }

    public bool IsMoving { get; set; }

    /// <summary>Replaces the list and aims at its first point.</summary>
    public void SetWaypoints(IReadOnlyList<Vector2> points)
    {
        _waypoints = points;
        _destIndex = 0;
    }

    /// <summary>Makes one step towards a point of a list, or towards a later one when the step is long.</summary>
    /// <returns>The index to aim at next, which is past the end once the last point is reached.</returns>
    internal static int StepAlong(Transform walker, IReadOnlyList<Vector2> points, int aim, float step)
    {
        for (var left = step; left > CurveLineSegment && aim < points.Count - 1; left -= CurveLineSegment)
        {
            aim++;
        }

        walker.Position = Maths.MoveTowards(walker.Position, points[aim], step);
        walker.Depth = 0;
        return walker.Position.IsAt(points[aim]) ? aim + 1 : aim;
    }

    protected override void OnUpdate()
    {
        if (!IsMoving || _waypoints.Count == 0)
        {
            return;
        }

        if (_destIndex >= _waypoints.Count)
        {
            Finish();
        }
        else
        {
            _destIndex = StepAlong(Transform, _waypoints, _destIndex, Speed * Time.Delta);
        }
    }

    private void Finish()
    {
        Transform.Position = _waypoints[^1];
        Transform.Angle = 0;
        IsMoving = false;
        SetWaypoints([]);
        OnReachedEnd?.Invoke();
    }
}
