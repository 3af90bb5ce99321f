/*
 * Draws the hanging undersides of an island in layers. Paint picks the shore edges that face the
 * viewer and hands each to PaintFace, which divides it into columns and lays down back spikes,
 * then the rock columns, then the turf lip, so that later shapes cover the seams of earlier ones.
 * The irregularities are computed from positions through Grain and Wobble, so neighbouring columns
 * agree on the corners they share.
 */
namespace Talvo.Game;

/// <summary>Paints what hangs under every shore that faces the viewer: a lip of turf, a band of rock and its spikes.</summary>
internal sealed class CliffPainter(Sketch sketch, IslandPalette palette, float scale)
{
    /// <summary>The farthest that a cliff of scale 1 hangs.</summary>
    public const float Reach = 5.2f;

    private const float ColumnWidth = 2.1f;
    private const float LipHeight = 0.34f;

    /// <param name="shores">Wound so that the land is on their left.</param>
    public void Paint(Ring[] shores, GroundPatch[] patches)
    {
        Ring[] bridges = [.. patches.Where(patch => patch.Kind == PatchKind.Bridge).Select(patch => patch.Outline)];
        // With land on the left, an edge that runs to the right has its land above it, so its
        // cliff faces the viewer.
        var faces =
            shores.SelectMany(shore => shore.Edges).Where(edge => edge.To.X > edge.From.X);
        // Higher edges lie farther away and go first, so nearer cliffs cover them.
        foreach ((var from, var to) in faces.OrderByDescending(edge => edge.From.Y + edge.To.Y))
        {
            if (!bridges.Any(bridge => Covers(bridge, from) && Covers(bridge, to)))
            {
                PaintFace(from, to);
            }
        }
    }

    /// <summary>
    /// The 0.1 of slack also counts points that lie right on a bridge's outline.
    /// </summary>
    private static bool Covers(Ring ring, Vector2 point) => ring.Contains(point) || ring.DistanceToEdge(point) < 0.1f;

    private static Vector2 Below(Vector2 point, float depth) => point.WithY(point.Y - depth);

    private void PaintFace(Vector2 from, Vector2 to)
    {
        // A face 5 units wide gives 5 / 2.1 = 2.38, so two columns of 2.5; a narrow one still gets
        // one.
        var columns = Math.Max(1, (int)MathF.Round((to.X - from.X) / ColumnWidth));
        Vector2[] tops = [.. Enumerable.Range(0, columns + 1).Select(i => Vector2.Lerp(from, to, (float)i / columns))];

        // A face that runs downhill to the right looks left, into the light.
        var light = -(to - from).Normalised().Y * 0.24f - 0.06f;
        for (var i = 1; i < columns; i++)
        {
            // These darker pieces sit behind the inner joints, so a single column has none. The
            // sine lets the middle spikes grow longest: at most 1.9 for the foot plus 3.2 for the
            // spike, at scale 1, stays within Reach.
            sketch.Facet(palette.Rock.Lit(light - 0.4f), Foot(tops[i - 1]), tops[i], Foot(tops[i + 1]));
            var belly = MathF.Sin(MathF.PI * i / columns);
            Spike(Foot(tops[i - 1]), Foot(tops[i + 1]), 1.3f + belly * (0.6f + tops[i].Grain(4) * 1.3f), light - 0.34f);
        }

        for (var i = 0; i < columns; i++)
        {
            PaintColumn(tops[i], tops[i + 1], light);
        }

        for (var i = 0; i < columns; i++)
        {
            PaintLip(tops[i], tops[i + 1], light);
        }
    }

    /// <summary>Where the band of rock ends under a point of the shore.</summary>
    private Vector2 Foot(Vector2 top) => Below(top, (1.25f + top.Grain(3) * 0.65f) * scale);

    private void PaintColumn(Vector2 left, Vector2 right, float light)
    {
        (var leftFoot, var rightFoot) = (Foot(left), Foot(right));
        // The four facets below share this point, so shifting it bends them all without opening a
        // gap.
        var heart = (left + right + leftFoot + rightFoot) / 4
            + new Vector2(left.Wobble(5) * (right.X - left.X), left.Wobble(6)) * 0.2f;
        light += left.Wobble(7) * 0.06f;
        Spike(leftFoot, rightFoot, 0.3f + left.Grain(8) * 2, light - 0.1f);
        sketch.Facet(palette.Rock.Lit(light - 0.2f), left, right, heart);
        sketch.Facet(palette.Rock.Lit(light + 0.1f), left, heart, leftFoot);
        sketch.Facet(palette.Rock.Lit(light - 0.14f), right, rightFoot, heart);
        sketch.Facet(palette.Rock.Lit(light), leftFoot, heart, rightFoot);
        // Grain stays below 1, so the index stays inside Specks, which must not be empty.
        if (left.Grain(9) < 0.22f && right.X - left.X > 1)
        {
            PaintGem(Below(heart, 0.2f), palette.Specks[(int)(left.Grain(10) * palette.Specks.Length)]);
        }
    }

    private void Spike(Vector2 left, Vector2 right, float length, float light)
    {
        var root = Vector2.Lerp(left, right, 0.5f + left.Wobble(11) * 0.15f);
        var tip = new Vector2(root.X + right.Wobble(12) * (right.X - left.X) * 0.15f, Math.Min(left.Y, right.Y) - length * scale);
        // The first side spans the whole spike and the second darkens the part right of the root.
        // Both start 0.03 above the feet, to overlap the rock band.
        Side(light + 0.06f, 0.5f, left, right);
        Side(light - 0.24f, 0.25f, root, right);

        void Side(float sideLight, float glow, Vector2 first, Vector2 second)
        {
            var rock = palette.Rock.Lit(sideLight);
            sketch.Gradient(
                rock, root, Colour.Lerp(rock, palette.Underglow, glow), tip, Below(first, -0.03f), Below(second, -0.03f), tip);
        }
    }

    private void PaintLip(Vector2 left, Vector2 right, float light)
    {
        var droop = Below(Vector2.Lerp(left, right, 0.3f + left.Grain(13) * 0.4f), LipHeight + 0.1f + left.Grain(14) * 0.3f);
        (var lowLeft, var lowRight) = (Below(left, LipHeight), Below(right, LipHeight));
        sketch.Facet(palette.Lip.Lit(light * 0.7f + 0.06f), left, right, lowRight, droop, lowLeft);
        sketch.Polygon(palette.Lip.Lit(light * 0.7f - 0.1f), right, lowRight, droop);
    }

    private void PaintGem(Vector2 centre, Colour colour)
    {
        (var across, var up) = (new Vector2(0.15f, 0), new Vector2(0, 0.27f));
        sketch.Polygon(colour.Lit(0.2f), centre - up, centre - across, centre + up, centre + across);
        sketch.Polygon(colour.Lit(-0.22f), centre - up, centre + up, centre + across);
    }
}
