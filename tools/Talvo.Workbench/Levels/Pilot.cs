namespace Talvo.Workbench;

/// <summary>
/// Plays a level with one device, as a patient player would: it reads the game, but only ever acts through input.
/// </summary>
internal sealed class Pilot(GameRun game)
{
    private const float PointJitter = 0.2f;
    private const float TimeJitter = 0.15f;
    private const float PatienceSeconds = 90;
    private const float LongestHoldSeconds = 4;
    private const int StepsBetweenTaps = 15;
    private const float CalmSeconds = 0.1f;

    /// <summary>A fraction of the screen where there is neither a bee nor a button.</summary>
    private static readonly Vector2 s_emptySpot = new(0.02f, 0.6f);

    private readonly List<(int Step, Action Act)> _plannedTouches = [];
    private int _playStep;
    private int _legs;

    /// <summary>Plays with keys or a pad; without it the pointer does everything.</summary>
    public Helm? Helm { get; set; }

    /// <summary>Makes the hand unsteady; without it every point and moment is exact.</summary>
    public Random? Jitter { get; set; }

    /// <summary>Presses Play for one leg, counted from 1, this much later than the script says.</summary>
    public (int Leg, float Seconds) Delay { get; set; }

    /// <summary>True presses Play at once where the script's moment has passed, as a player who comes back would.</summary>
    public bool IsLenient { get; set; }

    /// <summary>The presses on Play in this level so far, those of lost walks too.</summary>
    public int Plays
    {
        get
        {
            // Looking at the watch starts the count again when the level has been loaded anew.
            _ = Watch;
            return _legs;
        }
    }

    /// <summary>The beginning of the names of screenshots; without it none is taken.</summary>
    public string? ShotName { get; set; }

    /// <summary>What has happened in the level that is being played.</summary>
    public LevelWatch Watch
    {
        get
        {
            if (field?.Control != Control)
            {
                game.Stepped -= OnStepped;
                game.Stepped += OnStepped;
                (field, _legs) = (new LevelWatch(Control), 0);
            }

            return field;
        }
    }

    private static GameControl Control => GameControl.Instance ?? throw new ReplayException("no level is being played");

    private static bool IsOver => GameControl.Instance is not { IsWinning: false, IsGameOvering: false };

    private static bool CanDraw => Control.GetCanDraw() && UIDisplayScript.Instance?.CheckScreensActive(null) != true;

    private static IntroManager.IntroEvent? TutorialStep => IntroManager.Instance?.WaitingEvent;

    private static bool IsPlayersTurn =>
        GameControl.IsTutorialRunning ? TutorialStep is { CanTouchProgressEvent: false } : CanDraw;

    /// <summary>Waits until the player may draw or is asked to erase, tapping through a tutorial's other steps.</summary>
    public void GetReady()
    {
        game.Until(() => GameControl.Instance is { bees.Count: > 0 }, what: "a level");
        var deaths = Watch.Control.DeathCount;
        var calmSteps = 0;
        TapUntil("drawing to open", () =>
        {
            if (Control.DeathCount > deaths || Control.IsWinning)
            {
                throw Failure(Control.IsWinning ? "the level is won already" : "lost");
            }

            calmSteps = IsPlayersTurn ? calmSteps + 1 : 0;
            return calmSteps > GameRun.StepsIn(CalmSeconds);
        });
    }

    /// <summary>Waits for a tutorial's next step, and taps until it is gone.</summary>
    public void PassStep()
    {
        game.Until(() => TutorialStep is not null, what: "a tutorial's step");
        TapUntil("the step to go", () => TutorialStep is null);
    }

    /// <summary>Draws from a bee through the points, the last of which lies on one of its end crystals.</summary>
    public void Draw(string colour, IEnumerable<string> points)
    {
        GetReady();
        if (!Watch.HasDrawn)
        {
            Shoot("grey");
        }

        var bee = Bee(colour);
        if (Helm is null)
        {
            PressOn(bee);
        }
        else
        {
            Helm.SwitchTo(bee);
        }

        FinishStroke(bee, points);
    }

    /// <summary>Holds on a point until the path there is cut, and draws on from it.</summary>
    public void Erase(string cut, IEnumerable<string> points)
    {
        GetReady();
        if (Helm is null)
        {
            PressAt(Stage.WorldPoint(cut));
        }
        else
        {
            Helm.EraseAt(Stage.WorldPoint(cut));
        }

        game.Until(Control.IsDrawing, LongestHoldSeconds, "the eraser");
        FinishStroke(Control.bees.First(bee => bee.IsDrawing), points);
    }

    /// <summary>
    /// Presses Play: at once, when the level's clock shows a time, or when it next shows that time within a period.
    /// </summary>
    public void Play(float? time, float? period)
    {
        GetReady();
        TapUntil("the tutorial to end", () => !GameControl.IsTutorialRunning);
        if (!Control.BeesPathReady())
        {
            throw Failure("a bee has no path");
        }

        game.Until(() => PlayButton() is { IsActive: true }, what: "the Play button");
        if (Helm is null)
        {
            game.Hand.MoveTo(Stage.ScreenPoint(PlayButton()!));
        }

        _legs++;
        var moment = Moment(time, period) + (Delay.Leg == _legs ? Delay.Seconds : 0);
        game.Until(() => Control.timePassed >= moment, PatienceSeconds, "the moment to play");
        Shoot($"plan{_legs}");
        PressPlay();
        if (!Control.IsMoving())
        {
            throw Failure("a press on Play did not start the walk");
        }

        _playStep = game.Steps;
    }

