/*
 * Builds a button for each story and hands their transforms to the scroller that moves along the
 * row. OnFirstFrame makes the buttons, wires the scroller, spawns the background and ends with the
 * menu disabled. StorySelectCanvasScript enables it on opening and disables it on the way back to
 * the map. The scroller reports the index it snaps to, and its enter event presses the button at
 * that index.
 */
namespace Talvo.Game;

/// <summary>The row of stories that can be watched again, off to the side of the map.</summary>
public sealed class StoryMenu : Component
{
    /// <summary>How far the row can be pulled past its ends.</summary>
    private const float Overscroll = 5;

    private readonly List<StoryMenuButton> _storyButtons = [];

    [Authored] private Template _storyButtonTemplate = null!;
    [Authored] private Template _gradientBgStoryTemplate = null!;

    /// <summary>Clouds and stars that keep to the view, shown only while the menu is.</summary>
    [Authored] private SceneObject? _scenery;
    private MultiGradientChanger? _gradientBackground;
    private int _currentButtonIndex;

    /// <summary>Where the first button goes.</summary>
    [Authored] public Transform? StorySelectPosition { get; set; }

    [Authored] public float StorySeparatorDistance { get; set; }

    public MenuLevelSelectHorizontal HorizontalScroller => Require<MenuLevelSelectHorizontal>();

    public void Enable()
    {
        _gradientBackground?.FadeIn();
        _scenery?.Active = true;
        HorizontalScroller.IsEnabled = true;
    }

    public void Disable()
    {
        _gradientBackground?.FadeOut();
        _scenery?.Active = false;
        HorizontalScroller.IsEnabled = false;
    }

    protected override void OnFirstFrame()
    {
        var catalogue = ConfigTools.GetLevelList();
        _storyButtons.AddRange(catalogue.GetStories().Select(story => MakeButton(story, catalogue)));

        var scroller = HorizontalScroller;
        scroller.OnReachSnap += (index, _) => _currentButtonIndex = index;
        scroller.OnPressEnter += PressCurrent;
        // The snap positions keep the order of _storyButtons, so a snap index also finds the
        // button to press.
        scroller.CameraSnapPositions = _storyButtons.ConvertAll(button => button.Transform);
        // The bounds need at least one story, because both ends index into the list.
        scroller.LeftXBound = _storyButtons[0].Transform.Position.X - Overscroll;
        scroller.RightXBound = _storyButtons[^1].Transform.Position.X + Overscroll;

        _gradientBackground = _gradientBgStoryTemplate.Spawn().Require<MultiGradientChanger>();
        _gradientBackground.Scroller = scroller;
        Disable();
    }

    private StoryMenuButton MakeButton(ConfigTools.StoryData story, ConfigTools.LevelListData catalogue)
    {
        // The id sets the place, not the order in the list: with a distance of 20, story 3 stands
        // 60 to the right of the start.
        var place = (StorySelectPosition ?? Transform).Position + new Vector2(story._storyId * StorySeparatorDistance, 0);
        var button = _storyButtonTemplate.Spawn(place, parent: Owner).Require<StoryMenuButton>();
        button.Owner.Name = $"StoryButton_{story._storyId}";
        button.StoryLevelName = story._storySceneName;
        button.Preview.Picture = Resources.Load<Picture>(story._previewString);
        button.Owner.GetInChildren<Label>()?.Text = GeneralTools.GetRomanNumerals(story._storyId + 1);

        var required =
            Paths.GetLevelName(catalogue.GetLevelById(story._requiredLevelIndex, includeSecrets: true)?._levelName ?? "");
        // Winning the required level unlocks a story, and one that has already played stays
        // unlocked whatever that level's state.
        button.SetEnabled(SaveManager.IsLevelComplete(required) || SaveManager.HasStoryPlayed(story._storySceneName));
        return button;
    }

    private void PressCurrent()
    {
        // A locked card answers false and leaves the row scrolling; an accepted press stops it
        // while the story loads.
        if (_storyButtons.ElementAtOrDefault(_currentButtonIndex)?.ManualPress() == true)
        {
            HorizontalScroller.IsEnabled = false;
        }
    }
}
