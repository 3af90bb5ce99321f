using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Takes pictures of the scene as it stands. Works without OpenGL too, only slowly.</summary>
public static class Capture
{
    /// <summary>Everything the player sees.</summary>
    public static Picture Screen() =>
        Take(Display.Size, canvas => Compositor.DrawScreen(canvas, Display.Width, Display.Height));

    /// <summary>What one camera sees, without the overlay; transparent behind if the camera does not clear.</summary>
    public static Picture Of(Camera camera) =>
        Take(camera.PixelSize, canvas => Compositor.DrawAlone(camera, canvas, canvas.DeviceClipBounds));

    private static BitmapPicture Take(Vector2 size, Action<SKCanvas> draw)
    {
        using var surface = new Surface();
        var canvas = surface.Begin((int)size.X, (int)size.Y);
        canvas.Clear();
        draw(canvas);
        using var pixels = new SKBitmap(new SKImageInfo(surface.Area.Width, surface.Area.Height, SKColorType.Rgba8888));
        surface.End().ReadPixels(pixels.Info, pixels.GetPixels());
        pixels.SetImmutable();
        return new BitmapPicture("Capture", SKImage.FromBitmap(pixels));
    }
}
