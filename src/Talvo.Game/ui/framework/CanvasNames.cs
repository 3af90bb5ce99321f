/*
 * Holds the keys that UIDisplayScript uses for a screen's whole life. Open looks the name up in
 * the UIList, then under the template folder, and gives it to the spawned object; FindActiveCanvas
 * and Close later compare it with that object's name. A value must therefore match its template's
 * name exactly, and changing one means renaming the template too.
 */
namespace Talvo.Game;

/// <summary>The names that screens are opened under, which are also their templates' names in "Prefabs/UI/".</summary>
public static class CanvasNames
{
    public const string ENDSTAGECANVAS = "EndStageCanvas";
    public const string SETTINGSCANVAS = "SettingsCanvas";
    public const string GAMEOVERCANVAS = "GameOverCanvas";
    public const string PLAYINGCANVAS = "PlayingCanvas";
    public const string MAINMENUCANVAS = "MainMenuCanvas";
    public const string SWIPESELECTEDSTAGE = "SwipeSelectedStageCanvas";
    public const string MAINMENUSETTINGS = "MainMenuSettingsCanvas";
    public const string CREDITSCANVAS = "CreditsCanvas";
    /// <summary>
    /// UIElements.ENDLEVEL stands for this screen, which SetAvailabilty opens as a
    /// MidLevelCanvasScript.
    /// </summary>
    public const string NEWENDLEVELCANVAS = "NewEndLevelCanvas";
    public const string ENDFADERCANVAS = "EndFaderCanvas";
    public const string SWIPETHEMECANVAS = "SwipeThemeCanvas";
    public const string SWIPESTAGECANVAS = "SwipeStageCanvas";
    public const string STORYCANVAS = "StoryCanvas";
    /// <summary>
    /// Opened on a mobile platform when the window is not wide; other cases take the widescreen
    /// name below. Both templates need a WalkingLevelSelectCanvasScript.
    /// </summary>
    public const string WALKINGLEVELSELECTCANVAS = "WalkingLevelSelectCanvas";
    public const string CHAPTERCANVAS = "ChapterCanvas";
    public const string EFFICIENCYCRYSTALCANVAS = "EfficiencyCrystalCanvas";
    public const string WHITEVIGCANVAS = "WhiteVigCanvas";
    public const string STORYSELECTCANVAS = "StorySelectCanvas";
    public const string STAGEINDICATORCANVAS = "StageIndicatorCanvas";
    public const string LANGUAGECANVAS = "LanguageCanvas";
    public const string PCSETTINGSCANVAS = "PcSettingsCanvas";
    public const string ENDSTORYCANVAS = "EndStoryCanvas";
    public const string TUTORIALCANVAS = "TutorialCanvas";
    public const string WIDESCREENPLAYINGCANVAS = "WidescreenPlayingCanvas";
    public const string WIDESCREENLEVELSELECTCANVAS = "WidescreenLevelSelectCanvas";
    /// <summary>
    /// The value has no "Canvas" at its end, unlike the others here.
    /// </summary>
    public const string WIDESCREENSETTINGS = "WidescreenSettings";
    public const string WIDESCREENLEVELSELECTSETTINGSCANVAS = "WidescreenLevelSelectSettingsCanvas";
    public const string EXITMENUCANVAS = "ExitMenuCanvas";
    public const string ACHIEVEMENTSCANVAS = "AchievementsCanvas";
}
