using SkiaSharp;

namespace Talvo.Engine;

/// <summary>The shapes that code can draw into a picture, in world units with y up.</summary>
public sealed class Sketch : IDisposable
{
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint =
        new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    internal Sketch(SKCanvas canvas) => _canvas = canvas;

    public void Polygon(Colour colour, params ReadOnlySpan<Vector2> corners)
    {
        using var path = SkiaConversions.ToPath(corners, closed: true);
        _canvas.DrawPath(path, Pen(colour));
    }

    /// <summary>A polygon grown by half a pixel, so that nothing shows through the seam between neighbours.</summary>
    public void Facet(Colour colour, params ReadOnlySpan<Vector2> corners)
    {
        using var path = SkiaConversions.ToPath(corners, closed: true);
        _canvas.DrawPath(path, Pen(colour, SKPaintStyle.StrokeAndFill, 1 / _canvas.TotalMatrix.ScaleX));
    }

    public void Stroke(Colour colour, float width, bool closed, params ReadOnlySpan<Vector2> points)
    {
        using var path = SkiaConversions.ToPath(points, closed);
        _canvas.DrawPath(path, Pen(colour, SKPaintStyle.Stroke, width));
    }

    public void Oval(Colour colour, Vector2 centre, Vector2 radii) =>
        _canvas.DrawOval(centre.X, centre.Y, radii.X, radii.Y, Pen(colour));

    /// <summary>Fills a polygon with a colour that changes from one point to another.</summary>
    public void Gradient(Colour from, Vector2 start, Colour to, Vector2 end, params ReadOnlySpan<Vector2> corners)
    {
        using var path = SkiaConversions.ToPath(corners, closed: true);
        using var shader =
            SKShader.CreateLinearGradient(start.ToSkia(), end.ToSkia(), [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        _canvas.DrawPath(path, paint);
    }

    /// <summary>Draws only within the rings; a ring inside another is a hole.</summary>
    public void Inside(IEnumerable<Vector2[]> rings, Action draw)
    {
        using var path = SkiaConversions.ToPath(rings);
        using var cutter = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };

        // Cutting a finished layer once leaves a clean edge; a soft clip would pile up under every shape that crosses it.
        _canvas.SaveLayer(path.Bounds, null);
        draw();
        path.FillType = SKPathFillType.InverseEvenOdd;
        _canvas.DrawPath(path, cutter);
        _canvas.Restore();
    }

    public void Dispose() => _paint.Dispose();

    private SKPaint Pen(Colour colour, SKPaintStyle style = SKPaintStyle.Fill, float width = 0)
    {
        (_paint.Color, _paint.Style, _paint.StrokeWidth) = (colour.ToSkia(), style, width);
        return _paint;
    }
}
