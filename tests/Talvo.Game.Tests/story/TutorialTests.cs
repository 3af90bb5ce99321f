/*
 * Tests the tutorial steps that the intro manager shows one after another, those queued by hand as
 * well as those that levels bring with them. Much of the checking is done by the scripts given to
 * GameRun, whose expect and until commands compare live values of the game. Tests written as a
 * single expression consist of such a script alone and only dispose of the game afterwards. The
 * others add C# where they need a callback, a measurement or a direct call.
 */
namespace Talvo.Game.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// The path by which scripts read the text of the current step; it is inserted into them
    /// wherever they wait for a step.
    /// </summary>
    private const string Step = "IntroManager.WaitingEvent.IntroText";

    private static IntroManager Intros => IntroManager.Instance!;

    [Fact]
    public void A_tap_counts_only_after_the_fade_and_the_delay_and_the_end_gives_the_level_back()
    {
        using var game = GameRun.Playing("level 1-4; ready");
        var ends = 0;
        // Nothing is queued yet, so no intro begins and drawing stays allowed. The count checked
        // at the end covers this start and the next one together.
        Intros.StartIntro(() => ends++, withDelay: false);
        game.Play("expect not IntroManager.IntroOngoing; expect GameControl.GetCanDraw");

        Intros.EnqueueIntroEvent(tq_string.BoostTutorial1);
        Intros.EnqueueIntroEventWithDelay(tq_string.BoostTutorial2, 4, null);
        Intros.StartIntro(() => ends++, withDelay: false);
        // Enter at 1.1 s comes too early and Escape does not pause, so the first text is still
        // there a second later. The next Enter passes it. The one after that comes 2 s into the
        // second text, whose delay is 4, and has no effect.
        game.Play($"""
            expect not object SettingsButton; wait 1.1; key Enter; key Escape; wait 1
            expect {Step} == BoostTutorial1; expect Time.Scale == 1; expect PlayingCanvasScript.Canvas.Order == 1000
            key Enter; wait 2; key Enter; wait 1; expect {Step} == BoostTutorial2; expect not GameControl.GetCanDraw
            """);

        // The language changes while a text is showing, so that text has to be replaced in place
        // and turned right to left.
        StringManager.Instance!.ChangeLanguage(Language.ARABIC);
        var text = Search.First<TutorialCanvas>()!.TutorialText;
        Assert.Equal((StringManager.Instance.GetString(tq_string.BoostTutorial2), true), (text.Text, text.RightToLeft));

        // Enter now comes 4.5 s after the first text was passed, beyond the delay, and ends the
        // intro. Escape pauses again, which it did not do during the intro.
        game.Play("""
            wait 1.5; key Enter; wait 1.2
            expect GameControl.GetCanDraw; expect object SettingsButton; expect PlayingCanvasScript.Canvas.Order == -600
            key Escape; expect Time.Scale == 0
            """);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData("level 1-1", "DrawTutorial1", 40)]
    [InlineData("level 1-7; next; next", "ZidudeTutorial3", 3.23f)]
    public void The_offset_that_a_step_is_given_raises_its_words(string script, string step, float pixels)
    {
        using var game = GameRun.Playing($"size 1280x720; {script}; until {Step} == {step}; wait 0.5");
        var text = Search.First<TutorialCanvas>()!.TutorialText;
        // The lower edge of the words in screen pixels: the middle of the text less half its
        // height.
        float WordsFoot() => text.Canvas!.ToScreen(text.Transform.Position).Y - text.Require<Frame>().Extent.Y / 2;

        var raised = WordsFoot();
        // Taking the offset away and measuring again isolates it, whatever the text's height or
        // resting place.
        Intros.OffsetTextPosition(Vector2.Zero);
        game.Step();
        Assert.Equal(pixels, raised - WordsFoot(), 0.01f);
    }

    /// <summary>
    /// The cover is dark while a step waits and clear as soon as a stroke begins. A stroke that
    /// ends early leaves DrawTutorial1 in place; one that goes all the way leads to DrawTutorial3,
    /// and starting again from the bee leads back to DrawTutorial2.
    /// </summary>
    [Fact]
    public void The_drawing_tutorial_clears_the_screen_for_each_stroke_and_waits_for_a_whole_path() => GameRun.Playing($"""
        level 1-1; ready; expect ScreenFade.Cover.A > 0.8
        stroke BlueBee 0,0 in 0.8; wait 1
        expect {Step} == DrawTutorial1; expect ScreenFade.Cover.A == 0; expect not object Outline
        stroke 0,0 3,10; until {Step} == DrawTutorial3; wait 0.5; expect ScreenFade.Cover.A > 0.8
        down BlueBee; drag -4,-3 in 1.2; expect {Step} == DrawTutorial2; expect ScreenFade.Cover.A == 0
        """).Dispose();

    /// <summary>
    /// Backspace is pressed twice before EraseTutorial1 appears. That the bees are still ready to
    /// move at that step shows that the path has survived.
    /// </summary>
    [Fact]
    public void A_path_cannot_be_erased_before_the_step_that_asks_for_it() => GameRun.Playing($"""
        use keyboard; level 1-2; draw blue 0,-2.5 5,4.5 6,10
        key Backspace; step 2; key Backspace; key Space; until {Step} == EraseTutorial1; expect GameControl.ReadyToMove
        """).Dispose();

    /// <summary>
    /// The same stroke is drawn before and after a restart. The second time it must not open an
    /// intro, so the memory of the first has to outlast the session.
    /// </summary>
    [Fact]
    public void A_stroke_that_ends_on_the_bonus_crystal_is_explained_once_for_each_save() => GameRun.Playing($"""
        level 1-5; ready; stroke BlueBee -0.8,-5 -0.8,-1.6 -6.6,-0.5
        until {Step} == DrawToYellowCrystalTutorial within 2; shot yellow; ready
        restart; level 1-5; ready; stroke BlueBee -0.8,-5 -0.8,-1.6 -6.6,-0.5
        expect not IntroManager.IntroOngoing
        """).Dispose();

    [Fact]
    public void The_collecting_tutorial_lifts_the_bonus_crystal_and_can_be_skipped()
    {
        using var game = GameRun.Playing("level 1-4");
        Intros.TriggerIntroEvent(IntroManager.IntroTriggerEvent.COLLECTCRYSTAL, onlyHappenOnce: false, null, null);
        // The crystal is drawn above the interface during the step, and skipping has to put it
        // back on its own layer.
        game.Play($"until {Step} == CollectCrystalTutorial; expect BonusCrystal/Sprite:Sprite.SortingLayer == OverUI");
        Intros.SkipIntro();
        game.Play("until not IntroManager.IntroOngoing within 1; expect BonusCrystal/Sprite:Sprite.SortingLayer == ForeGround");
        // The event was triggered with onlyHappenOnce false, so it must not be recorded as seen.
        game.Play("expect not saved COLLECTCRYSTAL");
    }

    [Fact]
    public void A_restarted_level_goes_without_its_tutorial()
    {
        using var game = GameRun.Playing("level 1-1; ready");
        Search.First<RestartWorldLevelScript>()!.RestartLevel();
        // Four seconds leave time for a tutorial to appear if the restart were to bring one.
        game.Play("wait 4; expect not IntroManager.IntroOngoing; expect GameControl.GetCanDraw");
    }
}
