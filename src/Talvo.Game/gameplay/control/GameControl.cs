/*
 * Sets a level up and advances its clocks and life fractions each frame. OnFirstFrame calls
 * Initialize, except in the ignored scenes, where other code has to call it. Initialize finds the
 * stage, bees and end points, lets the level's objects prepare themselves, and saves the state one
 * frame later for a restart to return to. OnUpdate then runs the clocks and, once _initialized is
 * set, refreshes the fractions and tests for a loss. The class's other methods work on the same
 * blanc, maxBlanc, bees and _levelSequence, so the order of steps in Initialize matters to them.
 */
using System.Globalization;

namespace Talvo.Game;

/// <summary>The controller of the level being played. This file holds its state and the level's set-up.</summary>
public sealed partial class GameControl : Singleton<GameControl>, IRestartable
{
    /// <summary>
    /// Stands in when a bee's cell in the level table is missing or is no integer.
    /// </summary>
    private const int FallbackMaxPathCost = 500;
    private const int MobileFrameRate = 60;

    /// <summary>Scenes in which the loader, not the first frame, sets a level up.</summary>
    public static readonly string[] IgnoreLevels =
        ["DefaultLevel", GeneralString.DefaultLevelAdditive, GeneralString.LevelCreatorScene];

    /// <summary>
    /// The modes here are static, so their values carry over from one controller to the next.
    /// </summary>
    public static bool PointsMode;
    public static bool CrystalIsStarsMode;
    public static bool ShieldForBoth = true;
    public static bool FreezeImmediately = true;
    public static int MaxStartingScore = 999;

    [Authored] public Template? PingObj;

    // What small, medium and large bonus crystals add to the budget.
    [Authored] public int SPoint = 30;
    [Authored] public int MPoint = 60;
    [Authored] public int LPoint = 90;

    /// <summary>Seconds since the level was set up.</summary>
    public float timePassed;

    /// <summary>The bees' shared life while they walk, and the score once the level is won.</summary>
    public float blanc = 1000;

    /// <summary>Seconds without a stroke, tutorials not counted.</summary>
    public float IdlingTime;

    /// <summary>
    /// Emptied and refilled in place by Initialize, so a reference to the list stays valid across
    /// levels.
    /// </summary>
    public readonly List<BeeScript> bees = [];

    public OnPlayDelegate? OnPlayPressed = delegate { };
    public OnPlayDelegate? OnMidpointReached;
    public OnAllBeesEndedDelegate? OnAllBeesEnded;
    public OnGameOverDelegate? OnGameOver;
    public OnGameOverDelegate? OnGameOverPostFade;
    public Action? OnColour;
    public Action? OnDecolour;
    public Action? OnRestart;
    public OnInfoDownDelegate? OnInfoDown;
    public OnInfoUpDelegate? OnInfoUp;
    public Action<bool?>? OnToggleUi;
    public PostStartDelegate? OnStartEnded;

    /// <summary>
    /// The budget read from the level sequence; without a sequence it keeps its earlier value.
    /// </summary>
    private float _totalBlancPointsMode;
    private LevelSequence? _levelSequence;
    /// <summary>
    /// Until this is set, OnUpdate advances the clocks and does nothing else.
    /// </summary>
    private bool _initialized;

    public delegate void OnPlayDelegate();

    public delegate void OnAllBeesEndedDelegate(bool hasRemainingCrystals);

    public delegate void OnGameOverDelegate();

    public delegate void OnInfoDownDelegate();

    public delegate void OnInfoUpDelegate();

    public delegate void PostStartDelegate();

    /// <summary>
    /// The divisor of both fractions below, so it must not be 0 while OnUpdate runs.
    /// </summary>
    public float maxBlanc { get; set; }
    public float fractionBlanc { get; private set; }
    /// <summary>
    /// The cost of the drawn paths as a share of maxBlanc: a cost of 120 against 400 gives 0.3.
    /// </summary>
    public float fractionCost { get; private set; }
    public int currentStageNum { get; private set; } = 1;
    public int StartingHighScore { get; private set; }

    /// <summary>The bee being drawn.</summary>
    public BeeScript? selected { get; set; }

    /// <summary>The percentage by which bonus crystals are worth more.</summary>
    public int InterestRate { get; set; }

    public int InterestCnt { get; set; }
    public int InsureAmt { get; set; }
    public int totalDamage { get; set; }
    public int totalCollected { get; set; }
    public int totalUsed { get; set; }
    public int startingBlanc { get; set; }
    public bool LevelHasCrystal { get; set; }

    /// <summary>Seconds of play not yet added to the stored total.</summary>
    public float TotalUnsavedGametime { get; set; }

    /// <summary>The player is leaving for the menus; neither a win nor a loss may start any more.</summary>
    public bool ExitingLevel { get; set; }

    /// <summary>Whether a tutorial overlay is running.</summary>
    public static bool IsTutorialRunning => IntroManager.Instance is { IntroOngoing: true };

