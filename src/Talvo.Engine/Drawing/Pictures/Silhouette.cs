/*
 * Finds which parts of a large image hold something, as triangles in unit coordinates. Of turns
 * away small and texture-backed images, then keeps Trace's answer, null included, in a weak table
 * keyed by the image. Trace walks a grid of tiles row by row, asking IsEmpty about each and
 * joining filled neighbours into one rectangle.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Tiles that cover what is not transparent in a large image, so that a costly shader can skip the rest.</summary>
[Lasting]
internal static class Silhouette
{
    private const int Tiles = 24;
    private const int SmallestWorthwhile = 160;

    /// <summary>Pixels around a tile that smoothing may pull into it.</summary>
    private const int Bleed = 2;

    private static readonly ConditionalWeakTable<SKImage, SKVertices?> s_known = [];

    /// <summary>Triangles from (0, 0) to (1, 1), y up; null where the whole rectangle is as good.</summary>
    public static SKVertices? Of(SKImage image) =>
        Math.Max(image.Width, image.Height) < SmallestWorthwhile || image.IsTextureBacked ? null : s_known.GetValue(image, Trace);

    private static SKVertices? Trace(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is not { BytesPerPixel: 4 })
        {
            return null;
        }

        List<SKPoint> corners = [];
        for (var row = 0; row < Tiles; row++)
        {
            for (var column = 0; column < Tiles; column++)
            {
                var first = column;
                // Stops at an empty tile or the row's end; the for loop's own step then passes
                // that tile, already tested.
                while (column < Tiles && !IsEmpty(pixels, column, row))
                {
                    column++;
                }

                if (column > first)
                {
                    corners.AddRange([At(first, row), At(column, row), At(first, row + 1)]);
                    corners.AddRange([At(column, row), At(column, row + 1), At(first, row + 1)]);
                }
            }
        }

        // A wholly transparent image also gives null, so callers treat it as a full rectangle.
        return corners.Count == 0 ? null : SKVertices.CreateCopy(SKVertexMode.Triangles, [.. corners], null);
    }

    /// <summary>
    /// Row 0 is the image's top, so row 6 of 24 gives y = 0.75.
    /// </summary>
    private static SKPoint At(int column, int row) => new((float)column / Tiles, 1 - (float)row / Tiles);

    private static bool IsEmpty(SKPixmap pixels, int column, int row)
    {
        var (left, right) = Span(column, pixels.Width);
        var (top, bottom) = Span(row, pixels.Height);
        var bytes = pixels.GetPixelSpan();
        for (var y = top; y < bottom; y++)
        {
            if (bytes.Slice(y * pixels.RowBytes + left * 4, (right - left) * 4).ContainsAnyExcept((byte)0))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// With length 240, tile 1 covers 10 to 20, widened to 8 to 22; clamping keeps edge tiles
    /// inside the image.
    /// </summary>
    private static (int From, int To) Span(int tile, int length) =>
        (Math.Max(tile * length / Tiles - Bleed, 0), Math.Min((tile + 1) * length / Tiles + Bleed, length));
}
