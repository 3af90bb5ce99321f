/*
 * Plays the map's animated scenes on wheels: jumping to a level, turning from a finished chapter
 * to the next, bursting a crystal, and showing a newly unlocked level. They work from
 * WorldCircleSwipe and WorldCameraCircleSelects, which PopulateClickLevelSelect sets together, and
 * Turn hands a wheel to the swipe controller. A crystal has to be readied by
 * InitCrystalExplodeAnimation before MakeCrystalExplodeAnimation can burst it. A showcase runs
 * from ShowcaseUnlockedLevels through PlayVignette and UnlockOnWheel to LeaveShowcase, each
 * started when the one before is done.
 */
using static Talvo.Game.Constants;

namespace Talvo.Game;

// The map as a wheel of chapters with a wheel of levels behind each door. It runs only once it has been handed those wheels.
public sealed partial class ClickLevelSelect
{
    private const float BurstDepth = 359;

    /// <summary>
    /// Indexed by chapter number less one. An entry stays null until InitCrystalExplodeAnimation
    /// spawns its crystal.
    /// </summary>
    private readonly SceneObject?[] _explodingCrystals = new SceneObject?[CHAPTER_COUNT];

    [Authored] private Template? _explodingCrystalTemplate;

    /// <summary>The wheel of chapters.</summary>
    public CircularLevelSelect? WorldCircleSwipe { get; set; }

    /// <summary>Each chapter's wheel of levels.</summary>
    public List<CircularLevelSelect> WorldCameraCircleSelects { get; set; } = [];

    public void ReturnToWorldSelect()
    {
        Turn(WorldCircleSwipe);
        LevelSelectStageIndicatorCanvas.Instance?.Owner.Active = false;
    }

    /// <summary>Readies the crystal that bursts when a chapter, counted from 1, is first entered.</summary>
    public void InitCrystalExplodeAnimation(int world)
    {
        // The range test comes first because world - 1 indexes the array below. A chapter whose
        // burst is already saved, or whose progress piece is not in the scene, gets no crystal.
        if (world is < 1 or > CHAPTER_COUNT || SaveManager.GetCrystalExplodePlayed(world)
            || Search.ByName(MapPage.ProgressName(world)) is not { } progress)
        {
            return;
        }

        // A crystal spawned by an earlier call is kept and only reset, so repeated calls do not
        // stack copies on the same spot.
        var crystal = _explodingCrystals[world - 1] ??= _explodingCrystalTemplate?.Spawn(progress.Transform.Position);
        crystal?.Transform.Depth = BurstDepth;
        crystal?.Require<ExplodingCrystalScript>().Reset();
    }

    /// <summary>Bursts a readied crystal into the chapter's doorways; false when there is none to burst.</summary>
    public bool MakeCrystalExplodeAnimation(int world)
    {
        // An out-of-range chapter gives a null entry here instead of throwing, so it is answered
        // with false like a crystal that was never readied.
        if (_explodingCrystals.ElementAtOrDefault(world - 1) is not { } crystal || SaveManager.GetCrystalExplodePlayed(world))
        {
            return false;
        }

        // Saved before the burst starts, so a second call returns false even while the first is
        // still playing.
        SaveManager.SetCrystalExplodePlayed(world);
        var doors = WorldCameraCircleSelects[world - 1].ClockItems;
        // The scales have to be copied before the next line sets them to zero, since GrowBack
        // needs each door's own size to grow back to. Both lists share one order, so index i means
        // the same door in each.
        var scales = doors.ConvertAll(door => door.Transform.Scale);
        doors.ForEach(door => door.Transform.Scale = Vector2.Zero);
        UIDisplayScript.Instance?.OpenLevelSelectCanvas();
        crystal.Require<ExplodingCrystalScript>().Explode(() =>
        {
            for (var i = 0; i < doors.Count; i++)
            {
                GrowBack(doors[i].Require<LevelSelectDoorway>(), i, scales[i]);
            }

            WalkingLevelSelectCanvasScript.Instance?.SetStoryButtonVisibility(false);
        });
        return true;
    }

