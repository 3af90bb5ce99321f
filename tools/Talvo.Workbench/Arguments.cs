using System.Text.RegularExpressions;

namespace Talvo.Workbench;

/// <summary>A verb's command line. Its usage text says which options exist and which of them take a value.</summary>
internal sealed partial class Arguments
{
    private readonly Dictionary<string, string> _options = [];

    public Arguments(string[] words, string usage)
    {
        Words = words;
        var takesValue = OptionPattern().Matches($"{usage} {Suite.Usage}")
            .ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Success);
        for (var i = 1; i < words.Length; i++)
        {
            if (!words[i].StartsWith("--", StringComparison.Ordinal))
            {
                Names.Add(words[i]);
            }
            else if (!takesValue.TryGetValue(words[i], out var hasValue) || (hasValue && i + 1 == words.Length))
            {
                throw new ReplayException($"usage: {words[0]} {usage}");
            }
            else
            {
                _options[words[i]] = hasValue ? words[++i] : "";
            }
        }
    }

    /// <summary>The whole command line, the verb first.</summary>
    public IReadOnlyList<string> Words { get; }

    /// <summary>The words that are neither the verb nor an option.</summary>
    public List<string> Names { get; } = [];

    public string? this[string option] => _options.GetValueOrDefault(option);

    public bool Has(string option) => _options.ContainsKey(option);

    public float Number(string option, float usual) => this[option] is { } text ? Parse.Number(text) : usual;

    [GeneratedRegex(@"(--[a-z][a-z-]*)( [A-Z])?")]
    private static partial Regex OptionPattern();
}
