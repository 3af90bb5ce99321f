/*
 * Handles the buttons that leave the drawer for a page, another menu, another scene or the web.
 * Pages go through OpenPage, which slides the drawer out and hands the page a way back to this
 * screen. Restarting and exiting need the level's RestartWorldLevelScript, found in OnCreate, and
 * do not leave the menu without it. FindButtons decides once, at creation, which of the optional
 * buttons are shown.
 */
namespace Talvo.Game;

// The drawer's buttons that lead somewhere else.
public sealed partial class SettingsCanvasScript
{
    private const string WebPageSetting = "webPage";

    /// <summary>The control that calls <see cref="OnClickUnlockAllLevels"/>, in a template that has one.</summary>
    [Authored] public SceneObject? _unlockAllButton;

    private SceneObject? _achievementsButton;

    /// <summary>The game's page from the settings file; null unless it is a web address.</summary>
    private static string? WebPage =>
        ConfigTools.GetValue(WebPageSetting)?.ToString() is { } address && Platform.IsWebAddress(address) ? address : null;

    /// <summary>
    /// Tells FindButtons whether to offer the way into the stories or the way back.
    /// </summary>
    private static bool IsInStorySelection =>
        UIDisplayScript.Instance?.FindActiveCanvas(CanvasNames.STORYSELECTCANVAS) is not null;

    public void RestartLevel()
    {
        Play(SoundManager.SOUND_UI_NEXT1);
        if (restartWorldLevelRef is { } level)
        {
            // The level restarts when the white fade is complete, while this screen closes at
            // once.
            ScreenFade.Instance?.FadeToColour(Colour.White, level.RestartLevel, FadeSeconds, independentUpdate: true).Unscaled();
            CloseScreen();
        }
    }

    public void onExitToMainMenu()
    {
        if (restartWorldLevelRef is { } level)
        {
            CloseScreen();
            level.onExitToMainMenu();
        }
    }

    public void OnClickLanguageButton() => OpenPage(CanvasNames.LANGUAGECANVAS);

    public void OnClickSettingsButton() => OpenPage(CanvasNames.PCSETTINGSCANVAS);

    public void OnClickAchievements() => OpenPage(CanvasNames.ACHIEVEMENTSCANVAS);

    public void OnClickExitButton() => OpenExitMenu();

    /// <summary>The exit menu takes this screen's place, and the pause with it until the player chooses to stay.</summary>
    public void OpenExitMenu()
    {
        // The handler is attached before this screen closes. ResumeGame is left to it, so closing
        // the screen here does not resume the game.
        Screens.Open<ExitMenuCanvas>(CanvasNames.EXITMENUCANVAS)?.Stayed += () =>
        {
            OnClose();
            ResumeGame();
            WidescreenMainMenuPromptCanvas.Instance?.Show();
        };
        CloseScreen();
    }

    public void OnClickStory()
    {
        // Starts closing the menu first; the story screen is then either sent back to its chapters
        // or entered from the map.
        OnClickResume(true);
        if (Screens.FindActiveCanvas(CanvasNames.STORYSELECTCANVAS) is StorySelectCanvasScript stories)
        {
            stories.ReturnToChapterSelect();
        }
        else
        {
            Screens.GetLevelSelectScript()?.EnterStorySelectionSimple(immediate: false);
        }
    }

    public void OnClickWebsite()
    {
        if (WebPage is { } address)
        {
            Platform.OpenWebPage(address);
        }
    }

    public void OnClickQuit() => Platform.Quit();

    /// <summary>For developers: no template that a player sees has this control.</summary>
    public void OnClickUnlockAllLevels()
    {
        const int Worlds = 5;
        // The length of the stage list becomes the current stage, so a list of 40 gives stage 40.
        // Without a StagesManager the stage keeps its value.
        SaveManager.SetCurrentStage(StagesManager.Instance?.masterStageList.Length ?? SaveManager.GetCurrentStage());
        for (var world = 1; world <= Worlds; world++)
        {
            SaveManager.SetUnlockedSecretLevelOfWorld(world);
        }

        Scenes.Load(GeneralString.InitialLoadingScene);
    }

    /// <summary>Follows a sign-in that succeeds while the map's menu is open.</summary>
    public void ActivateAchievementsButton()
    {
        // Elsewhere, as in a level's pause menu, the button is left as it was.
        if (Scenes.Active.Name == GeneralString.LevelSelection)
        {
            _achievementsButton?.Active = true;
        }
    }

    private void FindButtons()
    {
        // Exactly one of the two story buttons is shown. On a narrow mobile screen, or if either
        // is missing, both keep the template's state.
        if ((GeneralTools.IsWidescreen() || !Platform.IsMobile)
            && bgPanel?.Find("StoryButton") is { } storyButton && bgPanel.Find("StoryBackButton") is { } storyBackButton)
        {
            (storyButton.Active, storyBackButton.Active) = (!IsInStorySelection, IsInStorySelection);
        }

        _achievementsButton = bgPanel?.Find("AchievementsButton");
        // Reflects the sign-in at creation; a later one reaches the button through
        // ActivateAchievementsButton.
        _achievementsButton?.Active = SocialManager.Instance?.IsAuthed ?? false;
        Owner.Find("InfoBox/Panel/WebsiteButton")?.Active = WebPage is not null;
    }

    private void OpenPage(string name)
    {
        Play(SoundManager.SOUND_UI_NEXT2);
        // Closed before the page opens, so that CloseDrawer can note the focused button before the
        // page takes the focus.
        CloseDrawer();
        if (Screens.Open<MenuPage>(name) is { } page)
        {
            // The page calls back through Opener when it is left; unset, "Cancel" would close the
            // page without bringing back the drawer.
            page.Opener = this;
            page.Require<Group>().Reveal(FadeSeconds);
        }
    }
}