    private static SoundManager Sound => SoundManager.Instance;

    private static PlayingCanvasScript? Hud => UIDisplayScript.Instance?.GetPlayingCanvasScript();

    public static bool IsIgnoredLevel() => IgnoreLevels.Contains(Scenes.Active.Name);

    /// <summary>Sets the level up, trying again each frame until it has a bee.</summary>
    public void Initialize(bool shouldRecalcGraph, Camera? forcedCamera)
    {
        Log.Info("[GameControl] Initializing");
        timePassed = IdlingTime = 0;
        IsColouredOnce = IsGameOvering = IsWinning = false;
        FitCamera();
        FindBackground();
        OpenHud();
        CheckPointRestartHandler.ResetDeletedObjects();

        bees.Clear();
        // Bees may appear some frames after the scene does, and each retry repeats the steps
        // above. The level selection is let through with an empty list, so the code below has to
        // cope with no bees.
        if (Search.First<BeeScript>() is null && Scenes.Active.Name != GeneralString.LevelSelection)
        {
            this.NextFrame(() => Initialize(shouldRecalcGraph, forcedCamera));
            return;
        }

        // The order counts: SetStartingBlanc needs the sequence found here, and CountEndPoints
        // divides by the number of bees collected.
        FindStage();
        CollectBees();
        SetStartingBlanc();
        CountEndPoints();
        ResetLevelState();
        SendLevelStartEvent();
        // Runs after CountEndPoints because an object may set EndPointCount itself, as
        // ReplaceOnEnd does; the count would otherwise overwrite it.
        foreach (var initializable in Search.All<IngameInitializable>())
        {
            initializable.OnInitialize();
        }

        ColorAmbientOcc();

        // Waits a frame, so that the saved state a loss returns to includes what the objects have
        // just set up.
        this.NextFrame(SaveOverallState);
        ReachedCheckPoint = false;
        _initialized = true;
    }

    public void SetIdleTime(float seconds) => IdlingTime = seconds;

    public void SpawnPing(Vector2 point) => PingObj?.Spawn(point, angle: Chance.Range(0f, 180f)).Destroy(afterSeconds: 1);

    /// <summary>Gives the head of a bee's trail a circle that blackens the path while an enemy overlaps it.</summary>
    public void SpawnHitChecker(BeeScript bee, string beeName)
    {
        // Does nothing unless the bee has a hit circle and an object named \"TrailHead\" plus the
        // bee's name exists.
        if (bee.Owner.Get<HitCircle>() is not { } circle || Search.ByName("TrailHead" + beeName) is not { } head)
        {
            return;
        }

        var checker = new SceneObject("HitChecker", head);
        TransformTools.CopyTransformTo(circle.Transform, checker.Transform);
        // Zeroed after the copy, so the checker sits on the trail head wherever the bee's own
        // circle was.
        checker.Transform.LocalPosition = Vector2.Zero;
        var copy = checker.Add<HitCircle>();
        (copy.Radius, copy.Offset) = (circle.Radius, circle.Offset);
        checker.Add<BeeHitCheck>().Bee = bee;
    }

    protected override void OnCreate()
    {
        ConfigTools.PopulateGameControlModes(this);
        if (Platform.IsMobile)
        {
            Platform.FrameRate = MobileFrameRate;
        }

        // Both subscriptions must be undone in OnDestroy, or the events would go on calling a
        // destroyed controller.
        Platform.FocusChanged += OnFocusChanged;
        Display.Resized += RefitCamera;
    }

    protected override void OnDestroy()
    {
        Platform.FocusChanged -= OnFocusChanged;
        Display.Resized -= RefitCamera;
    }

    protected override void OnFirstFrame()
    {
        if (!IsIgnoredLevel())
        {
            Initialize(shouldRecalcGraph: true, forcedCamera: null);
        }

        blanc = maxBlanc = 1;
        // Initialize leaves this count alone, so setting up a later level does not clear it.
        DeathCount = 0;
        TotalUnsavedGametime = 0;
        // Also raised in ignored scenes and while Initialize still waits for a bee, so listeners
        // cannot rely on bees being there.
        OnStartEnded?.Invoke();
    }

    protected override void OnUpdate()
    {
        timePassed += Time.Delta;
        TotalUnsavedGametime += Time.Delta;
        // The pattern fails for a missing IntroManager as well, so without one the idle clock
        // stands still.
        if (IntroManager.Instance is { IntroOngoing: false })
        {
            IdlingTime += Time.Delta;
        }

        if (!_initialized)
        {
            return;
        }

        fractionBlanc = blanc / maxBlanc;
        fractionCost = TotalPathCost() / maxBlanc;
        // Tested before the tap, so a tap in the very frame of the loss already skips the fade.
        TestForDeath();
        SkipDeathOnTap();
    }

