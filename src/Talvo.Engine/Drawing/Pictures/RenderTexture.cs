using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A picture that a camera draws into. As a resource it is a JSON file with "width" and "height" in pixels.</summary>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture")
    : Picture(name, new Vector2(width, height) / PixelsPerUnit), IResource<RenderTexture>
{
    private RenderTexture? _source;

    public override Vector2 PixelSize => new(width, height);

    internal Surface Surface { get; } = new();

    public static new string[] Extensions => [".json"];

    public static new RenderTexture Load(ResourceFile file)
    {
        var json = file.ReadJson();
        return new RenderTexture(json.GetProperty("width").GetInt32(), json.GetProperty("height").GetInt32(), file.Path);
    }

    /// <summary>Takes on another texture's picture, scaled to this one's size, by the time it is next shown.</summary>
    public void CopyFrom(RenderTexture source) => _source = source;

    /// <summary>Frees the texture's memory until it is next drawn into.</summary>
    public void Release() => Surface.Dispose();

    internal SKCanvas Begin() => Surface.Begin(width, height);

    internal override SKImage Raster(float pixelsPerUnit)
    {
        if (_source is { } source)
        {
            _source = null;
            var image = source.Raster(pixelsPerUnit);
            var canvas = Begin();
            canvas.Clear();
            canvas.DrawImage(image, Surface.Area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            Surface.End();
        }

        return Surface.Image ?? Clear.Raster(1);
    }
}
