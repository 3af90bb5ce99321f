using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>Eases overlapping discs apart and keeps them out of solid shapes.</summary>
internal static class Crowd
{
    /// <summary>The share of an overlap removed each second; low enough that a heap spreads instead of bursting.</summary>
    private const float Firmness = 12;

    /// <summary>No disc is crowded aside faster than this, in world units a second.</summary>
    private const float TopSpeed = 12;

    /// <summary>Degrees; its multiples spread evenly around a circle.</summary>
    private const float ScatterAngle = 137.5f;

    private static readonly List<Disc> s_discs = [];

    public static void Settle(float seconds)
    {
        Gather();
        var discs = CollectionsMarshal.AsSpan(s_discs);
        discs.Sort();
        for (var i = 0; i < discs.Length; i++)
        {
            var right = discs[i].Centre.X + discs[i].Radius;
            for (var j = i + 1; j < discs.Length && discs[j].Left < right; j++)
            {
                Separate(ref discs[i], ref discs[j]);
            }
        }

        foreach (ref var disc in discs)
        {
            disc.Shift *= MathF.Min(Firmness, TopSpeed / disc.Shift.Length()) * seconds;
        }

        foreach (var shape in Physics.Shapes)
        {
            if (shape.Solid)
            {
                KeepOut(discs, shape);
            }
        }

        Apply(discs);
    }

    private static void Gather()
    {
        s_discs.Clear();
        foreach (var body in Physics.Bodies)
        {
            if (body.Owner.Get<HitCircle>() is { Enabled: true, Figure: { Radius: > 0 } figure })
            {
                s_discs.Add(new Disc(body, figure.Centre, figure.Radius, s_discs.Count));
            }
        }
    }

    private static void Separate(ref Disc a, ref Disc b)
    {
        var apart = b.Centre - a.Centre;
        var reach = a.Radius + b.Radius;
        if (apart.LengthSquared() >= reach * reach || a.Body.Owner.Layer != b.Body.Owner.Layer)
        {
            return;
        }

        // Discs on the very same spot have no direction between them, so each pair takes a different fixed one.
        var distance = apart.Length();
        var direction = distance > 0 ? apart / distance : Maths.Heading((a.Order + b.Order) * ScatterAngle);
        var push = direction * (reach - distance) / reach;
        a.Shift -= push * b.Radius;
        b.Shift += push * a.Radius;
    }

    private static void KeepOut(Span<Disc> discs, HitShape wall)
    {
        var figure = wall.Figure;
        foreach (ref var disc in discs)
        {
            var centre = disc.Centre + disc.Shift;
            var extent = new Vector2(disc.Radius);
            var owner = disc.Body.Owner;
            if (!figure.MayReach(centre - extent, centre + extent) || owner.Layer != wall.Owner.Layer || owner == wall.Owner)
            {
                continue;
            }

            var depth = disc.Radius - figure.DistanceTo(centre, out var outward);
            if (depth > 0)
            {
                disc.Shift += outward * depth;
                disc.Body.Velocity -= outward * MathF.Min(0, Vector2.Dot(disc.Body.Velocity, outward));
            }
        }
    }

    private static void Apply(Span<Disc> discs)
    {
        foreach (ref var disc in discs)
        {
            if (disc.Shift != Vector2.Zero)
            {
                disc.Body.Transform.Position += disc.Shift;
            }
        }
    }

    /// <summary>One body's disc for this step; discs sort by their left edge, so only neighbours need comparing.</summary>
    private record struct Disc(Body Body, Vector2 Centre, float Radius, int Order) : IComparable<Disc>
    {
        public Vector2 Shift;

        public readonly float Left => Centre.X - Radius;

        public readonly int CompareTo(Disc other) => Left != other.Left ? Left.CompareTo(other.Left) : Order - other.Order;
    }
}
