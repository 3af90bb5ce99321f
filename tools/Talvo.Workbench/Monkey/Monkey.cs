/*
 * Plays the game by composing replay commands from a seeded random source. Do is the one way to
 * act: it records the command, plays it, notes the screens, restarts a game that has quit and
 * takes shots at intervals. Begin must run first and once; after it, Roam acts at random,
 * FindTheMap and FindALevel search for a goal through Seek, and TryTheLevel follows a stored
 * solution. Seek throws when its goal stays out of reach.
 */
namespace Talvo.Workbench;

/// <summary>A player without a plan. Everything it does is a line of a replay, so that a failure can be played again.</summary>
internal sealed class Monkey(GameRun game, int seed)
{
    private const int SecondsPerMinute = 60;
    private const float SecondsBetweenShots = 30;
    private const float MinutesToSeek = 10;
    /// <summary>
    /// An exclusive bound: 0 to 15 key presses are made.
    /// </summary>
    private const int MostDoorwaysPassed = 16;

    private static readonly string[] s_sizes = ["1280x720", "720x1280", "800x600", "2520x1080", "540x1260", "640x640"];
    private static readonly string[] s_keys =
        ["Enter", "Escape", "Tab", "Space", "Backspace", "Left", "Right", "Up", "Down", "Q"];
    private static readonly string[] s_padButtons = Enum.GetNames<PadButton>();
    /// <summary>
    /// Begin picks by seed, so seed 1 starts with 0 levels won, seed 8 with 40, and seed 10 with 0
    /// again.
    /// </summary>
    private static readonly int[] s_levelsWon = [0, 3, 9, 17, 25, 29, 36, 40, 39];

    /// <summary>
    /// All choices draw from this one sequence, so adding, removing or reordering a draw changes
    /// everything a seed does afterwards.
    /// </summary>
    private readonly Random _random = new(seed);
    private int _nextShot;
    private int _restarts;

    public List<string> Script { get; } = [];

    public Sightings Seen { get; } = new();

    /// <summary>
    /// Time in the game, counted in steps, not time on the clock.
    /// </summary>
    public float MinutesPlayed => (float)game.Steps / Time.StepsPerSecond / SecondsPerMinute;

    /// <summary>
    /// The story selection counts as the map too, because IsBeforeMap leaves it out.
    /// </summary>
    private static bool IsOnMap => Scenes.Active.Name == GeneralString.LevelSelection && !IsBeforeMap;

    /// <summary>The title shares the map's scene, and a phone's back key quits from it.</summary>
    private static bool IsBeforeMap => Scenes.Active.Name == TalvoGame.BootScene
        || (Scenes.Active.Name == GeneralString.LevelSelection
            && Search.ByName("StageIndicatorCanvas") is null && !IsAmongStories);

    private static bool IsAmongStories => Search.ByName("StorySelectCanvas") is not null;

    /// <summary>
    /// Seeds count from 1, as the index below would be negative for 0. Every fourth seed is a
    /// phone; as 4 and 9 share no factor, 36 seeds in a row cover each progress both with and
    /// without it.
    /// </summary>
    public void Begin()
    {
        var levelsWon = s_levelsWon[(seed - 1) % s_levelsWon.Length];
        Do($"seed {seed}");
        if (seed % 4 == 0)
        {
            Do("phone");
        }

        if (levelsWon > 0)
        {
            Do($"progress {levelsWon}; save LEVELSELECTION {levelsWon - 1}");
        }

        // Only the seeds with the most levels won also have each chapter's secret level marked as
        // played.
        if (levelsWon == s_levelsWon.Max())
        {
            Do(string.Join("; ", Enumerable.Range(1, Constants.CHAPTER_COUNT).Select(SecretPlayed)));
        }

        Do("start");
        game.Stepped += Seen.NoteOutcome;
    }

    /// <summary>
    /// Two moves in three are wild. The end is checked between commands, so the last one may run
    /// past it.
    /// </summary>
    public void Roam(float minutes)
    {
        for (var end = StepAfter(minutes); game.Steps < end;)
        {
            Do(_random.Next(3) == 0 ? Sensible() : Wild());
        }
    }

    /// <summary>Lets go of everything and looks for the way out, as a player who wants to leave would.</summary>
    public void FindTheMap()
    {
        // Wild moves can leave the pointer, keys or a finger held, or the focus off, which would
        // disturb the search.
        Do($"focus off; focus on; up; finger 1 up; {string.Join("; ", s_keys.Select(key => $"key {key} up"))}");
        Seek("the map", () => IsOnMap, () => PressOneOf("MapButton", "Back", "BackButton") ?? Sensible());
    }

