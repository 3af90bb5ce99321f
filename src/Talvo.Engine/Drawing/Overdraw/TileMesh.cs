using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Covers those tiles of a picture that are neither empty nor hidden with as few rectangles as it easily can.</summary>
internal sealed class TileMesh
{
    /// <summary>The seams of a mesh are shaded twice, so it must spare more than a little of the whole picture.</summary>
    private const float MostShown = 0.85f;

    private readonly List<Vector2> _corners = [];
    private readonly ulong[] _shown = new ulong[64];

    /// <summary>Triangles within (0, 0) to (1, 1), y up.</summary>
    public ReadOnlySpan<Vector2> Corners => CollectionsMarshal.AsSpan(_corners);

    /// <summary>False where one rectangle would do as well.</summary>
    public bool TryBuild(Silhouette shape, Matrix3x2 uvToDevice, Occlusion occlusion)
    {
        var tile = new Vector2(1f / shape.Columns, 1f / shape.Rows);
        var count = 0;
        for (var row = 0; row < shape.Rows; row++)
        {
            _shown[row] = shape.Inked(row);
            for (var column = 0; occlusion.HidesAnything && column < shape.Columns; column++)
            {
                if ((_shown[row] >> column & 1) != 0
                    && occlusion.Hides(uvToDevice.Map(SKRect.Create(column * tile.X, row * tile.Y, tile.X, tile.Y))))
                {
                    _shown[row] &= ~(1ul << column);
                }
            }

            count += BitOperations.PopCount(_shown[row]);
        }

        if (count > MostShown * shape.Columns * shape.Rows)
        {
            return false;
        }

        Merge(shape.Rows, tile);
        return true;
    }

    /// <summary>Takes each run of tiles up through as many rows as hold all of it.</summary>
    private void Merge(int rows, Vector2 tile)
    {
        _corners.Clear();
        for (var row = 0; row < rows; row++)
        {
            while (_shown[row] != 0)
            {
                var (first, end) = Bits.FirstRun(_shown[row]);
                var (run, top) = (Bits.Between(first, end), row);
                for (; top < rows && (_shown[top] & run) == run; top++)
                {
                    _shown[top] &= ~run;
                }

                var (low, high) = (new Vector2(first, row) * tile, new Vector2(end, top) * tile);
                _corners.AddRange(low, low.WithX(high.X), low.WithY(high.Y), low.WithX(high.X), high, low.WithY(high.Y));
            }
        }
    }
}
