/*
 * Turns each ground patch into shapes according to its kind. Paint first winds the outline
 * anticlockwise, because Pool and Bridge tell far sides from near ones by the direction in which
 * an edge runs. Pool, Pave and the earth tiles are clipped to the outline, while Glow, Sow and
 * Bridge set no clip of their own. Flower and Stone are static, and GroundPainter uses them too.
 */
namespace Talvo.Game;

/// <summary>Paints ponds, lava, paving, earth, flower beds and bridges onto an island's top.</summary>
internal sealed class PatchPainter(Sketch sketch, IslandPalette palette)
{
    private const float BankHeight = 0.5f;
    private const float BeamHeight = 0.28f;
    private const float PlankWidth = 0.55f;

    public static void Flower(Sketch sketch, Vector2 place, Colour colour)
    {
        // Petals stand 72 degrees apart from 18 on, so the second, at 90, points straight up. The
        // centre goes on last, over their inner ends.
        for (var petal = 0; petal < 5; petal++)
        {
            sketch.Oval(colour, place + Maths.Heading(petal * 72 + 18) * new Vector2(0.09f, 0.075f), new Vector2(0.066f, 0.058f));
        }

        sketch.Oval(Colour.FromRgb(0xffc84a), place, new Vector2(0.045f));
    }

    /// <summary>A flat six-sided stone.</summary>
    public static void Stone(Sketch sketch, Vector2 centre, Vector2 radii, Colour colour)
    {
        Vector2[] corners = [.. Enumerable.Range(0, 6).Select(i => centre + Maths.Heading(30 + i * 60) * radii)];
        // The darker copy, 0.05 lower, goes first, so only its lower rim shows, as the stone's
        // thickness.
        sketch.Polygon(colour.Lit(-0.2f), [.. corners.Select(corner => corner - new Vector2(0, 0.05f))]);
        sketch.Polygon(colour, corners);
    }

    public void Paint(GroundPatch patch)
    {
        var ring = patch.Outline.Wound(anticlockwise: true);
        switch (patch.Kind)
        {
            case PatchKind.Water:
                Pool(ring, palette.Water.Lit(-0.2f), palette.Water.Lit(0.22f), palette.Earth);
                break;
            case PatchKind.Lava:
                // Painted before the pool, which then covers the inner part of the glow.
                Glow(ring);
                var hot = Colour.Lerp(palette.Lava, Colour.FromRgb(0xffe066), 0.7f);
                Pool(ring, palette.Lava * new Colour(1, 0.62f, 1), hot, palette.Rock.Lit(-0.4f));
                break;
            case PatchKind.Paving:
                Pave(ring);
                break;
            case PatchKind.Earth:
                sketch.Stroke(palette.Earth.WithAlpha(0.35f), 0.5f, closed: true, ring.Corners);
                sketch.Inside([ring.Corners], () => sketch.Tile(ring.Bounds, new Vector2(1.5f, 1.1f), 0.1f, _ => palette.Earth));
                break;
            case PatchKind.Meadow:
                Sow(ring);
                break;
            case PatchKind.Bridge:
                Bridge(ring);
                break;
        }
    }

    private void Glow(Ring ring)
    {
        // Seven strokes from 0.6 to 2.4 wide overlap, so the glow is strongest at the bank and
        // fades outwards.
        for (var width = 0.6f; width < 2.6f; width += 0.3f)
        {
            sketch.Stroke(palette.Lava.WithAlpha(0.06f), width, closed: true, ring.Corners);
        }
    }

    /// <summary>A liquid sunk into the ground, so that its far bank shows and it reads as a barrier even in grey.</summary>
    private void Pool(Ring ring, Colour far, Colour near, Colour shore)
    {
        var box = ring.Bounds;
        var drop = new Vector2(0, BankHeight);
        sketch.Stroke(shore, 0.36f, closed: true, ring.Corners);
        sketch.Inside([ring.Corners], () =>
        {
            sketch.Tile(box, new Vector2(1.5f, 0.9f), 0.14f, place => Colour.Lerp(far, near, (box.Max.Y - place.Y) / box.Height));
            foreach (var place in Facets.Scatter(box, new Vector2(1.7f, 1), 0.4f).Where(place => place.Grain(30) < 0.4f))
            {
                var end = place + new Vector2(0.3f + place.Grain(31) * 0.5f, 0);
                sketch.Stroke(near.Lit(0.7f).WithAlpha(0.7f), 0.07f, closed: false, place, end);
            }

            sketch.Stroke(near.Lit(0.6f).WithAlpha(0.6f), 0.18f, closed: true, ring.Corners);
            // In an anticlockwise ring an edge running left has the pool below it, so it is a far
            // bank. Its wall hangs 0.5 into the pool, over the waterline drawn just before, with
            // turf on the top third.
            foreach ((var from, var to) in ring.Edges.Where(edge => edge.To.X < edge.From.X))
            {
                sketch.Stroke(near.Lit(0.6f).WithAlpha(0.6f), 0.14f, closed: false, from - drop, to - drop);
                sketch.Facet(palette.Rock.Lit((to - from).Normalised().Y * 0.2f - 0.15f), from, to, to - drop, from - drop);
                sketch.Facet(palette.Lip, from, to, to - drop / 3, from - drop / 3);
            }
        });
    }

