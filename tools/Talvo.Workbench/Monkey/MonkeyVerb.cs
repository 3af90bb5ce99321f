/*
 * Runs one trial for each seed, in which a Monkey roams, returns to the map, enters a level and
 * tries it, round after round. When a search or command throws a ReplayException, the commands so
 * far are saved as a replay and the failure is thrown again with its path.
 */
namespace Talvo.Workbench;

/// <summary>Plays at random, looking for errors and for places from which the map cannot be reached.</summary>
internal static class MonkeyVerb
{
    private const float MinutesBetweenReturns = 1;

    public static bool Run(Arguments arguments)
    {
        // --seed is the first and --seeds the count: 5 and 3 play seeds 5, 6 and 7.
        var seeds = Enumerable.Range((int)arguments.Number("--seed", 1), (int)arguments.Number("--seeds", 1));
        return Suite.Run([.. seeds.Select(seed => new Trial($"seed {seed}", () => Play(seed, arguments)))], arguments);
    }

    private static string Play(int seed, Arguments arguments)
    {
        using var game = new GameRun { ShotFolder = arguments["--shots"] };
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Begin();
            // Checked between rounds only, so a game usually lasts longer than asked.
            while (monkey.MinutesPlayed < arguments.Number("--minutes", 1))
            {
                monkey.Roam(MinutesBetweenReturns);
                monkey.FindTheMap();
                monkey.FindALevel();
                monkey.TryTheLevel();
            }

            return $"{monkey.MinutesPlayed:F0} minutes, {monkey.Script.Count} commands, {monkey.Seen}";
        }
        catch (ReplayException failure)
        {
            var path = Path.Combine(Repository.Artifacts("monkey"), $"seed-{seed}.replay");
            File.WriteAllLines(path, monkey.Script);
            game.Shot($"seed-{seed}-failed");
            throw new ReplayException($"{failure.Message}\nto see it again: replay {path}");
        }
    }
}
