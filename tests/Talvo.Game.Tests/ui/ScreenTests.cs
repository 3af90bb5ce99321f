/*
 * Tests how screens are opened, closed and counted as blocking, and how fades and banners run
 * their course. The tests call the screen registry, the fader and the floating text directly, and
 * use the script mostly to let time pass. Fades and screens are tied together: a fade that is
 * pending also makes CheckScreensActive true. Callbacks append to lists or counters, which shows
 * both their order and that none runs twice.
 */
namespace Talvo.Game.Tests;

/// <summary>The screen registry and the fader.</summary>
public sealed class ScreenTests : IDisposable
{
    private readonly GameRun _game = GameRun.Playing("start WidgetGallery; step 2");

    private static UIDisplayScript Screens => UIDisplayScript.Instance!;

    private static ScreenFade Fader => ScreenFade.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABlockingScreenOpensOnceAndBlocksEveryoneButItself()
    {
        var screen = Screens.Open<GenericCanvas>("BlockingScreen");
        // A name that is already open and a name that does not exist both give null.
        Assert.Null(Screens.Open<GenericCanvas>("BlockingScreen"));
        Assert.Null(Screens.Open<GenericCanvas>("NoSuchScreen"));
        // A screen passed as the argument is left out of the check, so the blocking screen does
        // not block itself.
        Assert.Equal((true, false), (Screens.CheckScreensActive(), Screens.CheckScreensActive(screen)));

        Screens.Close("BlockingScreen");
        Assert.Equal((false, false), (screen.IsAlive(), Screens.CheckScreensActive()));
    }

    [Fact]
    public void TheHudIsFoundAfterAResizeAndItsSuccessorTakesOverItsState()
    {
        List<bool> presses = [];
        Screens.OpenPlayingCanvas();
        var first = Screens.GetPlayingCanvasScript()!;
        // The handler and the hidden settings button are the state that must outlive this HUD.
        first.OnClickPlayButtonDel += presses.Add;
        first.SetAvailability(PlayingCanvasScript.UIElements.SETTINGS, false);

        _game.Play("size 720x1280; step 2");
        Screens.OpenPlayingCanvas();
        // Opening the HUD again after the resize must find the first one and not build a second.
        Assert.Same(first, Assert.Single(Search.All<PlayingCanvasScript>()));
        Assert.Same(first, Screens.GetPlayingCanvasScript());

        Screens.ClosePlayingCanvas();
        Screens.OpenPlayingCanvas();
        // This HUD was opened after the first was closed, yet the settings button is still missing
        // and the click still reaches the handler added to the first.
        _game.Play("step 2; expect object PlayingCanvas; expect not object SettingsButton; click PlayButton");
        Assert.Equal([false], presses);
    }

    [Fact]
    public void AFadeStartedOverAnotherCompletesItExactlyOnce()
    {
        List<string> ended = [];
        Fader.FadeToBlack(() =>
        {
            ended.Add("black");
            Fader.FadeToClear(() => ended.Add("chained"));
        });
        _game.Wait(0.5f);

        // The list is read with no wait after this call. Starting the red fade must leave the
        // black one ended, and also the clear one that its callback starts.
        Fader.FadeToColour(new Colour(1, 0, 0, 0.5f), () => ended.Add("red"), 1).Delayed(1);
        Assert.Equal(["black", "chained"], ended);
        _game.Wait(0.9f);
        // The red fade is still in its delay of one second, so nothing shows, but it blocks the
        // screens already.
        Assert.Equal((0, true), (Fader.Cover.A, Screens.CheckScreensActive()));

        _game.Wait(3);
        Assert.Equal(["black", "chained", "red"], ended);
        Assert.Equal((new Colour(1, 0, 0, 0.5f), false), (Fader.Cover, Screens.CheckScreensActive()));

        // The fade sets out from the last colour at full strength, not from the half alpha at
        // which the red fade stopped.
        Fader.FadeFromLastColour(1);
        Assert.Equal(new Colour(1, 0, 0), Fader.Cover);
        _game.Wait(1.1f);
        Fader.SetFaderAlpha(1);
        Assert.Equal(Colour.Clear, Fader.Cover);
    }

    [Fact]
    public void ABannerHoldsForItsMiddleThirdAndThenGoes()
    {
        var ended = 0;
        var banner = UIFloatingText.current!.ShowBannerText(Vector2.Zero, "Hello", Colour.White, () => ended++, 3);
        // Of three seconds, the middle third runs from 1 to 2, so 1.5 falls inside it. The next
        // wait reaches 3.1, just past the end.
        _game.Wait(1.5f);
        Assert.Equal(1, banner.Require<Label>().Alpha);
        _game.Wait(1.6f);
        Assert.Equal((false, 1), (banner.IsAlive(), ended));
    }
}
