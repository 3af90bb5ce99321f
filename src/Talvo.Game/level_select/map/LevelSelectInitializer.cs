/*
 * Assembles the map's scene in a fixed order as soon as this component becomes the sole instance.
 * Stage data comes first, because the doorways read the saved stage; then the scroller, the pages,
 * the doorways, the scroll bounds and the scenery; and last the story menu. The pages in _pages
 * are the shared base: doorways, snap positions and scroll bounds are all taken from them, in
 * chapter order. When the window changes shape, RespacePages moves the same pages instead of
 * building new ones.
 */
namespace Talvo.Game;

/// <summary>Builds the whole map from the level catalogue and the saved progress, when its scene loads.</summary>
public sealed partial class LevelSelectInitializer : SoleComponent<LevelSelectInitializer>
{
    /// <summary>
    /// ClickLevelSelect looks the scroller up by this name when it begins.
    /// </summary>
    public const string ScrollerName = "ChapterSwipe";

    private const float LabelHeight = 15.3f;

    /// <summary>A page's snap point lies this far inside the rim of its wheel.</summary>
    private const float SnapInset = 3;

    /// <summary>
    /// A page's place in this list is its chapter index, and other code indexes it that way.
    /// </summary>
    private readonly List<MapPage> _pages = [];

    [Authored] private bool _unlockAllLevels;

    /// <summary>Gives the secret chapter a page of ordinary doorways.</summary>
    [Authored] private bool _showSecretWorld;
    [Authored] private Transform _circleSelectionBasePosition = null!;
    [Authored] private Transform _storySelectPosition = null!;
    [Authored] private Vector2 _circleSeparation;
    [Authored] private Vector2 _widescreenCircleSeparation;
    [Authored] private float _circleCameraDistance;
    [Authored] private float _storySeparatorDistance;
    [Authored] private Template _levelSelectDoorwayTemplate = null!;
    [Authored] private Template _progressTemplate = null!;
    [Authored] private Template _chapterLabel = null!;
    [Authored] private Template _secretLineIndicatorTemplate = null!;
    [Authored] private List<Template> _levelSelectionBackgroundTemplates = [];
    [Authored] private Template _storyMenuTemplate = null!;
    [Authored] private Template _gradientBgChapterTemplate = null!;
    [Authored] private Template _borderTemplate = null!;
    private MenuLevelSelectHorizontal _chapterSwipeScroll = null!;

    public IReadOnlyList<MapPage> Pages => _pages;

    /// <summary>Moves the pages to the spacing of the window's present shape; false if they had it already.</summary>
    public bool RespacePages()
    {
        // PagePosition depends on the window's present shape, so comparing it with where the
        // wheels stand tells whether the spacing has changed.
        if (_pages.TrueForAll(page => page.Wheel.Transform.Position.IsAt(PagePosition(page.Index))))
        {
            return false;
        }

        _pages.ForEach(page => page.MoveTo(PagePosition(page.Index)));
        // Lines and bounds are worked out from the pages' positions, so both have to follow the
        // move.
        StretchSecretLines();
        SetScrollBounds();
        return true;
    }

    protected override void OnBecomeInstance()
    {
        InitStagesManager();
        InitCircleSelection();
        // The switch is static, so it also governs the info messages that ClickLevelSelect logs.
        Log.InfoEnabled = false;
        InitStorySelector();
    }

    private static void AttachLevelSelectAttachables(MenuLevelSelectHorizontal scroller) =>
        Search.All<ChapterSelectAttachable>().ForEach(attachable => attachable.Attach(scroller));

    private static SceneObject Spawn(Template template, string name, Vector2 position) =>
        template.Spawn(prepare: copy => (copy.Name, copy.Transform.Position) = (name, position));

    private static CircularLevelSelect MakeWheel(string name, string snapName, Vector2 position, float radius)
    {
        var wheel = new SceneObject(name).Add<CircularLevelSelect>();
        wheel.Transform.Position = position;
        (wheel.Centre, wheel.Distance) = (wheel.Transform, radius);
        wheel.CameraPoint = new SceneObject(snapName, wheel.Owner).Transform;
        // With a radius of 20 the camera point stands 17 above the wheel's centre. As a child of
        // the wheel it moves along when the page is respaced.
        wheel.CameraPoint.LocalPosition = new Vector2(0, radius - SnapInset);
        return wheel;
    }

    private void InitStagesManager()
    {
        var stages = StagesManager.FromCatalogue();
        stages.enableAllLevels = _unlockAllLevels;
        if (_unlockAllLevels)
        {
            // This writes to the saved progress, so the raised stage is there for MakeDoorways,
            // which shows levels by it. It has to run before the pages are built.
            SaveManager.SetCurrentStage(stages.masterStageList.Length);
        }

        stages.Initialize();
    }

