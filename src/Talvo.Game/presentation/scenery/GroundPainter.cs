/*
 * Builds the top of an island from back to front, clipped to the shores: tiled ground, rim, small
 * strewn things, then patches over them. Bridges come last and outside the clip, since they cross
 * air. Paint stores the land box before it draws, because GroundAt, which tints the tiles, the rim
 * and much of what is strewn, measures places against it. Strew chooses by the palette's cover and
 * a number derived from the place, so the same island repaints alike.
 */
namespace Talvo.Game;

/// <summary>Paints an island's top: its facets, what grows or lies on them, its patches and the light on its rim.</summary>
internal sealed class GroundPainter(Sketch sketch, IslandPalette palette, Ring[] shores, GroundPatch[] patches)
{
    private const float Relief = 0.1f;
    /// <summary>
    /// A crack's line reaches 0.52 from its place, so it ends short of an outline at this distance.
    /// </summary>
    private const float ClearOfEdges = 0.55f;

    private static readonly Vector2 s_facet = new(2.3f, 1.75f);
    private static readonly Vector2 s_towardsLight = Vector2.Normalize(new Vector2(-0.6f, 1));

    private Box _land;

    public void Paint(Box land)
    {
        _land = land;
        var patchPainter = new PatchPainter(sketch, palette);
        sketch.Inside(shores.Select(shore => shore.Corners), () =>
        {
            sketch.Tile(land, s_facet, Relief, GroundAt);
            PaintRim();
            foreach (var place in Facets.Scatter(land, new Vector2(1.5f, 1.2f), 0.45f).Where(IsOpenGround))
            {
                Strew(place);
            }

            foreach (var patch in patches.Where(patch => patch.Kind != PatchKind.Bridge))
            {
                patchPainter.Paint(patch);
            }
        });
        foreach (var bridge in patches.Where(patch => patch.Kind == PatchKind.Bridge))
        {
            patchPainter.Paint(bridge);
        }
    }

    /// <summary>Slow waves from -1 to 1, which gather things into drifts.</summary>
    private static float Drift(Vector2 place) =>
        MathF.Sin(place.X * 0.47f + MathF.Sin(place.Y * 0.33f) * 2) * MathF.Cos(place.Y * 0.52f - place.X * 0.13f);

    private Colour GroundAt(Vector2 place)
    {
        var share = (place - _land.Min) / _land.Size;
        // Runs from about 0 at the upper left to about 1 at the lower right; the centre gives
        // 0.175 + 0.375 - 0.05 = 0.5. Drift moves this by at most 0.11.
        return Colour.Lerp(palette.Light, palette.Deep, share.X * 0.35f + (1 - share.Y) * 0.75f - 0.05f + Drift(place) * 0.11f);
    }

    /// <summary>
    /// A point in a hole lies in two rings, the island's and the hole's, so only an odd count is
    /// land. Places deep inside a patch pass too, and the patch is painted after them.
    /// </summary>
    private bool IsOpenGround(Vector2 place) =>
        shores.Count(shore => shore.Contains(place)) % 2 == 1
        && shores.Concat(patches.Select(patch => patch.Outline)).All(ring => ring.DistanceToEdge(place) > ClearOfEdges);

    /// <summary>A bevel along every shore, bright where it faces the light, keeps the edge readable in the grey world.</summary>
    private void PaintRim()
    {
        const float Bevel = 0.3f;
        foreach (var shore in shores)
        {
            sketch.Stroke(palette.Light.Lit(0.3f).WithAlpha(0.16f), Bevel * 4, closed: true, shore.Corners);
            foreach ((var from, var to) in shore.Edges)
            {
                // Land is on the left, so turning an edge clockwise gives its outward normal. An
                // edge facing straight down is lit by 0.34 - 0.86 * 0.16 = 0.20, one facing
                // straight up by 0.48.
                var light = Vector2.Dot((to - from).Normalised().Rotated(-90), s_towardsLight);
                sketch.Stroke(GroundAt((from + to) / 2).Lit(0.34f + light * 0.16f), Bevel, closed: false, from, to);
            }
        }
    }

    private void Strew(Vector2 place)
    {
        // Drift shifts the odds: at its peak a grain below 0.29 brings flowers to grass, in its
        // trough none does.
        var luck = place.Grain(20) - Drift(place * 1.4f) * 0.22f;
        var speck = palette.Specks[(int)(place.Grain(21) * palette.Specks.Length)];
        // Cases are tried in order, so the lower threshold must come first; the pebbles take what
        // cobbles or cracks leave under 0.3.
        switch (palette.Cover)
        {
            case GroundCover.Grass when luck < 0.07f:
                PatchPainter.Flower(sketch, place, speck);
                PatchPainter.Flower(sketch, place + new Vector2(place.Wobble(22) * 0.5f, -0.3f), speck);
                break;
            case GroundCover.Grass when luck < 0.27f:
                Tuft(place);
                break;
            case GroundCover.Cobbles when luck < 0.24f:
                Cobbles(place);
                break;
            case GroundCover.Cracks when luck < 0.1f:
                Crack(place, speck);
                break;
            case not GroundCover.Grass when luck < 0.3f:
                sketch.Oval(GroundAt(place).Lit(-0.18f), place + new Vector2(0.03f, -0.04f), new Vector2(0.13f, 0.07f));
                sketch.Oval(GroundAt(place).Lit(0.22f), place, new Vector2(0.11f, 0.07f));
                break;
        }
    }

    private void Tuft(Vector2 place)
    {
        var colour = Colour.Lerp(GroundAt(place), palette.Lip, 0.36f);
        for (var blade = -1; blade <= 1; blade++)
        {
            var root = place + new Vector2(blade * 0.1f, 0);
            var tip = new Vector2(blade * 0.11f + place.Wobble(23) * 0.05f, blade == 0 ? 0.38f : 0.25f);
            sketch.Polygon(colour, root - new Vector2(0.06f, 0), root + tip, root + new Vector2(0.06f, 0));
        }
    }

    private void Cobbles(Vector2 place)
    {
        foreach (var offset in (Vector2[])[new(-0.3f, 0), new(0.3f, 0), new(place.Wobble(24) * 0.1f, 0.34f)])
        {
            PatchPainter.Stone(
                sketch, place + offset, new Vector2(0.27f, 0.16f), GroundAt(place).Lit(0.12f + (place + offset).Grain() * 0.14f));
        }
    }

    private void Crack(Vector2 place, Colour ember)
    {
        var along = Maths.Heading(place.Wobble(25) * 40) * 0.26f;
        Vector2 kink = new(0, 0.11f);
        Vector2[] points = [place - along * 2, place - along + kink, place - kink, place + along + kink, place + along * 2];
        // The broad faint stroke goes first, so that the thin bright one lies on its glow.
        sketch.Stroke(ember.WithAlpha(0.16f), 0.3f, closed: false, points);
        sketch.Stroke(ember.WithAlpha(0.85f), 0.06f, closed: false, points);
    }
}
