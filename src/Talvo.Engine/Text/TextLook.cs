using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// A halo behind a label's glyphs that keeps them readable on any picture. Lengths are fractions of the text size.
/// </summary>
public sealed class TextLook : IResource<TextLook>
{
    private readonly Halo _halo;

    private TextLook(Halo halo) => _halo = halo;

    public static string[] Extensions => [".json"];

    internal Colour Colour => _halo.Colour;

    /// <summary>How far below the glyphs the halo lies.</summary>
    internal float Drop => _halo.Drop;

    public static TextLook Load(ResourceFile file) => new(ValueReader.Read<Halo>(file.ReadJson()));

    internal SKPaint MakePaint(float size) => new()
    {
        IsAntialias = true,
        Style = _halo.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = 2 * _halo.Spread * size,
        StrokeJoin = SKStrokeJoin.Round,
        MaskFilter = _halo.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, _halo.Blur * size) : null,
    };

    private readonly record struct Halo(Colour Colour, float Spread, float Blur, float Drop);
}
