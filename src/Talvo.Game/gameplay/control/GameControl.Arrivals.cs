/*
 * Counts the bees in as they finish their walk and decides what the finished leg leads to. Once
 * the whole team has arrived, EndLeg takes one crystal per bee off EndPointCount: with some left,
 * ReachMidpoint saves a checkpoint and reopens drawing; with none, ReachLevelEnd schedules Win.
 * Win turns the remaining points budget into the score, then either moves on in a level sequence
 * or lets CompleteStage work out the stars, save them and show the end screen.
 */
namespace Talvo.Game;

// The end of a leg: a midpoint, or the win with its score and stars.
public sealed partial class GameControl
{
    /// <summary>
    /// These two stand in when StageThresholds is null.
    /// </summary>
    private const int DefaultTwoStarPoints = 300;
    private const int DefaultThreeStarPoints = 500;
    private const int StarPointsWithoutStages = 100;

    /// <summary>
    /// Arrivals in the current leg only; EndLeg sets it back to zero.
    /// </summary>
    private int beesReachedCount;
    private int _initialEndPointCount;
    private int _midPointReached;

    /// <summary>End crystals still to reach.</summary>
    public int EndPointCount { get; set; }

    /// <summary>
    /// While true, GetCanDraw answers false even if every bee's own switch is open.
    /// </summary>
    public bool IsWinning { get; private set; }

    /// <summary>The score as a fraction of the three-star points.</summary>
    public float fractionPoint { get; private set; }

    /// <summary>The two-star points as a fraction of the three-star points.</summary>
    public float fractionSilverPoint { get; private set; }

    /// <summary>
    /// Stage numbers count from one, so stage 1 reads index 0. ElementAtOrDefault keeps a number
    /// beyond the list from throwing.
    /// </summary>
    private (int TwoStars, int ThreeStars)? StageThresholds =>
        StagesManager.Instance?.masterStageList.ElementAtOrDefault(currentStageNum - 1) is { } stage
            ? (stage.twoStarPts, stage.threeStarPts)
            : null;

    /// <summary>A bee has walked its whole path; the leg ends with the last of them.</summary>
    public void OnBeeMoveEnd(BeeScript bee, EndPointScript? end)
    {
        Log.Info($"[GC OBME]: {bee} - {end}");
        // Stays off while the rest of the team is still walking; EndLeg turns it on again for all.
        bee.Collider.Enabled = false;
        if (bee.HasOneEndPoint && end.IsAlive() && end.Owner.Tag == bee.Owner.Tag)
        {
            Sound.PlayAudioById(SoundManager.SOUND_END_CRYSTAL_TOUCHED);
            end.DestroyCrystal(null);
        }

        bee.EnableLineRender();
        beesReachedCount++;
        // The test is for equality, so each bee must report once per leg: of two bees, the first
        // leaves the count at 1 and the second ends the leg. Bees on a level-select map never end
        // one.
        if (!bee._isWorldSelect && beesReachedCount == bees.Count)
        {
            EndLeg();
        }
    }

    public void RunOnAllBeesEnded(bool hasRemainingCrystals) => OnAllBeesEnded?.Invoke(hasRemainingCrystals);

    public void Win()
    {
        // Win runs on a delay after the last arrival, so the level may already be closing by now.
        if (ExitingLevel)
        {
            return;
        }

        Sound.PlayAudioById(SoundManager.SOUND_GAME_WIN);
        FadeMusic(2.8f, volume: 0.35f);
        SaveManager.IncrementTotalGameTime();
        CreateStageCompleteEvent();
        DisableDrawing();
        IsWinning = true;
        SaveManager.ClearLevelToLoadOverride();
        // Play has already charged the path costs, so what is left is the score: a budget of 500
        // less paths costing 120 gives 380.
        blanc = MathF.Max(_totalBlancPointsMode, 0);
        if (LevelLoader.Instance?.CurrentLevelName is { } level)
        {
            SaveManager.SaveLevelHighScore(level, (int)blanc);
        }

        // A bee on the map has only reached a doorway.
        if (Scenes.Active.Name.Contains("LevelSelection", StringComparison.Ordinal) && !_levelSequence.IsAlive())
        {
            return;
        }

        SetBeeLayers(SortingLayers.OVERUI);
        // When the sequence takes over, CompleteStage is skipped, so no stars are saved and no end
        // screen opens for this level.
        if (!TryMoveOnInSequence())
        {
            CompleteStage();
        }
    }

