/*
 * Plays one level with a path for each bee and checks what the HUD does with held abilities, the
 * life bar and the idle reminder. Scripts supply the input, while the assertions read the game's
 * singletons directly.
 */
namespace Talvo.Game.Tests;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this script runs afresh and no test sees
    /// another's walk.
    /// </summary>
    private readonly GameRun _game = GameRun.Playing("level AbilityField; draw blue -4,10; draw red 4,10; wait 1");

    private static bool IsReversing => GameControl.Instance!.GetBeeScript(Tags.BLUE)!.reverse;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAbilityRunsWhileItsButtonIsHeldOnAWalkAlsoOnAReopenedHud()
    {
        // No walk has begun, so holding the button must change nothing.
        _game.Play("down BlueAbility; step 2");
        Assert.False(IsReversing);

        _game.Play("up; click PlayButton; wait 1; down BlueAbility; step 2");
        Assert.True(IsReversing);

        // The button is still held here, so closing the HUD itself has to end the ability.
        UIDisplayScript.Instance!.ClosePlayingCanvas();
        Assert.False(IsReversing);

        UIDisplayScript.Instance.OpenPlayingCanvas();
        // The pointer is let go first, so that the Left key alone accounts for the reversal on the
        // reopened HUD.
        _game.Play("up; step 2; expect not object RedAbility; key Left down; step 2");
        Assert.True(IsReversing);
        _game.Play("key Left up; step 2");
        Assert.False(IsReversing);
    }

    [Fact]
    public void TheLifeBarFadesInAndShowsWhatThePathsWouldLeave()
    {
        var control = GameControl.Instance!;
        // With four times the cost of the paths in store, walking them would leave three quarters,
        // the 0.75 expected below.
        control.blanc = control.maxBlanc = 4 * control.TotalPathCost();
        var bar = Resources.Load<Template>("Prefabs/UI/Prototypes/LifeBar").Spawn();
        bar.Require<FadeOnInitialize>().OnInitialize();
        _game.Wait(2.1f);
        Assert.Equal(1, bar.Require<Group>().Alpha);
        Assert.Equal(0.75f, bar.GetInChildren<Image>()!.Material.GetFloat("_SecThreshold"), 0.01f);
    }

    [Fact]
    public void TheReminderComesAfterIdlingAndLeavesWithPlay()
    {
        Resources.Load<Template>("Prefabs/UI/Prototypes/Reminder").Spawn();
        GameControl.Instance!.SetIdleTime(6);
        _game.Play("step 2; expect not object BannerText");
        GameControl.Instance.SetIdleTime(8);
        _game.Play("wait 1.2; expect object BannerText; click PlayButton; step 3; expect not object BannerText");
    }
}
