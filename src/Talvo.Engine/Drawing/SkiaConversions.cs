/*
 * Converts the engine's colours, points, boxes, matrices and outlines into Skia's types, and
 * matrices back again.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Colour colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>The same numbers: on a y-up canvas the rectangle's "top" is the box's lower edge.</summary>
    public static SKRect ToSkia(this Box box) => new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the values are transposed:
    /// the translation, M31 and M32, lands in the third column.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKBlendMode ToSkia(this Blend blend) => blend switch
    {
        Blend.Add => SKBlendMode.Plus,
        Blend.Multiply => SKBlendMode.Multiply,
        Blend.Opaque => SKBlendMode.Src,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>
    /// Drops the perspective row, so only an affine matrix survives the round trip.
    /// </summary>
    public static Matrix3x2 ToMatrix(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    /// <summary>The upright rectangle around a moved one.</summary>
    public static SKRect Map(this in Matrix3x2 m, SKRect rect)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        // Half the moved rectangle's extents. Absolute values keep turned or mirrored edges from
        // cancelling: a 4 by 2 rectangle turned a quarter gives (1, 2), so 2 wide and 4 high.
        var reach = (Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height) / 2;
        return new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
    }

    public static SKPath ToPath(ReadOnlySpan<Vector2> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        // Reads the points in place as Skia's, which relies on both structs being two floats, x
        // then y.
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        return builder.Detach();
    }

    /// <summary>One shape of several rings; a ring inside another is a hole.</summary>
    public static SKPath ToPath(IEnumerable<Vector2[]> rings)
    {
        // Even-odd filling makes holes by nesting alone, whichever way each ring runs.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var ring in rings)
        {
            builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(ring), true);
        }

        return builder.Detach();
    }

    /// <summary>
    /// Clamping keeps the cast within a byte, and the added half rounds to nearest: 0.5 becomes
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
