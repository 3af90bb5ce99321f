using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A text set in lines, ready to draw.</summary>
internal sealed record TextLayout(GlyphRun[] Runs, Vector2 Extent, float Size, int CharacterCount, bool Overflows);

/// <summary>Glyphs of one face, size and colour on one line.</summary>
internal sealed class GlyphRun(SKFont font, ushort[] glyphs, SKPoint[] places, int[] characters, Colour? colour)
{
    private const float ItalicSlant = -0.2f;

    private SKTextBlob? _whole;
    private SKTextBlob?[]? _singles;

    /// <summary>For each glyph, the index of the first character that it stands for.</summary>
    public int[] Characters { get; } = characters;

    /// <summary>Set by a colour tag.</summary>
    public Colour? Colour { get; } = colour;

    public SKTextBlob? Whole => _whole ??= Blob(0, glyphs.Length);

    /// <summary>Unhinted and free of the pixel grid, so that text keeps its shape while it moves or grows.</summary>
    public static SKFont MakeFont(SKTypeface typeface, float size, bool bold, bool italic) => new(typeface, size)
    {
        Embolden = bold,
        SkewX = italic ? ItalicSlant : 0,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
    };

    public SKTextBlob? Glyph(int index) => (_singles ??= new SKTextBlob?[glyphs.Length])[index] ??= Blob(index, 1);

    private SKTextBlob? Blob(int start, int count)
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs.AsSpan(start, count), font, places.AsSpan(start, count));
        return builder.Build();
    }
}