    /// <summary>The points that a number of stars needs; for one star, the bee's maximum path cost.</summary>
    public int GetStarPoints(int starCount, string beeTag)
    {
        if (StagesManager.Instance is null && Scenes.Active.Name != GeneralString.LevelCreatorScene)
        {
            return StarPointsWithoutStages;
        }

        var (twoStars, threeStars) = StageThresholds ?? (DefaultTwoStarPoints, DefaultThreeStarPoints);
        switch (starCount)
        {
            case 3:
                return threeStars;
            case 2:
                return twoStars;
            // If the cell holds no whole number, the next case answers with one point below two
            // stars, 299 for a threshold of 300.
            case 1 when TryReadInt(MaxPathCostCell(beeTag), out var maxCost):
                return maxCost;
            case 1:
                Log.Warning("[GC] No max distance for current level found! Using stages manager's points");
                return twoStars - 1;
            // One point more than three stars need, so a score of exactly the three-star points
            // does not reach it.
            default:
                return threeStars + 1;
        }
    }

    public void CreateStageCompleteEvent()
    {
        if (LevelLoader.Instance is null)
        {
            Log.Info("CreateStageCompleteEvent: No Level Loader in scene!");
            return;
        }

        // A cost of -1 marks a bee that is not in the level, as distinct from a path that cost 0.
        var blueCost = GetBeeScript(Tags.BLUE)?.CostBeforePlay ?? -1;
        var redCost = bees.Find(bee => bee.Owner.Tag != Tags.BLUE)?.CostBeforePlay ?? -1;
        var fidgets = LevelInteractable.FidgetCount;
        AnalyticsUtilities.CreateLevelEndAnalyticEvent(
            SaveManager.GetCurrentPlayingStage(), DeathCount, timePassed, blueCost, redCost, bees.Sum(bee => bee.CostBeforePlay),
            ResourceScript.ResourcesCollected, fidgets, SaveManager.GetTotalGametime());
    }

    internal static int StarsFor(float score, int twoStars, int threeStars)
    {
        // Thresholds are inclusive. With 300 and 500, a score of 500 earns three stars, 499 two,
        // 299 one and 0 none; crystal mode then caps the result at one.
        var stars = score >= threeStars ? 3 : score >= twoStars ? 2 : score > 0 ? 1 : 0;
        return CrystalIsStarsMode ? Math.Min(stars, 1) : stars;
    }

    private static void FadeMusic(float seconds, float volume)
    {
        Sound.FadeMelody(seconds, volume);
        Sound.FadePads(seconds, volume);
    }

    private static void ReportAchievements(string level, int starsBefore)
    {
        // Whole-number division groups the stages: the first LEVELS_PER_STAGE of them give chapter
        // 1, and the next stage starts chapter 2. A level name that begins with 0 overrides this
        // with chapter 0.
        var chapter = (SaveManager.GetCurrentPlayingStage() - 1) / Constants.LEVELS_PER_STAGE + 1;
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
        // Each bee uses up one crystal per leg: two bees with four crystals reach a midpoint at 2
        // and the level's end at 0.
        EndPointCount -= bees.Count;
        // Must come before ReachMidpoint, whose checkpoint stores this count. Restored at 2 with
        // two bees, the next arrival would make it 3 and the leg would never end.
        beesReachedCount = 0;
        if (EndPointCount > 0)
        {
            ReachMidpoint();
        }
        else
        {
            ReachLevelEnd();
        }
    }

    private void ReachMidpoint()
    {
        // Set ahead of SaveOverallState below, so that the snapshot holds it and a restore returns
        // to a coloured world.
        IsColouredOnce = true;
        CurrentLevelBackground?.SetPartialColour(false);
        ResetColourPhysics();
        EnableDrawing();
        EndPointScript.PingEndPoints();
        Log.Info($"{EndPointCount} crys left");

        // Counted before the checkpoint, or a loss would make the next midpoint repeat this one's dialog.
        _midPointReached++;
        SaveOverallState();
        RunOnAllBeesEnded(hasRemainingCrystals: true);
        Log.Info($"[GC] Midpoint {_midPointReached} reached");
        DialogCanvas.Instance?.QueueMidpointDialog(_midPointReached);
        OnMidpointReached?.Invoke();
    }

