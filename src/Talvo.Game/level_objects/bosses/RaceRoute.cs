namespace Talvo.Game;

/// <summary>Gives the red boss on its object a smooth route through a few points, and puts it on the first.</summary>
public sealed class RaceRoute : Component
{
    /// <summary>
    /// Just under two frames of a bee's walk. The boss halts on every point, so a closer spacing would slow it.
    /// </summary>
    private const float Spacing = 0.133f;

    private const int SamplesPerSpan = 1000;

    /// <summary>In the world.</summary>
    [Authored] private Vector2[] _points = [];

    protected override void OnCreate()
    {
        if (_points.Length == 0)
        {
            return;
        }

        List<Vector2> route = [_points[0]];
        for (var sample = 0; sample <= (_points.Length - 1) * SamplesPerSpan; sample++)
        {
            var point = Curve(sample / SamplesPerSpan, (float)(sample % SamplesPerSpan) / SamplesPerSpan);
            if (Vector2.Distance(route[^1], point) >= Spacing)
            {
                route.Add(Maths.MoveTowards(route[^1], point, Spacing));
            }
        }

        Transform.Position = _points[0];
        Require<ZidudeBoss>().SetWaypoints([.. route]);
    }

    /// <summary>A Catmull-Rom spline: it passes through every point.</summary>
    private Vector2 Curve(int span, float t)
    {
        var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}
