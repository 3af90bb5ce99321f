using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Draws frames into the host's OpenGL context, which must be current for every call.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>For glyphs, masks and bitmaps; <see cref="RasterCache"/> keeps its own account.</summary>
    private const long TextureBudget = 48L << 20;
    private const int UnusedTextureMilliseconds = 1000;

    /// <summary>
    /// Without stencils Skia draws smooth strokes on the processor and keeps their masks, instead of rendering them each
    /// frame into a multisampled atlas whose resolve makes a software driver finish everything drawn before it.
    /// </summary>
    private static readonly GRContextOptions s_options = new() { AvoidStencilBuffers = true, AllowPathMaskCaching = true };

    private readonly GRGlInterface _gl;

    /// <summary>Null with a graphics card, which is not kept waiting and may pay for every interruption.</summary>
    private readonly delegate* unmanaged<void> _startRasterising;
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
        Context = GRContext.CreateGl(_gl, s_options) ?? throw new NotSupportedException("This OpenGL driver is too old to draw with.");
        Context.SetResourceCacheLimit(TextureBudget);
        _startRasterising = IsSoftware(Find) ? (delegate* unmanaged<void>)Find("glFlush") : null;
        Current = this;
    }

    /// <summary>The live renderer; without one, captures are drawn by the processor.</summary>
    [field: Lasting]
    internal static Renderer? Current { get; private set; }

    internal GRContext Context { get; }

    /// <summary>Draws every camera and the overlay into framebuffer 0.</summary>
    public void Draw(int width, int height)
    {
        RasterCache.BeginFrame();
        Compositor.DrawScreen(Window(width, height), width, height);
        Context.Flush();
        RasterCache.EndFrame();
        Context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    /// <summary>Like <see cref="Draw"/>, but waits for every picture, whose pixels are made side by side.</summary>
    public void DrawWhole(int width, int height)
    {
        RasterCache.BeginFrame(startsOnly: true);
        Compositor.DrawScreen(Window(width, height), width, height);
        RasterCache.BeginFrame(waits: true);
        Compositor.DrawScreen(Window(width, height), width, height);
        Context.Flush();
        RasterCache.EndFrame();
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

        RasterCache.Forget(this);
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

    /// <summary>Moves an image into a texture, and frees the original.</summary>
    internal SKImage Upload(SKImage image)
    {
        if (image.ToTextureImage(Context, mipmapped: false, budgeted: false) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }

    /// <summary>A software driver's threads stand idle until they are told to start on what has been drawn so far.</summary>
    internal void HandOver()
    {
        if (_startRasterising is not null)
        {
            Context.Flush();
            _startRasterising();
        }
    }

    private static bool IsSoftware(Func<string, nint> find)
    {
        const uint RendererName = 0x1F01;
        var name = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)find("glGetString"))(RendererName));
        return name?.Contains("llvmpipe", StringComparison.Ordinal) == true;
    }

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
