using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

// Without a graphics card a frame costs what its shaded pixels and its separate draw calls cost. These ways spare both.
internal sealed partial class Painter
{
    /// <summary>A picture of fewer pixels than this costs less to draw whole than to cut up.</summary>
    private const float SmallestCutUp = 150 * 150;

    private static readonly Vector2[] s_twoTriangles = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(1, 1), new(0, 1)];

    private readonly TileMesh _tiles = new();
    private readonly List<Vector2> _batchCorners = [];
    private readonly List<Vector2> _batchUvs = [];
    private readonly List<SKColor> _batchTints = [];
    private SKImage? _batchImage;
    private Blend _batchBlend;

    public Occlusion Occlusion { get; } = new();

    /// <summary>Has a picture made ready that may soon be drawn.</summary>
    public static void Prepare(Picture picture, Box area, Matrix3x2 toDevice) =>
        picture.Prepare(Density(area.Size / picture.Size, toDevice));

    /// <summary>Tells <see cref="Occlusion"/> what a picture will hide when its turn comes.</summary>
    public void Cover(Picture picture, Box area, Matrix3x2 toDevice, in PictureStyle style)
    {
        var uvToDevice = Mapping(s_wholePicture, area.ToSkia()) * toDevice;
        var isSolid = TintOf(style).A >= 1 && style is { Blend: Blend.Normal, Fill: Fill.Plain } && KeepsShape(style);
        if (isSolid && toDevice is { M12: 0, M21: 0 } && IsLarge(uvToDevice)
            && picture.Show(Density(area.Size / picture.Size, toDevice)) is { Shape: { HasSolidTiles: true } shape })
        {
            Occlusion.Cover(shape, uvToDevice);
        }
    }

    private static bool IsLarge(Matrix3x2 uvToDevice) => Math.Abs(uvToDevice.GetDeterminant()) >= SmallestCutUp;

    private static bool KeepsShape(in PictureStyle style) =>
        style.Material?.Program is null or { KeepsShape: true } && !PictureEffect.AnyOn(style.EffectsOf);

    /// <summary>Draws the tinted pictures that have been put off, in one call.</summary>
    public void DrawPutOff()
    {
        if (_batchImage is null)
        {
            return;
        }

        var image = _batchImage;
        _batchImage = null;
        var saved = Canvas.Save();
        Canvas.ResetMatrix();
        var paint = Shaded(image, Matrix3x2.Identity, new PictureStyle(Colour.White) { Blend = _batchBlend });
        NativeSkia.DrawMappedTriangles(
            Canvas, CollectionsMarshal.AsSpan(_batchCorners), CollectionsMarshal.AsSpan(_batchUvs),
            CollectionsMarshal.AsSpan(_batchTints), paint);
        Canvas.RestoreToCount(saved);
        _batchCorners.Clear();
        _batchUvs.Clear();
        _batchTints.Clear();
    }

    /// <summary>Draws a whole picture as triangles, if that is cheaper than its rectangle.</summary>
    private bool TryDrawAsMesh(Rendition pixels, Box area, in PictureStyle style, bool mayPutOff)
    {
        var uvToCanvas = Mapping(s_wholePicture, area.ToSkia());
        var uvToDevice = uvToCanvas * Canvas.TotalMatrix.ToMatrix();
        var isPlain = style.Material?.Program is null;
        if (!KeepsShape(style) || style.Blend == Blend.Opaque)
        {
            return false;
        }

        var isCutUp = pixels.Shape is { } shape && IsLarge(uvToDevice) && _tiles.TryBuild(shape, uvToDevice, Occlusion);
        if (!isCutUp && (!isPlain || IsTurned || TintOf(style).WithAlpha(1) == Colour.White))
        {
            return false;
        }

        if (!isCutUp && mayPutOff)
        {
            PutOff(pixels.Image, uvToDevice, style);
            return true;
        }

        DrawPutOff();
        Canvas.Save();
        Canvas.Concat(uvToCanvas.ToSkia());
        if (isCutUp)
        {
            NativeSkia.DrawTriangles(Canvas, _tiles.Corners, [], [], Shaded(pixels.Image, Matrix3x2.Identity, style));
        }
        else
        {
            DrawTinted(pixels.Image, style);
        }

        Canvas.Restore();
        return true;
    }

    /// <summary>With the tint in the corners instead of the paint, Skia draws a crowd of one picture in a single call.</summary>
    private void DrawTinted(SKImage image, in PictureStyle style)
    {
        Span<SKColor> tints = stackalloc SKColor[s_twoTriangles.Length];
        tints.Fill(TintOf(style).ToSkia());
        var paint = Shaded(image, Matrix3x2.Identity, new PictureStyle(Colour.White) { Blend = style.Blend });
        NativeSkia.DrawTriangles(Canvas, s_twoTriangles, tints, [], paint);
    }

    /// <summary>
    /// Keeps a tinted picture's corners, in device pixels, to be drawn with the next ones of the same picture. A crowd of
    /// shadows, runes or drops costs one call then, instead of one shader, one list of corners and one draw each.
    /// </summary>
    private void PutOff(SKImage image, Matrix3x2 uvToDevice, in PictureStyle style)
    {
        if (image != _batchImage || style.Blend != _batchBlend)
        {
            DrawPutOff();
            (_batchImage, _batchBlend) = (image, style.Blend);
        }

        var tint = TintOf(style).ToSkia();
        foreach (var corner in s_twoTriangles)
        {
            _batchCorners.Add(Vector2.Transform(corner, uvToDevice));
            _batchUvs.Add(corner);
            _batchTints.Add(tint);
        }
    }

    private void DrawWash(Picture picture, Box area, in PictureStyle style)
    {
        DrawPutOff();
        Canvas.Save();
        Canvas.Concat(Mapping(s_wholePicture, area.ToSkia()).ToSkia());
        var inputs = new ShaderInputs(TintOf(style), Canvas.TotalMatrix.ToMatrix() * _deviceToWorld);
        if (!Wash.TryRepeat(Canvas, style.Material!, inputs, style.Blend, Occlusion))
        {
            Wash.Draw(Canvas, Shaded(picture.Raster(Picture.PixelsPerUnit), Matrix3x2.Identity, style), Occlusion);
        }

        Canvas.Restore();
    }
}
