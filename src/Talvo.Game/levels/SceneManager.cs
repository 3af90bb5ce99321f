namespace Talvo.Game;

/// <summary>Presents the start of a level: its title on white, the fade in, then its tutorial or its first lines.</summary>
public sealed class SceneManager : Singleton<SceneManager>
{
    private const float TitleShowsAt = 0.4f;
    private const float TitleLeavesAt = 4.2f;
    private const float FadeBeginsAt = 4.7f;
    private const float FadeSeconds = 1.2f;

    // The Void makes its entrance before anybody speaks.
    private const string FinalLevel = "4-10";
    private const float FinalLevelDialogDelay = 7;

    [Authored] public int level;

    /// <summary>Raised when the bees have reached their last crystals.</summary>
    public OnLevelEndDelegate? OnLevelEndDelegates;

    /// <summary>Raised when the level has faded in.</summary>
    public OnLevelStartDelegate? OnLevelStartDelegates;

    private Routine? _delayQueueDialogCo;

    public delegate void OnLevelEndDelegate();

    public delegate void OnLevelStartDelegate();

    public bool hasNextLevel { get; set; }

    /// <summary>The level was restarted from a menu. The saved key that says so is gone before the level has faded in.</summary>
    public bool IsRestart { get; private set; }

    /// <summary>Gives the level controller the values it had when the restarted level first began.</summary>
    public static void LoadStartLevelInfo()
    {
        var control = GameControl.Instance!;
        control.blanc = 1;
        control.maxBlanc = 1;
        control.InsureAmt = PPrefWrapper.GetInt(PlayerPrefString.INSUREAMT);
        control.InterestRate = PPrefWrapper.GetInt(PlayerPrefString.INTEREST);
        control.InterestCnt = PPrefWrapper.GetInt(PlayerPrefString.INTERESTCNT);
    }

    public static void SaveStartLevelInfo()
    {
        var control = GameControl.Instance!;
        PPrefWrapper.SetInt(PlayerPrefString.RESTARTBLANC, (int)control.blanc);
        PPrefWrapper.SetInt(PlayerPrefString.INSUREAMT, control.InsureAmt);
        PPrefWrapper.SetInt(PlayerPrefString.INTEREST, control.InterestRate);
        PPrefWrapper.SetInt(PlayerPrefString.INTERESTCNT, control.InterestCnt);
    }

    /// <summary>The heading for a level name: "II - VII" for "2-7", "S - I" for "0-1"; null when it has no such form.</summary>
    public static string? GetHeaderText(string levelName)
    {
        if (levelName.Split('-') is not [var chapter, var number, ..])
        {
            return null;
        }

        var chapterNumeral = GeneralTools.GetRomanNumerals(GeneralTools.ParseIntOrZero(chapter));
        var levelNumeral = GeneralTools.GetRomanNumerals(GeneralTools.ParseIntOrZero(number));
        return $"{(chapterNumeral == "" ? "S" : chapterNumeral)} - {levelNumeral}";
    }

    /// <summary>Presents the level. After a restart there is no title, whatever <paramref name="allowFade"/> says.</summary>
    public void Initialize(bool allowFade)
    {
        IsRestart = PPrefWrapper.HasKey(PlayerPrefString.RESTARTLEVEL);
        if (IsRestart)
        {
            LoadStartLevelInfo();
        }

        InitLevel(allowFade && !IsRestart);
        PPrefWrapper.DeleteKey(PlayerPrefString.RESTARTLEVEL);
    }

    public void InitLevel(bool allowFade)
    {
        SaveStartLevelInfo();
        var control = GameControl.Instance!;
        (control.startingBlanc, control.totalCollected, control.totalUsed, control.totalDamage) = (1, 0, 0, 0);
        ResourceScript.ResetIndicatorCount();
        var hud = UIDisplayScript.Instance?.GetPlayingCanvasScript();
        hud?.SetAvailability(PlayingCanvasScript.UIElements.BLANCBAR, false);
        hud?.SetAvailability(PlayingCanvasScript.UIElements.INFO, false);
        control.DisableDrawing();
        ShowStageLevelInfo(allowFade, StartPlay);
    }

