/*
 * Judges a condition, given as words, against the running game and pairs the verdict with a
 * function that words what was found. Test picks a case by the leading word and the number of
 * words, and sends values read through Probe or Saves to Compare. Compare works on the text that
 * Probe.Show makes of a value, and Excess turns that text and the wanted one into a signed
 * difference, a distance or NaN.
 */
namespace Talvo.Workbench;

/// <summary>Whether a condition holds, and how to say what was found when it does not.</summary>
internal readonly record struct Finding(bool Holds, Func<string> Found);

/// <summary>What "expect", "until" and "repeat" can ask of the game.</summary>
internal static class Conditions
{
    private const float Nearness = 0.25f;

    /// <summary>
    /// The order of the cases matters: "not scene Title" would otherwise be taken for a member, a
    /// relation and a value. A lone flag after "not" is compared with "false" and not negated, so
    /// an absent value, shown as "null", satisfies neither "X" nor "not X".
    /// </summary>
    public static Finding Test(GameRun game, string[] words) => words switch
    {
        ["not", var flag and not ("quit" or "page")] => Compare(flag, Probe.Read(flag), "==", "false"),
        ["not", .. var rest] => Negate(Test(game, rest)),
        ["scene", var name] =>
            new(Stage.SceneNames.Contains(name), () => $"the scenes are {string.Join(", ", Stage.SceneNames)}"),
        ["object", var path] => Presence(Stage.Find(path) is { IsActive: true }, $"active object \"{path}\""),
        ["text", var text] => new(
            Stage.ShownTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal)),
            () => $"the texts are \"{string.Join("\", \"", Stage.ShownTexts)}\""),
        ["saved", var key] => Presence(Saves.Get(key) is not null, $"saved key \"{key}\""),
        ["saved", var key, var relation, var wanted] => Compare(key, Saves.Get(key), relation, wanted),
        ["logged", var text] => Presence(game.HasLogged(text), $"log line with \"{text}\""),
        ["quit"] => Presence(game.Host.HasQuit, "request to quit"),
        ["page"] => Presence(game.Host.OpenedPage is not null, "opened web page"),
        [var member] => Compare(member, Probe.Read(member), "==", "true"),
        [var member, var relation, var wanted] => Compare(member, Probe.Read(member), relation, wanted),
        _ => throw new ReplayException("this is no condition"),
    };

    /// <summary>
    /// The text can stay, since it states what is there and not whether that was wanted.
    /// </summary>
    private static Finding Negate(Finding finding) => finding with { Holds = !finding.Holds };

    private static Finding Presence(bool isThere, string what) =>
        new(isThere, () => $"there is {(isThere ? "such a" : "no")} {what}");

    private static Finding Compare(string name, object? value, string relation, string wanted)
    {
        // Floats are rounded to three decimals here, so 2.0004 becomes "2" and equals 2. An absent
        // value becomes "null" and can be compared with that word.
        var shown = Probe.Show(value);
        var excess = Excess(shown, wanted);
        // NaN makes "!=" hold and the other numeric relations fail, so texts that differ are
        // neither smaller nor larger. For points the excess is a distance: "1,1" against "1,2"
        // gives 1, and "<" cannot hold.
        var holds = relation switch
        {
            "==" => excess == 0,
            "!=" => excess != 0,
            "<" => excess < 0,
            "<=" => excess <= 0,
            ">" => excess > 0,
            ">=" => excess >= 0,
            "near" => Math.Abs(excess) <= Nearness,
            "has" => shown.Contains(wanted, StringComparison.Ordinal),
            _ => throw new ReplayException("the relations are ==, !=, <, <=, >, >=, near and has"),
        };
        return new(holds, () => $"{name} is {shown}");
    }

    /// <summary>By how much a number is too large, or how far off a point is; not a number for texts that differ.</summary>
    private static float Excess(string shown, string wanted)
    {
        // Numbers are tried before plain text, so "1.0" and "1" are equal.
        if (Parse.IsNumber(shown, out var number) && Parse.IsNumber(wanted, out var wantedNumber))
        {
            return number - wantedNumber;
        }

        if (Parse.IsPair(shown, out var point) && Parse.IsPair(wanted, out var wantedPoint))
        {
            return Vector2.Distance(point, wantedPoint);
        }

        return shown == wanted ? 0 : float.NaN;
    }
}
