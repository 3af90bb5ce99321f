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

    protected override void OnUpdate()
    {
        if (!IsMoving || _waypoints.Count == 0)
        {
            return;
        }

        if (_destIndex >= _waypoints.Count)
        {
            Finish();
            return;
        }

        float step = Speed * Time.Delta;
        for (float budget = step; budget > CurveLineSegment && _destIndex < _waypoints.Count - 1; budget -= CurveLineSegment)
        {
            _destIndex++;
        }

        Transform.Position = Maths.MoveTowards(Transform.Position, _waypoints[_destIndex], step);
        Transform.Depth = 0;
        if (Transform.Position.IsAt(_waypoints[_destIndex]))
        {
            _destIndex++;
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
