namespace Talvo.Workbench;

/// <summary>
/// The real game, headless, on a save folder that is thrown away with it. A logged error that was not allowed fails the
/// step that logs it. A process can hold one run at a time.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly List<string> _log = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _allowed = [];
    private readonly ReplayPlayer _player;
    private readonly bool _keepsSaves;
    private HeadlessHost? _host;
    private (int Width, int Height) _firstSize = (HeadlessHost.DefaultWidth, HeadlessHost.DefaultHeight);
    private int _errorsJudged;

    /// <param name="saveFolder">A folder to save in that outlasts the run, in place of the throw-away one.</param>
    public GameRun(string? saveFolder = null)
    {
        _keepsSaves = saveFolder is not null;
        DataFolder = saveFolder ?? Directory.CreateTempSubdirectory("talvo-").FullName;
        _player = new ReplayPlayer(this);
        Hand = new Hand(this);
        Pilot = new Pilot(this);
    }

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    public PlatformKind Platform { get; set; }

    public string Language { get; set; } = "en";

    public int Seed { get; set; }

    public (int Width, int Height) Size
    {
        get => _host?.Size ?? _firstSize;
        set
        {
            _firstSize = value;
            _host?.Size = value;
        }
    }

    /// <summary>Where screenshots go; without a folder none is taken.</summary>
    public string? ShotFolder { get; init; }

    /// <summary>Prints the game's log as it is written.</summary>
    public bool EchoesLog { get; init; }

    public string DataFolder { get; }

    public HeadlessHost Host => _host ?? Begin()._host!;

    public Hand Hand { get; }

    public int Steps { get; private set; }

    /// <summary>True once the engine runs, even if no scene is loaded yet.</summary>
    public bool HasBegun => _host is not null;

    public bool HasStarted { get; private set; }

    public IReadOnlyList<string> LogLines => _log;

    /// <summary>Every error so far, the allowed ones too.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Draws and times every step; without it nothing is drawn but screenshots.</summary>
    internal FrameMeter? Meter { get; init; }

    internal Pilot Pilot { get; }

    public static int StepsIn(float seconds) => (int)MathF.Round(seconds * Time.StepsPerSecond);

    /// <summary>A run that has begun with no scene, for a test that makes its own objects or calls static code.</summary>
    public static GameRun Empty(PlatformKind platform = PlatformKind.Desktop) =>
        new GameRun { Platform = platform, HasStarted = true }.Begin();

    /// <summary>A run that has played a script and can go on.</summary>
    public static GameRun Playing(string script)
    {
        var game = new GameRun();
        try
        {
            return game.Play(script);
        }
        catch
        {
            game.Allow("").Dispose();
            throw;
        }
    }

    public void PoseAsPhone()
    {
        Platform = PlatformKind.Android;
        Size = (HeadlessHost.DefaultHeight, HeadlessHost.DefaultWidth);
    }

    /// <summary>Starts the engine on the save folder, if it does not run yet, and loads no scene.</summary>
    public GameRun Begin()
    {
        if (_host is null)
        {
            _host = new HeadlessHost { Kind = Platform, Language = Language, Size = _firstSize, DataFolder = DataFolder };
            Repository.BeginRun(_host, Seed);
            Log.Written += Record;
        }

        return this;
    }

    /// <summary>Loads a scene alone, by default the one that a player starts with.</summary>
    public GameRun Start(string? scene = null)
    {
        Begin().HasStarted = true;
        Scenes.Load(scene ?? TalvoGame.BootScene);
        Step();
        return this;
    }

    /// <summary>Enters a level as its doorway on the map does, and returns when its title has faded away.</summary>
    public GameRun StartLevel(string level)
    {
        Begin().HasStarted = true;
        Campaign.Enter(level);
        Step();
        Campaign.AwaitLevel(this);
        return this;
    }

    /// <summary>Quits as a player does and starts again on the same save folder.</summary>
    public GameRun Restart(string? scene = null)
    {
        End();
        return Start(scene);
    }

    /// <summary>Like <see cref="Restart"/>, but as <see cref="Empty"/> it loads no scene.</summary>
    public GameRun Reopen()
    {
        End();
        HasStarted = true;
        return Begin();
    }

    public GameRun Play(string script) => Play(ReplayLine.ReadAll(script, "line"));

    public void PlayFile(string path) => _player.Include(path);

    public void Step(int count = 1)
    {
        EnsureStarted();
        for (var i = 0; i < count; i++)
        {
            if (Meter is null)
            {
                Runtime.Step();
            }
            else
            {
                Meter.RunFrame();
            }

            Steps++;
            Stepped?.Invoke();
            JudgeErrors();
        }
    }

    /// <summary>Lets seconds of a player's time pass, whatever the game's time scale.</summary>
    public void Wait(float seconds) => Step(StepsIn(seconds));

    /// <summary>Steps until something is true, and fails when it takes too long.</summary>
    public void Until(Func<bool> condition, float seconds = 30, string what = "the condition")
    {
        for (var left = StepsIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                throw new ReplayException($"waited {seconds} s for {what}");
            }

            Step();
        }
    }

    public void SetFocus(bool hasFocus)
    {
        Host.HasFocus = hasFocus;
        if (!hasFocus)
        {
            Host.Input.ReleaseAll();
        }

        Step();
    }

    /// <summary>From now on an error that contains this text fails nothing.</summary>
    public GameRun Allow(string errorText)
    {
        _allowed.Add(errorText);
        return this;
    }

    public bool HasLogged(string text) => _log.Exists(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Writes a screenshot if there is a folder for it, and answers its path.</summary>
    public string? Shot(string name)
    {
        if (ShotFolder is null)
        {
            return null;
        }

        var path = Path.Combine(ShotFolder, $"{name}.png");
        EnsureStarted();
        Screenshots.Save(path);
        return path;
    }

    public void Dispose()
    {
        try
        {
            End();
        }
        finally
        {
            if (!_keepsSaves)
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
    }

    internal GameRun EnsureStarted() => HasStarted ? this : Start();

    internal GameRun Play(IEnumerable<ReplayLine> script)
    {
        _player.Play(script);
        return this;
    }

    private void End()
    {
        if (_host is null)
        {
            return;
        }

        Runtime.End();
        Log.Written -= Record;
        (_host, HasStarted) = (null, false);
        JudgeErrors();
    }

    private void Record(LogLevel level, string message)
    {
        _log.Add(message);
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }

        if (EchoesLog)
        {
            Console.WriteLine($"  {Time.UnscaledNow,7:F2} {level}: {message}");
        }
    }

    private void JudgeErrors()
    {
        if (_errorsJudged == _errors.Count)
        {
            return;
        }

        string[] unwanted = [.. _errors.Skip(_errorsJudged).Distinct().Where(error => !_allowed.Exists(error.Contains))];
        _errorsJudged = _errors.Count;
        if (unwanted.Length > 0)
        {
            throw new ReplayException($"error at {Time.UnscaledNow:F2} s: {string.Join('\n', unwanted)}");
        }
    }
}
