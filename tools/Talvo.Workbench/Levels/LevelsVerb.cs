/*
 * Turns each level name into named trials and hands them to Suite.Run; building the list plays
 * nothing, because each trial's body is a lambda. Win, Lose and Try all open a game through Play,
 * which poses it, starts the level and feeds it the script. They then wait on the game's Pilot for
 * the outcome and dispose the game. A trial passes by returning a line of text and fails by
 * throwing.
 */
namespace Talvo.Workbench;

/// <summary>Plays each level's stored solution and holds the level to the rules of the campaign.</summary>
internal sealed partial class LevelsVerb(Arguments arguments)
{
    private const int JitterSeeds = 6;
    private const float TightestBudget = 1.10f;
    private const float LoosestBudget = 1.35f;
    private const float ScanStride = 0.2f;
    private const float UsualScanSeconds = 8;

    /// <summary>These teach drawing itself, and have nothing that could be lost to.</summary>
    private static readonly string[] s_harmless = ["1-1", "1-2", "1-3", "1-4"];

    public static bool Run(Arguments arguments)
    {
        var verb = new LevelsVerb(arguments);
        var levels = arguments.Names.Count > 0 ? arguments.Names : Campaign.AuthoredLevels();
        return Suite.Run([.. levels.SelectMany(verb.TrialsOf)], arguments);
    }

    private IEnumerable<Trial> TrialsOf(string level)
    {
        // A scan replaces the usual trials, and it wins over --dead-ends when both are given.
        if (arguments.Has("--scan"))
        {
            yield return new($"{level} scan", () => Scan(level));
            yield break;
        }

        if (arguments.Has("--dead-ends"))
        {
            foreach (var trial in DeadEndTrialsOf(level))
            {
                yield return trial;
            }

            yield break;
        }

        yield return new($"{level} landscape", () => Win(level, new Attempt(level), isJudged: true));
        yield return new($"{level} portrait", () => Win(level, new Attempt($"{level}-portrait", IsPortrait: true)));
        // A loss is only demanded of campaign levels that can be lost, and only with the default
        // device.
        if (Campaign.IsLevel(level) && !s_harmless.Contains(level) && !arguments.Has("--use"))
        {
            yield return new($"{level} obvious", () => Lose(level));
        }

        // Seeds start at 1 because 0 means a steady hand. Even seeds play in portrait, so the six
        // split evenly between the two shapes.
        foreach (var seed in Enumerable.Range(1, arguments.Has("--jitter") ? JitterSeeds : 0))
        {
            yield return new($"{level} jitter {seed}", () => Win(level, new Attempt(null, IsPortrait: seed % 2 == 0, seed)));
        }
    }

    /// <summary>
    /// Three checks in order: the level must be won, its star must be stored, and, for the judged
    /// run, the path budgets must fit. Only the judged run adds the story to its result.
    /// </summary>
    private string Win(string level, Attempt attempt, bool isJudged = false)
    {
        var solution = Solution.Of(level);
        using var game = Play(level, solution.Win, attempt);
        var pilot = game.Pilot;
        if (!pilot.AwaitEnd())
        {
            throw pilot.Failure("lost");
        }

        if (SaveManager.GetLevelStars(level) == 0)
        {
            throw pilot.Failure("won without the star");
        }

        if (isJudged && Campaign.IsLevel(level) && !arguments.Has("--use"))
        {
            JudgeBudget(pilot, solution.IsTutorial);
        }

        var costs = pilot.Watch.DearestLegs.Select(leg => $"{leg.Key.Owner.Tag} {leg.Value:F1}/{leg.Key.MaxPathCost}");
        var legs = pilot.Watch.LegSeconds.Select(seconds => $"{seconds:F1}");
        return $"won, star; {string.Join(", ", costs)}; {string.Join(" + ", legs)} s{(isJudged ? Details(pilot) : "")}";
    }

    private string Lose(string level)
    {
        var obvious = Solution.Of(level).Obvious;
        // Without this check a missing attempt would reach the pilot as a script with no moves.
        if (obvious.Count == 0)
        {
            throw new ReplayException("the solution file stores no obvious attempt");
        }

        using var game = Play(level, obvious, new Attempt($"{level}-obvious"));
        // Only a real loss passes. If the bees arrive with end crystals left, AwaitEnd itself
        // throws, so a half-finished attempt does not count as lost.
        return game.Pilot.AwaitEnd()
            ? throw game.Pilot.Failure("the obvious attempt wins")
            : $"lost, as it should{Details(game.Pilot)}";
    }

