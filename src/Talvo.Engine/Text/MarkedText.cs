/*
 * Splits a tagged string into Characters and Marks, two lists that must stay the same length
 * because the typesetter reads both by one index. The constructor walks the string once and offers
 * each bracketed piece to ReadTag, which changes the current style or appends a line break. Append
 * stamps the current style on each character as it is added.
 */
using System.Globalization;
using System.Text;

namespace Talvo.Engine;

/// <summary>How a stretch of text differs from its label. A size of 0 and no colour mean the label's own.</summary>
internal readonly record struct TextMarks(float Size, Colour? Colour, bool Bold, bool Italic);

/// <summary>Text with its tags taken out: br, b, i, size=N and color=name or #hex. Any other tag is shown as written.</summary>
internal sealed class MarkedText
{
    private readonly Stack<float> _sizes = new();
    private readonly Stack<Colour> _colours = new();
    private bool _bold;
    private bool _italic;

    public MarkedText(string text, bool readTags)
    {
        for (var i = 0; i < text.Length;)
        {
            var close = readTags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            // With the brackets at 1 and 3, the walk resumes at 4. If ReadTag refuses, the opening
            // bracket becomes an ordinary character and the walk moves on by one.
            if (close > i && ReadTag(text[(i + 1)..close]))
            {
                i = close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var character, out var length);
            // Dropping the carriage return leaves a Windows line end as a single newline.
            if (character.Value != '\r')
            {
                Append(character);
            }

            i += length;
        }
    }

    public List<Rune> Characters { get; } = [];

    /// <summary>One entry for each of <see cref="Characters"/>.</summary>
    public List<TextMarks> Marks { get; } = [];

    private void Append(Rune character)
    {
        Characters.Add(character);
        Marks.Add(new(_sizes.TryPeek(out var size) ? size : 0, _colours.TryPeek(out var colour) ? colour : null, _bold, _italic));
    }

    private bool ReadTag(string tag)
    {
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"', '\'') : "";
        switch (parts[0])
        {
            case "br":
                Append(new Rune('\n'));
                return true;
            case "b" or "/b":
                // A flag, not a stack: one closing tag ends bold however many opened it.
                _bold = tag == "b";
                return true;
            case "i" or "/i":
                _italic = tag == "i";
                return true;
            // Zero is refused because in TextMarks it means the label's own size; a refused tag
            // falls through to the default case.
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0
                && float.IsFinite(size):
                _sizes.Push(size);
                return true;
            case "color" when ReadColour(value) is { } colour:
                _colours.Push(colour);
                return true;
            case "/size":
                // With nothing open the pop fails, so a stray closing tag is shown as written.
                return _sizes.TryPop(out _);
            case "/color":
                return _colours.TryPop(out _);
            default:
                return false;
        }
    }

    private static Colour? ReadColour(string value) => value switch
    {
        "red" => new Colour(1, 0, 0, 1),
        "green" => new Colour(0, 1, 0, 1),
        "blue" => new Colour(0, 0, 1, 1),
        "yellow" => new Colour(1, 1, 0, 1),
        _ => Colour.TryParse(value, out var colour) ? colour : null,
    };
}