    /// <summary>
    /// Turns a table cell into a path limit: \"650\" gives 650, while \"12.5\" or an empty cell
    /// gives 500 and a warning. A null cell gives 500 too, but is merely logged as information.
    /// </summary>
    internal static int ReadMaxPathCost(string beeTag, string? cell)
    {
        if (TryReadInt(cell, out var cost))
        {
            Log.Info($"{beeTag} maxCost: {cost}");
            return cost;
        }

        if (cell is null)
        {
            Log.Info($"{beeTag} maxCost: CONFIG string NULL");
        }
        else
        {
            Log.Warning($"[GC] {beeTag} maxCost \"{cell}\" is no integer; using {FallbackMaxPathCost}");
        }

        return FallbackMaxPathCost;
    }

    /// <summary>
    /// Null when there is no loader or no current level name, which callers must treat as a missing
    /// cell.
    /// </summary>
    private static string? LevelTableCell(int column) =>
        LevelLoader.Instance?.CurrentLevelName is { } level ? ConfigTools.GetLevelConfig().GetColumn(level, column) : null;

    private static string? MaxPathCostCell(string beeTag) => LevelTableCell(beeTag == Tags.RED
        ? ConfigTools.LevelConfigFile.MAX_DISTANCE_COLUMN_ZIDUDE
        : ConfigTools.LevelConfigFile.MAX_DISTANCE_COLUMN_RURA);

    /// <summary>
    /// The invariant culture makes the table read the same whatever the device's language.
    /// </summary>
    private static bool TryReadInt(string? text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    private static void OpenHud()
    {
        UIDisplayScript.Instance?.OpenPlayingCanvas();
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.BLANCBAR, false);
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.INFO, false);
    }

    private static void SendLevelStartEvent()
    {
        // Inverted on purpose of the event: 1 means that the save has no earlier play of this
        // level.
        var isFirstTime = SaveManager.HasLevelPlayed(GeneralTools.GetLoadedLevelName()) ? 0 : 1;
        AnalyticsUtilities.CreateLevelStartAnalyticEvent(SaveManager.GetCurrentPlayingStage(), isFirstTime);
    }

    private void FindStage()
    {
        _levelSequence = Search.First<LevelSequence>();
        currentStageNum = _levelSequence is null ? 1 : SaveManager.GetCurrentPlayingStage();
        Log.Info($"Current Stage Number is: {currentStageNum}");
    }

    private void CollectBees()
    {
        Log.Info($"[GameControl] Bee count={bees.Count}");
        bees.AddRange(Search.All<BeeScript>());
        Log.Info($"Scene name: {Scenes.Active.Name}");
        Log.Info($"Use efficiency crystal: {ConfigTools.GetInt(EfficiencyCrystal.ModeSwitch) ?? 0}");
        SetBeeMaxPathCost(Tags.BLUE);
        SetBeeMaxPathCost(Tags.RED);
    }

    private void SetBeeMaxPathCost(string beeTag)
    {
        // A level may lack a bee of this colour, in which case there is no limit to set.
        if (GetBeeScript(beeTag) is not { } bee)
        {
            return;
        }

        var cell = MaxPathCostCell(beeTag);
        Log.Info($"{bee.Owner.Name} max cost-{cell}");
        bee.MaxPathCost = ReadMaxPathCost(beeTag, cell);
    }

    // A later level of a sequence starts from the score that the previous one left in blanc, so the budget is read first.
    private void SetStartingBlanc()
    {
        StartingHighScore = MaxStartingScore;
        if (_levelSequence is not null)
        {
            _totalBlancPointsMode = _levelSequence.GetStartBlanc(_levelSequence.CurrentLevel);
        }

        blanc = maxBlanc = 1;
    }

    private void CountEndPoints()
    {
        beesReachedCount = _midPointReached = 0;
        CurrentLevelBackground = Search.First<LevelBackground>();
        RecolourableManager.UpdateRecolourables();
        // The two counts start equal. EndPointCount can be changed afterwards, and RecolourWorld
        // compares it with the initial one.
        EndPointCount = _initialEndPointCount = Search.All<EndPointScript>().Count;
        if (EndPointCount > 0 && bees.Count > 0)
        {
            // This is integer division: 4 end points for 2 bees give 2, hence two legs, while 3
            // for 2 bees give 1 and count as a single leg. The check above rules out dividing by
            // 0.
            CurrentLevelBackground?.SetHasTwoEndpoints(EndPointCount / bees.Count > 1);
            CurrentLevelBackground?.SetPartialColour(true);
        }
    }

    private void ResetLevelState()
    {
        ResetColourPhysics();
        if (EfficiencyCrystal.Instance is { } efficiency)
        {
            Log.Info("Eff crystal found");
            efficiency.Refresh();
        }

        // A static flag outlives the level, so a freeze left over from the last one has to be
        // cleared by hand.
        StopTotemScript._isStopped = false;
        InterestRate = InsureAmt = 0;
        // TestForDeath starts a loss only from this value, so a stale reason would block the next
        // one.
        gameOverReason = GameOverReasons.NOTGAMEOVER;
        _isDeathSkipped = false;
    }
}