    /// <summary>Pulls back from a finished chapter's wheel, turns the wheel of chapters on, and enters the next.</summary>
    public void DoCircleChapterTransition(int chapterNumber, int worldIndex)
    {
        if (WorldCircleSwipe is not { } chapters)
        {
            return;
        }

        // Stays on through the whole chain of callbacks; the last step of TurnToChapter turns it
        // off.
        SetTransitioning(true);
        var levels = WorldCameraCircleSelects[worldIndex];
        levels.ShowItem(levels.ItemCount - 1);
        MapView.Place(levels.ViewPoint, 5);
        ScreenFade.Instance?.SetFadeColour(Colour.White);
        MapView.FadeToClear(2);
        MapView.ZoomTo(MapView.WheelSize, 1.7f).Eased(Ease.Linear);
        MapView.Transform.MoveTo(levels.Transform.Position, 1.7f).Eased(Ease.Linear);
        // The zoom and the move take 1.7 seconds, so the view rests for 0.6 before it whitens. The
        // camera jumps to the wheel of chapters only once the screen is white, which hides the
        // cut.
        this.After(2.3f, () => MapView.FadeToWhite(1, () =>
        {
            MapView.Place(chapters.ViewPoint, MapView.NearSize);
            chapters.ShowItem(worldIndex);
            MapView.FadeToClear(1, () => TurnToChapter(chapters, worldIndex + 1))?.Delayed(0.6f);
        }));
    }

    /// <summary>Shrinks the last level's screenshot into its doorway, and turns the wheel on to the new one.</summary>
    protected override void ShowcaseUnlockedLevels()
    {
        IsShowcasingNewLevels = true;
        // A null list and an empty one both come out as 0, which the test below turns away. Of
        // several new levels only the highest is showcased.
        var stage = SaveManager.GetNewlyUnlockedLevels()?.DefaultIfEmpty().Max() ?? 0;
        Log.Info($"Showcase:{stage + 1}");
        // Cleared before any of the early returns, so the same levels are not showcased again on a
        // later call.
        SaveManager.ClearNewlyUnlockedLevels();
        // Stages count from 1 and wheels and items from 0, hence the - 1: stage 1 is item 0 on
        // wheel 0, and stage LEVELS_PER_STAGE + 1 is item 0 on wheel 1.
        if (stage < 1 || WorldCameraCircleSelects.ElementAtOrDefault((stage - 1) / LEVELS_PER_STAGE) is not { } wheel)
        {
            IsShowcasingNewLevels = false;
            return;
        }

        var item = (stage - 1) % LEVELS_PER_STAGE;
        // This is the final view when there is no screenshot to shrink; otherwise the wheel is set
        // back one item below.
        wheel.ShowItem(item);
        if (LevelScreenshotHolder.Instance is not { } screenshot)
        {
            Log.Info("[CLS] No screenshot found, skipping");
            EndShowcase(wheel);
            return;
        }

        // Starting one item early leaves UnlockOnWheel a turn to make. Item 0 has none before it,
        // so the wheel stays where it is.
        wheel.ShowItem(Math.Max(item - 1, 0));
        MapView.Place(wheel.ViewPoint, MapView.DoorwaySize);
        screenshot.ResetPosition();
        MapView.ZoomTo(MapView.NearSize, 2).Eased(Ease.InCirc);
        screenshot.Renderer.FadeTo(0, 1).Delayed(0.5f);
        PlayVignette().WhenDone(() => UnlockOnWheel(wheel, item));
    }

    /// <summary>
    /// A null wheel is passed on as it is, leaving the controller enabled with no selector.
    /// </summary>
    private static void Turn(CircularLevelSelect? wheel)
    {
        CircleSwipeController.Instance?.CurrentCircularSelector = wheel;
        CircleSwipeController.Instance?.IsEnabled = true;
    }

    /// <summary>
    /// Doors start 0.1 seconds apart by place, so the third, at place 2, waits 0.2 seconds. Each
    /// shows its clickable sprite while it grows, then turns grey over 1.15 seconds. A locked door
    /// changes to its unclickable sprite 4 seconds after growing, except at place 0, which keeps
    /// the clickable one.
    /// </summary>
    private static void GrowBack(LevelSelectDoorway door, int place, Vector2 scale)
    {
        door.SetToClickableSprite();
        var grey = door.BaseSprite.Owner.GetOrAdd<GreyEffect>();
        (grey.Enabled, grey.Amount) = (true, 0);
        door.Transform.ScaleTo(scale, 1).Eased(Ease.InOutBack).Delayed(place * 0.1f).WhenDone(() =>
        {
            grey.DOGray(1, 1.15f);
            if (place > 0 && door.IsLevelLocked())
            {
                door.After(4, door.SetToUnclickableSprite);
            }
        });
    }

