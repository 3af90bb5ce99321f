/*
 * Opens the chapter map, moves it between pages and keeps it fitted to the window. Begin sets up
 * the canvases and the camera, takes over the page scroller, and then lets ShowFirstView choose
 * between story selection, a pending chapter transition and a single level. Page moves go through
 * ChapterMenu, so TakeOverScroller has to run before any view is shown. Once WorldCircleSwipe is
 * set, JumpToLevel takes the wheel path instead. IsTransitioningChapter marks a running transition
 * and holds back refitting after a resize.
 */
using static Talvo.Game.Constants;

namespace Talvo.Game;

/// <summary>The map of chapter pages, whose doorways are tapped, clicked or confirmed.</summary>
public sealed partial class ClickLevelSelect : LevelSelectionBase
{
    private const float OpeningFadeSeconds = 0.8f;
    private const float TransitionFadeSeconds = 1.5f;
    private const float SecondsBeforeGlide = 1.5f;
    /// <summary>
    /// Outlasts the longest glide, the label's 1.5 + 2 = 3.5 seconds, so control returns only after
    /// the pieces have landed.
    /// </summary>
    private const float TransitionSeconds = 4;

    /// <summary>The camera's half-height before any allowance for a very narrow screen.</summary>
    private float _usualCameraSize;
    /// <summary>
    /// Raised by a resize and lowered by OnUpdate once it has refitted, so several resizes in one
    /// frame cost a single refit.
    /// </summary>
    private bool _needsFitting;

    public static ClickLevelSelect? Instance => Sole<ClickLevelSelect>.Instance;

    /// <summary>Set by a pressed doorway and by menus over the map; doorways ignore presses meanwhile.</summary>
    public bool IsEnteringLevelMenu { get; set; }

    /// <summary>
    /// SetTransitioning changes this together with the walking canvas, but TurnToChapter clears it
    /// alone, some seconds before the canvas returns.
    /// </summary>
    public bool IsTransitioningChapter { get; set; }

    public MenuLevelSelectHorizontal? ChapterMenu { get; set; }

    /// <summary>
    /// The first page's snap point once TakeOverScroller has found the scroller; it also becomes
    /// the indicator canvas's back target.
    /// </summary>
    public Transform? StartingCameraPosition { get; set; }

    /// <summary>
    /// A negative level means no particular one, and the player's current stage is shown instead.
    /// </summary>
    public override void Begin(int levelToFocus)
    {
        Log.Info("[CLS] Begin");
        PopulateScrollControllerSnap();
        var screens = UIDisplayScript.Instance!;
        screens.ClosePlayingCanvas();
        // Opened before TakeOverScroller, which gives this canvas its page count and its back
        // target.
        screens.Open<LevelSelectStageIndicatorCanvas>(CanvasNames.STAGEINDICATORCANVAS);
        // Read before FitCamera overwrites it. Each later fit starts again from this figure, so
        // repeated resizes do not compound.
        _usualCameraSize = MapView.Camera.HalfHeight;
        FitCamera();
        TakeOverScroller();

        ScreenFade.Instance?.FadeFromLastColour(OpeningFadeSeconds, fadeSound: false);
        Search.First<LevelSelectBorder>()?.ParentCanvasGroup.Alpha = 1;
        screens.OpenLevelSelectCanvas();
        Log.Info($"[CLS] LATEST UNLOCKED LEVEL = {SaveManager.GetLatestUnlockedLevel()}");
        ShowFirstView(levelToFocus);
        WidescreenMainMenuPromptCanvas.Instance?.Show();
    }

    public override void MoveToWorldId(int worldId) { }

    public override int GetStartingWorld() => 0;

    /// <summary>Puts the camera and the focus on a level, counted from 0 over all chapters.</summary>
    public void JumpToLevel(int levelIndex)
    {
        Log.Info($"[CLS] Jumping to level {levelIndex}");
        // A caller may pass -1, as ShowFirstView does when the current stage is 0; it becomes the
        // first level. Anything past the end becomes the last.
        levelIndex = Math.Clamp(levelIndex, 0, LEVELS_PER_STAGE * CHAPTER_COUNT - 1);
        var worldIndex = levelIndex / LEVELS_PER_STAGE;
        LevelSelectStageIndicatorCanvas.Instance?.SetChapter(worldIndex + 1);
        Log.Info($"World index:{worldIndex}");
        if (WorldCircleSwipe is not null)
        {
            JumpToLevelOnWheel(WorldCircleSwipe, levelIndex);
            return;
        }

        ShowPage(worldIndex);
        // Stages count from 1 while levelIndex counts from 0.
        ChapterMenu?.SetCurrentSelectable(LevelSelectDoorway.OfStage(levelIndex + 1));
    }

