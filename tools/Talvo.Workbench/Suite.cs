using System.Diagnostics;

namespace Talvo.Workbench;

/// <summary>One thing to try. It answers a remark for its line of the report, and fails by throwing.</summary>
internal sealed record Trial(string Name, Func<string> Run);

/// <summary>
/// Runs trials and reports them. A process holds one game at a time, so many trials are dealt out to copies of it.
/// </summary>
internal static class Suite
{
    public const string Usage = "[--jobs N] [--share I]";

    private const string Passed = "ok   ";
    private const string Failed = "FAIL ";

    /// <summary>Warming up a process costs about as much as this many trials.</summary>
    private const int TrialsWorthAProcess = 4;

    public static bool Run(IReadOnlyList<Trial> trials, Arguments arguments)
    {
        var usualJobs = Math.Clamp(trials.Count / TrialsWorthAProcess, 1, Environment.ProcessorCount);
        var jobs = Math.Max(1, (int)arguments.Number("--jobs", usualJobs));
        if (arguments.Has("--share"))
        {
            var share = (int)arguments.Number("--share", 0);
            var mine = trials.Where((_, i) => i % jobs == share).ToList();
            return mine.Count(Passes) == mine.Count;
        }

        var passed = jobs == 1 ? trials.Count(Passes) : RunInCopies(jobs, arguments);
        return Conclude(passed, trials.Count - passed);
    }

    /// <summary>Prints the closing line. Having tried nothing is no success.</summary>
    public static bool Conclude(int passed, int failed)
    {
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 && passed > 0;
    }

    private static bool Passes(Trial trial)
    {
        try
        {
            Console.WriteLine($"{Passed}{trial.Name}  {Indented(trial.Run())}".TrimEnd());
            return true;
        }
        catch (Exception e) when (e is not CannotStartException)
        {
            var reason = e is ReplayException ? e.Message : e.ToString();
            Console.WriteLine($"{Failed}{trial.Name}  {Indented(reason)}");
            return false;
        }
    }

    private static string Indented(string remark) => remark.ReplaceLineEndings("\n       ");

    /// <summary>Counts the passes that the copies report, so that the trials of one that crashes count as failed.</summary>
    private static int RunInCopies(int jobs, Arguments arguments)
    {
        var copies = Enumerable.Range(0, jobs)
            .Select(share => RunCopy([.. arguments.Words, "--jobs", $"{jobs}", "--share", $"{share}"]));
        var reports = new List<string>();
        foreach (var line in Task.WhenAll(copies).Result
            .SelectMany(output => output.Split('\n', StringSplitOptions.RemoveEmptyEntries)))
        {
            if (line.StartsWith(' ') && reports.Count > 0)
            {
                reports[^1] += $"\n{line}";
            }
            else
            {
                reports.Add(line);
            }
        }

        foreach (var report in reports.OrderBy(report => report.StartsWith(Failed, StringComparison.Ordinal)).ThenBy(SortKey))
        {
            Console.WriteLine(report);
        }

        return reports.Count(report => report.StartsWith(Passed, StringComparison.Ordinal));
    }

    /// <summary>Puts "1-2" before "1-10".</summary>
    private static string SortKey(string report) =>
        System.Text.RegularExpressions.Regex.Replace(report, @"\d+", number => number.Value.PadLeft(4, '0'));

    private static async Task<string> RunCopy(string[] words)
    {
        var isRunByDotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        var start =
            new ProcessStartInfo(Environment.ProcessPath!, isRunByDotnet ? [typeof(Suite).Assembly.Location, .. words] : words)
            {
                RedirectStandardOutput = true,
            };
        using var copy = Process.Start(start)!;
        var output = await copy.StandardOutput.ReadToEndAsync();
        await copy.WaitForExitAsync();
        return output;
    }
}
