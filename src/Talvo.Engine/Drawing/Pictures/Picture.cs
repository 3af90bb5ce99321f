using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Something a sprite or an image can show. Its size is known without drawing it.</summary>
public abstract class Picture : IResource<Picture>
{
    /// <summary>Pixels of a bitmap, or units of an SVG's view box, to one world unit.</summary>
    public const float PixelsPerUnit = 100;

    private protected Picture(string name, Vector2 size) => (Name, Size) = (name, size);

    public static string[] Extensions => [".svg", ".png"];

    /// <summary>A white square, one unit wide.</summary>
    [field: Lasting]
    public static Picture White => field ??= FromPixels(1, 1, [Colour.White], 1);

    /// <summary>The resource path, or a description of a picture made by code.</summary>
    public string Name { get; }

    /// <summary>In world units.</summary>
    public Vector2 Size { get; }

    /// <summary>The point that sits on the object's position: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; private protected init; } = new(0.5f);

    /// <summary>Left, top, right and bottom margins that do not stretch when sliced, in world units.</summary>
    public Vector4 Border { get; private protected init; }

    public virtual Vector2 PixelSize => Size * PixelsPerUnit;

    [field: Lasting]
    internal static Picture Clear => field ??= FromPixels(1, 1, [default], 1);

    public static Picture Load(ResourceFile file) => file.Name.EndsWith(".svg", StringComparison.Ordinal)
        ? SvgFile.Read(file.Path, file.ReadText())
        : FromPng(File.ReadAllBytes(file.FullPath), file.Path);

    /// <summary>A picture of the given pixels, row by row from the bottom.</summary>
    public static Picture FromPixels(int width, int height, ReadOnlySpan<Colour> pixels, float pixelsPerUnit = PixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var rows = new SKColor[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            rows[(height - 1 - i / width) * width + i % width] = pixels[i].ToSkia();
        }

        using var bitmap = new SKBitmap(width, height) { Pixels = rows };
        return new BitmapPicture("Pixels", SKImage.FromBitmap(bitmap), pixelsPerUnit);
    }

    public static Picture FromPng(byte[] bytes, string name)
    {
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data) ?? throw new ContentException("not a readable picture");
        return new BitmapPicture(name, image);
    }

    /// <summary>
    /// A picture of <paramref name="area"/> drawn by code: on another thread, and again for each resolution it is shown at.
    /// </summary>
    public static Picture Sketched(string name, Box area, Action<Sketch> draw) =>
        new VectorPicture(name, area.Size, -area.Min / area.Size, default, VectorPicture.LargestRaster, canvas =>
        {
            canvas.Scale(1, -1);
            canvas.Translate(-area.Min.X, -area.Max.Y);
            using var sketch = new Sketch(canvas);
            draw(sketch);
        });

    public byte[] ToPng()
    {
        using var data = Raster(PixelsPerUnit).Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The colour at a point: (0, 0) bottom left, (1, 1) top right. Slow; for tools and tests.</summary>
    public Colour ColourAt(Vector2 uv)
    {
        var image = Raster(PixelsPerUnit);
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var x = Math.Clamp((int)(uv.X * image.Width), 0, image.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * image.Height), 0, image.Height - 1);
        image.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y);
        var colour = (SKColorF)pixel.GetPixel(0, 0);
        return new Colour(colour.Red, colour.Green, colour.Blue, colour.Alpha);
    }

    /// <summary>Whether each pixel, by column and by row from the bottom, is at least half opaque. Slow; for tools.</summary>
    public bool[,] OpaquePixels()
    {
        var image = Raster(PixelsPerUnit);
        using var pixels = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8));
        image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        var (width, height, stride) = (image.Width, image.Height, pixels.RowBytes);
        var alphas = pixels.GetPixelSpan();
        var opaque = new bool[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                opaque[x, height - 1 - y] = alphas[y * stride + x] > byte.MaxValue / 2;
            }
        }

        return opaque;
    }

    /// <summary>A copy of so many pixels, scaled bilinearly.</summary>
    public Picture Resized(int width, int height)
    {
        using var pixels = new SKBitmap(width, height);
        using var target = pixels.PeekPixels();
        Raster(PixelsPerUnit).ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
        return new BitmapPicture(Name, SKImage.FromBitmap(pixels));
    }

    public override string ToString() => Name;

    /// <summary>A native shader that shows an image over (0, 0) to (1, 1), y up, moved by <paramref name="placement"/>.</summary>
    internal static nint UvShader(SKImage image, SKShaderTileMode tiling, Matrix3x2 placement) =>
        NativeSkia.ImageShader(
            image, tiling, (new Matrix3x2(1f / image.Width, 0, 0, -1f / image.Height, 0, 1) * placement).ToSkia());

    /// <summary>Pixels fine enough for the given density. The image stays the picture's own.</summary>
    internal abstract SKImage Raster(float pixelsPerUnit);

    /// <summary>Like <see cref="Raster"/>, but only for drawing now: in a hurry the pixels may be coarser, or missing.</summary>
    internal virtual Rendition? Show(float pixelsPerUnit) => new Rendition(Raster(pixelsPerUnit));

    /// <summary>Gets ready to be shown in a later frame.</summary>
    internal virtual void Prepare(float pixelsPerUnit) { }

    /// <summary>Does now, on this thread, the slow work that the first showing at any size would wait for.</summary>
    internal virtual void Build() { }
}