    /// <summary>Opens on the chapter just finished and turns to the next one. It plays once for each chapter.</summary>
    public void TransitionFromChapter(int chapterNumber)
    {
        Log.Info($"[CLS] Transitioning from chapter {chapterNumber}");
        SetTransitioning(true);
        ShowPage(chapterNumber - 1);
        ScreenFade.Instance?.SetFadeColour(Colour.White);
        MapView.FadeToClear(TransitionFadeSeconds, () => DoHorizontalChapterTransition(chapterNumber, chapterNumber - 1))
            ?.Delayed(TransitionFadeSeconds);
        // Recorded as soon as the transition is set going, not when it ends, so leaving the map
        // halfway does not replay it.
        SaveManager.SetTransitionedChapter(chapterNumber);
    }

    /// <summary>
    /// The chapter number counts from 1 and the world index from 0; TransitionFromChapter passes
    /// the same chapter as both.
    /// </summary>
    public void DoHorizontalChapterTransition(int chapterNumber, int worldIndex)
    {
        // The last chapter has no page to turn to, and without a scroller there is nothing to
        // turn.
        if (worldIndex >= CHAPTER_COUNT - 1 || ChapterMenu is not { } menu)
        {
            return;
        }

        menu.IsEnabled = false;
        ShowPage(worldIndex);
        Log.Info($"MainCamera started set to {menu.CurrentSnapPoint}");
        var nextPage = menu.CameraSnapPositions[worldIndex + 1].Position;
        if (Search.ByName(MapPage.LabelName(chapterNumber + 1)) is { } label)
        {
            Log.Info($"Moving {label.Name}");
            GlideIn(label, nextPage, seconds: 2, startAlpha: 1);
        }

        // The first doorway of the next chapter: from page 0 this is stage LEVELS_PER_STAGE + 1.
        // It may not exist, and then only the label glides.
        if (LevelSelectDoorway.OfStage((worldIndex + 1) * LEVELS_PER_STAGE + 1) is { } door)
        {
            GlideIn(door.Owner, nextPage, seconds: 1, startAlpha: 0);
        }

        // The page turn takes 1 second, less than the 1.5 that GlideIn waits, so the new page is
        // in view before its pieces move.
        menu.MoveToAdjacentPage(snap: true, isLeft: false, tweenDuration: 1);
        this.After(TransitionSeconds, () =>
        {
            SetTransitioning(false);
            menu.IsEnabled = true;
        });
    }

    protected override void OnCreate() => Sole<ClickLevelSelect>.Claim(this);

    /// <summary>
    /// Paired with OnDisable: Display.Resized is static and would otherwise go on holding and
    /// calling a disabled map.
    /// </summary>
    protected override void OnEnable() => Display.Resized += AskForFitting;

    protected override void OnDisable() => Display.Resized -= AskForFitting;

    protected override void OnUpdate()
    {
        // A flight into a doorway or a chapter transition is aimed at where things stood, so the pages wait for it.
        var isFlying =
            IsTransitioningChapter || WalkingLevelSelectCanvasScript.Instance is null or { SelectedStageTransitioning: true };
        // The flag stays up while a flight runs, so a resize in the middle is put off rather than
        // lost. A missing walking canvas counts as flying too, and a wheel map is not refitted
        // here.
        if (_needsFitting && !isFlying && WorldCircleSwipe is null)
        {
            _needsFitting = false;
            FitWindow();
        }
    }

