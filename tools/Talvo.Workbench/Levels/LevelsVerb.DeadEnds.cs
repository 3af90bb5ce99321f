namespace Talvo.Workbench;

/// <summary>
/// Looks for midpoints from which a level can no longer be won. Each midpoint is reached in the ways a player plausibly
/// could: Play pressed early or late, an unsteady hand, the first thing a player tries. From there the stored solution's
/// remaining legs are tried as a player tries again after a loss: from the checkpoint, with Play pressed later and later,
/// then with an unsteady hand. Restart in the pause menu must then lead to the win from the start.
/// </summary>
internal sealed partial class LevelsVerb
{
    /// <summary>How much later than the stored moment the ways into a midpoint press Play.</summary>
    private static readonly float[] s_lateSeconds = [.. Enumerable.Range(1, 12).Select(quarter => quarter / 4f), 4, 5];

    private const int HandsIntoMidpoint = 3;
    private const float ObviousStride = 0.4f;
    private const float ObviousSeconds = 6;

    /// <summary>The tries of one leg from its checkpoint: Play this much later each time, then unsteady hands.</summary>
    private const float RetryStride = 0.35f;

    private const int LateRetries = 16;
    private const int UnsteadyRetries = 4;
    private const float WinSeconds = 5;
    private const float RestartSettleSeconds = 2;

    /// <summary>How much later than written the ways that stray into a midpoint press Play.</summary>
    private static readonly float[] s_strayLateSeconds = [0, 0.5f, 1, 2];

    private enum Family { Moments, Hands, Obvious, Astray }

    /// <summary>The trials of the search in one level, as "levels LEVEL --dead-ends" runs them.</summary>
    internal static List<Trial> DeadEndTrials(string level) =>
        [.. new LevelsVerb(new Arguments(["levels", level, "--dead-ends"], "[--dead-ends]")).DeadEndTrialsOf(level)];

    private IEnumerable<Trial> DeadEndTrialsOf(string level)
    {
        var solution = Solution.Of(level);
        var legs = Legs(solution.Win);
        if (legs.Count < 2)
        {
            yield break;
        }

        var obvious = Legs(solution.Obvious);
        for (var midpoint = 1; midpoint < legs.Count; midpoint++)
        {
            var reached = midpoint;
            yield return new($"{level} midpoint {reached} by moments", () => SearchFrom(level, reached, Family.Moments));
            yield return new($"{level} midpoint {reached} by hands", () => SearchFrom(level, reached, Family.Hands));
            if (obvious.Count >= midpoint)
            {
                yield return new($"{level} midpoint {reached} by the obvious", () => SearchFrom(level, reached, Family.Obvious));
            }

            if (solution.Astray.Any(way => Legs(way.Into).Count == midpoint))
            {
                yield return new($"{level} midpoint {reached} astray", () => SearchFrom(level, reached, Family.Astray));
            }
        }

        yield return new($"{level} restart", () => RestartFromMidpoint(level));
    }

    /// <summary>
    /// Cuts a script into legs: each ends with its press on Play and the abilities that follow it, or with a wait for the
    /// walk where the press stands in an included file.
    /// </summary>
    private static List<List<ReplayLine>> Legs(IReadOnlyList<ReplayLine> script)
    {
        var legs = new List<List<ReplayLine>> { new() };
        var hasEnded = false;
        foreach (var line in script)
        {
            if (hasEnded && line.Verb != "boost")
            {
                legs.Add([]);
                hasEnded = false;
            }

            legs[^1].Add(line);
            hasEnded |= line.Verb is "play" or "walk";
        }

        if (legs.Count > 1 && !legs[^1].Any(PlaysALeg))
        {
            legs[^2].AddRange(legs[^1]);
            legs.RemoveAt(legs.Count - 1);
        }

        return legs.All(leg => leg.Any(PlaysALeg)) ? legs : [];

        static bool PlaysALeg(ReplayLine line) => line.Verb is "play" or "walk" or "include" or "if";
    }

    /// <summary>The ways into a midpoint of one family: a name, the script up to it, and how it is played.</summary>
    private static IEnumerable<(string Name, List<ReplayLine> Script, Attempt Attempt, List<ReplayLine>? Then)> WaysInto(
        Solution solution, int midpoint, Family family)
    {
        var legs = Legs(solution.Win);
        var before = legs.Take(midpoint - 1).SelectMany(leg => leg).ToList();
        var stored = before.Concat(legs[midpoint - 1]).ToList();
        switch (family)
        {
            case Family.Moments:
                yield return ("as stored", stored, new Attempt(null), null);
                foreach (var late in s_lateSeconds)
                {
                    yield return ($"Play {late} s late", stored, new Attempt(null) { Delay = (midpoint, late) }, null);
                }

                if (legs[midpoint - 1].Any(line => line.Verb == "play"))
                {
                    var atOnce = legs[midpoint - 1].Select(line => line.Verb == "play" ? line with { Words = [] } : line);
                    yield return ("Play at once", [.. before, .. atOnce], new Attempt(null), null);
                }

                break;
            case Family.Hands:
                foreach (var seed in Enumerable.Range(1, HandsIntoMidpoint))
                {
                    yield return ($"unsteady hand {seed}", stored, new Attempt(null, Seed: seed), null);
                }

                break;
            case Family.Obvious:
                var obvious = Legs(solution.Obvious).Take(midpoint).SelectMany(leg => leg).ToList();
                for (var late = 0f; late <= ObviousSeconds; late += ObviousStride)
                {
                    var attempt = new Attempt(null) { Delay = (midpoint, late) };
                    yield return ($"the obvious paths, Play {late:F1} s late", obvious, attempt, null);
                }

                break;
            case Family.Astray:
                foreach (var (index, (into, then)) in solution.Astray.Index().Where(way => Legs(way.Item.Into).Count == midpoint))
                {
                    foreach (var late in s_strayLateSeconds)
                    {
                        var attempt = new Attempt(null) { Delay = (midpoint, late) };
                        yield return ($"stray way {index + 1}, Play {late} s late", into, attempt, then);
                    }
                }

                break;
        }
    }

