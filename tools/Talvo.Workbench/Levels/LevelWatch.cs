/*
 * Keeps a running account of one level from a GameControl it polls: Observe must be called once
 * after each step, because walk time is counted in calls. BeginStroke names the bee whose path is
 * followed until the hand lifts. Observe opens a leg when the bees start to move, measures gaps
 * and damage on each step of the walk, and closes the leg when they stop or the game is lost. The
 * text gathers in one list, which Story joins with the gaps of a leg still under way.
 */
namespace Talvo.Workbench;

/// <summary>Watches a level being played and notes what its designer wants to know.</summary>
internal sealed class LevelWatch(GameControl control)
{
    /// <summary>A path's head farther than this from the pointer has been held back by an obstacle.</summary>
    private const float ClipDistance = 0.02f;

    /// <summary>A hazard that stays farther away than this is not worth a line.</summary>
    private const float NotableGap = 3;

    /// <summary>By this time after Play the colour has flooded the island.</summary>
    private const float FloodSeconds = 2.5f;

    private const float TraceSeconds = 0.5f;

    private readonly List<string> _story = [];
    /// <summary>
    /// Closest approach so far in this leg for each bee and thing; shapes with the same owner share
    /// one entry. EndLeg empties it.
    /// </summary>
    private readonly Dictionary<(BeeScript Bee, SceneObject Thing), Approach> _approaches = [];
    private readonly Dictionary<BeeScript, float> _dearestLegs = [];
    private BeeScript? _drawing;
    private bool _isClipped;
    /// <summary>
    /// Last head seen while drawing. It outlives the path, so WhyInvalid can still name a place
    /// once TouchPositions is empty.
    /// </summary>
    private Vector2 _head;
    private bool _isWalking;
    private int _walkSteps;
    /// <summary>
    /// Starts from the damage already dealt, so that only a later rise counts as a hit.
    /// </summary>
    private int _damage = control.totalDamage;

    public GameControl Control => control;

    public bool HasDrawn { get; private set; }

    /// <summary>True adds the places of the bees and the hazards to the story, twice a second.</summary>
    public bool Traces { get; set; }

    /// <summary>The level's clock at each press of Play.</summary>
    public List<float> PlayTimes { get; } = [];

    /// <summary>
    /// Filled when a leg ends, so during a walk it is one entry shorter than PlayTimes.
    /// </summary>
    public List<float> LegSeconds { get; } = [];

    public IReadOnlyDictionary<BeeScript, float> DearestLegs => _dearestLegs;

    private float WalkSeconds => _walkSteps * Time.UnscaledDelta;

    public string Story() => string.Join('\n', _story.Concat(_isWalking ? Approaches() : []));

    public void BeginStroke(BeeScript bee) => (_drawing, _isClipped, HasDrawn) = (bee, false, true);

    public string WhyInvalid(BeeScript bee) => bee.TouchPositions.Count == 0
        ? $"the path was thrown away near {Place(_head)}: it may cost {bee.MaxPathCost} at most, and must not end on the bee"
        : $"the path ends at {Place(bee.TouchPositions[^1])}, not on one of its crystals or not in sight of it: "
            + string.Join(" ", bee.EndPoints.Where(end => end.IsAlive()).Select(end => Place(end.Transform.Position)));

    /// <summary>Looks at the step that has just run, and names the sight if it is worth a picture.</summary>
    public string? Observe(Hand hand)
    {
        ObserveStroke(hand);
        if (!_isWalking && control.IsMoving())
        {
            // May decline when the game is lost, hence the second check of _isWalking.
            BeginLeg();
        }

        if (!_isWalking)
        {
            return null;
        }

        _walkSteps++;
        // Measured before the damage check, so that a hit line can name the hazard closest in that
        // same step.
        var nearest = ObserveGaps();
        if (Traces && _walkSteps % GameRun.StepsIn(TraceSeconds) == 0)
        {
            Trace();
        }

        var isHit = control.totalDamage > _damage;
        _damage = control.totalDamage;
        if (isHit)
        {
            _story.Add($"  {(control.blanc > 0 ? "shielded" : "HIT")}: {nearest}");
        }

        if (!control.IsMoving() || control.IsGameOvering)
        {
            EndLeg();
        }

        // A hit outranks the flood: if both fall on one step, that leg never reports "coloured",
        // as the step count matches only once.
        return isHit ? "hit" : _walkSteps == GameRun.StepsIn(FloodSeconds) ? "coloured" : null;
    }

    private static string Place(Vector2 point) => $"{point.X:F1},{point.Y:F1}";

    private static IEnumerable<HitShape> Hazards() =>
        Search.AllByTag(Tags.ENEMY).SelectMany(enemy => enemy.GetAll<HitShape>()).Where(shape => shape.Enabled);

