using System.Text.RegularExpressions;

namespace Talvo.Workbench;

/// <summary>
/// One command of a script: its verb and the words after it. Quotes keep a text together and are not part of it.
/// </summary>
internal sealed partial record ReplayLine(string Verb, string[] Words, string Place)
{
    public string this[int index] => index < Words.Length ? Words[index] : throw new ReplayException("a word is missing");

    /// <summary>Reads a script. Commands end at a line's end or a semicolon; a # starts a comment.</summary>
    public static List<ReplayLine> ReadAll(string script, string source)
    {
        var commands = new List<ReplayLine>();
        foreach (var (index, text) in script.Split('\n').Index())
        {
            var words = new List<string>();
            foreach (var token in TokenPattern().Matches(text).Select(m => m.Value).TakeWhile(t => t[0] != '#').Append(";"))
            {
                if (token != ";")
                {
                    words.Add(token.Replace("\"", ""));
                }
                else if (words.Count > 0)
                {
                    commands.Add(new(words[0], [.. words.Skip(1)], $"{source}:{index + 1}"));
                    words.Clear();
                }
            }
        }

        return commands;
    }

    /// <summary>Cuts the line at a keyword: what stands before it, and the words after it, or null without the keyword.</summary>
    public (ReplayLine Before, string[]? After) Split(string keyword)
    {
        var at = Array.IndexOf(Words, keyword);
        return at < 0 ? (this, null) : (this with { Words = Words[..at] }, Words[(at + 1)..]);
    }

    /// <summary>Takes a closing "keyword number" off the line.</summary>
    public (ReplayLine Before, float? Number) SplitNumber(string keyword) =>
        Words is [.. var before, var word, var number] && word == keyword
            ? (this with { Words = before }, Parse.Number(number))
            : (this, null);

    /// <summary>The command that stands inside this one, beginning at a word.</summary>
    public ReplayLine CommandFrom(int index) => this with { Verb = this[index], Words = Words[(index + 1)..] };

    public override string ToString() => string.Join(' ', [Verb, .. Words]);

    [GeneratedRegex("""(?:"[^"]*"|[^\s;"])+|;""")]
    private static partial Regex TokenPattern();
}