    private void ReachLevelEnd()
    {
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.SETTINGS, false);
        Hud?.SetAvailability(PlayingCanvasScript.UIElements.PLAY, false);
        CrystalIndicator.Instance?.Hide();
        // Runs a tenth of a second ahead of Win, so the level-end delegate comes before the score
        // and the end screen.
        this.After(1, () => SceneManager.Instance?.RunLevelEndDelegate());
        RunOnAllBeesEnded(hasRemainingCrystals: false);
        this.After(1.1f, Win);
    }

    private void CompleteStage()
    {
        UIDisplayScript.Instance?.Close(CanvasNames.NEWENDLEVELCANVAS);
        SetBeeLayers(SortingLayers.FOREGROUND);
        if (StageThresholds is not null)
        {
            Log.Info("Three star and two star pts updated!");
        }

        var (twoStars, threeStars) = StageThresholds ?? (DefaultTwoStarPoints, DefaultThreeStarPoints);
        if (CrystalIsStarsMode)
        {
            // Replaces the budget score before the fractions and stars are derived, so that all of
            // them follow the crystals.
            blanc = ScoreFromCrystals(twoStars, threeStars);
        }

        fractionPoint = blanc / threeStars;
        // The cast prevents whole-number division: 300 of 500 gives 0.6 instead of 0.
        fractionSilverPoint = (float)twoStars / threeStars;

        var level = LevelLoader.Instance?.CurrentLevelName ?? GeneralTools.GetLoadedLevelName();
        var stars = StarsFor(blanc, twoStars, threeStars);
        // Read before SaveProgress writes the new stars, because the completionist check needs the
        // earlier total.
        var starsBefore = SaveManager.GetAllNormalLevelStars();
        SaveProgress(level, stars);
        ShowEndStageScreen(hasNewHighScore: false, twoStars, threeStars, stars);
        ReportAchievements(level, starsBefore);
    }

    /// <summary>
    /// With thresholds of 300 and 500, the counts 0, 1, 2 and 3 score 0, 150, 300 and 500. Where
    /// LevelHasCrystal is false the count is taken as 1, so the level still earns its star.
    /// </summary>
    private int ScoreFromCrystals(int twoStars, int threeStars) =>
        (LevelHasCrystal ? ResourceScript.ResourcesCollected : 1) switch
        {
            0 => 0,
            1 => twoStars / 2,
            2 => twoStars,
            _ => threeStars,
        };

    private void SaveProgress(string level, int stars)
    {
        if (_levelSequence.IsAlive())
        {
            SaveManager.ClearNewlyUnlockedLevels();
            SaveManager.SetGotoLevelSelectionLevel(SaveManager.GetCurrentPlayingStage());
            SaveManager.SetNewlyUnlocked(SaveManager.GetCurrentPlayingStage());
            OpenNextStage();
        }

        // A replay can only raise the stars, while a first completion writes them whatever their
        // number.
        if (!SaveManager.IsLevelComplete(level) || SaveManager.GetLevelStars(level) < stars)
        {
            SaveManager.SetLevelStars(level, stars);
        }

        SaveManager.SetLevelPlayed(level);
        SaveManager.SaveLevelHighScore(level, (int)blanc);
        SaveManager.UpdateSecretUnlockStatus();

        // Written at once, so that nothing that follows in this step, such as building the end screen, delays it.
        PPrefWrapper.Save();
    }

    // In the same step as the star, so that no save ever holds the one without the other.
    private void OpenNextStage()
    {
        // Only the furthest stage opens the next: finishing stage 4 while the save stands at 4
        // moves it to 5, but replaying stage 2 changes nothing. The last stage has none to open.
        if (currentStageNum == StageCount || SaveManager.GetCurrentStage() != currentStageNum)
        {
            return;
        }

        SaveManager.SetCurrentStage(currentStageNum + 1);
        PPrefWrapper.SetInt(PlayerPrefString.NEWSTAGEUNLOCKED, 1);
    }
}
