using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A flat shape in the object's own space: coloured triangles or, without any, the polygon through its points.</summary>
public sealed class Mesh : Visual
{
    [Authored] private Vector2[] _points = [];
    [Authored] private int[] _indices = [];
    [Authored] private Colour[] _colours = [];
    private ushort[]? _triangles;
    private SKColor[] _tints = [];
    private SKPath? _outline;

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Three to a triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public override Box LocalBounds => _points.Length == 0 ? default : Line.Around(_points);

    /// <param name="colours">One for each point, or none for white.</param>
    public void Set(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, ReadOnlySpan<Colour> colours = default)
    {
        (_points, _indices, _colours, _triangles) = (points.ToArray(), indices.ToArray(), colours.ToArray(), null);
        _outline?.Dispose();
        _outline = null;
    }

    internal override void Draw(Painter painter)
    {
        if (_points.Length < 3 || Alpha <= 0)
        {
            return;
        }

        var paint = painter.PaintFor(LocalBounds, Style);
        if (_indices.Length > 0)
        {
            _triangles ??= Validate();
            NativeSkia.DrawTriangles(painter.Canvas, _points, _tints, _triangles, paint);
            return;
        }

        paint.IsAntialias = true;
        painter.Canvas.DrawPath(_outline ??= SkiaConversions.ToPath(_points, closed: true), paint);
    }

    protected override void OnDestroy() => _outline?.Dispose();

    /// <summary>Skia trusts these arrays, and would read past their ends.</summary>
    private ushort[] Validate()
    {
        if (_indices.Any(index => index < 0 || index >= _points.Length)
            || (_colours.Length > 0 && _colours.Length != _points.Length))
        {
            throw new InvalidOperationException("The mesh's indices or colours do not match its points.");
        }

        _tints = [.. _colours.Select(colour => colour.ToSkia())];
        return [.. _indices.Select(index => checked((ushort)index))];
    }
}