    private static IEnumerable<HitShape> BonusCrystals() =>
        Search.All<ResourceScript>().SelectMany(crystal => crystal.Owner.GetAll<HitShape>());

    /// <summary>The room between a bee's circle and another shape; exact for circles, by its bounds for the rest.</summary>
    private static float Gap(Box bee, HitShape shape)
    {
        // Bee of width 1 at 0,0: a circle of width 1 at 3,0 gives 3 - 0.5 - 0.5 = 2; a box from
        // 2,-1 to 4,1 gives 2 - 0.5 = 1.5. Overlap makes the gap negative.
        var bounds = shape.Bounds;
        var toEdge = shape is HitCircle
            ? Vector2.Distance(bee.Centre, bounds.Centre) - bounds.Size.X / 2
            : Vector2.Distance(bee.Centre, Vector2.Clamp(bee.Centre, bounds.Min, bounds.Max));
        return toEdge - bee.Size.X / 2;
    }

    private void ObserveStroke(Hand hand)
    {
        if (!hand.IsDown)
        {
            _drawing = null;
        }

        if (_drawing is not { TouchPositions: [.., var head] } || Camera.Main is not { } camera)
        {
            return;
        }

        var wasClipped = _isClipped;
        _head = head;
        _isClipped = Vector2.Distance(head, camera.ScreenToWorld(hand.Position)) > ClipDistance;
        // Only the change to clipped is written, so a head held back for many steps yields one
        // line until it catches up again.
        if (_isClipped && !wasClipped)
        {
            _story.Add($"{_drawing.Owner.Tag} stroke clipped at {Place(head)}");
        }
    }

    private void BeginLeg()
    {
        // The bees may still count as moving after a loss; without this, each further step would
        // open and close another leg.
        if (control.IsGameOvering)
        {
            return;
        }

        (_isWalking, _walkSteps) = (true, 0);
        PlayTimes.Add(control.timePassed);
        foreach (var bee in control.bees)
        {
            _dearestLegs[bee] = MathF.Max(_dearestLegs.GetValueOrDefault(bee), bee.CostBeforePlay);
        }

        var costs = control.bees.Select(bee => $"{bee.Owner.Tag} {bee.CostBeforePlay:F1}/{bee.MaxPathCost}");
        _story.Add($"leg {PlayTimes.Count}: Play at {control.timePassed:F2} s on the level's clock; {string.Join(", ", costs)}");
    }

    private void EndLeg()
    {
        // The gaps must be written out before the clearing below.
        _story.AddRange(Approaches());
        _story.Add($"  the walk ended after {WalkSeconds:F2} s; bonus crystals so far: {ResourceScript.ResourcesCollected}");
        LegSeconds.Add(WalkSeconds);
        _approaches.Clear();
        _isWalking = false;
    }

    private Approach? ObserveGaps()
    {
        Approach? nearest = null;
        foreach (var shape in Hazards().Concat(BonusCrystals()))
        {
            foreach (var bee in control.bees)
            {
                var gap = Gap(bee.Require<HitCircle>().Bounds, shape);
                var now = new Approach(gap, WalkSeconds, bee.Owner.Tag, bee.Transform.Position, shape.Owner, shape.Bounds.Centre);
                // A tie keeps the earlier moment.
                if (!_approaches.TryGetValue((bee, shape.Owner), out var best) || gap < best.Gap)
                {
                    _approaches[(bee, shape.Owner)] = now;
                }

                // With no nearest yet the comparison with null is false, so its negation accepts
                // the first hazard. Crystals are recorded above but never returned.
                if (shape.Owner.Tag == Tags.ENEMY && !(nearest?.Gap <= gap))
                {
                    nearest = now;
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// Ordered by time, not by size of gap, so the lines read as the walk went.
    /// </summary>
    private IEnumerable<string> Approaches() => _approaches.Values
        .Where(approach => approach.Gap < NotableGap).OrderBy(approach => approach.Seconds)
        .Select(approach => $"  gap {approach.Gap,5:F2}: {approach}");

    private void Trace()
    {
        var things = control.bees.Select(bee => bee.Owner).Concat(Hazards().OfType<HitCircle>().Select(shape => shape.Owner));
        var places = things.Select(thing => $"{thing.Name} {Place(thing.Transform.Position)}");
        _story.Add($"  +{WalkSeconds:F1} s  {string.Join("  ", places)}");
    }

    private readonly record struct Approach(
        float Gap, float Seconds, string Bee, Vector2 BeeAt, SceneObject Thing, Vector2 ThingAt)
    {
        /// <summary>
        /// Leaves out the gap, which Approaches prints in front of this text.
        /// </summary>
        public override string ToString() => $"+{Seconds:F2} s, {Bee} at {Place(BeeAt)}, {Thing} at {Place(ThingAt)}";
    }
}
