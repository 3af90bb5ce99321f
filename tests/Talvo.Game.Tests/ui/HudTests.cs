namespace Talvo.Game.Tests;

public sealed class HudTests
{
    private const string DrawBoth = "draw blue -5.6,-4.5 -6.2,-0.2 -5,4 0,6.4 4,10; draw red 6,-4 6.4,1 4,5 -1,8.2 -4,10";

    [Fact]
    public void AnAbilityRunsWhileItsButtonIsHeldOnAWalkAlsoOnAReopenedHud()
    {
        var ability = new AbilityProbe();
        using var game = new GameRun();
        game.Stepped += () =>
        {
            if (ability.Owner is null)
            {
                Search.First<BeeScript>()?.Owner.Add(ability);
            }
        };
        game.Play($"level 1-7; {DrawBoth}; wait 1; down BlueAbility");
        Assert.False(ability.IsOn);

        game.Play("up; click PlayButton; wait 0.2; down BlueAbility; step 2");
        Assert.True(ability.IsOn);

        UIDisplayScript.Instance!.ClosePlayingCanvas();
        Assert.False(ability.IsOn);

        UIDisplayScript.Instance.OpenPlayingCanvas();
        game.Play("up; step 2; expect RedAbility:Group.Alpha == 0; key Left down; step 2");
        Assert.True(ability.IsOn);
        game.Play("key Left up; step 2");
        Assert.False(ability.IsOn);
    }

    [Fact]
    public void TheReminderComesAfterIdlingAndLeavesWithPlay()
    {
        using var game = GameRun.Playing($"level 1-7; {DrawBoth}");
        Resources.Load<Template>("Prefabs/UI/Prototypes/Reminder").Spawn();
        GameControl.Instance!.SetIdleTime(6);
        game.Play("step 2; expect not object BannerText");
        GameControl.Instance.SetIdleTime(8);
        game.Play("wait 1.2; expect object BannerText; click PlayButton; step 3; expect not object BannerText");
    }

    private sealed class AbilityProbe : Component, IActiveAbility
    {
        public bool IsOn { get; private set; }

        public void OnActivateAbility() => IsOn = true;

        public void OnDeactivateAbility() => IsOn = false;
    }
}
