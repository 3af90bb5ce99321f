namespace Talvo.Game;

/// <summary>A story's one menu: its pause menu, and the end menu of a story that is watched on its own.</summary>
public sealed partial class EndStoryCanvasScript : CanvasBase
{
    public const string TemplateName = "Prefabs/UI/EndStoryCanvas";

    private const int SortingOrder = 2999;
    private const float FadeSeconds = 0.5f;

    private static readonly Colour s_dim = Colour.Black.WithAlpha(0.7f);

    [Authored] private Button _nextStoryButton = null!;
    [Authored] private Button _backToHomeButton = null!;
    [Authored] private Button _resumeButton = null!;

    private Canvas _canvas = null!;
    private bool _active;

    /// <summary>The story is watched on its own.</summary>
    public bool IsViewingFromMenu { get; set; }

    /// <summary>This is the end menu.</summary>
    public bool HasStoryEnded { get; set; }

    private static bool IsStoryOver => StoryTools.Instance is { HasStoryEnded: true };

    private static string NextStory => ConfigTools.GetLevelList().GetNextStoryNameByName(Scenes.Active.Name);

    public static void StartCanvas(bool viewingStoryFromMenu, bool storyEnded)
    {
        var existing = Search.First<EndStoryCanvasScript>();
        if ((existing ?? UIDisplayScript.Instance?.Open<EndStoryCanvasScript>(CanvasNames.ENDSTORYCANVAS)) is { } menu)
        {
            (menu.IsViewingFromMenu, menu.HasStoryEnded) = (viewingStoryFromMenu, storyEnded);
            existing?.BeginCanvas();
        }
    }

    public override bool IsOtherInputAllowed() => !_active;

    public void ResumeStory()
    {
        if (!_active || IsStoryOver)
        {
            return;
        }

        _active = _canvas.Enabled = false;
        Time.Scale = 1;
        SoundManager.Instance.FadeOutLowpass();
        ScreenFade.Instance?.FadeToClear(fadeDuration: FadeSeconds, fadeFromCurrentAlpha: true).Unscaled();
    }

    /// <summary>Leaves for the map's story menu, at this story.</summary>
    public void ReturnToHome()
    {
        CloseCanvas();
        var index = ConfigTools.GetLevelList().GetStoryIdByName(Scenes.Active.Name);
        LeaveFor(GeneralString.LevelSelection, () => SaveManager.SetGotoStorySelection(index));
    }

    /// <summary>Skips a story on the way to a level; among stories watched on their own, plays the next.</summary>
    public void ClickedNextButton()
    {
        CloseCanvas();
        if (!IsViewingFromMenu)
        {
            StoryTools.Instance?.PerformEndStory(immediate: false);
            AnalyticsUtilities.CreateAnalyticsEvent(Scenes.Active.Name + " Skipped");
        }
        else if (NextStory is { Length: > 0 } story)
        {
            LeaveFor(story, SaveManager.SetViewingStoryWithoutLevel);
        }
    }

    protected override void OnCreate()
    {
        _canvas = Require<Canvas>();
        (_canvas.Camera, _canvas.SortingLayer, _canvas.Order) = (Camera.Main, SortingLayers.OVERUI, SortingOrder);
    }

    // The canvas stays off until then, or the buttons would show for one frame before they fade in.
    protected override void OnFirstFrame() => BeginCanvas();

    // Leaving through the menu must not leave the next scene's music muffled.
    protected override void OnDestroy() => Search.First<SoundManager>()?.FadeOutLowpass();

    /// <summary>The note is written last, so that quitting during the fade leaves none for the next run.</summary>
    private static void LeaveFor(string scene, Action leaveNote)
    {
        StoryTools.Instance?.HasStoryEnded = true;
        StoryTools.FadeOut(Colour.White, () =>
        {
            Time.Scale = 1;
            SoundManager.Instance.DeInitStage();
            leaveNote();
            Scenes.Load(scene);
        });
    }

    private void BeginCanvas()
    {
        _active = _skipThisFrame = _canvas.Enabled = true;
        _nextStoryButton.Interactable = _backToHomeButton.Interactable = false;
        _resumeButton.Interactable = !HasStoryEnded;
        _backToHomeButton.Owner.Active = IsViewingFromMenu;
        BeginSelection();
        ShowPrompts();

        ScreenFade.Instance?.FadeToColour(s_dim, fadeDuration: FadeSeconds, fadeSound: false).Unscaled();
        SoundManager.Instance.FadeInLowpass();
        Time.Scale = 0;
        FadeImagesIn();
        Run(OpenWaysOut());
    }

    private void FadeImagesIn()
    {
        // An image caught halfway through the last opening would be remembered as half transparent.
        Owner.GetAllInChildren<Image>(includeInactive: true).ForEach(image => Tweens.Finish(image, withCalls: true));
        ColourTools.SetImageAlphaRecursive(Owner, 0, saveOldAlpha: true);
        ColourTools.RestoreImageAlpha(Owner, tween: true, duration: 1, realTime: true);
    }

    /// <summary>They wait a moment, so that a third tap does not leave the story.</summary>
    private IEnumerable<Wait> OpenWaysOut()
    {
        yield return Wait.UnscaledSeconds(FadeSeconds);
        _backToHomeButton.Interactable = true;
        CheckNextButton();
    }

    private void CheckNextButton()
    {
        _nextStoryButton.Interactable = !IsViewingFromMenu || (NextStory is { Length: > 0 } next && SaveManager.HasStoryPlayed(next));
        if (!_nextStoryButton.Interactable)
        {
            SetHighlightedButton(_currentlySelectedItem = 0);
        }
    }

    private void CloseCanvas(Action? callback = null)
    {
        _nextStoryButton.Interactable = _backToHomeButton.Interactable = false;
        Owner.GetAllInChildren<Image>().ForEach(image => Tweens.Stop(image));
        TweenUtilities.FadeAllImagesText(Owner, 0, FadeSeconds).For(this).Unscaled().WhenDone(callback);
    }
}