    /// <summary>
    /// Fades the level in, after its title when <paramref name="allowFade"/> is set, then runs the callback once.
    /// </summary>
    public void ShowStageLevelInfo(bool allowFade, Action callback)
    {
        if (Scenes.Active.Name == GeneralString.LevelSelection)
        {
            callback();
            return;
        }

        if (Camera.Main is null)
        {
            Log.Info("[SM] Attempting show stage info again");
            AtEndOfFrame(() => ShowStageLevelInfo(allowFade, callback));
            return;
        }

        Log.Info($"[SceneManager] allowFade: {allowFade}");
        if (allowFade && GeneralTools.GetBaseLevelName() != GeneralString.LevelCreatorScene)
        {
            FadeInAfterTitle(callback);
        }
        else
        {
            AtEndOfFrame(() => FadeIn(callback));
        }
    }

    /// <summary>Starts the level's tutorial, and tells whether it has one.</summary>
    public bool FindIntroAndStart()
    {
        var intro = Search.First<ILevelIntro>();
        intro?.StartIntro();
        return intro is not null;
    }

    /// <summary>Cancels the final level's first lines, which a player who has lost already need not hear.</summary>
    public void StopDelayQueueDialog()
    {
        if (_delayQueueDialogCo is not null)
        {
            Log.Info("Stopping delay queue dialog on restart");
            TweenUtilities.StopRoutine(_delayQueueDialogCo);
        }

        GameControl.Instance?.OnRestart -= StopDelayQueueDialog;
    }

    public void RunLevelStartDelegate() => OnLevelStartDelegates?.Invoke();

    public void RunLevelEndDelegate() => OnLevelEndDelegates?.Invoke();

    /// <summary>Does nothing: the level controller moves on by itself.</summary>
    public void NextLevel() { }

    protected override void OnFirstFrame()
    {
        if (!GameControl.IsIgnoredLevel())
        {
            Initialize(allowFade: true);
        }
    }

    // A delayed callback survives a reload of the base scene under the same name, and would speak into the restarted level.
    protected override void OnDestroy() => TweenUtilities.StopRoutine(_delayQueueDialogCo);

    private void FadeInAfterTitle(Action callback)
    {
        this.After(TitleShowsAt, ShowTitle);
        this.After(TitleLeavesAt, () => OverlayText.Instance.PlayEndAnimation());
        var fader = ScreenFade.Instance!;
        fader.SetFaderAlpha(0);
        fader.SetFadeColour(Colour.White);
        fader.FadeToClear(callback, FadeSeconds, fadeSound: false, fadeFromCurrentAlpha: false, Ease.Linear)
            .Delayed(FadeBeginsAt);
    }

    private static void FadeIn(Action callback)
    {
        ScreenFade.Instance!.FadeToClear(callback, FadeSeconds, fadeSound: false, fadeFromCurrentAlpha: true, Ease.InCubic);
    }

    private static void ShowTitle()
    {
        if (LevelLoader.Instance?.CurrentLevelName is { } name)
        {
            var title = StoryTools.GetLevelTitle(name);
            Log.Info("[SM] LEVEL NAME: " + name);
            Log.Info("[SM] LEVEL TITLE: " + title);
            if (GetHeaderText(name) is { } header)
            {
                OverlayText.Instance.SetHeaderText(header);
            }

            OverlayText.Instance.SetDisplayText(title);
        }

        OverlayText.Instance.PlayStartAnimation();
    }

    private static void QueueStartDialogs()
    {
        DialogCanvas.Instance?.QueueLevelStartDialogs();
    }

    private void StartPlay()
    {
        RunLevelStartDelegate();
        if (FindIntroAndStart())
        {
            AtEndOfFrame(QueueStartDialogs);
            return;
        }

        var control = GameControl.Instance!;
        control.EnableDrawing();
        if (GeneralTools.GetLoadedLevelName() != FinalLevel)
        {
            QueueStartDialogs();
            return;
        }

        _delayQueueDialogCo = TweenUtilities.RunAfterDelay(QueueStartDialogs, FinalLevelDialogDelay);
        control.OnRestart -= StopDelayQueueDialog;
        control.OnRestart += StopDelayQueueDialog;
    }

    private void AtEndOfFrame(Action step) => TweenUtilities.RunAfterFrame(() =>
    {
        if (this.IsAlive())
        {
            step();
        }
    });
}
