/*
 * Leads from the map to the settings, the exit menu and the story selector, by button or by key.
 * Entering the stories takes the map's controls away, waits for the fade, and opens the selector
 * with ReturnFromStories as its way back. Two events tell listeners, such as the stage indicator
 * overlay, when the stories are entered and left. OnUpdate reads the keys only while no other
 * screen is in the way and no level is being entered.
 */
namespace Talvo.Game;

/// <summary>The screen over the map: it opens the settings, and leads into the story selector and back.</summary>
public sealed class WalkingLevelSelectCanvasScript : CanvasBase
{
    private const float SettleSeconds = 0.5f;
    private const float ImmediateEntrySeconds = 0.01f;

    /// <summary>Set once a level is being entered; settings and stories are refused from then on.</summary>
    public bool SelectedStageTransitioning;
    public Action? OnEnterStorySelect;
    public Action? OnExitStorySelect;

    [Authored] private Button _storyButton = null!;
    /// <summary>
    /// Set from the start of an entry until the selector is open; it refuses a second entry and
    /// other input during the fade.
    /// </summary>
    private bool _transitioningToStory;
    private bool _wasBlocked;

    public static WalkingLevelSelectCanvasScript? Instance => Sole<WalkingLevelSelectCanvasScript>.Instance;

    private static MenuLevelSelectHorizontal? ChapterMenu => ClickLevelSelect.Instance?.ChapterMenu;

    /// <summary>
    /// A disabled canvas counts as blocked too, so EnableCanvas(false) also stops the keys and the
    /// settings.
    /// </summary>
    private bool IsBlocked => UIDisplayScript.Instance?.CheckScreensActive(this) == true || !Require<Canvas>().Enabled;

    public override bool IsOtherInputAllowed() => !_transitioningToStory;

    public StoryMenu? GetStoryMenu() => Search.First<StoryMenu>();

    public void SetStoryButtonVisibility(bool visible) => _storyButton.Owner.Active = _storyButton.Interactable = visible;

    public void EnableCanvas(bool enabled) => Require<Canvas>().Enabled = enabled;

    public void OpenExitMenu() => UIDisplayScript.Instance?.Open<CanvasBase>(CanvasNames.EXITMENUCANVAS);

    public void OpenSettings()
    {
        if (IsBlocked || SelectedStageTransitioning)
        {
            return;
        }

        DisableLevelSelectController();
        // Takes the chapter menu if that is in use, and otherwise the story menu's scroller, and
        // settles it on an item so that it does not rest between two behind the settings.
        var scroller =
            ChapterMenu is { IsEnabled: true } ? ChapterMenu : GetStoryMenu()?.HorizontalScroller;
        if (scroller is { IsEnabled: true })
        {
            scroller.MoveToClosestItem(SettleSeconds);
        }

        // A desktop gets the widescreen settings even in a tall window; only a mobile device that
        // is not widescreen gets the other ones.
        var isUprightPhone = Platform.IsMobile && !GeneralTools.IsWidescreen();
        UIDisplayScript.Instance?.Open<CanvasBase>(
            isUprightPhone ? CanvasNames.MAINMENUSETTINGS : CanvasNames.WIDESCREENLEVELSELECTSETTINGSCANVAS);
        WidescreenMainMenuPromptCanvas.Instance?.Hide();
    }

    /// <summary>
    /// Does nothing once a level is being entered, so the scroller and the menu flag keep their
    /// state.
    /// </summary>
    public void DisableLevelSelectController()
    {
        if (!SelectedStageTransitioning)
        {
            MenuLevelSelectController.Instance?.IsEnabled = false;
            ClickLevelSelect.Instance?.IsEnteringLevelMenu = true;
        }
    }

    public void EnterStorySelectionSimple(bool immediate) => EnterStorySelection(immediate, 0);

