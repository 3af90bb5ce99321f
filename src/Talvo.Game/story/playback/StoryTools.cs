namespace Talvo.Game;

/// <summary>The controller of a story scene: it ends the story once and chooses the scene that follows.</summary>
public sealed class StoryTools : Component
{
    /// <summary>The melody sinks to this while a story closes or is about to open.</summary>
    public const float ClosingMelodyVolume = 0.35f;

    private const float ClosingSeconds = 2;
    private const float ClosingMelodySeconds = 1.5f;

    private static StoryTools? _instance;

    /// <summary>Called in place of the closing fade, when there are any.</summary>
    [Authored] private Callback[] _onEndOverride = [];

    public static StoryTools? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The story is watched on its own and leads to no level.</summary>
    public bool IsViewingStoryOnly { get; private set; }

    /// <summary>The story has ended or is being left.</summary>
    public bool HasStoryEnded { get; set; }

    /// <summary>A level's title in the current language; empty when it has none.</summary>
    public static string GetLevelTitle(string? levelName)
    {
        var key = "Title" + levelName?.Replace('-', '_');
        return !string.IsNullOrEmpty(levelName) && Enum.IsDefined(typeof(tq_string), key)
            ? StringManager.Instance?.GetString(Enum.Parse<tq_string>(key)) ?? ""
            : "";
    }

    /// <summary>Goes on to the waiting level, or else to the map, or else to the title.</summary>
    public static void LoadSceneAfterStory()
    {
        Search.First<SoundManager>()?.DeInitStage();
        if (StagesManager.Instance is not null || !string.IsNullOrEmpty(SaveManager.GetLevelToLoadOverride()))
        {
            Scenes.Load(GeneralString.LoadingScene);
        }
        else if (SaveManager.GetGotoLevelSelectionLevel() >= -1)
        {
            Log.Info("[ST] Forced to go back to menu by level preceding story");
            Scenes.Load(GeneralString.LevelSelection);
        }
        else
        {
            Log.Info("[ST] No more levels found, going back to menu");
            Scenes.Load(GeneralString.InitialLoadingScene);
        }
    }

    /// <summary>Closes the picture and lowers the melody, also while the story is paused.</summary>
    public static void FadeOut(Colour colour, Action then)
    {
        if (ScreenFade.Instance is { } fader)
        {
            // A timeline that has closed the picture by itself must not see it open again.
            var isClosed = fader.Cover == colour;
            fader.FadeToColour(colour, then, ClosingSeconds, fadeSound: false, useCurrentAlpha: isClosed).Unscaled();
        }

        SoundManager.Instance.FadeMelody(ClosingMelodySeconds, ClosingMelodyVolume);
    }

    public void SetStoryAsPlayed() => SaveManager.SetStoryPlayed(Scenes.Active.Name);

    public void PerformEndStory(bool immediate)
    {
        if (HasStoryEnded)
        {
            return;
        }

        HasStoryEnded = true;
        Log.Warning($"[StoryTools] _isViewingStoryOnly={IsViewingStoryOnly}");
        if (IsViewingStoryOnly)
        {
            EndStoryCanvasScript.StartCanvas(viewingStoryFromMenu: true, storyEnded: true);
            return;
        }

        SetStoryAsPlayed();
        if (immediate)
        {
            EnterLevel();
        }
        else if (_onEndOverride.Length == 0)
        {
            FadeOut(Colour.White, EnterLevel);
        }
        else
        {
            Array.ForEach(_onEndOverride, listener => listener.Invoke());
        }
    }

    public void EnterLevel()
    {
        if (IsViewingStoryOnly)
        {
            Log.Warning(Environment.StackTrace);
            Log.Warning("[StoryTools] EnterLevel called even though the player is only viewing story!");
        }

        LoadSceneAfterStory();
    }

    /// <summary>Opens the pause menu, unless the story has ended or a fade or a menu is in the way.</summary>
    public void StartPauseMenu()
    {
        if (!HasStoryEnded && UIDisplayScript.Instance?.CheckScreensActive() != true)
        {
            EndStoryCanvasScript.StartCanvas(IsViewingStoryOnly, storyEnded: false);
        }
    }

    /// <summary>The last event of a story that is told by an animation.</summary>
    public void AnimatorEndStory()
    {
        if (IsViewingStoryOnly)
        {
            Search.ByName("StoryAnimator")?.Get<Animator>()?.Stop();
        }

        PerformEndStory(immediate: false);
    }

    public void EnterStory(string story) => Scenes.Load(story);

    public void FadeBlackToLevel() => FadeOut(Colour.Black, EnterLevel);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        IsViewingStoryOnly = SaveManager.IsViewingStoryWithoutLevel();
        SaveManager.ClearViewingStoryWithoutLevel();
    }

    protected override void OnFirstFrame() => Search.First<PelmoBGM>()?.BeginPlay();
}
