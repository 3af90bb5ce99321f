/*
 * Opens one offscreen window and one FrameMeter, then gives each name a fresh GameRun that carries
 * the meter, so that the run's steps are drawn and can be timed. Measure sends the name down one
 * of three routes: the loading tour, a level's known solution, or a replay file. The routes leave
 * their results in the shared meter, where Run reads them at the end to count the stretches that
 * missed a target. The window has to outlive the runs, since the meter draws with its renderer.
 */
using System.Diagnostics;

namespace Talvo.Workbench;

/// <summary>
/// Draws every step and reports what frames cost. A name is a script in tests/bench, whose "measure" commands count,
/// a level, or "loading", which enters every level in turn, shows whether memory grows, and finds the busiest level by
/// timing frames of each at rest against the floor.
/// </summary>
internal sealed class BenchVerb(FrameMeter meter, (int Width, int Height) size)
{
    private const string Loading = "loading";
    private const string BusyLevel = "3-9";
    private const float LoadSeconds = 2;
    private const float FillSeconds = 2;
    private const int RestingFrames = 30;
    private const int BusiestShown = 5;

    private static string Folder => Path.Combine(Repository.Root, "tests", "bench");

    public static bool Run(Arguments arguments)
    {
        var size = Parse.Size(arguments["--size"] ?? "1920x1080");
        using var window = GlWindow.Offscreen(size.Width, size.Height);
        var meter = new FrameMeter(window.Renderer, samplesTypes: arguments.Has("--types"));
        var bench = new BenchVerb(meter, size);
        Console.WriteLine($"{size.Width}x{size.Height}, times in milliseconds\n{Measurement.Heading}");
        foreach (var name in arguments.Names.Count > 0 ? arguments.Names : UsualNames())
        {
            bench.Measure(name);
        }

        // A measurement that misses several targets still counts once, so passed and missed add up
        // to the number of stretches.
        var missed = meter.Measurements.Count(measurement => measurement.Misses().Any());
        return Suite.Conclude(meter.Measurements.Count - missed, missed);
    }

    private static List<string> UsualNames() =>
    [
        .. Directory.GetFiles(Folder, "*.replay").Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal),
        BusyLevel,
        Loading,
    ];

    private void Measure(string name)
    {
        using var game = new GameRun { Size = size, Meter = meter };
        if (name == Loading)
        {
            MeasureLoading(game);
        }
        else if (Campaign.IsLevel(name))
        {
            MeasureLevel(game, name);
        }
        else
        {
            game.PlayFile(Path.Combine(Folder, $"{name}.replay"));
        }
    }

    private void MeasureLoading(GameRun game)
    {
        // Reopen marks the run as started with no scene; without it the first step would load the
        // boot scene.
        game.Reopen();
        var floors = new List<(string Level, double Floors)>();
        foreach (var level in Campaign.AuthoredLevels())
        {
            Campaign.Enter(level);
            meter.Measure($"load {level}", () => game.Wait(LoadSeconds));
            // Step draws through the meter but is not recorded, since no Measure is under way. A
            // resting median of 6 ms over a floor of 2 ms is entered as 3.0.
            floors.Add((level, Median(RestingFrames, () => game.Step()) / meter.Floor(RestingFrames)));
        }

        var busiest = floors.OrderByDescending(entry => entry.Floors).Take(BusiestShown);
        Console.WriteLine($"busiest at rest, in floors: {string.Join(", ", busiest.Select(e => $"{e.Level} {e.Floors:F1}"))}");
    }

    private static double Median(int times, Action act)
    {
        var milliseconds = new List<double>();
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            act();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // For 30 times this is index 15, the upper of the two middle values.
        return milliseconds.Order().ElementAt(times / 2);
    }

    private void MeasureLevel(GameRun game, string level)
    {
        var solution = Solution.Of(level).Win;
        // The lines before the first "play" are the strokes; the walking stretch needs them a
        // second time.
        var strokes = solution.TakeWhile(line => line.Verb != "play").ToList();
        game.StartLevel(level).Play("ready");
        meter.Measure($"{level} drawing", () => game.Play(strokes));
        meter.Measure($"{level} filling", () => game.Wait(FillSeconds));

        // Waiting for the fill has let the moment for Play go by.
        game.Reopen().StartLevel(level)
            .Play([.. strokes, .. solution.Skip(strokes.Count).TakeWhile(line => line.Verb != "draw")]);
        // The script stops before any later "draw", so the walk that is timed is the one that the
        // first "play" sets off.
        meter.Measure($"{level} walking", game.Pilot.AwaitArrival);
    }
}