    /// <summary>
    /// Expects an index already clamped by JumpToLevel, and a wheel in the list for its chapter.
    /// Both wheels are set, so that going back to the chapters finds the right one in front.
    /// </summary>
    private void JumpToLevelOnWheel(CircularLevelSelect chapters, int levelIndex)
    {
        (var chapter, var item) = Math.DivRem(levelIndex, LEVELS_PER_STAGE);
        var levels = WorldCameraCircleSelects[chapter];
        // The page scroller is switched off because the swipe controller takes over in Turn.
        ChapterMenu?.IsEnabled = false;
        chapters.ShowItem(chapter);
        levels.ShowItem(item);
        Turn(levels);
        MapView.Transform.Position = levels.ViewPoint;
        WalkingLevelSelectCanvasScript.Instance?.SetStoryButtonVisibility(false);
        LevelSelectStageIndicatorCanvas.Instance?.BackTarget = chapters.CameraPoint;
        this.After(0.5f, () => LevelSelectStageIndicatorCanvas.Instance?.ShowForWheel(levels));
    }

    /// <summary>
    /// The turn and the pause take 1.4 seconds, after which the next chapter's door is entered and
    /// IsTransitioningChapter is cleared. The walking canvas comes back only 3 seconds later,
    /// through SetTransitioning.
    /// </summary>
    private void TurnToChapter(CircularLevelSelect chapters, int index) => new TweenSequence().For(this)
        .Then(chapters.Transform.TurnTo(chapters.GetAngleOfItem(index), 0.8f).Eased(Ease.InBack))
        .Wait(0.6f)
        .Call(() =>
        {
            chapters.CurrentSelectedIndex = index;
            chapters.GetClockItem(index)?.Require<LevelSelectDoorway>().SwitchWorld();
            IsTransitioningChapter = false;
        })
        .Wait(3)
        .Call(() => SetTransitioning(false));

    private TweenSequence PlayVignette()
    {
        var play = new TweenSequence().For(this);
        if (UIDisplayScript.Instance?.Open<CanvasBase>(CanvasNames.WHITEVIGCANVAS)?.Owner.GetInChildren<Image>()
            is not { } vignette)
        {
            // With no vignette the sequence has no steps, but it is still returned so that the
            // caller can chain UnlockOnWheel to it.
            return play;
        }

        vignette.Transform.Scale = new Vector2(9);
        // The picture closes in from 9 to 2.8, holds until 1.6 seconds, then opens again while it
        // fades. The last step starts at 2 and lasts 0.6, so the sequence ends at 2.6 seconds.
        return play.At(0, vignette.Transform.ScaleTo(6, 0.5f))
            .At(0.4f, vignette.Transform.ScaleTo(2.8f, 0.7f))
            .At(1.6f, vignette.Transform.ScaleTo(6, 0.6f))
            .At(2, vignette.FadeTo(0, 0.6f));
    }

    private void UnlockOnWheel(CircularLevelSelect wheel, int item)
    {
        var door = wheel.GetClockItem(item)?.Get<LevelSelectDoorway>();
        door?.ClearStarStatus();
        door?.PlayLeafTransition();
        door?.LevelNumber?.FadeTo(1, 0.7f);
        // The second wait grows with the stars: three give 3 * 0.85 + 1.2 = 3.75 seconds, and a
        // missing door or a negative count gives 1.2. The count is read while the sequence is
        // built, not when the wait begins.
        new TweenSequence().For(this)
            .Wait(0.7f)
            .Call(() => door?.SetStars())
            .Wait(Math.Max(door?.GetStars() ?? 0, 0) * 0.85f + 1.2f)
            .Then(wheel.Transform.TurnTo(wheel.GetAngleOfItem(item), 0.7f))
            .WhenDone(() => LeaveShowcase(wheel, item));
    }

    private void LeaveShowcase(CircularLevelSelect wheel, int item)
    {
        wheel.CurrentSelectedIndex = item;
        UIDisplayScript.Instance?.Close(CanvasNames.WHITEVIGCANVAS);
        LevelScreenshotHolder.Instance?.Owner.Destroy();
        // Any item but the wheel's first leaves through a white fade to the loading scene, so
        // EndShowcase is not called. The first item stays on the map, which has to be handed back
        // to the player.
        if (item > 0)
        {
            MapView.ZoomTo(MapView.DoorwaySize, 1.5f);
            MapView.FadeToWhite(1.5f, () => Scenes.Load(GeneralString.LoadingScene));
            return;
        }

        LevelSequence.Instance?.Owner.Destroy();
        this.After(0.1f, () => EndShowcase(wheel));
    }

    private void EndShowcase(CircularLevelSelect wheel)
    {
        IsShowcasingNewLevels = false;
        LevelSelectStageIndicatorCanvas.Instance?.ShowForWheel(wheel);
    }
}