    public void EnterStorySelection(bool immediate, int storyIndex)
    {
        if (SelectedStageTransitioning || _transitioningToStory || StorySelectCanvasScript.Instance is not null
            || GetStoryMenu() is not { } menu)
        {
            return;
        }

        // Has to be read before the next line switches the wheel off, since it decides what is
        // switched on again after the stories.
        var wasOnWheel = CircleSwipeController.Instance?.IsEnabled ?? false;
        CircleSwipeController.Instance?.IsEnabled = false;
        SaveManager.ClearHasNewStory();
        MenuStoryUIButton.UpdateAlert(false);
        (_transitioningToStory, _storyButton.Interactable) = (true, false);
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
        // An immediate entry has no fade to hide the scrolling, so the chapter menu jumps to its
        // item at once.
        if (immediate)
        {
            ChapterMenu?.MoveToClosestItem(0);
        }
        else
        {
            MapView.FadeToWhite(StorySelectCanvasScript.FadeOutSeconds);
        }

        // The wait is as long as the fade to white, so that the selector opens while the map is
        // covered.
        this.After(immediate ? ImmediateEntrySeconds : StorySelectCanvasScript.FadeOutSeconds, () =>
        {
            OpenStorySelector(menu, storyIndex, wasOnWheel);
            if (!immediate)
            {
                MapView.FadeToClear(StorySelectCanvasScript.FadeInSeconds);
            }
        });
    }

    protected override void OnCreate() => Sole<WalkingLevelSelectCanvasScript>.Claim(this);

    protected override void OnFirstFrame()
    {
        MenuStoryUIButton.UpdateAlert(SaveManager.HasNewStory());
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        // ClickLevelSelect is left out, and so is a map that is showing newly unlocked levels;
        // neither has its scroller switched on here.
        if (Search.First<LevelSelectionBase>() is { IsShowcasingNewLevels: false } and not ClickLevelSelect)
        {
            MenuLevelSelectController.Instance?.IsEnabled = true;
        }
    }

    protected override void OnUpdate()
    {
        // The key that closes a menu also counts as "Pause", and must not open the next one in the same frame.
        if (_wasBlocked || IsBlocked || SelectedStageTransitioning)
        {
            return;
        }

        // Within the stories both keys lead back to the chapters; elsewhere "Pause" alone opens a
        // menu.
        if (GetStoryMenu() is { HorizontalScroller.IsEnabled: true })
        {
            if (Input.Pressed("Pause") || Input.Pressed("Cancel"))
            {
                StorySelectCanvasScript.Instance?.ReturnToChapterSelect();
            }
        }
        else if (Input.Pressed("Pause"))
        {
            OpenPauseMenu();
        }
    }

    /// <summary>
    /// Written after OnUpdate, which therefore sees the state of the frame before: when a menu
    /// closes in frame 10, keys count again from frame 11.
    /// </summary>
    protected override void OnLateUpdate() => _wasBlocked = IsBlocked;

    private void OpenPauseMenu()
    {
        if (Platform.IsMobile)
        {
            OpenExitMenu();
        }
        else
        {
            OpenSettings();
        }
    }

    private void OpenStorySelector(StoryMenu menu, int storyIndex, bool fromWheel)
    {
        ChapterMenu?.IsEnabled = false;
        // From a wheel, or without a chapter menu, the way back is the camera's present place;
        // from pages it is the current snap point, so the return ends squarely on a page.
        var wayBack = fromWheel || ChapterMenu is null ? MapView.Transform.Position : ChapterMenu.CurrentSnapPoint;
        Log.Info($"[WLS] Story index: {storyIndex} Len: {menu.HorizontalScroller.CameraSnapPositions.Count}");
        StorySelectCanvasScript.Open(menu, storyIndex, wayBack, () => ReturnFromStories(fromWheel));
        SetStoryButtonVisibility(false);
        OnEnterStorySelect?.Invoke();
        // Cleared only after the selector has been opened, so that no second entry can slip in
        // before then.
        _transitioningToStory = false;
    }

    /// <summary>
    /// Control goes to either the wheel or the pages, not to both, before listeners are told.
    /// </summary>
    private void ReturnFromStories(bool toWheel)
    {
        SetStoryButtonVisibility(true);
        CircleSwipeController.Instance?.IsEnabled = toWheel;
        ChapterMenu?.IsEnabled = !toWheel;
        OnExitStorySelect?.Invoke();
    }
}
