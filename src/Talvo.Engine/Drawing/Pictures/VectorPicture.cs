using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A picture that is turned into pixels for the size it is shown at.</summary>
internal sealed class VectorPicture : Picture
{
    /// <summary>Pixels along the longer side.</summary>
    public const int LargestRaster = 2896;

    private const int SmallestRaster = 16;

    /// <summary>Sizes come in steps, so that something that grows or pulses needs only a few of them.</summary>
    private const float StepsPerDoubling = 2;

    /// <summary>The part of a step by which a raster may be magnified before the next is taken.</summary>
    private const float Slack = 0.1f;

    private readonly int _largest;
    private readonly Action<SKCanvas> _draw;
    private readonly Action? _build;

    /// <param name="draw">Draws over (0, 0) to <paramref name="size"/>, y down, on any thread.</param>
    /// <param name="build">Makes ready what the first drawing would otherwise wait for, on any thread.</param>
    public VectorPicture(
        string name, Vector2 size, Vector2 pivot, Vector4 border, int largest, Action<SKCanvas> draw, Action? build = null)
        : base(name, size) => (Pivot, Border, _largest, _draw, _build) = (pivot, border, largest, draw, build);

    private float LongerSide => Math.Max(Size.X, Size.Y);

    internal override SKImage Raster(float pixelsPerUnit) => RasterCache.Get(this, SideFor(pixelsPerUnit), renderer: null).Image;

    internal override Rendition? Show(float pixelsPerUnit) => RasterCache.Show(this, SideFor(pixelsPerUnit));

    internal override void Prepare(float pixelsPerUnit) => RasterCache.Prepare(this, SideFor(pixelsPerUnit));

    internal override void Build() => _build?.Invoke();

    /// <summary>Runs on any thread.</summary>
    internal Rendition Rasterise(int longerSide)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * (longerSide / LongerSide)), Vector2.One);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888));
        surface.Canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
        _draw(surface.Canvas);
        var image = surface.Snapshot();
        return new Rendition(image, Silhouette.Of(image));
    }

    private int SideFor(float pixelsPerUnit)
    {
        var wanted = Math.Max(LongerSide * pixelsPerUnit, SmallestRaster);
        var step = MathF.Ceiling(MathF.Log2(wanted) * StepsPerDoubling - Slack);
        return (int)Math.Min(MathF.Pow(2, step / StepsPerDoubling), _largest);
    }
}
