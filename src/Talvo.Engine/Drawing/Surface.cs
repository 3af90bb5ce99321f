using SkiaSharp;

namespace Talvo.Engine;

/// <summary>An off-screen drawing surface that follows the size asked of it: on the GPU when there is one.</summary>
internal sealed class Surface : IDisposable
{
    private SKSurface? _surface;
    private SKImage? _snapshot;
    private Renderer? _renderer;

    public SKRectI Area { get; private set; }

    /// <summary>What was drawn up to the last <see cref="End"/>; null before that and while drawing.</summary>
    public SKImage? Image => _renderer == Renderer.Current ? _snapshot : null;

    public SKCanvas Begin(int width, int height)
    {
        // Let go of the snapshot first, or Skia copies the whole surface to keep it intact.
        _snapshot?.Dispose();
        _snapshot = null;
        var area = SKRectI.Create(Math.Max(width, 1), Math.Max(height, 1));
        if (_surface is null || area != Area || _renderer != Renderer.Current)
        {
            _surface?.Dispose();
            (Area, _renderer) = (area, Renderer.Current);
            var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = _renderer is null ? SKSurface.Create(info) : SKSurface.Create(_renderer.Context, true, info);
            _renderer?.Own(this);
        }

        var canvas = _surface.Canvas;
        canvas.ResetMatrix();
        return canvas;
    }

    public SKImage End() => _snapshot = _surface!.Snapshot();

    public void Dispose()
    {
        _snapshot?.Dispose();
        _surface?.Dispose();
        (_snapshot, _surface) = (null, null);
        _renderer?.Disown(this);
    }
}