    /// <summary>Goes through some doorway, which shows that the map still answers.</summary>
    public void FindALevel() => Seek("a level", () => GameControl.Instance is { bees.Count: > 0 }, TowardsALevel);

    /// <summary>Now and then plays the level well, or in the obvious way: chance alone would hardly ever win.</summary>
    public void TryTheLevel()
    {
        var level = GeneralTools.GetLoadedLevelName();
        // Without a stored solution no number is drawn, as the first test settles it.
        if (!Solution.Exists(level) || _random.Next(4) == 0)
        {
            return;
        }

        var solution = Solution.Of(level);
        var control = GameControl.Instance;
        // Two times in five the obvious attempt is played, otherwise the winning one.
        foreach (var line in _random.Next(5) < 2 ? solution.Obvious : solution.Win)
        {
            // Once the level has been left or loaded anew, the remaining lines no longer fit and
            // are skipped; wild moves may still come between.
            if (GameControl.Instance == control)
            {
                Do($"try {line}");
            }

            if (_random.Next(8) == 0)
            {
                Do(Wild());
            }
        }

        if (_random.Next(2) == 0)
        {
            Do("try walk");
        }
    }

    /// <summary>
    /// Repeats moves until the goal is there, and allows ten minutes of game time for it.
    /// </summary>
    private void Seek(string goal, Func<bool> isThere, Func<string> nextMove)
    {
        var (end, restarts) = (StepAfter(MinutesToSeek), _restarts);
        while (!isThere())
        {
            // This comes before any other move, so that an open question about quitting is
            // answered with no.
            if (Search.ByName("NoButton") is { } declineToQuit)
            {
                Do(Press(declineToQuit));
            }
            else
            {
                Do(IsBeforeMap ? $"click {Anywhere()}; wait 1" : nextMove());
            }

            // Do counts a restart whenever the game has quit, and quitting on the way counts as
            // failing to get there.
            if (game.Steps >= end || _restarts > restarts)
            {
                throw new ReplayException($"no way to {goal} from {string.Join(", ", Stage.SceneNames)}");
            }
        }
    }

    private string TowardsALevel()
    {
        if (!IsOnMap)
        {
            return PressOneOf("Back", "Next", "PauseButton") ?? Sensible();
        }

        // The story selection is always left with Escape. On the map itself Escape is pressed one
        // time in four.
        if (IsAmongStories || _random.Next(4) == 0)
        {
            return $"key Escape; wait {Seconds(3)}";
        }

        // Right is listed twice and so comes up half the time. Enter then tries whatever the keys
        // have reached.
        return PressOneOf("BackButton", "ResumeButton")
            ?? $"repeat {_random.Next(MostDoorwaysPassed)} key {Pick(["Left", "Right", "Right", "Down"])}; wait 0.7; key Enter; wait 3";
    }

    /// <summary>Mostly presses the first of these buttons that is there. Not always, for it may lie under another menu.</summary>
    private string? PressOneOf(params string[] names) =>
        names.Select(name => Search.ByName(name)).FirstOrDefault(found => found is not null) is { } button && _random.Next(5) > 0
            ? Press(button)
            : null;

    private string Press(SceneObject button) => $"click {Pixels(Stage.ScreenPoint(button))}; wait {Seconds(3)}";

    private int StepAfter(float minutes) => game.Steps + GameRun.StepsIn(minutes * SecondsPerMinute);

    private void Do(string command)
    {
        // Recorded before it is played, so that a command that fails is the last line of the
        // script.
        Script.Add(command);
        game.Play(command);
        // Commands that set up the game come before "start", when there are no screens to note and
        // nothing to shoot.
        if (!game.HasStarted)
        {
            return;
        }

        Seen.NoteScreens();
        if (game.Host.HasQuit)
        {
            _restarts++;
            // Goes through Do so that the restart is part of the script too.
            Do("restart");
        }

        if (game.Steps >= _nextShot)
        {
            _nextShot = game.Steps + GameRun.StepsIn(SecondsBetweenShots);
            // The name ends in whole seconds of play, so a shot of seed 3 after 90 seconds is
            // seed-3-0090.
            game.Shot($"seed-{seed}-{game.Steps / Time.StepsPerSecond:D4}");
        }
    }

