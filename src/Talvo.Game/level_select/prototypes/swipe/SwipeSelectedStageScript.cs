/*
 * Shows one stage, or one level in a stage's place, and starts play from there. One of the two
 * PreTransitionStartCanvas overloads has to run first, since it stores the stage number or the
 * level name that OnClickPlay and LoadStage read later. Play prepares the level sequence, fades to
 * white and then loads the next scene. Closing fades to black instead, and ReturnToMap hands
 * control back to the map.
 */
namespace Talvo.Game;

/// <summary>The last swipe menu: what has been won in one stage, and the way into it.</summary>
public sealed partial class SwipeSelectedStageScript : CanvasBase
{
    private const float PlayFadeSeconds = 1.5f;
    private const float CloseFadeSeconds = 0.4f;

    [Authored] private Label stageNameText = null!;
    [Authored] private Label themeNameText = null!;
    [Authored] private Image themeIconImage = null!;

    private int selectedStage;
    /// <summary>
    /// Set by the first press, so that further presses during the fade start nothing.
    /// </summary>
    private bool _alreadyPlaying;

    /// <summary>A single level to play in place of a stage.</summary>
    private string _adHocLevelString = "";

    /// <summary>
    /// Null or empty means that no story comes before the level; one that has already been played
    /// is passed over.
    /// </summary>
    private string? _prePlayStoryLevel;

    public override bool IsOtherInputAllowed() => true;

    /// <summary>Fills the screen in for a stage.</summary>
    public void PreTransitionStartCanvas(int stageNumber, int themeNum, string? playStoryLevel)
    {
        (selectedStage, _prePlayStoryLevel) = (stageNumber, playStoryLevel);
        Get<SwipeCanvasScript>()?.SetNum(themeNum);
        // Stage numbers count from 1 and the list from 0, so stage 7 is entry 6; a number of 0 or
        // beyond the list throws.
        var stage = StagesManager.Instance!.masterStageList[stageNumber - 1];
        if (stage.levelSequence.Length == 0)
        {
            Log.Info($"Level Sequence of Stage {stageNumber} is empty!");
        }

        var theme = ThemesManager.Instance!.masterThemeList[themeNum - 1];
        stageNameText.Text = $"Stage {stageNumber}";
        (themeNameText.Text, themeIconImage.Picture) = (theme.themeName, theme.themeIcon);
        ShowResults(stage);
    }

    /// <summary>Fills the screen in for a single level.</summary>
    public void PreTransitionStartCanvas(string levelTitle, string levelName, string? playStoryLevel)
    {
        (stageNameText.Text, _adHocLevelString, _prePlayStoryLevel) = (levelTitle, levelName, playStoryLevel);
        // The level is wrapped as stage data, so that ShowResults serves both overloads.
        ShowResults(StagesManager.SingleStageData.Of(levelName));
    }

    public void OnClickPlay()
    {
        if (_alreadyPlaying)
        {
            return;
        }

        _alreadyPlaying = true;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_PLAY);
        if (!string.IsNullOrEmpty(_prePlayStoryLevel) && !SaveManager.HasStoryPlayed(_prePlayStoryLevel))
        {
            SaveManager.SetViewingStory(_prePlayStoryLevel);
        }

        // A sequence left from the last level would be played in place of this one.
        LevelSequence.Instance?.Owner.DestroyNow();
        // Only a stage needs a sequence built from its number; a single level is named to
        // SaveManager in LoadStage.
        if (_adHocLevelString.Length == 0)
        {
            LevelSequence.GenerateSequenceObject(selectedStage);
        }

        MapView.FadeToWhite(PlayFadeSeconds, LoadStage, withSound: true);
    }

    /// <summary>
    /// ReturnToMap is handed to the fade, so without a ScreenFade the screen stays open.
    /// </summary>
    public void CloseCanvas() => ScreenFade.Instance?.FadeToBlack(ReturnToMap, CloseFadeSeconds);

    protected override void OnCreate()
    {
        Require<Canvas>().Camera = Camera.Main;
        SetBloom(false);
        FindResultWidgets();
    }

    /// <summary>
    /// Ends a sequence that is still running, so that it does not outlive the screen.
    /// </summary>
    protected override void OnDestroy() => _selectStageSequence?.Stop();

    /// <summary>
    /// OnCreate turns the bloom off and ReturnToMap turns it on again; a missing camera or bloom is
    /// passed over.
    /// </summary>
    private static void SetBloom(bool isOn) => Camera.Main?.Get<CameraBloom>()?.Enabled = isOn;

    private static void ReturnToMap()
    {
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        MenuLevelSelectController.Instance?.IsEnabled = true;
        LevelSelectStageIndicatorCanvas.Instance?.Owner.Active = true;
        MapView.FadeToClear(CloseFadeSeconds, withSound: true);
        SetBloom(true);
        UIDisplayScript.Instance?.Close(CanvasNames.SWIPESELECTEDSTAGE);
        UIDisplayScript.Instance?.OpenLevelSelectCanvas();
    }

    private void LoadStage()
    {
        // The stage and any single level must be stored before the scene changes.
        SaveManager.SetCurrentPlayingStage(selectedStage);
        if (_adHocLevelString.Length > 0)
        {
            SaveManager.SetLevelToLoadOverride(_adHocLevelString);
        }

        Scenes.Load(GeneralString.LoadingScene);
    }
}