    private string SearchFrom(string level, int midpoint, Family family)
    {
        var solution = Solution.Of(level);
        var stored = Legs(solution.Win).Skip(midpoint).ToList();
        var (reached, retried, deadEnds) = (new List<string>(), 0, new List<string>());
        foreach (var (name, script, attempt, then) in WaysInto(solution, midpoint, family))
        {
            using var game = Play(level, script, attempt with { IsLenient = true });
            var pilot = game.Pilot;
            pilot.AwaitArrival();
            var control = pilot.Watch.Control;
            if (control.IsGameOvering || pilot.Watch.PlayTimes.Count != midpoint || control.EndPointCount == 0)
            {
                continue;
            }

            var state = MidpointState(control);
            var (isWon, tries, why) = FinishFrom(game, then is null ? stored : Legs(then));
            if (!isWon)
            {
                reached.Add(state);
                deadEnds.Add($"{name} ({state}): {why}");
                Restart(game);
                SolveAfterRestart(game, level);
                continue;
            }

            retried += tries;
            reached.Add(SaveManager.GetLevelStars(level) > 0 ? state : $"{state}, won without the star");
        }

        if (deadEnds.Count > 0)
        {
            throw new ReplayException($"dead ends, though Restart wins:\n{string.Join('\n', deadEnds)}");
        }

        var states = reached.Distinct().Select(state => $"{reached.Count(s => s == state)}x {state}");
        return reached.Count == 0
            ? "no way reached it"
            : $"reached by {reached.Count}: {string.Join(", ", states)}; won from each, with {retried} tries again";
    }

    /// <summary>What a player can see of the state at a midpoint that the rest of the level may need.</summary>
    private static string MidpointState(GameControl control)
    {
        var shields = control.bees.Where(bee => bee.haveShield).Select(bee => bee.Owner.Tag).ToList();
        var totems = control.ActivatedStopTotemsList.Count;
        return $"bonus {ResourceScript.ResourcesCollected}"
            + (shields.Count > 0 ? $", shield {string.Join("+", shields)}" : "")
            + (totems > 0 ? $", {totems} freezes" : "");
    }

    /// <summary>
    /// Plays the remaining legs, each tried again from its checkpoint until it arrives. Answers whether the level was won,
    /// the tries beyond the first, and what went wrong.
    /// </summary>
    private static (bool IsWon, int Tries, string? Why) FinishFrom(GameRun game, List<List<ReplayLine>> legs)
    {
        var pilot = game.Pilot;
        var tries = 0;
        foreach (var (index, leg) in legs.Index())
        {
            var hasArrived = false;
            for (var attempt = 0; attempt < LateRetries + UnsteadyRetries && !hasArrived; attempt++, tries++)
            {
                var isSteady = attempt < LateRetries;
                pilot.Delay = (pilot.Plays + 1, isSteady ? attempt * RetryStride : 0);
                pilot.Jitter = isSteady ? null : new Random(attempt);
                var deaths = pilot.Watch.Control.DeathCount;
                try
                {
                    game.Play(leg);
                }
                catch (ReplayException e)
                {
                    var what = string.Join(" ", e.Message.Split('\n').Take(2).Select(line => line.Trim()));
                    return (false, tries, $"leg {index + 1} of the rest cannot be played there: {what}");
                }

                pilot.AwaitArrival();
                var control = pilot.Watch.Control;
                hasArrived = !control.IsGameOvering && control.DeathCount == deaths;
            }

            if (!hasArrived)
            {
                return (false, tries, $"leg {index + 1} of the rest never arrives, in {tries} tries");
            }

            tries--;
        }

        game.Until(() => pilot.Watch.Control.IsWinning, WinSeconds, "the win");
        return (true, tries, null);
    }

    /// <summary>From the stored solution's first midpoint, Restart in the pause menu, and the whole solution again.</summary>
    private string RestartFromMidpoint(string level)
    {
        var legs = Legs(Solution.Of(level).Win);
        using var game = Play(level, legs[0], new Attempt(null));
        game.Pilot.AwaitArrival();
        if (game.Pilot.Watch.Control.IsGameOvering)
        {
            throw game.Pilot.Failure("the stored first leg lost");
        }

        Restart(game);
        return SolveAfterRestart(game, level);
    }

    private static void Restart(GameRun game)
    {
        game.Pilot.GetReady();
        var before = GameControl.Instance;
        game.Play("click SettingsButton; wait 0.6; click RestartButton");
        game.Until(() => GameControl.Instance is { } control && control != before, what: "the level to load again");
        Campaign.AwaitLevel(game);

        // A restart skips the title, and a board that changes may still be arriving when drawing opens.
        game.Wait(RestartSettleSeconds);
    }

    private static string SolveAfterRestart(GameRun game, string level)
    {
        game.Pilot.Delay = default;
        game.Pilot.Jitter = null;
        game.Play(Solution.Of(level).Win);
        if (!game.Pilot.AwaitEnd())
        {
            throw game.Pilot.Failure("after Restart, the stored solution lost");
        }

        return SaveManager.GetLevelStars(level) > 0
            ? "after Restart, the stored solution wins with the star"
            : throw game.Pilot.Failure("after Restart, the stored solution won without the star");
    }
}
