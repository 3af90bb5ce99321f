/*
 * Draws a row of dots over the map and the chapter's number beside them. ReinitializeIndicators
 * builds the dots, and OnUpdate sizes them each frame, from the wheel's angles if there is a wheel
 * and otherwise from the distances to the pages. Going to the stories closes this canvas, so
 * Reopen later copies its chapter, dot count and way back into a newly opened one.
 */
namespace Talvo.Game;

/// <summary>The overlay of the map: one dot for each page, and the chapter's number.</summary>
public sealed partial class LevelSelectStageIndicatorCanvas : CanvasBase
{
    private const float DotSpacing = 40;
    private const float SmallDot = 20;
    private const float LargeDot = 40;

    private readonly List<Frame> _indicators = [];

    /// <summary>The dot that the others are copied from.</summary>
    [Authored] private SceneObject _centreIndicator = null!;
    [Authored] private Button _storyButton = null!;
    [Authored] private Label? _chapterText;
    /// <summary>
    /// Kept so that a change of language, or a reopened overlay, can show the same chapter again.
    /// </summary>
    private int _lastChapterNumber = 1;

    public static LevelSelectStageIndicatorCanvas? Instance => Sole<LevelSelectStageIndicatorCanvas>.Instance;

    public override bool IsOtherInputAllowed() => true;

    public void ReinitializeIndicators(int newIndicatorCount)
    {
        CanZoom = true;
        _indicators.ForEach(dot => dot.Owner.Destroy());
        _indicators.Clear();
        for (var i = 0; i < newIndicatorCount; i++)
        {
            // The template is switched off in OnCreate, so each copy has to be switched on.
            var dot = _centreIndicator.Clone(Owner).Require<Frame>();
            (dot.Owner.Name, dot.Owner.Active) = ($"Dot{i + 1}", true);
            // Centres the row: four dots get offsets of -60, -20, 20 and 60. The division by 2f
            // keeps the half steps.
            dot.Offset += new Vector2((i - (newIndicatorCount - 1) / 2f) * DotSpacing, 0);
            _indicators.Add(dot);
        }
    }

    /// <param name="worldId">Counted from 1.</param>
    public void SetChapter(int worldId)
    {
        _lastChapterNumber = worldId;
        ShowChapter();
    }

    public void Hide() => SetPageMarksShown(false);

    public void Show() => SetPageMarksShown(true);

    /// <summary>Leaves for the story selector; this canvas is closed meanwhile and opened anew afterwards.</summary>
    public void EnterStorySelection()
    {
        if (Search.First<StoryMenu>() is not { } menu)
        {
            return;
        }

        // Read before the wheel is switched off, as Reopen needs to know which kind of map to give
        // control back to.
        var wasOnWheel = CircleSwipeController.Instance?.IsEnabled ?? false;
        CircleSwipeController.Instance?.IsEnabled = false;
        _storyButton.Interactable = false;
        SaveManager.ClearHasNewStory();
        MenuStoryUIButton.UpdateAlert(false);
        MapView.FadeToWhite(StorySelectCanvasScript.FadeOutSeconds, () =>
        {
            ClickLevelSelect.Instance?.ChapterMenu?.IsEnabled = false;
            StorySelectCanvasScript.Open(menu, 0, MapView.Transform.Position, () => Reopen(wasOnWheel));
            MapView.FadeToClear(StorySelectCanvasScript.FadeInSeconds);
            UIDisplayScript.Instance?.Close(CanvasNames.STAGEINDICATORCANVAS);
        });
    }

    protected override void OnCreate()
    {
        // An overlay whose claim fails neither subscribes nor draws anything.
        if (!Sole<LevelSelectStageIndicatorCanvas>.Claim(this))
        {
            return;
        }

        _centreIndicator.Active = false;
        StringManager.Instance?.OnLanguageChange += ShowChapter;
        ShowChapter();
    }

    protected override void OnFirstFrame()
    {
        MenuStoryUIButton.UpdateAlert(SaveManager.HasNewStory());
        WalkingLevelSelectCanvasScript.Instance?.OnEnterStorySelect += Hide;
        WalkingLevelSelectCanvasScript.Instance?.OnExitStorySelect += Show;
        // The selector may have opened before this overlay subscribed, in which case the event was
        // missed.
        if (StorySelectCanvasScript.Instance is not null)
        {
            Hide();
        }
    }

    protected override void OnUpdate()
    {
        if (ClickLevelSelect.Instance is { WorldCircleSwipe: not null })
        {
            UpdateIndicators();
            CheckTouch();
        }
        else if (ClickLevelSelect.Instance?.ChapterMenu is { CameraSnapPositions.Count: >= 2 } pages)
        {
            // Bound by both lengths, since the dots and the distances come from different places
            // and may differ in number.
            for (var i = 0; i < _indicators.Count && i < pages.DistanceToSnap.Length; i++)
            {
                // A page at distance 0 gets the large dot, one at 0.5 or more the small one; 0.25
                // gives a size of 30.
                SizeDot(i, 1 - 2 * pages.DistanceToSnap[i]);
            }
        }
    }

    /// <summary>
    /// Takes back the handlers from OnCreate and OnFirstFrame, so that the events do not call into
    /// a destroyed overlay.
    /// </summary>
    protected override void OnDestroy()
    {
        StringManager.Instance?.OnLanguageChange -= ShowChapter;
        WalkingLevelSelectCanvasScript.Instance?.OnEnterStorySelect -= Hide;
        WalkingLevelSelectCanvasScript.Instance?.OnExitStorySelect -= Show;
    }

    private void SizeDot(int index, float nearness) =>
        _indicators[index].Size = new Vector2(Maths.Lerp(SmallDot, LargeDot, Maths.Clamp01(nearness)));

    private void ShowChapter()
    {
        _chapterText?.UseCurrentLanguage();
        _chapterText?.Text =
            $"{StringManager.Instance?.GetString(tq_string.Chapter)} {GeneralTools.GetRomanNumerals(_lastChapterNumber)}";
    }

    /// <summary>
    /// Dots are made transparent and not switched off, so they keep their places and OnUpdate goes
    /// on sizing them.
    /// </summary>
    private void SetPageMarksShown(bool shown)
    {
        _chapterText?.Owner.Active = shown;
        foreach (var image in _indicators.SelectMany(dot => dot.Owner.GetAllInChildren<Image>()))
        {
            image.Alpha = shown ? 1 : 0;
        }
    }

    /// <summary>
    /// Runs on the closed overlay, whose fields still hold the old values; everything set on the
    /// new one goes through the local variable.
    /// </summary>
    private void Reopen(bool onWheel)
    {
        Log.Info("Opening stage indicator canvas");
        CircleSwipeController.Instance?.IsEnabled = onWheel;
        ClickLevelSelect.Instance?.ChapterMenu?.IsEnabled = !onWheel;
        if (UIDisplayScript.Instance?.Open<LevelSelectStageIndicatorCanvas>(CanvasNames.STAGEINDICATORCANVAS) is { } overlay)
        {
            overlay.BackTarget = BackTarget;
            overlay.ReinitializeIndicators(_indicators.Count);
            overlay.SetChapter(_lastChapterNumber);
            overlay._wheelButtons.Active = onWheel;
            // The new overlay's OnFirstFrame hides the marks if the selector is still there, so
            // showing them waits a frame.
            overlay.NextFrame(overlay.Show);
        }
    }
}
