/*
 * Takes a won level to whatever follows it. ShowEndStageScreen stops the walkers and, after a
 * pause, CloseStage leads through RunEndLevelSequence, with its dialogs if there are some, to
 * RunDefaultEndLevelBehaviour, which chooses between the next stage and the menus. Both ways out
 * end in FadeOutThen, which loads the scene after the fade unless transition add-ons take over.
 * TryMoveOnInSequence is a separate route, which shows a canvas and then calls StartNextLevel. The
 * stage number in SaveManager decides much of this, so it has to be read before
 * GenerateNextLevelSequence raises it.
 */
namespace Talvo.Game;

// After the win: on to the sequence's next level, the next stage, a story or the menus.
public sealed partial class GameControl
{
    private const float EndlessTrailSeconds = 9999;

    /// <summary>
    /// Raised by CloseLastStage in a secret level and read by LeaveForMenus at loading time, so
    /// that the player lands on the map and not in the initial loading scene.
    /// </summary>
    private bool _returnToLevelSelect;

    /// <summary>In a secret level, the door that the map opens on afterwards: the last of the level's chapter.</summary>
    internal static int? SecretReturnPoint =>
        GeneralTools.IsInSecretLevel(out var secret) ? secret * Constants.LEVELS_PER_STAGE - 1 : null;

    /// <summary>
    /// Falls to 0 without a StagesManager, which leaves HasNextStage false.
    /// </summary>
    private static int StageCount => StagesManager.Instance?.masterStageList.Length ?? 0;

    private static bool AddonsWillRun => EndLevelTransitionAddon.HasTransitionAddons();

    private static bool AddonsForbidFade => AddonsWillRun && !EndLevelTransitionAddon.IsFadeAllowed();

    /// <summary>
    /// The comparison is strict: with 40 stages, stage 39 has a next one and stage 40 has none.
    /// </summary>
    private bool HasNextStage => _levelSequence.IsAlive() && StageCount > SaveManager.GetCurrentPlayingStage();

    /// <summary>Holds the level still and starts the level's ending. The results are not shown.</summary>
    public void ShowEndStageScreen(bool hasNewHighScore, int twoStarPts, int threeStarPts, int starsEarned)
    {
        // Rounds a fractional score up, so 41.2 counts as 42.
        blanc = MathF.Ceiling(blanc);
        foreach (var follower in Search.All<WaypointFollower>())
        {
            follower.Mover?.Speed = 0;
        }

        foreach (var trail in Search.All<Trail>())
        {
            trail.Lifetime = EndlessTrailSeconds;
        }

        this.After(0.95f, CloseStage);
    }

    /// <summary>Plays the level's end dialogs, then leaves it.</summary>
    public void RunEndLevelSequence()
    {
        if (Search.First<LevelScreenshotHolder>() is not null)
        {
            Search.All<Image>().FirstOrDefault(image => image.Owner.Name == "Vignette")?.Enabled = false;
        }

        if (DialogCanvas.Instance is { } dialogs && dialogs.HasEndLevelDialogs())
        {
            Log.Info("[GC] Has end level dialogs, playing");
            // The callback carries on once the dialogs are done; falling through here as well
            // would leave the level twice.
            dialogs.QueueEndpointDialogs(_ => RunDefaultEndLevelBehaviour());
            return;
        }

        RunDefaultEndLevelBehaviour();
    }

    public void RunDefaultEndLevelBehaviour()
    {
        var next = SaveManager.GetCurrentPlayingStage() + 1;
        Log.Info($"Nextplayingstage:{next} - {StagesManager.Instance?.masterStageList.Length}");
        if (HasNextStage)
        {
            LeaveForNextStage();
        }
        else
        {
            LeaveForMenus();
        }
    }

    /// <summary>Replaces the level sequence by the next stage's.</summary>
    public void GenerateNextLevelSequence()
    {
        if (StagesManager.Instance is null)
        {
            Log.Info("[GC] Could not generate next level sequence");
            return;
        }

        if (!HasNextStage)
        {
            return;
        }

        var next = SaveManager.GetCurrentPlayingStage() + 1;
        // _levelSequence is not pointed at the new sequence here; FindStage looks it up at the
        // next set-up.
        _levelSequence?.Owner.DestroyNow();
        LevelSequence.GenerateSequenceObject(next);
        SaveManager.SetCurrentPlayingStage(next);
    }

    public void EndFadeCallBack()
    {
        Sound.DeInitStage();
        SceneManager.Instance?.NextLevel();
        // Taken after NextLevel, so that fractionBlanc starts at 1 for whatever blanc holds by
        // then.
        maxBlanc = blanc;
    }

    private static void DestroyLevelSequence() => Search.First<LevelSequence>()?.Owner.Destroy();

