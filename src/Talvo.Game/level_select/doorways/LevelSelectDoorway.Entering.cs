/*
 * Takes a pressed doorway from the map to the loading scene. OnPressed calls ShowStage, which
 * checks that the level exists, fades the other doorways and runs one tween sequence: the doorway
 * flies to the middle of the view, the camera zooms in and the screen turns white. The end of that
 * sequence calls FadeToSelectedStageCanvas, which must store the choice in SaveManager and
 * LevelSequence before it loads the scene. OnPressed has already blocked further presses and
 * disabled LinkedMenu, so a refused level has to undo that.
 */
namespace Talvo.Game;

// The flight into a doorway, and the hand-over to level loading.
public sealed partial class LevelSelectDoorway
{
    private const float QuietMelody = 0.35f;

    public void ShowStage()
    {
        // Looks up the first level of the stage, whereas StageLevelName, which stars and played
        // status go by, takes the last.
        var level = HasOverride ? LevelOverride : Paths.GetLevelName(StageLevels?.FirstOrDefault()?._levelName ?? "");
        if (!Scenes.Exists(level))
        {
            RefuseMissingLevel(level);
            return;
        }

        UIDisplayScript.Instance?.GetLevelSelectScript()?.SelectedStageTransitioning = true;
        Log.Info("Showing stage");
        LevelSelectStageIndicatorCanvas.Instance?.Owner.Active = false;
        Get<FadeInOnScroll>()?.Enabled = false;

        // True for the first stage of a chapter while the next stage has no doorway: nothing needs
        // to fade, so the sequence skips its first second.
        var isAlone = !HasOverride && PlaceInChapter == 0 && OfStage(StageId + 1) is null;
        if (!isAlone)
        {
            FadeTheRestAway();
        }

        // With other doorways present this takes 1 + 0.7 + 0.6 + 1 = 3.3 s, and 2.3 s without. The
        // first second covers FadeTheRestAway, whose slowest fade ends after 0.3 + 0.6 = 0.9 s.
        // The sound is set off 1 s after the flight begins, so 0.3 s after it lands.
        new TweenSequence().For(this)
            .Wait(isAlone ? 0 : 1)
            .Call(() => this.After(1, () => SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_ENTER_GAME)))
            .Then(Transform.MoveTo(MapView.Transform.Position, 0.7f).Eased(Ease.OutQuad))
            .Wait(0.6f)
            .Call(FadeToLevel)
            .Then(MapView.ZoomTo(MapView.DoorwaySize, 1))
            .WhenDone(FadeToSelectedStageCanvas);
    }

    /// <summary>Stores what the loading scene needs to know, and loads it.</summary>
    public void FadeToSelectedStageCanvas()
    {
        WalkingLevelSelect.Instance?.SetBeeToStartOfWorld();
        UIDisplayScript.Instance?.CloseLevelSelectCanvas();
        SetPlayStoryIfAvailable();
        SoundManager.Instance.DeInitStage();
        SoundManager.Instance.InitLevelSelectionToLoadingLevel();

        // The loader prefers a sequence to everything else, so one left from the last level would be played again.
        LevelSequence.Instance?.Owner.DestroyNow();
        // Each branch also deals with what the other may have left: a stage clears the override,
        // or the level of an earlier secret door would stay stored.
        if (HasOverride)
        {
            SaveManager.SetCurrentPlayingStage(ManualLevelNumber);
            SaveManager.SetLevelToLoadOverride(LevelOverride);
        }
        else
        {
            LevelSequence.GenerateSequenceObject(StageId);
            SaveManager.SetCurrentPlayingStage(StageId);
            SaveManager.ClearLevelToLoadOverride();
        }

        Scenes.Load(GeneralString.LoadingScene);
    }

    /// <summary>Queues this level's story if it has one that has not been seen.</summary>
    public bool SetPlayStoryIfAvailable()
    {
        if (string.IsNullOrEmpty(PlayStoryLevel) || SaveManager.HasStoryPlayed(PlayStoryLevel))
        {
            return false;
        }

        SaveManager.SetHasNewStory();
        // Marked as played when it is queued, not when it has been watched, so a second call
        // returns false.
        SaveManager.SetStoryPlayed(PlayStoryLevel);
        SaveManager.SetViewingStory(PlayStoryLevel);
        return true;
    }

    private void RefuseMissingLevel(string level)
    {
        Log.Info($"[LSD] Level {level} not found in build");
        Log.Error("[LSD] Level not found in build");
        // OnPressed set this flag and returns early while it is true, so without the reset no
        // doorway could be pressed again.
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        MenuLevelSelectController.Instance?.IsEnabled = true;
        LinkedMenu?.IsEnabled = true;
        // OnPressed deselected all doorways, so the focus has to be given back.
        LinkedMenu?.CurrentSelectable?.OnSelected();
    }

    private void FadeTheRestAway()
    {
        foreach (var other in Search.All<LevelSelectDoorway>().Where(door => door != this))
        {
            other.Fade(0, 0.6f, Chance.Range(0, 0.3f));
        }

        Search.All<Line>().ForEach(line => ColourTools.DOFade(line, 0, 0.4f));
    }

    private void FadeToLevel()
    {
        // White is reached after 0.6 s, before the 1 s zoom ends, so the scene changes behind a
        // white screen.
        MapView.FadeToWhite(0.6f);
        SoundManager.Instance.FadeMelody(1, QuietMelody);
        LevelNumber?.FadeTo(0, 0.5f);
    }
}
