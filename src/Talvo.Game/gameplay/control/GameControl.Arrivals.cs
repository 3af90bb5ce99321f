namespace Talvo.Game;

// The end of a leg: a midpoint, or the win with its score and stars.
public sealed partial class GameControl
{
    private const int DefaultTwoStarPoints = 300;
    private const int DefaultThreeStarPoints = 500;
    private const int StarPointsWithoutStages = 100;

    private int beesReachedCount;
    private int _initialEndPointCount;
    private int _midPointReached;

    /// <summary>End crystals still to reach.</summary>
    public int EndPointCount { get; set; }

    public bool IsWinning { get; private set; }

    /// <summary>The score as a fraction of the three-star points.</summary>
    public float fractionPoint { get; private set; }

    /// <summary>The two-star points as a fraction of the three-star points.</summary>
    public float fractionSilverPoint { get; private set; }

    // WIRE(StagesManager)|    private (int TwoStars, int ThreeStars)? StageThresholds =>
    // WIRE(StagesManager)|        StagesManager.Instance?.masterStageList?.ElementAtOrDefault(currentStageNum - 1) is { } stage
    // WIRE(StagesManager)|            ? (stage.twoStarPts, stage.threeStarPts)
    // WIRE(StagesManager)|            : null;

    /// <summary>A bee has walked its whole path; the leg ends with the last of them.</summary>
    public void OnBeeMoveEnd(BeeScript bee, EndPointScript? end)
    {
        Log.Info($"[GC OBME]: {bee} - {end}");
        bee.Collider.Enabled = false;
        if (bee.HasOneEndPoint && end.IsAlive() && end.Owner.Tag == bee.Owner.Tag)
        {
            Sound.PlayAudioById(SoundManager.SOUND_END_CRYSTAL_TOUCHED);
            end.DestroyCrystal(null);
        }

        bee.EnableLineRender();
        beesReachedCount++;
        if (!bee._isWorldSelect && beesReachedCount == bees.Count)
            EndLeg();
    }

    public void RunOnAllBeesEnded(bool hasRemainingCrystals) => OnAllBeesEnded?.Invoke(hasRemainingCrystals);

    public void Win()
    {
        if (ExitingLevel)
            return;

        Sound.PlayAudioById(SoundManager.SOUND_GAME_WIN);
        FadeMusic(2.8f, volume: 0.35f);
        SaveManager.IncrementTotalGameTime();
        CreateStageCompleteEvent();
        DisableDrawing();
        IsWinning = true;
        SaveManager.ClearLevelToLoadOverride();
        blanc = MathF.Max(_totalBlancPointsMode, 0);
        // WIRE(LevelLoader)|        if (LevelLoader.Instance?.CurrentLevelName is { } level)
        // WIRE(LevelLoader)|            SaveManager.SaveLevelHighScore(level, (int)blanc);

        // WIRE(gameplay)|        bool hasReachedDoorway = Scenes.Active.Name.Contains("LevelSelection", StringComparison.Ordinal) && !_levelSequence.IsAlive();
        // WIRE(gameplay)|        if (hasReachedDoorway)
        // WIRE(gameplay)|            return;

        SetBeeLayers(SortingLayers.OVERUI);
        if (!TryMoveOnInSequence())
            CompleteStage();
    }

    // WIRE(gameplay)|    /// <summary>The points that a number of stars needs; for one star, the bee's maximum path cost.</summary>
    // WIRE(gameplay)|    public int GetStarPoints(int starCount, string beeTag)
    // WIRE(gameplay)|    {
    // WIRE(StagesManager)|        if (StagesManager.Instance is null && Scenes.Active.Name != GeneralString.LevelCreatorScene)
    // WIRE(StagesManager)|            return StarPointsWithoutStages;

    // WIRE(gameplay)|        var (twoStars, threeStars) = StageThresholds ?? (DefaultTwoStarPoints, DefaultThreeStarPoints);
    // WIRE(gameplay)|        switch (starCount)
    // WIRE(gameplay)|        {
    // WIRE(gameplay)|            case 3:
    // WIRE(gameplay)|                return threeStars;
    // WIRE(gameplay)|            case 2:
    // WIRE(gameplay)|                return twoStars;
    // WIRE(gameplay)|            case 1 when TryReadInt(MaxPathCostCell(beeTag), out int maxCost):
    // WIRE(gameplay)|                return maxCost;
    // WIRE(gameplay)|            case 1:
    // WIRE(gameplay)|                Log.Warning("[GC] No max distance for current level found! Using stages manager's points");
    // WIRE(gameplay)|                return twoStars - 1;
    // WIRE(gameplay)|            default:
    // WIRE(gameplay)|                return threeStars + 1;
    // WIRE(gameplay)|        }
    // WIRE(gameplay)|    }

    public void CreateStageCompleteEvent()
    {
        // WIRE(LevelLoader)|        if (LevelLoader.Instance is null)
        // WIRE(LevelLoader)|        {
        // WIRE(LevelLoader)|            Log.Info("CreateStageCompleteEvent: No Level Loader in scene!");
        // WIRE(LevelLoader)|            return;
        // WIRE(LevelLoader)|        }

        float blueCost = GetBeeScript(Tags.BLUE)?.CostBeforePlay ?? -1;
        float redCost = bees.Find(bee => bee.Owner.Tag != Tags.BLUE)?.CostBeforePlay ?? -1;
        // WIRE(LevelInteractable)|        int fidgets = LevelInteractable.FidgetCount;
        // WIRE(gameplay)|        AnalyticsUtilities.CreateLevelEndAnalyticEvent(
        // WIRE(gameplay)|            SaveManager.GetCurrentPlayingStage(), DeathCount, timePassed, blueCost, redCost, bees.Sum(bee => bee.CostBeforePlay),
        // WIRE(gameplay)|            ResourceScript.ResourcesCollected, fidgets, SaveManager.GetTotalGametime());
    }