    /// <summary>Marks the map's move to the next chapter when the stage just won closed one.</summary>
    private static bool MarkChapterClosed()
    {
        // The newly unlocked levels must be read before they are cleared; without them, the stage
        // being played stands in.
        var won = SaveManager.GetNewlyUnlockedLevels()?.Max() ?? SaveManager.GetCurrentPlayingStage();
        SaveManager.ClearNewlyUnlockedLevels();
        // If a chapter had 10 levels, 20 would give chapter 2 and place 0, which closes a chapter,
        // while 23 would give place 3 and leave it open.
        var (chapter, place) = Math.DivRem(won, Constants.LEVELS_PER_STAGE);
        Log.Info($"[GC] Lastunlockedlevel={won + 1}");
        Log.Info($"[GC] World={chapter + 1}, LevelInWorld={place}");
        if (place != 0)
        {
            return false;
        }

        Log.Info("[GC] Last level of stage");
        // A chapter already moved past is not marked again, yet the result is still true, so the
        // player goes to the map either way.
        if (!SaveManager.HasTransitionedChapter(chapter))
        {
            SaveManager.SetIsTransitioningChapter(chapter);
        }

        return true;
    }

    private bool TryMoveOnInSequence()
    {
        // Setting the next level up resets blanc.
        var score = (int)blanc;
        if (!_levelSequence.IsAlive() || !_levelSequence.TransitionToNextLevel(false, delay: 1.5f, out var transition))
        {
            return false;
        }

        var screen = UIDisplayScript.Instance?.Open<MidLevelCanvasScript>(CanvasNames.NEWENDLEVELCANVAS);
        screen?.SetTransition(transition);
        screen?.StartCanvas(score);
        screen?.SetEndCallback(() => StartNextLevel(transition));
        return true;
    }

    private void StartNextLevel(Transition transition)
    {
        OnResume();
        transition.BeginPostTransition(2, 0.5f);
        // OnResume opens drawing only if the bees are not walking, so it is opened here
        // regardless.
        EnableDrawing();
        this.After(1, () =>
        {
            SceneManager.Instance?.Initialize(allowFade: false);
            SetBeeLayers(SortingLayers.FOREGROUND);
        });
    }

    private void CloseStage()
    {
        // Without a live sequence there is nothing to move on to, so that counts as the last stage
        // too.
        if (!_levelSequence.IsAlive() || StageCount == currentStageNum)
        {
            CloseLastStage();
            return;
        }

        RunEndLevelSequence();
    }

    private void CloseLastStage()
    {
        Log.Info("NO MORE STAGES");
        SaveManager.ClearGotoLevelSelectionLevel();
        if (SecretReturnPoint is { } door)
        {
            // If a chapter had 10 levels, secret level 2 would give door 19. The clearing above
            // comes first, or it would wipe this door.
            SaveManager.SetGotoLevelSelectionLevel(door);
            _returnToLevelSelect = true;
        }

        this.After(AddonsForbidFade ? 1.5f : 0, RunEndLevelSequence);
    }

    private void LeaveForMenus()
    {
        StagesManager.Instance?.Owner.DestroyNow();
        if (Search.First<LevelScreenshotHolder>() is { } holder)
        {
            holder.Owner.Get<Sprite>()?.Alpha = 0;
            holder.Owner.Destroy();
        }

        // A sequence that outlived its stage would make the next doorway load this level again.
        DestroyLevelSequence();
        Sound.DeInitStage();
        FadeOutThen(() => Scenes.Load(_returnToLevelSelect ? GeneralString.LevelSelection : GeneralString.InitialLoadingScene));
    }

    private void LeaveForNextStage()
    {
        Sound.DeInitStage();
        SaveManager.SetIsTransitioningLevel();
        // Has to come before GenerateNextLevelSequence below, which raises the very stage number
        // that MarkChapterClosed falls back on.
        var hasClosedChapter = MarkChapterClosed();
        FadeOutThen(() =>
        {
            // The code after FadeOutThen has run by now, so the sequence destroyed here may be the
            // next stage's, just generated.
            if (hasClosedChapter)
            {
                DestroyLevelSequence();
            }

            Scenes.Load(hasClosedChapter ? GeneralString.LevelSelection : GeneralString.LoadingScene);
        });
        if (!AddonsWillRun)
        {
            GenerateNextLevelSequence();
        }
    }

    /// <summary>The music keeps the win's lowered level and the effects their own: an add-on may still have to be heard.</summary>
    private void FadeOutThen(Action loadNextScene)
    {
        // The transparent colour leaves the picture visible, but the fade still has to run,
        // because its end starts the wait before Leave.
        var colour = AddonsForbidFade ? new Colour(0, 0, 0, 0) : Colour.White;
        ScreenFade.Instance?.FadeToColour(colour, () => this.After(2, Leave), 1, fadeSound: false);

        void Leave()
        {
            // When RunTransitionAddons returns true, loadNextScene is not called.
            if (!AddonsWillRun || !EndLevelTransitionAddon.RunTransitionAddons())
            {
                loadNextScene();
            }
        }
    }
}
