namespace Talvo.Workbench;

/// <summary>Plays at random, looking for errors and for places from which the map cannot be reached.</summary>
internal static class MonkeyVerb
{
    private const float MinutesBetweenReturns = 5;
    private const float MinutesToReturn = 15;

    public static bool Run(Arguments arguments)
    {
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
            for (var left = arguments.Number("--minutes", 1); left > 0; left -= MinutesBetweenReturns)
            {
                monkey.Roam(MathF.Min(left, MinutesBetweenReturns));
                if (!monkey.FindsTheMap(MinutesToReturn))
                    throw new ReplayException($"no way to the map from {string.Join(", ", Stage.SceneNames)}");
            }

            return $"{monkey.Script.Count} commands; saw {string.Join(", ", monkey.ScenesSeen)}";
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
