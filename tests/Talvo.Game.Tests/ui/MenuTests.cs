/*
 * Opens a menu over the level selection and checks what follows from changes made outside the
 * menus or in large numbers: display mode, language, list rows, achievements, focus and unlocked
 * levels. Most tests mix scripted clicks with direct calls on the game's objects. The
 * constructor's script must finish first, since the clicks aim at buttons that are up after its
 * Escape.
 */
namespace Talvo.Game.Tests;

/// <summary>What the menus' replays cannot reach through input.</summary>
public sealed class MenuTests : IDisposable
{
    private readonly GameRun _game =
        GameRun.Playing("save LEVELSELECTION 0; start LevelSelectionCircle; wait 2; key Escape; wait 0.6");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFullscreenSwitchFromOutsideIsShownAndStoredWhetherOrNotTheSettingsAreOpen()
    {
        // This switch comes while the settings are closed and the next one while they are open.
        // The first therefore tests the toggle's starting state, the second its update.
        Display.Set(1920, 1080, fullscreen: true);
        _game.Play("step 2; expect saved FULLSCREEN == 1; click BgPanel/SettingsButton; wait 0.6");
        _game.Play("expect FullscreenToggle:Toggle.IsOn");

        Display.Set(1280, 720, fullscreen: false);
        _game.Play("step 4; expect not FullscreenToggle:Toggle.IsOn; expect saved FULLSCREEN == 0");
    }

    [Fact]
    public void AChangeOfLanguageLeavesNoEnglishOnAnyOpenScreen()
    {
        _game.Play("restart; level 1-4; wait 2; key Escape; wait 0.6; click BgPanel/SettingsButton; wait 0.6");
        // The strings are gathered before the language changes, because GetString answers in the
        // current language.
        HashSet<string> english = [.. Enum.GetValues<tq_string>().Select(StringManager.Instance!.GetString)];
        english.Remove("");
        // Whole texts are compared, so a label that holds an English string among other words does
        // not count as a match.
        List<string> EnglishTexts() =>
            [.. Search.All<Label>().Where(label => label.IsShown).Select(label => label.Text).Intersect(english)];
        // Shows that the search does find English on screen, without which the empty results below
        // would prove nothing.
        Assert.Contains(StringManager.Instance.GetString(tq_string.D_1_4_sp1), EnglishTexts());

        _game.Play("click SelectLanguageButton; wait 0.2; click Content/2; step 2");
        Assert.Empty(EnglishTexts());
        // Going back uncovers screens that were open beneath the settings during the change, and
        // their texts must be German too.
        _game.Play("key Escape; wait 0.8; expect text Neustart; key Escape; wait 0.8; expect text Bewegen");
        Assert.Empty(EnglishTexts());
    }

    [Fact]
    public void AListOpensOnItsFirstChosenRowAndReportsThatRowChosenAgain()
    {
        _game.Play("click BgPanel/SettingsButton; wait 0.6");
        var list = Search.ByName("SelectResolutionButton")!.GetInChildren<BetterDropdown>(includeInactive: true)!;
        List<(int, bool)> reports = [];
        // Rows 0 to 13 are made and 11, 12 and 13 are on, so the first chosen row is 11.
        list.SetMenuOptions([.. Enumerable.Range(0, 14).Select(row => new BetterDropdown.MenuOption
        {
            ItemName = $"Row {row}",
            IsOn = row >= 11,
            OnSelect = (selected, _) => reports.Add((row, selected)),
        })]);

        _game.Play("click SelectResolutionButton; step 3");
        Assert.Same(list.MenuItems[11], list.CurrItem);
        // At 60 a row, the twelve rows down to row 11 end at 720. Subtracting the height of the
        // view puts row 11 on its lower edge.
        Assert.Equal(12 * 60 - list.Require<Frame>().Size.Y, list.ScrollRect.Scroll, tolerance: 1);

        _game.Play("key Enter");
        // The row was on already, yet choosing it must report it as selected, once, and close the
        // list.
        Assert.Equal([(11, true)], reports);
        Assert.False(list.isOpen);
    }

    [Fact]
    public void TheAchievementsShowWhatIsEarnedAndHowFarTheRestHaveCome()
    {
        PelmoAchievement.SetAchievement(AchievementId.Sunrise, 100, null);
        // Three of ten steps give the 30% expected below, and this achievement does not add to the
        // one counted as earned.
        PelmoAchievement.SetAchievement(AchievementId.NotGivingUp, 3, null, progressMax: 10);
        _game.Play("click AchievementsButton; wait 0.6; expect text \"1 / 9\"; expect text \"30%\"");
        _game.Play("expect object Sunrise/Earned; expect not object Heart/Earned");
    }

    [Fact]
    public void ACaptionShowsOnlyOnTheFocusedButtonAndEmptySpaceKeepsTheFocus()
    {
        // The last click lands on empty space, after the pointer has left SoundButton. That button
        // must keep both focus and caption, while MusicButton's caption has had time to fade out.
        _game.Play("move MusicButton; wait 0.6; move SoundButton; wait 1.1; click 10,50%");
        _game.Play("expect MusicButton/Caption:Label.Alpha == 0; expect SoundButton/Caption:Label.Alpha == 1");
        _game.Play("expect Focus.Current.Name == SoundButton; expect ResumeButton/Text:Label.Alpha == 1");
    }

    [Fact]
    public void TheDevelopersUnlockOpensEveryStageAndSecretDoor()
    {
        Search.First<SettingsCanvasScript>()!.OnClickUnlockAllLevels();
        Assert.Equal((40, true), (SaveManager.GetCurrentStage(), SaveManager.HasUnlockedSecretLevelOfWorld(5)));
    }
}
