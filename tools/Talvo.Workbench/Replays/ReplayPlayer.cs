/*
 * Runs script lines in order against one game. Play hands each line to Perform, which looks its
 * verb up in s_verbs, and adds the line's place to a ReplayException on the way out. Verbs that
 * contain another command, such as "if", "try", "measure" and "repeat", cut it out with
 * CommandFrom and call Perform again. Lines share the game, the pad and the current folder, so an
 * earlier command affects later ones; those that go through BeforeStart must precede the game's
 * beginning.
 */
namespace Talvo.Workbench;

/// <summary>Plays scripts against one run of the game. docs/replays.md describes the language.</summary>
internal sealed partial class ReplayPlayer(GameRun game)
{
    private const float UsualPatienceSeconds = 30;
    /// <summary>
    /// The pause follows each round of "repeat", the last one included.
    /// </summary>
    private const float RepeatPauseSeconds = 0.25f;

    /// <summary>
    /// The table is static, so an entry is handed the player it works on. Verbs are matched
    /// case-sensitively, and the keys double as the list shown for an unknown verb.
    /// </summary>
    private static readonly Dictionary<string, Action<ReplayPlayer, ReplayLine>> s_verbs = new()
    {
        ["size"] = (player, line) => player.Resize(line),
        ["platform"] = (player, line) => player.BeforeStart().Platform = Parse.Choice<PlatformKind>(line[0]),
        ["phone"] = (player, _) => player.BeforeStart().PoseAsPhone(),
        ["language"] = (player, line) => player.BeforeStart().Language = line[0],
        ["seed"] = (player, line) => player.BeforeStart().Seed = (int)Parse.Number(line[0]),
        ["save"] = (player, line) => Saves.Set(player.Game, line[0], line[1]),
        ["progress"] = (player, line) => Saves.WinLevels(player.Game, (int)Parse.Number(line[0])),
        ["start"] = (player, line) => player.Game.Start(line.Words.FirstOrDefault()),
        ["level"] = (player, line) => player.Game.StartLevel(line[0]),
        ["restart"] = (player, line) => player.Game.Restart(line.Words.FirstOrDefault()),
        ["include"] = (player, line) => player.Include(line[0]),

        ["move"] = (player, line) => player.Hand.MoveTo(player.Point(line[0])),
        ["down"] = (player, line) => player.Down(line),
        ["up"] = (player, _) => player.Hand.Up(),
        ["click"] = (player, line) => player.Click(line),
        ["drag"] = (player, line) => player.Trace(line, player.Hand.Follow),
        ["stroke"] = (player, line) => player.Trace(line, player.Hand.Stroke),
        ["pointer"] = (player, line) => player.Hand.UsesFinger = Parse.Choice<PointerKind>(line[0]) == PointerKind.Finger,
        ["finger"] = (player, line) => player.Finger(line),
        ["mouse"] = (player, line) => player.Work<MouseButton>(line, player.Input.MouseButton),
        ["wheel"] = (player, line) => player.Send(input => input.Wheel(Parse.Number(line[0]))),
        ["key"] = (player, line) => player.Work<Key>(line, player.Input.Key),
        ["pad"] = (player, line) => player.Work<PadButton>(line, player.WorkPad),
        ["stick"] = (player, line) => player.Stick(line),
        ["plug"] = (player, line) => player._pad = new(player._pad.Id + 1, line.Words is ["playstation"]),
        ["unplug"] = (player, _) => player.Send(input => input.PadUnplugged(player._pad)),
        ["focus"] = (player, line) => player.Game.SetFocus(Parse.Choice<Toggle>(line[0]) == Toggle.On),

        ["use"] = (player, line) => player.Use(Parse.Choice<PilotDevice>(line[0])),
        ["ready"] = (player, _) => player.Pilot.GetReady(),
        ["next"] = (player, _) => player.Pilot.PassStep(),
        ["draw"] = (player, line) => player.Pilot.Draw(line[0], line.Words.Skip(1)),
        ["erase"] = (player, line) => player.Pilot.Erase(line[0], line.Words.Skip(1)),
        ["play"] = (player, line) => player.PressPlay(line),
        ["boost"] = (player, line) => player.Boost(line),
        ["walk"] = (player, _) => player.Pilot.AwaitArrival(),
        ["solve"] = (player, line) => player.Solve(line[0]),

        ["wait"] = (player, line) => player.Game.Wait(Parse.Number(line[0])),
        ["step"] = (player, line) => player.Game.Step(line.Words is [] ? 1 : (int)Parse.Number(line[0])),
        ["until"] = (player, line) => player.Until(line, () => player.Game.Step()),
        ["repeat"] = (player, line) => player.Repeat(line),
        ["expect"] = (player, line) => player.Expect(line.Words),
        ["if"] = (player, line) => player.If(line),
        ["try"] = (player, line) => player.Try(line.CommandFrom(0)),
        ["allow"] = (player, line) => player.Game.Allow(line[0]),

        ["shot"] = (player, line) => player.Game.Shot(line[0]),
        ["guides"] = (_, _) => new SceneObject("Guides").Add<LevelGuides>(),
        ["measure"] = (player, line) => player.Measure(line),
        ["print"] = (player, line) => Console.WriteLine($"{line[0]} = {Probe.Show(Probe.Read(line[0]))}"),
        ["tree"] = (_, line) => Console.Write(Stage.Outline(line.Words.FirstOrDefault())),
    };

    private string _folder = ReplayVerb.Folder;

