namespace Talvo.Workbench;

/// <summary>
/// A level's file in tests/levels: how it is won and, after the word "obvious", the first attempt that must lose. After
/// each word "astray" comes another way into a midpoint that a player could take, and after "then", if the stored legs
/// do not fit there, how the level is won from it.
/// </summary>
internal sealed record Solution(
    IReadOnlyList<ReplayLine> Win, IReadOnlyList<ReplayLine> Obvious, bool IsTutorial,
    IReadOnlyList<(List<ReplayLine> Into, List<ReplayLine>? Then)> Astray)
{
    private static readonly string[] s_sections = ["obvious", "astray"];

    public static bool Exists(string level) => File.Exists(PathOf(level));

    public static Solution Of(string level)
    {
        if (!Exists(level))
        {
            throw new ReplayException($"there is no {PathOf(level)}");
        }

        var lines = ReplayLine.ReadAll(File.ReadAllText(PathOf(level)), Path.GetFileName(PathOf(level)));
        var isTutorial = lines.RemoveAll(line => line.Verb == "tutorial") > 0;
        var sections = new List<(string Word, List<ReplayLine> Lines)> { ("", []) };
        foreach (var line in lines)
        {
            if (s_sections.Contains(line.Verb))
            {
                sections.Add((line.Verb, []));
            }
            else
            {
                sections[^1].Lines.Add(line);
            }
        }

        var obvious = sections.Where(section => section.Word == "obvious").SelectMany(section => section.Lines);
        var astray = sections.Where(section => section.Word == "astray").Select(section => section.Lines).Select(way =>
            way.FindIndex(line => line.Verb == "then") is var then and >= 0 ? (way[..then], way[(then + 1)..]) : (way, null));
        return new(sections[0].Lines, [.. obvious], isTutorial, [.. astray]);
    }

    private static string PathOf(string level) => Path.Combine(Repository.Root, "tests", "levels", $"{level}.solution");
}