    /// <summary>Plays the same paths with Play pressed later and later, and lists the stretches of time that end alike.</summary>
    private string Scan(string level)
    {
        var solution = Solution.Of(level);
        var leg = (int)arguments.Number("--scan", 1);
        var stretches = new List<(float From, float To, string Result)>();
        // Each delay plays the level afresh, so the usual eight seconds cost about forty games.
        for (var delay = 0f; delay <= arguments.Number("--over", UsualScanSeconds); delay += ScanStride)
        {
            var (time, result) = Try(level, arguments.Has("--obvious") ? solution.Obvious : solution.Win, leg, delay);
            // Only neighbours merge: lost, lost, arrives, lost gives three stretches, and the last
            // loss is not joined to the first.
            if (stretches.Count > 0 && stretches[^1].Result == result)
            {
                stretches[^1] = stretches[^1] with { To = time };
            }
            else
            {
                stretches.Add((time, time, result));
            }
        }

        return $"Play for leg {leg} at{string.Concat(stretches.Select(s => $"\n{s.From:F1} to {s.To:F1} s: {s.Result}"))}";
    }

    private (float Time, string Result) Try(string level, IEnumerable<ReplayLine> script, int leg, float delay)
    {
        var plays = 0;
        // Keeps everything through the leg's Play and on to the next draw, so abilities used
        // during that leg stay in. For leg 1, "draw, play, use, draw, play" is cut to "draw, play,
        // use". The predicate changes the counter, so the sequence is good for one pass only.
        var upToLeg = script.TakeWhile(line => (plays += line.Verb == "play" ? 1 : 0) < leg || line.Verb != "draw");
        using var game = Play(level, upToLeg, new Attempt(null) { Delay = (leg, delay) });
        game.Pilot.AwaitArrival();
        var watch = game.Pilot.Watch;
        // A script with fewer presses on Play than the leg asked for ends here, not with a result
        // for the wrong leg.
        if (watch.PlayTimes.Count != leg)
        {
            throw game.Pilot.Failure($"leg {leg} was not reached");
        }

        var result = watch.Control.IsGameOvering ? "lost" : $"arrives, bonus crystals: {ResourceScript.ResourcesCollected}";
        return (watch.PlayTimes[^1], result);
    }

    /// <summary>
    /// Returns a running game that the caller must dispose. If anything fails during setup or in
    /// the script, the game is disposed here, as no caller has it yet.
    /// </summary>
    private GameRun Play(string level, IEnumerable<ReplayLine> script, Attempt attempt)
    {
        var game = new GameRun { Seed = attempt.Seed, ShotFolder = arguments["--shots"], EchoesLog = arguments.Has("--log") };
        try
        {
            if (attempt.IsPortrait)
            {
                game.PoseAsPhone();
            }

            if (arguments.Has("--use"))
            {
                game.Platform = PlatformKind.Desktop;
            }

            // Screen pose and platform are set before the level starts. The pilot's watch can only
            // be touched afterwards, because it throws while no level is being played.
            game.StartLevel(level);
            (game.Pilot.ShotName, game.Pilot.Delay, game.Pilot.IsLenient) = (attempt.ShotName, attempt.Delay, attempt.IsLenient);
            game.Pilot.Jitter = attempt.Seed == 0 ? null : new Random(attempt.Seed);
            game.Pilot.Watch.Traces = arguments.Has("--trace");
            // The device is chosen before the script, so that its first line already acts through
            // it.
            game.Play($"use {arguments["--use"] ?? nameof(PilotDevice.Pointer)}");
            game.Play(script);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Compares each bee's maximum with its dearest leg, rounding both bounds inwards. A cost of
    /// 20.5 gives 22.55 and 27.675, so 23 to 27 is accepted. Tutorials are held to the lower bound
    /// only.
    /// </summary>
    private static void JudgeBudget(Pilot pilot, bool isTutorial)
    {
        foreach (var (bee, cost) in pilot.Watch.DearestLegs)
        {
            var (least, most) = (MathF.Ceiling(cost * TightestBudget), MathF.Floor(cost * LoosestBudget));
            if (bee.MaxPathCost < least || (bee.MaxPathCost > most && !isTutorial))
            {
                throw pilot.Failure($"won, but {bee.Owner.Tag}'s maximum of {bee.MaxPathCost} should be {least} to {most}");
            }
        }
    }

    /// <summary>
    /// The story is long, so it is told only when a single level was named.
    /// </summary>
    private string Details(Pilot pilot) => arguments.Names.Count == 1 ? $"\n{pilot.Watch.Story()}" : "";

    /// <param name="Seed">Of the game's chance and the hand's unsteadiness; 0 is a steady hand.</param>
    private sealed record Attempt(string? ShotName, bool IsPortrait = false, int Seed = 0)
    {
        /// <summary>
        /// The default leg of 0 delays nothing, since the pilot counts legs from 1.
        /// </summary>
        public (int Leg, float Seconds) Delay { get; init; }

        /// <summary>
        /// When false, the pilot throws if the script's moment to play has passed.
        /// </summary>
        public bool IsLenient { get; init; }
    }
}
