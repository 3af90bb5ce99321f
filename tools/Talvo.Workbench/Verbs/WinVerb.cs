using System.Diagnostics;

namespace Talvo.Workbench;

/// <summary>
/// Hurries through a level until the bees arrive, then plays on at a player's pace so that the process can be killed around
/// the win. It prints "arrived", then "winning" with the time in microseconds since 1970.
/// With --record it plays no further than the win, and prints instead what the pointer did, for a script to do the same
/// in a window: one line for each move, press and release, with the step counted from the level's start and the window's
/// pixel counted from its top left corner, then the steps of the arrival and of the win.
/// </summary>
internal static class WinVerb
{
    private const float SecondsToLinger = 20;
    private const string WinLine = "Analytics Event Created: LevelEnd";
    private const string StartLine = "Analytics Event Created: LevelStart";

    public static bool Run(Arguments arguments)
    {
        if (arguments.Names is not [var level])
        {
            throw new ReplayException("name one level");
        }

        using var game = new GameRun(arguments["--saves"]) { Size = Parse.Size(arguments["--size"] ?? "1280x720") }.Begin();
        Saves.WinLevels(game, ConfigTools.GetLevelList().Select(Campaign.NameOf).ToList().IndexOf(level));
        if (arguments.Has("--record"))
        {
            Record(game, level);
            return true;
        }

        game.StartLevel(level).Play(Solution.Of(level).Win).Play("walk");
        Console.WriteLine("arrived");

        // The log tells of the win from within its step, before anything of it has been written.
        Log.InfoEnabled = true;
        Log.Written += (_, line) =>
        {
            if (line.StartsWith(WinLine, StringComparison.Ordinal))
            {
                Console.WriteLine($"winning {(DateTime.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond}");
            }
        };

        var (start, firstStep) = (Stopwatch.GetTimestamp(), game.Steps);
        game.Stepped += () =>
        {
            var lead = TimeSpan.FromSeconds((game.Steps - firstStep) * StepClock.StepSeconds) - Stopwatch.GetElapsedTime(start);
            Thread.Sleep(lead > TimeSpan.Zero ? lead : TimeSpan.Zero);
        };
        game.Wait(SecondsToLinger);
        return true;
    }

    private static void Record(GameRun game, string level)
    {
        int? start = null;
        Log.InfoEnabled = true;
        Log.Written += (_, line) =>
        {
            if (line.StartsWith(StartLine, StringComparison.Ordinal))
            {
                start ??= game.Steps;
            }
            else if (line.StartsWith(WinLine, StringComparison.Ordinal))
            {
                Console.WriteLine($"{game.Steps - start} winning");
            }
        };

        game.Hand.Acted += (act, point) =>
        {
            if (start is { } first)
            {
                Console.WriteLine($"{game.Steps - first} {act} {MathF.Round(point.X)} {MathF.Round(game.Size.Height - point.Y)}");
            }
        };

        game.StartLevel(level).Play(Solution.Of(level).Win).Play("walk");
        Console.WriteLine($"{game.Steps - start} arrived");
        game.Until(() => GameControl.Instance is { IsWinning: true }, what: "the win");
    }
}
