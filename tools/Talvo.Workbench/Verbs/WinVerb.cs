using System.Diagnostics;

namespace Talvo.Workbench;

/// <summary>
/// Hurries through a level until the bees arrive, then plays on at a player's pace so that the process can be killed around
/// the win. It prints "arrived", then "winning" with the time in microseconds since 1970.
/// </summary>
internal static class WinVerb
{
    private const float SecondsToLinger = 20;
    private const string WinLine = "Analytics Event Created: LevelEnd";

    public static bool Run(Arguments arguments)
    {
        if (arguments.Names is not [var level])
        {
            throw new ReplayException("name one level");
        }

        using var game = new GameRun(arguments["--saves"]).Begin();
        Saves.WinLevels(game, ConfigTools.GetLevelList().Select(Campaign.NameOf).ToList().IndexOf(level));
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
}