    /// <summary>
    /// The piece's FadeInOnScroll is off for the whole glide, so that it and the tween do not both
    /// drive the piece, and it comes back on at the end. The glide finishes at the slider's own
    /// OriginalPosition.
    /// </summary>
    private static void GlideIn(SceneObject piece, Vector2 from, float seconds, float startAlpha)
    {
        var slider = piece.Require<FadeInOnScroll>();
        (slider.Enabled, piece.Transform.Position) = (false, from);
        var glide =
            new TweenSequence().For(piece).At(SecondsBeforeGlide, piece.Transform.MoveTo(slider.OriginalPosition, seconds));
        // Every visual starts at the given alpha at once, hidden children included, and rises to
        // full along with the move. The label starts at 1, so it only moves.
        foreach (var part in piece.GetAllInChildren<Visual>(includeInactive: true))
        {
            part.Alpha = startAlpha;
            glide.At(SecondsBeforeGlide, part.FadeTo(1, seconds));
        }

        glide.WhenDone(() => slider.Enabled = true);
    }

    private void AskForFitting() => _needsFitting = true;

    private void FitCamera()
    {
        MapView.Camera.HalfHeight = GeneralTools.CalcOrthosize(_usualCameraSize);
        Search.All<FadeInOnScroll>().ForEach(piece => piece.RefreshScale());
    }

    private void FitWindow()
    {
        FitCamera();
        // True only when the pages really moved; a missing initializer and unchanged spacing both
        // stop here, with the camera already fitted.
        if (LevelSelectInitializer.Instance?.RespacePages() != true || ChapterMenu is null)
        {
            return;
        }

        if (StorySelectCanvasScript.Instance is { } stories)
        {
            // While the story canvas is there the camera is left alone, and only the position it
            // keeps is brought up to the page's new snap point.
            stories.LastCameraPosition = ChapterMenu.CurrentSnapPoint;
        }
        else
        {
            ChapterMenu.JumpToCurrentSnap();
        }
    }

    private void TakeOverScroller()
    {
        // Found by the name that LevelSelectInitializer gives it, so the map has to be built
        // before Begin runs.
        ChapterMenu = Search.ByName(LevelSelectInitializer.ScrollerName)?.Get<MenuLevelSelectHorizontal>();
        if (ChapterMenu is not null)
        {
            ChapterMenu.IsEnabled = true;
            ChapterMenu.OnReachSnap += FollowPage;
            StartingCameraPosition = ChapterMenu.CameraSnapPositions[0];
            LevelSelectStageIndicatorCanvas.Instance?.ReinitializeIndicators(ChapterMenu.CameraSnapPositions.Count);
        }

        LevelSelectStageIndicatorCanvas.Instance?.BackTarget = StartingCameraPosition;
        // With no starting point the camera is given its own position, which leaves it where it
        // is.
        MapView.Transform.Position = (StartingCameraPosition ?? MapView.Transform).Position;
    }

    private void ShowFirstView(int levelToFocus)
    {
        // Zero is a valid story index, so only a negative one means that no story is waiting. The
        // request is cleared once used, or the next opening would land there again. It outranks a
        // pending chapter transition, which in turn outranks the level to focus.
        if (SaveManager.GetGotoStorySelectionIndex() is >= 0 and var story)
        {
            WalkingLevelSelectCanvasScript.Instance?.EnterStorySelection(immediate: true, story);
            SaveManager.ClearGotoStorySelectionLevel();
        }
        else if (SaveManager.GetIsTransitioningAnyChapter() is > 0 and var chapter)
        {
            TransitionFromChapter(chapter);
        }
        else
        {
            JumpToLevel(levelToFocus < 0 ? SaveManager.GetCurrentStage() - 1 : levelToFocus);
        }
    }

    private void ShowPage(int index)
    {
        ChapterMenu?.CurrentSnapPosition = index;
        ChapterMenu?.JumpToCurrentSnap();
    }

    /// <summary>Keeps the chapter's title and the focus on the page in view.</summary>
    private void FollowPage(int page, Vector2 snapPoint)
    {
        LevelSelectStageIndicatorCanvas.Instance?.SetChapter(page + 1);
        // Focus moves to the page's first doorway only when it lies on another page or nowhere.
        // Without this test, arriving at a page would throw away the doorway just chosen there by
        // JumpToLevel or by the player.
        if (ChapterMenu?.CurrentSelectable?.MenuPageId != page)
        {
            ChapterMenu?.SetCurrentSelectable(LevelSelectDoorway.OfStage(page * LEVELS_PER_STAGE + 1));
        }
    }

    private void SetTransitioning(bool isTransitioning)
    {
        IsTransitioningChapter = isTransitioning;
        WalkingLevelSelectCanvasScript.Instance?.EnableCanvas(!isTransitioning);
    }
}
