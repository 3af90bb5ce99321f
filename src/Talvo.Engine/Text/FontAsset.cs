using System.Text;

namespace Talvo.Engine;

/// <summary>An ordered list of font families. Each character is drawn by the first installed one that has it.</summary>
public sealed class FontAsset : IResource<FontAsset>
{
    private const string DefaultPath = "Fonts/Latin";

    private readonly FontFace[] _faces;
    private readonly string _fromLastFamily;

    private FontAsset(Description description)
    {
        (LineHeight, _fromLastFamily) = (description.LineHeight, description.FromLastFamily);
        _faces = [.. description.Families.Select(FontFace.Find).OfType<FontFace>().DefaultIfEmpty(FontFace.LastResort)];
    }

    public static string[] Extensions => [".json"];

    /// <summary>From one baseline to the next, in sizes.</summary>
    public float LineHeight { get; }

    /// <summary>What a label uses until it is given a font.</summary>
    internal static FontAsset Default => Resources.TryLoad<FontAsset>(DefaultPath) ?? new FontAsset(new Description());

    public static FontAsset Load(ResourceFile file) => new(ValueReader.Read<Description>(file.ReadJson()));

    /// <summary>The characters of a text that none of the families can draw, each once.</summary>
    public string MissingGlyphs(string text) =>
        string.Concat(text.EnumerateRunes().Distinct().Where(rune => !IsInvisible(rune) && FaceWith(rune) is null));

    /// <summary>Opens the face that draws a character and shapes it once, so that its first real use does not stall.</summary>
    public void Warm(char character, float size, bool bold) => Typesetter.Set(new TextOrder
    {
        Text = character.ToString(),
        Font = this,
        Size = size,
        MinSize = size,
        Bold = bold,
    });

    /// <summary>Spaces stay in the face before them, so that a phrase is shaped as one.</summary>
    internal FontFace[] ChooseFaces(List<Rune> characters)
    {
        var faces = new FontFace[characters.Count];
        var face = _faces[0];
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i] = face = IsInvisible(characters[i]) ? face : FaceWith(characters[i]) ?? face;
        }

        return faces;
    }

    private static bool IsInvisible(Rune rune) => Rune.IsControl(rune) || rune.Value == ' ';

    private FontFace? FaceWith(Rune rune) => _fromLastFamily.EnumerateRunes().Contains(rune)
        ? Array.FindLast(_faces, face => face.Has(rune.Value))
        : Array.Find(_faces, face => face.Has(rune.Value));

    private sealed class Description
    {
        public float LineHeight { get; set; } = 1.3f;
        public string[] Families { get; set; } = [];

        /// <summary>Punctuation that the first family has too, but not in the shape that this script gives it.</summary>
        public string FromLastFamily { get; set; } = "";
    }
}
