/*
 * Turns a family name into a typeface and keeps the answer for later calls. Find tries the shipped
 * files first, then the system, and stores the result in s_found under the name as asked.
 * FontAsset picks among these faces with Has; the typesetter then passes Name back through Find to
 * reach the Typeface, so Name has to stay the key it was found by.
 */
using System.Globalization;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>One installed typeface.</summary>
internal sealed class FontFace
{
    private const int RegularWeight = 400;

    [Lasting] private static readonly Dictionary<string, FontFace?> s_found = [];
    [Lasting] private static List<SKTypeface>? s_shipped;

    private readonly SKFont _probe;

    private FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        _probe = new SKFont(typeface);
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    /// <summary>The system's own face, for a machine that has none of the families we ask for.</summary>
    public static FontFace LastResort => s_found.GetValueOrDefault("") ?? (s_found[""] = new FontFace("", SKTypeface.Default));

    /// <summary>Looks for "Family" or "Family:weight" in fonts/ beside the executable, then on the system.</summary>
    public static FontFace? Find(string name)
    {
        // A stored null is an answer too: a family that was not found is not searched for again.
        if (s_found.TryGetValue(name, out var face))
        {
            return face;
        }

        var parts = name.Split(':');
        // "Family:600" asks for 600 and "Family" for 400; a weight that is not a whole number
        // throws.
        var weight = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : RegularWeight;
        var typeface = FindShipped(parts[0], weight) ?? FindInstalled(parts[0], weight);
        return s_found[name] = typeface is null ? null : new FontFace(name, typeface);
    }

    public bool Has(int codePoint) => _probe.ContainsGlyph(codePoint);

    /// <summary>
    /// Takes the nearest weight: with 400 and 700 shipped, 600 gets 700. On a tie the typeface read
    /// first wins.
    /// </summary>
    private static SKTypeface? FindShipped(string family, int weight) =>
        (s_shipped ??= [.. ReadShipped()])
            .Where(typeface => typeface.FamilyName == family && !typeface.IsItalic)
            .MinBy(typeface => Math.Abs(typeface.FontWeight - weight));

    private static SKTypeface? FindInstalled(string family, int weight)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return styles.Count == 0 ? null : styles.CreateTypeface(style);
    }

    private static IEnumerable<SKTypeface> ReadShipped()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        // A fixed order settles ties in weight the same way, however the file system lists the
        // folder.
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            // A collection holds several faces and does not say how many.
            for (var index = 0; SKTypeface.FromFile(file, index) is { } typeface; index++)
            {
                yield return typeface;
            }
        }
    }
}
