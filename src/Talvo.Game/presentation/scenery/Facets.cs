namespace Talvo.Game;

/// <summary>The light and the irregularity that all faceted scenery shares.</summary>
public static class Facets
{
    private static readonly Colour s_sunlight = Colour.FromRgb(0xfffbe6);
    private static readonly Colour s_shadow = Colour.FromRgb(0x1b1440);

    /// <summary>A colour in more light (up to 1) or in shadow (down to -1).</summary>
    public static Colour Lit(this Colour colour, float light) =>
        Colour.Lerp(colour, light > 0 ? s_sunlight : s_shadow, Math.Abs(light)).WithAlpha(colour.A);

    /// <summary>A number from 0 to 1 that belongs to a place, so that a picture comes out alike at every resolution.</summary>
    public static float Grain(this Vector2 place, int variant = 0)
    {
        var cell = Vector2.Round(place * 16);
        var bits = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (variant + 1) * 83492791);
        bits = (bits ^ bits >> 15) * 0x2c1b3c6d;
        bits = (bits ^ bits >> 12) * 0x297a2d39;
        return (bits >> 16) / 65536f;
    }

    /// <summary>Like <see cref="Grain"/>, from -1 to 1.</summary>
    public static float Wobble(this Vector2 place, int variant = 0) => place.Grain(variant) * 2 - 1;

    /// <summary>The points of a brick-laid grid over an area, each pushed off its place by up to a share of a cell.</summary>
    public static IEnumerable<Vector2> Scatter(Box area, Vector2 cell, float disorder) =>
        Cells(area, cell).Select(index => Node(index.Column, index.Row, cell, disorder));

    /// <summary>
    /// Covers an area with uneven triangles, each in the colour of its middle, lit as if the ground rolled gently.
    /// </summary>
    public static void Tile(this Sketch sketch, Box area, Vector2 cell, float relief, Func<Vector2, Colour> colourAt)
    {
        foreach ((var column, var row) in Cells(area.Grown(Math.Max(cell.X, cell.Y)), cell))
        {
            Vector2 At(int right, int up) => Node(column + right, row + up, cell, 0.24f);
            var shift = row & 1;
            Triangle(At(0, 0), At(1, 0), At(shift, 1));
            Triangle(At(shift, 1), At(shift + 1, 1), At(1, 0));
        }

        void Triangle(Vector2 left, Vector2 right, Vector2 apex)
        {
            var slope = right.Grain() - left.Grain()
                + Math.Sign(left.Y - apex.Y) * (apex.Grain() - (left.Grain() + right.Grain()) / 2);
            sketch.Facet(colourAt((left + right + apex) / 3).Lit(slope * relief * (slope > 0 ? 1 : 0.5f)), left, right, apex);
        }
    }

    private static IEnumerable<(int Column, int Row)> Cells(Box area, Vector2 cell)
    {
        for (var row = (int)MathF.Ceiling(area.Max.Y / cell.Y); row >= MathF.Floor(area.Min.Y / cell.Y); row--)
        {
            for (var column = (int)MathF.Floor(area.Min.X / cell.X) - 1; column <= area.Max.X / cell.X; column++)
            {
                yield return (column, row);
            }
        }
    }

    private static Vector2 Node(int column, int row, Vector2 cell, float disorder)
    {
        var place = new Vector2(column + (row & 1) / 2f, row);
        return (place + new Vector2(place.Wobble(1), place.Wobble(2)) * disorder) * cell;
    }
}