    private void InitCircleSelection()
    {
        // Made first, because the labels, doorways, background and border below are all tied to
        // it.
        _chapterSwipeScroll = new SceneObject(ScrollerName).Add(new MenuLevelSelectHorizontal { FreeScrollEnabled = false });
        _gradientBgChapterTemplate.Spawn().Require<MultiGradientChanger>().Scroller = _chapterSwipeScroll;

        var catalogue = ConfigTools.GetLevelList();
        // MakeDoorways looks pages up by chapter index, so the list has to be complete before it
        // is called.
        _pages.AddRange(Enumerable.Range(0, catalogue.GetChapterCount(_showSecretWorld)).Select(MakePage));
        MakeDoorways(catalogue);

        // The first doorway has the focus until ClickLevelSelect moves it; with no doorways it is
        // null.
        _chapterSwipeScroll.CurrentSelectable = _doorways.FirstOrDefault();
        _chapterSwipeScroll.CameraSnapPositions = [.. _pages.Select(page => page.Wheel.CameraPoint!)];
        SetScrollBounds();
        SpawnLevelBackground();
        AttachLevelSelectAttachables(_chapterSwipeScroll);
    }

    private void InitStorySelector()
    {
        var menu = _storyMenuTemplate.Spawn(_storySelectPosition.Position).Require<StoryMenu>();
        (menu.StorySelectPosition, menu.StorySeparatorDistance) = (_storySelectPosition, _storySeparatorDistance);
    }

    private void SpawnLevelBackground()
    {
        // Starts invisible; ClickLevelSelect.Begin sets the alpha to 1 when the map opens.
        var border = _borderTemplate.Spawn().Require<LevelSelectBorder>();
        (border.ParentCanvasGroup.Alpha, border.Scroller) = (0, _chapterSwipeScroll);
    }

    /// <summary>
    /// Pages stand at equal steps from the base: with a separation of (30, 0), index 2 lies 60 to
    /// the right. The window's shape is asked on each call, so the answer can change between calls.
    /// </summary>
    private Vector2 PagePosition(int index) =>
        _circleSelectionBasePosition.Position
        + index * (GeneralTools.IsWidescreen() ? _widescreenCircleSeparation : _circleSeparation);

    /// <summary>
    /// Needs at least one page, and expects them in order from left to right.
    /// </summary>
    private void SetScrollBounds() =>
        (_chapterSwipeScroll.LeftXBound, _chapterSwipeScroll.RightXBound) = (_pages[0].SnapPoint.X, _pages[^1].SnapPoint.X);

    private MapPage MakePage(int index)
    {
        (var number, var position) = (index + 1, PagePosition(index));
        var wheel =
            MakeWheel($"CircleSelectionStage{number}", $"WorldSnap{number}", position, _circleCameraDistance);
        var page = new MapPage(index, wheel, MakeLabel(index, wheel.ViewPoint), new SceneObject($"Chapter{number}"));
        // Only a first place: CentreDoorways moves the group again once the page has doorways.
        page.Group.Transform.Position = page.SnapPoint;

        // Chapters beyond the number of templates start over: with three templates, index 4 takes
        // template 1. The list must not be empty, since the remainder divides by its length.
        var scenery = _levelSelectionBackgroundTemplates[index % _levelSelectionBackgroundTemplates.Count];
        var background = Spawn(scenery, $"World{number}Background", position);
        var progress = MakeProgress(number, position);
        background.Transform.Depth = progress.Transform.Depth = 1;
        background.Get<ChapterSelectAttachable>()?.ChapterId = index;
        progress.Get<ChapterSelectAttachable>()?.ChapterId = index;
        wheel.AddToRotationChangeList(progress);
        page.Pieces.AddRange(background, progress);
        return page;
    }

    private SceneObject MakeProgress(int chapter, Vector2 position)
    {
        // The name matters, because InitCrystalExplodeAnimation finds this piece by it to place
        // the crystal.
        var progress = Spawn(_progressTemplate, MapPage.ProgressName(chapter), position);
        progress.GetInChildren<RadialClipper>()?.SetClipAreas(SaveManager.GetStarsInWorld(chapter));
        // The radial clipper is optional, but a template without progress text stops the build
        // with an error that names the piece.
        var text = progress.GetInChildren<StageProgressText>() ?? throw new ContentException($"{progress} has no progress text");
        text.WorldNumber = chapter;
        text.RefreshText();
        return progress;
    }

    private SceneObject MakeLabel(int index, Vector2 snapPoint)
    {
        // DoHorizontalChapterTransition finds the label by this name. MakeDoorways lowers it to
        // the snap point if the page turns out to be empty.
        var label = Spawn(_chapterLabel, MapPage.LabelName(index + 1), snapPoint + new Vector2(0, LabelHeight));
        label.Require<LocalizedText>().Show($"Chapter{index + 1}");
        label.Require<FadeInOnScroll>().Link(_chapterSwipeScroll, index);
        return label;
    }
}
