using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Draws a smooth shader by running it only at the corners of a coarse grid and blending between them. Without a graphics
/// card that costs a quarter of running it for every pixel.
/// </summary>
[Lasting]
internal static class Wash
{
    private const int Side = 28;

    private static readonly SKBitmap s_samples = new(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
    private static readonly SKCanvas s_canvas = new(s_samples);
    private static readonly Vector2[] s_corners =
        [.. Enumerable.Range(0, Side * Side).Select(i => new Vector2(i % Side, i / Side) / (Side - 1))];
    private static readonly ushort[] s_triangles = [.. Enumerable.Range(0, Side * (Side - 1)).Where(i => i % Side < Side - 1)
        .SelectMany(i => new[] { i, i + 1, i + Side, i + Side, i + 1, i + Side + 1 }).Select(index => (ushort)index)];

    /// <summary>Covers (0, 0) to (1, 1) with what the paint's shader shows there. The paint is used up.</summary>
    public static void Draw(SKCanvas canvas, SKPaint paint)
    {
        var blend = paint.BlendMode;
        paint.BlendMode = SKBlendMode.Src;
        s_canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Side - 1, Side - 1, 0.5f, 0.5f));
        s_canvas.DrawPaint(paint);

        paint.Reset();
        (paint.Color, paint.BlendMode) = (SKColors.White, blend);
        NativeSkia.DrawTriangles(
            canvas, s_corners, MemoryMarshal.Cast<byte, SKColor>(s_samples.GetPixelSpan()), s_triangles, paint);
    }
}
