using SkiaSharp;

namespace Talvo.Engine;

/// <summary>What a visual draws with: the canvas, placed in the visual's space, and the ways to put pictures on it.</summary>
internal sealed partial class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKRect s_wholePicture = new(0, 0, 1, 1);

    private readonly SKPaint _paint = new();
    private Matrix3x2 _deviceToWorld;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The camera being drawn; null in the overlay.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Size in pixels of the picture being drawn.</summary>
    public Vector2 Size { get; private set; }

    public Matrix3x2 WorldToDevice { get; private set; }

    public Matrix3x2 ScreenToDevice { get; private set; }

    /// <summary>Pixels to one unit of the canvas as it is placed now, along the more stretched axis.</summary>
    public float PixelsPerUnit => Density(Vector2.One, Canvas.TotalMatrix.ToMatrix());

    private bool IsTurned => Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 };

    /// <summary>Starts on a canvas, of which <paramref name="area"/> (device pixels) shows the camera's view.</summary>
    public void Begin(SKCanvas canvas, SKRect area, Camera? camera)
    {
        DrawPutOff();
        (Canvas, Camera, Size) = (canvas, camera, new Vector2(area.Width, area.Height));
        ScreenToDevice = new Matrix3x2(1, 0, 0, -1, area.Left, area.Bottom);
        WorldToDevice = camera is null ? ScreenToDevice : camera.WorldToPixels(Size) * ScreenToDevice;
        Matrix3x2.Invert(WorldToDevice, out _deviceToWorld);
        Place(ScreenToDevice);
        Occlusion.Clear(area);
    }

    public void Place(Matrix3x2 toDevice) => Canvas.SetMatrix(toDevice.ToSkia());

    /// <param name="mayPutOff">
    /// Lets a plain tinted picture wait to be drawn with the next ones of its kind, which is safe for a caller that draws
    /// nothing else on the canvas meanwhile.
    /// </param>
    public void DrawPicture(Picture picture, Box area, PictureStyle style, bool mayPutOff = false)
    {
        if (style.Tint.A <= 0 || area.Size.X <= 0 || area.Size.Y <= 0)
        {
            return;
        }

        if (style.Material is { IsAtRest: true })
        {
            style = style with { Tint = TintOf(style), Material = null };
        }

        var hasEffects = PictureEffect.AnyOn(style.EffectsOf);
        var stretch = style.Fill == Fill.Plain ? area.Size / picture.Size : new Vector2(style.BorderScale);
        if (picture == Picture.White && style.Material?.Program is null && !hasEffects)
        {
            var paint = PaintFor(area, style);
            paint.IsAntialias = IsTurned;
            Canvas.DrawRect(area.ToSkia(), paint);
        }
        else if (style is { Material.Program.IsSmooth: true, Fill: Fill.Plain } && !hasEffects)
        {
            DrawWash(picture, area, style);
        }
        else if (picture.Show(Density(stretch, Canvas.TotalMatrix.ToMatrix())) is { } pixels)
        {
            DrawPixels(picture, pixels, area, style, mayPutOff);
        }
    }

    /// <summary>A paint for a shape that fills <paramref name="area"/>, good until the next call on this painter.</summary>
    public SKPaint PaintFor(Box area, in PictureStyle style)
    {
        DrawPutOff();
        if (style.Material?.Program is not null)
        {
            return Shaded(Picture.White.Raster(1), Mapping(s_wholePicture, area.ToSkia()), style);
        }

        Reset(style.Blend);
        _paint.Color = TintOf(style).ToSkia();
        return _paint;
    }

    /// <summary>Draws the part <paramref name="uv"/> (0 to 1, y up) of an image over a rectangle.</summary>
    public void DrawPatch(SKImage image, SKRect uv, SKRect area, in PictureStyle style)
    {
        DrawPutOff();
        if (style.Material?.Program is not null || style.Fill == Fill.Tiled || PictureEffect.AnyOn(style.EffectsOf))
        {
            Shaded(image, Mapping(uv, area), style).IsAntialias = IsTurned;
            Canvas.DrawRect(area, _paint);
            return;
        }

        Reset(style.Blend);
        SetTint(TintOf(style));
        _paint.IsAntialias = IsTurned;
        var source = new SKRect(
            uv.Left * image.Width, (1 - uv.Bottom) * image.Height, uv.Right * image.Width, (1 - uv.Top) * image.Height);
        Canvas.Scale(1, -1);
        Canvas.DrawImage(image, source, new SKRect(area.Left, -area.Bottom, area.Right, -area.Top), Smooth, _paint);
        Canvas.Scale(1, -1);
    }

    private static Colour TintOf(in PictureStyle style) =>
        style.Material is { } material ? style.Tint * material.Multiplier : style.Tint;

    private static Matrix3x2 Mapping(SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return new Matrix3x2(x, 0, 0, y, to.Left - from.Left * x, to.Top - from.Top * y);
    }

    /// <summary>Pixels to one unit of a picture that is stretched and then placed, along the more stretched axis.</summary>
    private static float Density(Vector2 stretch, Matrix3x2 m) =>
        Math.Max(stretch.X * float.Hypot(m.M11, m.M12), stretch.Y * float.Hypot(m.M21, m.M22));

    private void DrawPixels(Picture picture, Rendition pixels, Box area, in PictureStyle style, bool mayPutOff)
    {
        if (style.Fill == Fill.Sliced)
        {
            DrawSliced(picture, pixels.Image, area, style);
        }
        else if (style.Fill == Fill.Tiled)
        {
            var repeats = area.Size / (picture.Size * style.BorderScale);
            DrawPatch(pixels.Image, SKRect.Create(repeats.X, repeats.Y), area.ToSkia(), style);
        }
        else if (!TryDrawAsMesh(pixels, area, style, mayPutOff))
        {
            DrawPatch(pixels.Image, s_wholePicture, area.ToSkia(), style);
        }
    }

    private void DrawSliced(Picture picture, SKImage image, Box area, in PictureStyle style)
    {
        var low = new Vector2(picture.Border.X, picture.Border.W);
        var high = new Vector2(picture.Border.Z, picture.Border.Y);

        // In an area too small for them, the corners shrink together and keep their shape.
        var room = area.Size / Vector2.Max(low + high, new Vector2(1e-6f));
        var scale = Math.Min(style.BorderScale, Math.Min(room.X, room.Y));
        Span<Vector2> cuts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        Span<Vector2> edges = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var uv = new SKRect(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
                var patch = new SKRect(edges[column].X, edges[row].Y, edges[column + 1].X, edges[row + 1].Y);
                if (patch.Width > 0 && patch.Height > 0 && uv.Width > 0 && uv.Height > 0)
                {
                    DrawPatch(image, uv, patch, style);
                }
            }
        }
    }

    private SKPaint Shaded(SKImage image, Matrix3x2 uvToCanvas, in PictureStyle style)
    {
        var inputs = new ShaderInputs(TintOf(style), uvToCanvas * Canvas.TotalMatrix.ToMatrix() * _deviceToWorld);
        var last = PictureEffect.LastOn(style.EffectsOf);
        var program = style.Material?.Program;

        // Only the outermost shader is placed on the canvas; the ones it wraps are sampled in uv.
        var tiling = style.Fill == Fill.Tiled ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var shader = Picture.UvShader(image, tiling, program is null && last is null ? uvToCanvas : Matrix3x2.Identity);
        if (program is not null)
        {
            shader = style.Material!.Wrap(shader, inputs, last is null ? uvToCanvas : Matrix3x2.Identity);
        }

        if (last is not null)
        {
            shader = PictureEffect.WrapAll(last, shader, inputs, uvToCanvas);
        }

        Reset(style.Blend);
        SetTint(program is { TakesTint: true } ? Colour.White : inputs.Tint);
        NativeSkia.GiveShader(_paint, shader);
        return _paint;
    }

    private void Reset(Blend blend)
    {
        _paint.Reset();
        _paint.BlendMode = blend.ToSkia();
    }

    private void SetTint(Colour tint)
    {
        var colour = tint.ToSkia();
        _paint.Color = SKColors.White.WithAlpha(colour.Alpha);
        NativeSkia.SetMultiplier(_paint, colour.WithAlpha(byte.MaxValue));
    }
}
