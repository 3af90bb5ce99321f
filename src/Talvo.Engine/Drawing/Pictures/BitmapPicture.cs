/*
 * Serves one fixed image at whatever density is asked for, its world size being its pixels divided
 * by pixelsPerUnit.
 */
using SkiaSharp;

namespace Talvo.Engine;

internal sealed class BitmapPicture(string name, SKImage image, float pixelsPerUnit = Picture.PixelsPerUnit)
    : Picture(name, new Vector2(image.Width, image.Height) / pixelsPerUnit)
{
    public override Vector2 PixelSize => new(image.Width, image.Height);

    internal override SKImage Raster(float pixelsPerUnit) => image;
}