    /// <summary>Plans to hold a bee's ability button for a while, some time after Play.</summary>
    public void UseAbility(string colour, float after, float seconds)
    {
        var tag = Bee(colour).Owner.Tag;
        var finger = tag == Tags.BLUE ? 1 : 2;
        var button = Search.ByTag($"{tag}ActiveButton") is { } found ? Stage.ScreenPoint(found) : s_emptySpot * Display.Size;
        var down = _playStep + GameRun.StepsIn(after + Wobble());
        var up = Math.Max(down + 1, _playStep + GameRun.StepsIn(after + seconds + Wobble()));
        _plannedTouches.Add((down, () => Hold(true)));
        _plannedTouches.Add((up, () => Hold(false)));

        void Hold(bool isDown)
        {
            if (Helm is not null)
            {
                Helm.HoldAbility(tag == Tags.BLUE, isDown);
            }
            else if (isDown)
            {
                game.Host.Input.Finger(finger, button);
            }
            else
            {
                game.Host.Input.FingerUp(finger);
            }
        }
    }

    /// <summary>Waits until the bees have arrived or are lost.</summary>
    public void AwaitArrival() => TapUntil("the bees to arrive", () => IsOver || !Control.IsMoving());

    /// <summary>Waits for the win or the loss, and answers whether it is the win.</summary>
    public bool AwaitEnd()
    {
        AwaitArrival();
        if (!IsOver && Control.EndPointCount > 0)
        {
            throw Failure($"{Control.EndPointCount} end crystals are left");
        }

        TapUntil("the level to end", () => IsOver);
        return Control.IsWinning;
    }

    /// <summary>A failure that tells the story of the level so far.</summary>
    public ReplayException Failure(string what)
    {
        Shoot("failed");
        return new($"{what}\n{Watch.Story()}".TrimEnd());
    }

    private static BeeScript Bee(string colour) =>
        Control.bees.Find(bee => bee.Owner.Tag.Equals(colour, StringComparison.OrdinalIgnoreCase))
        ?? throw new ReplayException($"the level has no {colour} bee");

    private static SceneObject? PlayButton() =>
        UIDisplayScript.Instance?.GetPlayingCanvasScript()?.GetUiElements(PlayingCanvasScript.UIElements.PLAY);

    private void PressAt(Vector2 world)
    {
        game.Hand.MoveTo(OnScreen(world));
        game.Hand.Down();
    }

    private void PressOn(BeeScript bee)
    {
        PressAt(bee.Transform.Position);
        if (!bee.IsDrawing)
        {
            throw Failure($"a press on the {bee.Owner.Tag} bee did not select it");
        }
    }

    private void PressPlay()
    {
        if (Helm is not null)
        {
            Helm.EndPathOrPlay();
            return;
        }

        game.Hand.Down();
        game.Hand.Up();
    }

    private void FinishStroke(BeeScript bee, IEnumerable<string> points)
    {
        Watch.BeginStroke(bee);
        if (Helm is null)
        {
            game.Hand.Follow([.. points.Select(point => OnScreen(Stage.WorldPoint(point)))]);
            game.Hand.Up();
        }
        else
        {
            Helm.Draw(bee, [.. points.Select(Stage.WorldPoint)]);
        }

        if (!bee.isValidPath)
        {
            throw Failure(Watch.WhyInvalid(bee));
        }
    }

    private float Moment(float? time, float? period)
    {
        var now = Control.timePassed;
        if (time is not { } moment)
        {
            return now + MathF.Abs(Wobble());
        }

        moment += Wobble();
        if (period is { } length)
        {
            return moment + MathF.Ceiling((now - moment) / length) * length;
        }

        return moment >= now || IsLenient
            ? MathF.Max(moment, now)
            : throw Failure($"it is too late to play: the level's clock shows {now:F1} s");
    }

    private void TapUntil(string what, Func<bool> isDone)
    {
        for (var step = 1; !isDone(); step++)
        {
            if (step > GameRun.StepsIn(PatienceSeconds))
            {
                throw Failure($"waited in vain for {what}");
            }

            if (step % StepsBetweenTaps != 0 || TutorialStep is not { CanTouchProgressEvent: true })
            {
                game.Step();
            }
            else if (Helm is null)
            {
                game.Hand.Click(s_emptySpot * Display.Size);
            }
            else
            {
                Helm.Confirm();
            }
        }
    }

    private void OnStepped()
    {
        foreach (var touch in _plannedTouches.Where(touch => touch.Step <= game.Steps))
        {
            touch.Act();
        }

        _plannedTouches.RemoveAll(touch => touch.Step <= game.Steps);
        if (GameControl.Instance is not null && Watch.Observe(game.Hand) is { } sight)
        {
            Shoot(sight);
        }
    }

    private void Shoot(string sight)
    {
        if (ShotName is not null)
        {
            game.Shot($"{ShotName}-{sight}");
        }
    }

    private Vector2 OnScreen(Vector2 world)
    {
        if (Jitter is not null)
        {
            world += Maths.Heading(360 * Jitter.NextSingle()) * PointJitter * MathF.Sqrt(Jitter.NextSingle());
        }

        var point = Stage.ToScreen(world);
        return point == Vector2.Clamp(point, Vector2.Zero, Display.Size)
            ? point
            : throw Failure($"{Probe.Show(world)} is off the screen");
    }

    private float Wobble() => Jitter is null ? 0 : (2 * Jitter.NextSingle() - 1) * TimeJitter;
}
