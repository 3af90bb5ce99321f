namespace Talvo.Game;

/// <summary>
/// Floating land. Its picture and the obstacle around it are both made from one outline, so they cannot drift apart.
/// </summary>
public sealed class Island : Component
{
    /// <summary>The colour mask is half again as wide as the picture is high, and must cover it.</summary>
    private const float WidestShape = 1.4f;
    private const float ClearOfBank = 0.6f;
    private const float StirsPerSquareUnit = 0.2f;

    /// <summary>One ring for each island and for each hole in one, wound either way.</summary>
    [Authored] private Ring[] _outline = [];
    [Authored] private GroundPatch[] _patches = [];
    [Authored] private IslandPalette _palette = new();

    /// <summary>Scales how far the cliffs hang; at 1 the longest reach about five units.</summary>
    [Authored] private float _cliffs = 1;

    protected override void OnCreate()
    {
        if (_outline.Length == 0)
        {
            throw new ContentException($"{Owner} has no outline");
        }

        Require<Sprite>().Picture = Paint();
        if (Get<HitPolygon>() is { } air)
        {
            (air.Paths, air.Inverted) = (Walkable(), true);
        }

        foreach (var pool in _patches.Where(patch => patch.Blocks))
        {
            Enliven(pool);
        }
    }

    /// <summary>Sets ripples or sparks going over the middle of a pool.</summary>
    private void Enliven(GroundPatch pool)
    {
        if (pool.Outline.InnerBox(ClearOfBank) is not { } open)
        {
            return;
        }

        var path = pool.Kind == PatchKind.Lava ? "Prefabs/Looks/Parts/LavaSparks" : "Prefabs/Looks/Parts/Ripples";
        Resources.Load<Template>(path).Spawn(Owner, stirring =>
        {
            stirring.Transform.LocalPosition = open.Centre;
            var emitter = stirring.Require<ParticleEmitter>();
            (emitter.Area, emitter.Rate) = (open.Size, Math.Clamp(open.Width * open.Height * StirsPerSquareUnit, 0.6f, 5));
        });
    }

    private Vector2[][] Walkable()
    {
        Vector2[][] land = [.. _outline.Select(ring => ring.Corners)];
        land = _patches.Where(patch => patch.Blocks).Aggregate(land, (rest, pool) => Polygons.Cut(rest, pool.Outline.Corners));
        return _patches.Where(patch => patch.Kind == PatchKind.Bridge)
            .Aggregate(land, (rest, bridge) => Polygons.Join(rest, bridge.Outline.Corners));
    }

    private Picture Paint()
    {
        var land = Box.Enclosing([.. _outline.Concat(_patches.Select(patch => patch.Outline)).SelectMany(ring => ring.Corners)])
            .Grown(0.6f);
        var bottom = Math.Min(land.Min.Y - CliffPainter.Reach * _cliffs, land.Max.Y - land.Width / WidestShape);
        return Picture.Sketched(Owner.Name, land with { Min = land.Min.WithY(bottom) }, sketch =>
        {
            Ring[] shores = [.. _outline.Select(ring => ring.Wound(anticlockwise: !IsHole(ring)))];
            new CliffPainter(sketch, _palette, _cliffs).Paint(shores, _patches);
            new GroundPainter(sketch, _palette, shores, _patches).Paint(land);
        });
    }

    private bool IsHole(Ring ring) => _outline.Count(other => other != ring && other.Contains(ring.Corners[0])) % 2 == 1;
}
