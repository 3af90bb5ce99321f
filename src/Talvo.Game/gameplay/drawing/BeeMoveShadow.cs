/*
 * Moves one spawned figure for each other bee in step with the stroke being drawn. The bee with
 * this object's tag reports its drawing through events; its path length so far is the distance at
 * which the figures are placed on their own bees' paths. When the stroke ends or is reset, the
 * figures are parked far off and their progress starts again from zero.
 */
namespace Talvo.Game;

/// <summary>While the bee of its colour draws, shows where each other bee will be on its own path at that moment.</summary>
public sealed class BeeMoveShadow : IngameInitializable
{
    private static readonly Vector2 s_parked = new(-99999, -99999);

    private readonly List<Shadow> _shadows = [];

    [Authored] private Template _shadowTemplate = null!;

    private BeeScript? _selfBee;

    public override void OnInitialize()
    {
        if (GameControl.Instance is not { } control)
        {
            Log.Warning("[BeeMoveShadow] GameControl not found!");
            return;
        }

        _selfBee = control.GetBeeScript(Owner.Tag);
        if (_selfBee is null)
        {
            return;
        }

        _selfBee.OnDrawUpdate += OnSelfBeeDrawing;
        _selfBee.OnDrawEnd += OnSelfBeeDrawEnd;
        _selfBee.OnDrawResetPath += OnSelfBeeDrawEnd;
        // Figures from an earlier initialisation go first, or they would stay in the scene beside
        // the new ones.
        _shadows.ForEach(shadow => shadow.Figure.Destroy());
        _shadows.Clear();
        foreach (var other in Search.All<BeeScript>().Where(bee => bee != _selfBee))
        {
            _shadows.Add(new Shadow(other, _shadowTemplate.Spawn(Owner)));
        }

        OnSelfBeeDrawEnd(_selfBee);
    }

    public override void OnPostRestart()
    {
    }

    public void OnSelfBeeDrawing(BeeScript bee, Vector2 previousTouchPosition, Vector2 currentTouchPosition, bool pointAdded)
    {
        foreach (var shadow in _shadows)
        {
            shadow.AdvanceTo(bee.GetPathDistance());
        }
    }

    public void OnSelfBeeDrawEnd(BeeScript bee) => _shadows.ForEach(shadow => shadow.Park());

    /// <summary>
    /// Has the shape that the end and reset events call; the flag plays no part in parking.
    /// </summary>
    public void OnSelfBeeDrawEnd(BeeScript bee, bool isColouringLevel) => OnSelfBeeDrawEnd(bee);

    /// <summary>One other bee's look-alike, and how far along that bee's path it has come.</summary>
    private sealed class Shadow(BeeScript bee, SceneObject figure)
    {
        private readonly Animator? _animator = figure.GetInChildren<Animator>();
        private readonly Trail? _trail = figure.GetInChildren<Trail>();
        private int _pointIndex;
        private float _distanceToPoint;

        public SceneObject Figure => figure;

        public void AdvanceTo(float distance)
        {
            var path = bee.TouchPositions;
            // A bee without a valid path leaves its figure where it is, which is the parked spot
            // if it has not moved since Park.
            if (!bee.isValidPath || path.Count == 0)
            {
                return;
            }

            // Progress is kept between calls, so passed segments are not measured again. With
            // points at 0, 3 and 7 on a line and a distance of 5, the first segment fits (3 <= 5)
            // and the second does not (7 > 5); the figure stands 2 past the second point, at 5.
            // From 7 on it rests on the last point and stops running.
            while (_pointIndex + 1 < path.Count && _distanceToPoint + SegmentLength(path) <= distance)
            {
                _distanceToPoint += SegmentLength(path);
                _pointIndex++;
            }

            var isOnTheWay = _pointIndex + 1 < path.Count;
            figure.Transform.Position = isOnTheWay ? PointAt(path, distance) : path[^1];
            // Switched on after the figure is placed, so that the jump from the parked spot is not
            // drawn as a streak.
            _trail?.Enabled = true;
            _animator?.Set(BeeScript.RunningParameter, isOnTheWay);
            if (isOnTheWay)
            {
                _animator?.Set(BeeScript.DirectionParameter, (int)BeeScript.FacingAt(path, _pointIndex));
            }
        }

        public void Park()
        {
            (_pointIndex, _distanceToPoint) = (0, 0);
            figure.Transform.Position = s_parked;
            _trail?.Clear();
            _trail?.Enabled = false;
        }

        private float SegmentLength(List<Vector2> path) => Vector2.Distance(path[_pointIndex], path[_pointIndex + 1]);

        /// <summary>
        /// If the distance falls below the progress already made, the clamp to 0 holds the figure
        /// at the segment's start instead of sending it backwards.
        /// </summary>
        private Vector2 PointAt(List<Vector2> path, float distance) =>
            Maths.MoveTowards(path[_pointIndex], path[_pointIndex + 1], MathF.Max(distance - _distanceToPoint, 0));
    }
}