    internal static int StarsFor(float score, int twoStars, int threeStars)
    {
        int stars = score >= threeStars ? 3 : score >= twoStars ? 2 : score > 0 ? 1 : 0;
        return CrystalIsStarsMode ? Math.Min(stars, 1) : stars;
    }

    private static void FadeMusic(float seconds, float volume)
    {
        Sound.FadeMelody(seconds, volume);
        Sound.FadePads(seconds, volume);
    }

    private static void ReportAchievements(string level, int starsBefore)
    {
        int chapter = (SaveManager.GetCurrentPlayingStage() - 1) / Constants.LEVELS_PER_STAGE + 1;
        if (level.StartsWith('0'))
        {
            chapter = 0;
            Log.Info($"IsChapterComplete(chapterNum): {ChapterCompleteAchievement.IsChapterComplete(chapter)}");
        }

        ChapterCompleteAchievement.CheckAndSetChapterComplete(chapter);
        CompletionistAchievement.CheckAndSetCompletionist(starsBefore);
    }

    private void EndLeg()
    {
        blanc = MathF.Ceiling(blanc);
        bees.ForEach(bee => bee.Collider.Enabled = true);
        EndPointCount -= bees.Count;
        beesReachedCount = 0;
        if (EndPointCount > 0)
            ReachMidpoint();
        else
            ReachLevelEnd();
    }

    private void ReachMidpoint()
    {
        IsColouredOnce = true;
        // WIRE(gameplay)|        CurrentLevelBackground?.SetPartialColour(false);
        ResetColourPhysics();
        EnableDrawing();
        EndPointScript.PingEndPoints();
        Log.Info($"{EndPointCount} crys left");
        SaveOverallState();
        RunOnAllBeesEnded(hasRemainingCrystals: true);
        _midPointReached++;
        Log.Info($"[GC] Midpoint {_midPointReached} reached");
        // WIRE(DialogCanvas)|        DialogCanvas.Instance?.QueueMidpointDialog(_midPointReached);
        OnMidpointReached?.Invoke();
    }

    private void ReachLevelEnd()
    {
        // WIRE(gameplay)|        Hud?.SetAvailability(PlayingCanvasScript.UIElements.SETTINGS, false);
        // WIRE(gameplay)|        Hud?.SetAvailability(PlayingCanvasScript.UIElements.PLAY, false);
        CrystalIndicator.Instance?.Hide();
        // WIRE(SceneManager)|        this.After(1, () => SceneManager.Instance?.RunLevelEndDelegate());
        RunOnAllBeesEnded(hasRemainingCrystals: false);
        this.After(1.1f, Win);
    }

    private void CompleteStage()
    {
        // WIRE(CanvasNames)|        UIDisplayScript.Instance?.Close(CanvasNames.NEWENDLEVELCANVAS);
        SetBeeLayers(SortingLayers.FOREGROUND);
        // WIRE(gameplay)|        if (StageThresholds is not null)
        // WIRE(gameplay)|            Log.Info("Three star and two star pts updated!");
        // WIRE(gameplay)|        var (twoStars, threeStars) = StageThresholds ?? (DefaultTwoStarPoints, DefaultThreeStarPoints);
        // WIRE(gameplay)|        if (CrystalIsStarsMode)
        // WIRE(gameplay)|            blanc = ScoreFromCrystals(twoStars, threeStars);
        // WIRE(gameplay)|        fractionPoint = blanc / threeStars;
        // WIRE(gameplay)|        fractionSilverPoint = (float)twoStars / threeStars;

        // WIRE(LevelLoader)|        string level = LevelLoader.Instance?.CurrentLevelName ?? GeneralTools.GetLoadedLevelName();
        // WIRE(gameplay)|        int stars = StarsFor(blanc, twoStars, threeStars);
        int starsBefore = SaveManager.GetAllNormalLevelStars();
        // WIRE(gameplay)|        SaveProgress(level, stars);
        // WIRE(gameplay)|        ShowEndStageScreen(hasNewHighScore: false, twoStars, threeStars, stars);
        // WIRE(gameplay)|        ReportAchievements(level, starsBefore);
    }

    private int ScoreFromCrystals(int twoStars, int threeStars) => (LevelHasCrystal ? ResourceScript.ResourcesCollected : 1) switch
    {
        0 => 0,
        1 => twoStars / 2,
        2 => twoStars,
        _ => threeStars,
    };

    private void SaveProgress(string level, int stars)
    {
        // WIRE(gameplay)|        if (_levelSequence.IsAlive())
        // WIRE(gameplay)|        {
        // WIRE(gameplay)|            SaveManager.ClearNewlyUnlockedLevels();
        // WIRE(gameplay)|            SaveManager.SetGotoLevelSelectionLevel(SaveManager.GetCurrentPlayingStage());
        // WIRE(gameplay)|            SaveManager.SetNewlyUnlocked(SaveManager.GetCurrentPlayingStage());
        // WIRE(gameplay)|        }

        if (!SaveManager.IsLevelComplete(level) || SaveManager.GetLevelStars(level) < stars)
            SaveManager.SetLevelStars(level, stars);
        SaveManager.SetLevelPlayed(level);
        SaveManager.SaveLevelHighScore(level, (int)blanc);
        SaveManager.UpdateSecretUnlockStatus();
    }
}
