/*
 * Turns the three typed lists into lines and back: ToLines writes each section's word and then
 * name and value by turns, and FromLines walks the same layout and hands each pair to Append. The
 * string section must stay last, since its word is the sign that the file was not cut off before
 * it.
 */
using System.Globalization;

namespace Talvo.Game;

/// <summary>What the desktop save file holds, and its plain lines: three sections of names, each followed by its value.</summary>
internal sealed class SaveContents
{
    private const string IntSection = "INT";
    private const string FloatSection = "FLOAT";
    private const string StringSection = "STRING";

    public SaveEntries<int> Ints { get; } = new();

    public SaveEntries<float> Floats { get; } = new();

    public SaveEntries<string> Strings { get; } = new();

    /// <exception cref="FormatException">
    /// A value is missing or is no number, or the file stops before its last section.
    /// </exception>
    public static SaveContents FromLines(IReadOnlyList<string> lines)
    {
        var contents = new SaveContents();
        string? section = null;
        var hasLastSection = false;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Only lines in a name's place get here, so a string value "FLOAT" is read as a value,
            // but no entry may be named like a section.
            hasLastSection |= line == StringSection;
            if (line is IntSection or FloatSection or StringSection)
            {
                section = line;
            }
            else
            {
                contents.Append(section, line, ++i < lines.Count ? lines[i] : throw new FormatException($"{line} has no value."));
            }
        }
        return hasLastSection ? contents : throw new FormatException("The file is cut short.");
    }

    /// <summary>
    /// Seven digits may round a float: a third is written as 0.3333333.
    /// </summary>
    public IEnumerable<string> ToLines() =>
    [
        .. Section(IntSection, Ints, value => value.ToString(CultureInfo.InvariantCulture)),
        .. Section(FloatSection, Floats, value => value.ToString("G7", CultureInfo.InvariantCulture)),
        .. Section(StringSection, Strings, value => value),
    ];

    /// <summary>
    /// Names and Values run in parallel, so i pairs them. The word comes first even with no
    /// entries, which lets FromLines accept an empty save.
    /// </summary>
    private static IEnumerable<string> Section<T>(string word, SaveEntries<T> entries, Func<T, string> toText) =>
        entries.Names.SelectMany((name, i) => new[] { name, toText(entries.Values[i]) }).Prepend(word);

    /// <summary>
    /// Pairs before the first section word are dropped. A repeated name is kept twice, and Get then
    /// finds the first.
    /// </summary>
    private void Append(string? section, string name, string value)
    {
        if (section == IntSection)
        {
            Ints.Append(name, VeskPrefs.MakeInt(value));
        }
        else if (section == FloatSection)
        {
            Floats.Append(name, VeskPrefs.MakeFloat(value));
        }
        else if (section == StringSection)
        {
            Strings.Append(name, value);
        }
    }
}
