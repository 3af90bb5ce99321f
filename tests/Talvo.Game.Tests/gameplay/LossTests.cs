/*
 * Checks what a lost life takes away and gives back on the level TwoLanes, and what a shield holds
 * off. The first test plays to the midpoint, loses on the second leg, and compares the restored
 * level with values copied before the loss. The shield tests call ShieldUp and TakeDamage
 * directly, then let the game run so that delayed effects can show.
 */
using static Talvo.Game.Tests.Lanes;

namespace Talvo.Game.Tests;

public sealed class LossTests
{
    [Theory]
    [InlineData("wait 0.2; click 0,-14")]
    [InlineData("wait 0.2; key Enter; key Enter")]
    [InlineData("")]
    public void A_loss_restores_the_midpoint_and_the_paths_exactly_once(string skip)
    {
        // Blue takes a bonus crystal and breaks its end crystal before red meets the orb.
        using var game = Playing($"{ToMidpoint}; stroke BlueBee BlueFar in 0.3; stroke RedBee 8,-1 8,9 RedFar in 0.6");
        var (blueCost, redCost) = (Blue.pathCost, Red.pathCost);

        game.Play("key Space; until GameControl.IsGameOvering");
        game.Play("expect ResourceScript.ResourcesCollected == 3; expect BlueFar:EndPointScript.IsBeingDestroyed");
        // The skip input differs by row: a click, a double Enter, or none. The long wait
        // afterwards would reveal a second restore.
        game.Play($"{skip}\nuntil not GameControl.IsGameOvering; wait 4");

        Assert.Single(game.LogLines, line => line.Contains("Restoring from checkpoint"));
        // The third resource was taken after the midpoint, so the restore takes it off the count
        // and puts LateBonus back in the scene.
        Assert.Equal((1, 2, 2), (Controller.DeathCount, Controller.EndPointCount, ResourceScript.ResourcesCollected));
        Assert.Equal(["BlueFar", "RedFar"], Search.All<EndPointScript>().Select(crystal => crystal.Owner.Name).Order());
        game.Play("expect GameControl._midPointReached == 1");
        Assert.Equal("LateBonus", Assert.Single(Search.All<ResourceScript>()).Owner.Name);
        Assert.Equal(1, CrystalIndicator.Instance!._crystal2Fill!.Transform.Scale.X);
        Assert.Equal(blueCost, Blue.pathCost, 0.05f);
        Assert.Equal(redCost, Red.pathCost, 0.05f);
        game.Play("expect BlueBee:Transform.Position near -5,-1.3; expect GameControl.ReadyToMove");

        // Blue's restored path must lead to the crystal that came back, not to the one that was breaking.
        game.Play("stroke RedBee RedFar in 0.3; wait 0.2; click PlayButton; until GameControl.IsWinning; wait 2");
        Assert.Empty(Search.All<EndPointScript>());
    }

    [Fact]
    public void A_shield_absorbs_one_enemy_for_both_bees_but_no_trap()
    {
        using var game = Playing($"{FirstLeg}; key Space");
        var enemy = Search.ByTag(Tags.ENEMY)!;

        Controller.ShieldUp(Red);
        Controller.TakeDamage(1, default, enemy, Blue);
        // Both hits land with no step between them, and the one shield covers both. It was red's,
        // although blue was hit.
        Controller.TakeDamage(1, default, enemy, Blue);
        game.Wait(0.5f);
        Assert.Equal((false, false, false), (Blue.haveShield, Red.haveShield, Controller.IsGameOvering));

        Controller.ShieldUp(Red);
        // The object lacks the enemy tag, so the shield does not help.
        Controller.TakeDamage(1, default, new SceneObject("Trap"), Blue);
        game.Step();
        Assert.True(Controller.IsGameOvering);
    }

    [Fact]
    public void A_shield_picked_up_just_after_a_hit_is_kept()
    {
        using var game = Playing($"{FirstLeg}; key Space");
        Controller.ShieldUp(Blue);
        Controller.TakeDamage(1, default, Search.ByTag(Tags.ENEMY)!, Blue);

        Controller.ShieldUp(Blue);
        // Long enough for the used shield to be cleared away, which must not take the new one with
        // it.
        game.Wait(0.5f);

        Assert.True(Blue.haveShield);
        Assert.True(Blue.BeeSprite.Owner.Find("ShieldEffect")!.Active);
    }
}
