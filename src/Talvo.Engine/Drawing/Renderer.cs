using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Draws frames into the host's OpenGL context, which must be current for every call.</summary>
public sealed class Renderer : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long TextureBudget = 384L << 20;

    private readonly GRGlInterface _gl;
    private readonly HashSet<Surface> _surfaces = [];
    private GRBackendRenderTarget? _target;
    private SKSurface? _window;
    private SKImage? _floorImage;

    /// <param name="findFunction">Gives the address of an OpenGL function, or 0.</param>
    public Renderer(Func<string, nint> findFunction)
    {
        // Under X11 the loader offers EGL functions that crash when Skia calls them without an EGL display.
        nint Find(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name);
        _gl = GRGlInterface.CreateOpenGl(Find)
            ?? throw new NotSupportedException("This OpenGL driver lacks functions that drawing needs.");
        Context = GRContext.CreateGl(_gl) ?? throw new NotSupportedException("This OpenGL driver is too old to draw with.");
        Context.SetResourceCacheLimit(TextureBudget);
        Current = this;
    }

    /// <summary>The live renderer; without one, captures are drawn by the processor.</summary>
    [field: Lasting]
    internal static Renderer? Current { get; private set; }

    internal GRContext Context { get; }

    /// <summary>Draws every camera and the overlay into framebuffer 0.</summary>
    public void Draw(int width, int height)
    {
        Compositor.DrawScreen(Window(width, height), width, height);
        Context.Flush();
    }

    /// <summary>Draws one full-screen textured quad: the least a frame can cost, to measure real frames against.</summary>
    public void DrawFloor(int width, int height)
    {
        _floorImage ??= FloorImage(width, height);
        var canvas = Window(width, height);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(_floorImage, SKRect.Create(width, height), Painter.Smooth);
        Context.Flush();
    }

    /// <summary>Waits until everything drawn so far has been carried out.</summary>
    public void Finish() => Context.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        foreach (var surface in _surfaces.ToArray())
        {
            surface.Dispose();
        }

        _floorImage?.Dispose();
        _window?.Dispose();
        _target?.Dispose();
        Context.Dispose();
        _gl.Dispose();
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>GPU surfaces must be released on this thread and before the context, never by the finaliser.</summary>
    internal void Own(Surface surface) => _surfaces.Add(surface);

    internal void Disown(Surface surface) => _surfaces.Remove(surface);

    private static SKImage FloorImage(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width / 2 + 1, height / 2 + 1));
        surface.Canvas.Clear(SKColors.SlateBlue);
        return surface.Snapshot();
    }

    private SKCanvas Window(int width, int height)
    {
        if (_window is null || _target!.Width != width || _target.Height != height)
        {
            _window?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _window = SKSurface.Create(Context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _window.Canvas;
    }
}
