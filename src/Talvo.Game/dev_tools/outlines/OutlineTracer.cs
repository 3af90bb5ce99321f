namespace Talvo.Game;

/// <summary>Keeps its object's polygon on the outline of the opaque part of its sprite's picture.</summary>
public sealed class OutlineTracer : Component
{
    private Picture? _traced;

    /// <summary>How many pixels the polygon may stray from the outline.</summary>
    [Authored] public float DistanceThreshold { get; set; } = 2;

    public HitPolygon Polygon => Owner.GetOrAdd<HitPolygon>();

    protected override void OnUpdate()
    {
        if (Require<Sprite>().Picture is not { } picture || picture == _traced)
        {
            return;
        }

        _traced = picture;
        var opaque = picture.OpaquePixels();
        var pixels = new Vector2(opaque.GetLength(0), opaque.GetLength(1));
        Polygon.Paths =
        [
            .. Outlining.Rings(EdgesOf(opaque), DistanceThreshold)
                .Select(ring => Array.ConvertAll(ring, corner => (corner / pixels - picture.Pivot) * picture.Size)),
        ];
    }

    /// <summary>The sides of pixels that part the opaque from the clear, with the opaque on their left.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> EdgesOf(bool[,] opaque)
    {
        (var width, var height) = (opaque.GetLength(0), opaque.GetLength(1));
        for (var x = 0; x <= width; x++)
        {
            for (var y = 0; y <= height; y++)
            {
                var here = IsOpaque(x, y);
                if (here != IsOpaque(x, y - 1))
                {
                    yield return here ? (new(x, y), new(x + 1, y)) : (new(x + 1, y), new(x, y));
                }

                if (here != IsOpaque(x - 1, y))
                {
                    yield return here ? (new(x, y + 1), new(x, y)) : (new(x, y), new(x, y + 1));
                }
            }
        }

        bool IsOpaque(int x, int y) => x >= 0 && x < width && y >= 0 && y < height && opaque[x, y];
    }
}