    /// <summary>
    /// Weights out of ten: three for a button, two for a stroke, two for waiting and one for each
    /// of the rest.
    /// </summary>
    private string Sensible() => _random.Next(10) switch
    {
        < 3 => $"click {SomeButton()}; wait {Seconds(1)}",
        < 5 => $"{StrokeToACrystal()}; wait {Seconds(1)}",
        5 => $"key Escape; wait {Seconds(2)}",
        6 => $"key {Pick(["Enter", "Space"])}; wait {Seconds(2)}",
        7 => $"click {Anywhere()} for {Pick(["0", "0", "0", "2.5"])}",
        _ => $"wait {Seconds(4)}",
    };

    /// <summary>
    /// Weights out of forty, each arm taking the numbers below its bound that are left over: keys
    /// held for a moment get 14 to 20, or seven in forty. Some arms press without letting go, which
    /// FindTheMap undoes.
    /// </summary>
    private string Wild() => _random.Next(40) switch
    {
        < 6 => $"click {Anywhere()}",
        < 9 => $"repeat 2 click {SomeButton()}",
        < 12 => $"stroke {Anywhere()} {Anywhere()} {Anywhere()} in {Seconds(1)}",
        < 14 => Pick([$"down {Anywhere()}", "up", $"move {Anywhere()}"]),
        < 21 => $"key {Pick(s_keys)} for {Seconds(0.5f)}",
        < 23 => $"key {Pick(s_keys)} {Pick(["down", "up"])}",
        < 28 => $"pad {Pick(s_padButtons)}",
        < 31 => $"stick {Tilt()},{Tilt()} for {Seconds(1)}",
        31 => $"pad {Pick(s_padButtons)} down; stick {Tilt()},{Tilt()}; unplug; {Pick(["plug", "plug playstation"])}",
        32 => $"finger 1 {Anywhere()}; finger 2 {Anywhere()}; finger 1 {Anywhere()}; finger 2 up; finger 1 up",
        33 => $"size {Pick(s_sizes)}",
        34 => $"focus off; wait {Seconds(1)}; focus on",
        35 => Pick(["wheel 1", "wheel -3", "mouse Right"]),
        _ => $"wait {Seconds(2)}",
    };

    private string SomeButton() =>
        Search.All<Control>() is { Count: > 0 } controls ? Pixels(Stage.ScreenPoint(Pick(controls).Owner)) : Anywhere();

    /// <summary>
    /// Strokes from a random bee to one of its living end crystals, a third of the time each
    /// directly, through a random point or along a known way. Without bees or a camera it clicks
    /// instead.
    /// </summary>
    private string StrokeToACrystal()
    {
        if (Search.All<BeeScript>() is not { Count: > 0 } bees || Camera.Main is null)
        {
            return $"click {Anywhere()}";
        }

        var bee = Pick(bees);
        var ends = bee.EndPoints.Where(end => end.IsAlive()).Select(end => Pixels(Stage.ScreenPoint(end.Owner))).ToList();
        var detour = _random.Next(3) switch
        {
            0 => "",
            1 => Anywhere(),
            _ => KnownWay(bee),
        };
        return $"stroke {Pixels(Stage.ScreenPoint(bee.Owner))} {detour} {(ends.Count > 0 ? Pick(ends) : Anywhere())}";
    }

    /// <summary>One of the bee's strokes in the level's solution: chance alone would rarely get round the cliffs.</summary>
    private string KnownWay(BeeScript bee)
    {
        var level = GeneralTools.GetLoadedLevelName();
        var strokes = (Solution.Exists(level) ? Solution.Of(level).Win : [])
            .Where(line => line.Verb == "draw" && line[0].Equals(bee.Owner.Tag, StringComparison.OrdinalIgnoreCase)).ToList();
        // Keeps only the words that are pairs of coordinates, dropping the colour. An empty answer
        // makes the stroke direct.
        return strokes.Count == 0 ? "" : string.Join(' ', Pick(strokes).Words.Where(word => Parse.IsPair(word, out _)));
    }

    private static string SecretPlayed(int chapter) => $"save 0-{chapter}{PlayerPrefString.HASPLAYEDLEVEL} 1";

    private static string Pixels(Vector2 point) => $"{point.X:F0},{point.Y:F0}px";

    /// <summary>
    /// Both edges of the screen are included, as 101 is exclusive.
    /// </summary>
    private string Anywhere() => $"{_random.Next(101)},{_random.Next(101)}%";

    private string Seconds(float most) => $"{most * _random.NextSingle():F2}";

    private string Tilt() => $"{2 * _random.NextSingle() - 1:F2}";

    /// <summary>
    /// The list must not be empty; callers with lists found in the game check that first.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
