namespace Talvo.Workbench;

/// <summary>
/// A level's file in tests/levels: how it is won and, after the word "obvious", the first attempt that must lose.
/// </summary>
internal sealed record Solution(IReadOnlyList<ReplayLine> Win, IReadOnlyList<ReplayLine> Obvious, bool IsTutorial)
{
    public static bool Exists(string level) => File.Exists(PathOf(level));

    public static Solution Of(string level)
    {
        if (!Exists(level))
        {
            throw new ReplayException($"there is no {PathOf(level)}");
        }

        var lines = ReplayLine.ReadAll(File.ReadAllText(PathOf(level)), Path.GetFileName(PathOf(level)));
        var isTutorial = lines.RemoveAll(line => line.Verb == "tutorial") > 0;
        var win = lines.TakeWhile(line => line.Verb != "obvious").ToList();
        return new(win, [.. lines.Skip(win.Count + 1)], isTutorial);
    }

    private static string PathOf(string level) => Path.Combine(Repository.Root, "tests", "levels", $"{level}.solution");
}
