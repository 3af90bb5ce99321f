using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Which tiles of an image are empty and which are solid. Places are given from (0, 0) to (1, 1), y up; a row of tiles is
/// one bit for each, the leftmost lowest.
/// </summary>
internal sealed class Silhouette
{
    private const int MostTiles = 64;
    private const int SmallestTile = 16;
    private const int SmallestWorthwhile = 128;

    /// <summary>Pixels around a tile that smoothing may pull into it.</summary>
    private const int Bleed = 2;

    /// <summary>Seams between facets let a trace through that nobody sees. Alpha is a pixel's highest byte.</summary>
    private const uint LeastSolid = 254u << 24;

    private readonly ulong[] _inked;
    private readonly ulong[] _solid;

    private Silhouette(SKPixmap pixels)
    {
        Columns = Math.Clamp(pixels.Width / SmallestTile, 1, MostTiles);
        Rows = Math.Clamp(pixels.Height / SmallestTile, 1, MostTiles);
        (_inked, _solid) = (new ulong[Rows], new ulong[Rows]);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                Inspect(pixels, column, row);
            }
        }

        HasSolidTiles = _solid.AsSpan().ContainsAnyExcept(0ul);
    }

    public int Columns { get; }

    public int Rows { get; }

    public bool HasSolidTiles { get; }

    /// <summary>Null for an image too small to gain from one.</summary>
    public static Silhouette? Of(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return Math.Max(image.Width, image.Height) < SmallestWorthwhile ? null : new Silhouette(pixels);
    }

    /// <summary>The tiles of a row that are not empty.</summary>
    public ulong Inked(int row) => _inked[row];

    public bool IsSolid(SKRect part)
    {
        if (part.Left < 0 || part.Top < 0 || part.Right > 1 || part.Bottom > 1)
        {
            return false;
        }

        var wanted = Bits.Between((int)(part.Left * Columns), (int)MathF.Ceiling(part.Right * Columns));
        for (var row = (int)(part.Top * Rows); row < part.Bottom * Rows; row++)
        {
            if ((_solid[row] & wanted) != wanted)
            {
                return false;
            }
        }

        return true;
    }

    private static (int From, int To) Span(int tile, int tiles, int length) =>
        (Math.Max(tile * length / tiles - Bleed, 0), Math.Min((tile + 1) * length / tiles + Bleed, length));

    private void Inspect(SKPixmap pixels, int column, int row)
    {
        var (left, right) = Span(column, Columns, pixels.Width);
        var (top, bottom) = Span(Rows - 1 - row, Rows, pixels.Height);
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (width, isEmpty, isSolid) = (pixels.Width, true, true);
        for (var y = top; y < bottom && (isEmpty || isSolid); y++)
        {
            var line = all[(y * width + left)..(y * width + right)];
            isEmpty = isEmpty && !line.ContainsAnyExcept(0u);
            isSolid = isSolid && !line.ContainsAnyInRange(0u, LeastSolid - 1);
        }

        _inked[row] |= isEmpty ? 0 : 1ul << column;
        _solid[row] |= isSolid ? 1ul << column : 0;
    }
}
