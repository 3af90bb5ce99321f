using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Makes a small blurred copy of a frame, which is far cheaper than blurring it at full size.</summary>
internal sealed class SoftCopy : IDisposable
{
    private readonly Surface _small = new();
    private readonly Surface _across = new();
    private readonly Painter _painter = new();
    private Material? _blur;

    /// <summary>The last copy made, for a shader to read.</summary>
    public RenderTexture Result { get; } = new(1, 1);

    /// <param name="height">Of the copy, in pixels.</param>
    /// <param name="reach">Of the blur, in pixels of the copy; up to 6 is smooth.</param>
    /// <param name="threshold">Brightness that is taken off everything first.</param>
    public SKImage Make(SKImage source, int height, float reach, float threshold = 0)
    {
        var width = height * source.Width / source.Height;
        _blur ??= new Material("Shaders/Effects/BlurPass");
        _blur.Set("_Threshold", threshold);
        _blur.Set("_Reach", new Vector2(reach / width, 0));
        var across = Pass(_across, Pass(_small, source, null, width, height), _blur, width, height);
        _blur.Set("_Threshold", 0);
        _blur.Set("_Reach", new Vector2(0, reach / height));
        return Pass(Result.Surface, across, _blur, width, height);
    }

    public void Dispose()
    {
        _small.Dispose();
        _across.Dispose();
        Result.Release();
    }

    private SKImage Pass(Surface into, SKImage source, Material? material, int width, int height)
    {
        _painter.Begin(into.Begin(width, height), into.Area, null);
        _painter.DrawPatch(source, SKRect.Create(1, 1), into.Area, new(Colour.White)
        {
            Material =
            material,
            Blend = Blend.Opaque
        });
        return into.End();
    }
}