    private void Pave(Ring ring)
    {
        var cell = new Vector2(1.1f, 0.68f);
        sketch.Stroke(palette.Paving.Lit(0.25f), 0.26f, closed: true, ring.Corners);
        sketch.Inside([ring.Corners], () =>
        {
            sketch.Polygon(palette.Paving.Lit(-0.14f), ring.Corners);
            foreach (var place in Facets.Scatter(ring.Bounds, cell, 0))
            {
                // A stone is 2 * 0.54 * cos 30 = 0.94 of a cell wide, so the darker fill shows
                // between neighbours as joints.
                Stone(sketch, place, cell * new Vector2(0.54f, 0.6f), palette.Paving.Lit(place.Grain(32) * 0.24f - 0.07f));
            }
        });
    }

    private void Sow(Ring ring)
    {
        // Rows come from top to bottom, so nearer flowers overlap farther ones. Only their places
        // are tested against the outline, so petals may reach past it.
        foreach (var place in Facets.Scatter(ring.Bounds, new Vector2(0.6f, 0.45f), 0.4f).Where(ring.Contains))
        {
            sketch.Oval(palette.Lip.WithAlpha(0.2f), place.WithY(place.Y - 0.08f), new Vector2(0.34f, 0.2f));
            Flower(sketch, place, palette.Specks[(int)(place.Grain(33) * palette.Specks.Length)]);
        }
    }

    private void Bridge(Ring ring)
    {
        if (ring.Corners is not [var a, var b, var c, var d])
        {
            throw new ContentException("a bridge has four corners");
        }

        // Planks are counted from a to b, so the names move on by one corner when that side is the
        // shorter: with sides of 2 and 6, a to b becomes the 6.
        if (Vector2.Distance(a, b) < Vector2.Distance(b, c))
        {
            (a, b, c, d) = (b, c, d, a);
        }

        // Edges running right are the lower sides, the ones under which a beam shows.
        foreach ((var from, var to) in ring.Edges.Where(edge => edge.To.X > edge.From.X))
        {
            sketch.Facet(palette.Wood.Lit(-0.5f), from, to, to.WithY(to.Y - BeamHeight), from.WithY(from.Y - BeamHeight));
        }

        sketch.Facet(palette.Wood.Lit(-0.45f), a, b, c, d);
        // A length of 6 gives 6 / 0.55 = 10.9, so ten planks of 0.6. Each leaves 6% of its share
        // free at both ends, where the dark deck shows as a gap.
        var planks = Math.Max(1, (int)(Vector2.Distance(a, b) / PlankWidth));
        for (var i = 0; i < planks; i++)
        {
            (var start, var end) = ((i + 0.06f) / planks, (i + 0.94f) / planks);
            var corner = Vector2.Lerp(a, b, start);
            var wood = palette.Wood.Lit(corner.Grain(34) * 0.24f - 0.06f);
            sketch.Polygon(wood, corner, Vector2.Lerp(a, b, end), Vector2.Lerp(d, c, end), Vector2.Lerp(d, c, start));
        }

        Rail(a, b);
        Rail(d, c);
    }

    private void Rail(Vector2 from, Vector2 to)
    {
        var height = new Vector2(0, 0.4f);
        // A length of 6 gives four gaps and so five posts, 1.5 apart, with one at each end. The
        // minimum of one keeps the division below from being by zero.
        var gaps = Math.Max(1, (int)(Vector2.Distance(from, to) / 1.3f));
        sketch.Stroke(palette.Wood.Lit(0.35f), 0.1f, closed: false, from + height * 0.8f, to + height * 0.8f);
        for (var i = 0; i <= gaps; i++)
        {
            var foot = Vector2.Lerp(from, to, (float)i / gaps);
            sketch.Stroke(palette.Wood.Lit(-0.3f), 0.2f, closed: false, foot, foot + height);
            sketch.Oval(palette.Wood.Lit(0.3f), foot + height, new Vector2(0.11f, 0.08f));
        }
    }
}
