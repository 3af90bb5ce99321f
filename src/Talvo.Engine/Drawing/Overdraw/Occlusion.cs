using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Knows, for a grid of cells over a camera's picture, the last visual that will paint each one solid. Whatever comes before
/// that visual need not be drawn there.
/// </summary>
internal sealed class Occlusion
{
    private const int Cells = 96;

    private readonly int[] _coveredAt = new int[Cells * Cells];
    private SKRect _area;
    private float _cell;
    private int _lastCover;

    /// <summary>The place in the drawing order of the visual that is being asked about.</summary>
    public int Turn { get; set; }

    /// <summary>False once nothing solid is still to come.</summary>
    public bool HidesAnything => Turn < _lastCover;

    public void Clear(SKRect area)
    {
        if (_lastCover > 0)
        {
            Array.Clear(_coveredAt);
        }

        (_area, _cell, _lastCover, Turn) = (area, Math.Max(area.Width, area.Height) / Cells, 0, 0);
    }

    /// <summary>Notes the solid parts of a picture that is placed upright by <paramref name="uvToDevice"/>.</summary>
    public void Cover(Silhouette shape, Matrix3x2 uvToDevice)
    {
        Matrix3x2.Invert(uvToDevice, out var deviceToUv);
        var cells = CellsUnder(uvToDevice.Map(SKRect.Create(1, 1)));
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
            {
                var (left, top) = (_area.Left + column * _cell, _area.Top + row * _cell);
                var cell = new SKRect(left, top, Math.Min(left + _cell, _area.Right), Math.Min(top + _cell, _area.Bottom));
                if (shape.IsSolid(deviceToUv.Map(cell)))
                {
                    _coveredAt[row * Cells + column] = _lastCover = Turn;
                }
            }
        }
    }

    /// <summary>True if nothing drawn now within a rectangle of device pixels would be seen.</summary>
    public bool Hides(SKRect part)
    {
        var cells = CellsUnder(part);
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
            {
                if (_coveredAt[row * Cells + column] <= Turn)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private SKRectI CellsUnder(SKRect part)
    {
        var (width, height) = (_area.Width, _area.Height);
        float Cell(float pixel, float limit) => Math.Clamp(pixel, 0, limit) / _cell;
        int End(float pixel, float limit) => Math.Min((int)MathF.Ceiling(Cell(pixel, limit)), Cells);
        return new SKRectI(
            (int)Cell(part.Left - _area.Left, width), (int)Cell(part.Top - _area.Top, height),
            End(part.Right - _area.Left, width), End(part.Bottom - _area.Top, height));
    }
}
