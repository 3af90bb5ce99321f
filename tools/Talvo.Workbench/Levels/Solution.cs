namespace Talvo.Workbench;

/// <summary>A level's file in tests/levels: how it is won and, after the word "obvious", the first attempt that must lose.</summary>
internal sealed record Solution(IReadOnlyList<ReplayLine> Win, IReadOnlyList<ReplayLine> Obvious, bool IsTutorial)
{
    public static Solution Of(string level)
    {
        var name = $"{level}.solution";
        var path = Path.Combine(Repository.Root, "tests", "levels", name);
        if (!File.Exists(path))
            throw new ReplayException($"there is no tests/levels/{name}");

        var lines = ReplayLine.ReadAll(File.ReadAllText(path), name);
        var isTutorial = lines.RemoveAll(line => line.Verb == "tutorial") > 0;
        var win = lines.TakeWhile(line => line.Verb != "obvious").ToList();
        return new(win, [.. lines.Skip(win.Count + 1)], isTutorial);
    }
}