    /// <summary>
    /// The names are the words a script writes after "pointer", in any case, and are listed when
    /// the word is wrong.
    /// </summary>
    private enum PointerKind { Mouse, Finger }

    private enum Toggle { Off, On }

    /// <summary>
    /// A primary constructor parameter cannot be reached through another reference, so the entries
    /// of s_verbs need this property to write player.Game.
    /// </summary>
    private GameRun Game => game;

    public void Play(IEnumerable<ReplayLine> lines)
    {
        foreach (var line in lines)
        {
            try
            {
                Perform(line);
            }
            catch (ReplayException e)
            {
                // Nested calls add a prefix each, outermost first: a failure in an included file
                // shows the "include" line and then the line inside that file.
                throw new ReplayException($"{line.Place}: {line}\n{e.Message}");
            }
        }
    }

    /// <summary>Plays a file, named from the file that is playing now or else from tests/replays.</summary>
    public void Include(string path)
    {
        // The folder of the playing file is tried first, so a script beside it wins over one of
        // the same name in the common folder.
        var file = new[] { _folder, ReplayVerb.Folder }.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists)
            ?? throw new ReplayException($"there is no file \"{path}\"");
        var outer = _folder;
        // Includes inside the file are looked up from its own folder; the outer folder returns
        // once the file has played to its end.
        _folder = Path.GetDirectoryName(file)!;
        Play(ReplayLine.ReadAll(File.ReadAllText(file), Path.GetFileName(file)));
        _folder = outer;
    }

    private void Perform(ReplayLine line)
    {
        if (!s_verbs.TryGetValue(line.Verb, out var perform))
        {
            throw new ReplayException($"the verbs are {string.Join(", ", s_verbs.Keys)}");
        }

        perform(this, line);
    }

    private GameRun BeforeStart() => game.HasBegun ? throw new ReplayException("this must come before the game starts") : game;

    private void Resize(ReplayLine line)
    {
        game.Size = Parse.Size(line[0]);
        // A running game gets one step at the new size before the next command; before the start
        // the size is just stored.
        if (game.HasStarted)
        {
            game.Step();
        }
    }

    private void Expect(string[] words)
    {
        game.EnsureStarted();
        if (Conditions.Test(game, words) is (false, var found))
        {
            // The message follows the quoted line, as in "expect scene Title" and then "but the
            // scenes are Menu".
            throw new ReplayException($"but {found()}");
        }
    }

    private void Until(ReplayLine line, Action meanwhile)
    {
        var (condition, seconds) = line.SplitNumber("within");
        game.EnsureStarted();
        // The limit is counted in game steps and not by the clock, so a slow machine does not
        // shorten it.
        var deadline = game.Steps + GameRun.StepsIn(seconds ?? UsualPatienceSeconds);
        // The condition is tested before the deadline, so one that comes true on the last step
        // still passes, and one that holds at the outset costs no step. What runs meanwhile must
        // advance the game, or the deadline is not reached; a long command can overrun it, since
        // the check comes between rounds.
        while (Conditions.Test(game, condition.Words) is (false, var found))
        {
            if (game.Steps >= deadline)
            {
                throw new ReplayException($"after {seconds ?? UsualPatienceSeconds} s, {found()}");
            }

            meanwhile();
        }
    }

    private void If(ReplayLine line)
    {
        var (condition, command) = line.Split("then");
        if (Conditions.Test(game.EnsureStarted(), condition.Words).Holds)
        {
            // For "if scene Title then click Play" the words after "then" become the verb "click"
            // with the word "Play". The split is at the first "then", so the command may itself be
            // an "if". With no command, CommandFrom throws for the missing word.
            Perform((line with { Words = command ?? [] }).CommandFrom(0));
        }
    }

    private void Try(ReplayLine command)
    {
        var errorsBefore = game.Errors.Count;
        try
        {
            // A failure is swallowed only if the game's error count did not change meanwhile;
            // otherwise the filter lets the exception through, so "try" does not hide errors of
            // the game.
            Perform(command);
        }
        catch (ReplayException) when (game.Errors.Count == errorsBefore)
        {
            // The command may have failed between press and release, so the hand is lifted for the
            // commands that follow.
            Hand.Up();
        }
    }

    private void Measure(ReplayLine line)
    {
        // The first word labels the measurement and the command starts at the second. Without a
        // meter the command runs all the same, so the script plays alike.
        if (game.Meter is { } meter)
        {
            meter.Measure(line[0], () => Perform(line.CommandFrom(1)));
        }
        else
        {
            Perform(line.CommandFrom(1));
        }
    }

    private void Repeat(ReplayLine line)
    {
        var (before, condition) = line.Split("until");
        // "repeat 3 click Play" has its count first, so the command starts at word 1; "repeat
        // click Next until scene Menu" has no count, so it starts at word 0.
        var command = before.CommandFrom(condition is null ? 1 : 0);
        void PerformAndPause()
        {
            Perform(command);
            game.Wait(RepeatPauseSeconds);
        }

        if (condition is not null)
        {
            // A closing "within SECONDS" is still among the condition's words, and Until cuts it
            // off. The condition is tested first, so the command may not run at all.
            Until(line with { Words = condition }, PerformAndPause);
            return;
        }

        // The count may be a fraction: 2.5 runs three times, at 2.5, 1.5 and 0.5. Zero or less
        // runs nothing.
        for (var left = Parse.Number(line[0]); left > 0; left--)
        {
            PerformAndPause();
        }
    }
}
