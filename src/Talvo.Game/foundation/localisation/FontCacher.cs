namespace Talvo.Game;

/// <summary>Prepares glyphs ahead of time, so that the first text in a font does not hold up its frame.</summary>
public static class FontCacher
{
    private static readonly string kPrecacheFontGlyphsString =
        string.Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code));

    private static readonly List<CacheFont> _fontsToCache = [];

    public enum Weight
    {
        Normal,
        Bold,
    }

    public static void AddFontForCaching(CacheFont font) => _fontsToCache.Add(font);

    /// <summary>Prepares the printable ASCII characters of every font that has been added.</summary>
    public static void BeginFontCaching() =>
        _fontsToCache.ForEach(font => PrecacheFontGlyphs(font.theFont, font.size, font.style, kPrecacheFontGlyphsString));

    public static void PrecacheFontGlyphs(FontAsset? font, int size, Weight style, string glyphs)
    {
        foreach (var glyph in glyphs)
        {
            font?.Warm(glyph, size, style == Weight.Bold);
        }
    }

    /// <summary>A font at one size and weight.</summary>
    public sealed record CacheFont(FontAsset? theFont, int size, Weight style = Weight.Normal);
}
