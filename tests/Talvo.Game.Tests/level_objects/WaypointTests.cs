/*
 * Checks how orbs follow their waypoints: loop modes, lap times, turning back from mist, saving
 * and restoring, and collisions. Each test spawns orbs from the template with Orb, finishes its
 * setup, and only then calls Begin, which starts play and lets the given time pass. Positions are
 * compared with a tolerance, since movement advances in steps.
 */
using System.Reflection;
using static Talvo.Game.WaypointFollower;

namespace Talvo.Game.Tests;

public sealed class WaypointTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>The route is 0,0 to 4,0 to 4,4 at a speed of 4, so each side takes a second.</summary>
    [Theory]
    [InlineData(LoopMode.None, 3.5f, 4, 4, 1)]
    [InlineData(LoopMode.Yoyo, 3.5f, 2, 0, 1)]
    [InlineData(LoopMode.Yoyo, 6.5f, 4, 2, 2)]
    [InlineData(LoopMode.Loop, 2.7f, 2, 2, 0)]
    [InlineData(LoopMode.Loop, 3.9f, 2, 0, 1)]
    [InlineData(LoopMode.Teleport, 2.5f, 2, 0, 1)]
    public void Each_loop_mode_goes_its_way_and_reports_its_ends(LoopMode mode, float seconds, float x, float y, int ends)
    {
        // At speed 4, Loop returns along the diagonal of 5.66 units in 1.41 seconds. At 2.7 it is
        // halfway back, at 2,2, and at 3.9 it has started again and reached 2,0.
        var orb = Orb(mode, new(0, 0), new(4, 0), new(4, 4));
        var reported = 0;
        orb.OnPathEndedDelegates += () => reported++;

        Begin(seconds);

        AssertNear(new(x, y), orb);
        // Yoyo reports only the far end: by 6.5 seconds it has been there at 2 and 6, and the
        // return to the start at 4 is not counted. Loop reports when it closes the circle.
        Assert.Equal(ends, reported);
    }

    [Fact]
    public void A_lap_time_includes_the_waits()
    {
        var orb = Orb(LoopMode.Yoyo, new(0, 0), new(10, 0));
        Set(orb, "_useTime", true);
        (orb.CompletePathTime, orb.WaypointDelay) = (10, [1, 1]);

        Begin(4.5f);

        // There and back is 20 units. Each wait counts twice in a lap, which leaves 6 of the 10
        // seconds for moving.
        Assert.Equal(20f / 6, orb.Mover!.Speed, 1e-4f);
        AssertNear(new(10, 0), orb);
    }

    [Theory]
    [InlineData(3, -2, 3, 2, true, 1.35f)]
    [InlineData(3, -2, 3, 2, false, 3.35f)]
    [InlineData(5, 0.5f, 1, -3.5f, true, 3.35f)] // slants away: drawn from right to left, it must not be mirrored
    [InlineData(3, -0.25f, 3, 0.25f, true, 1.35f)] // room for one puff only
    public void Only_active_mist_turns_an_orb_back(float x0, float y0, float x1, float y1, bool isActive, float x)
    {
        var orb = Orb(LoopMode.Yoyo, new(0, 0), new(8, 0));
        var mist = Resources.Load<Template>("Prefabs/Pieces/Mist").Spawn();
        mist.Find("LeftPoint")!.Transform.Position = new(x0, y0);
        mist.Find("RightPoint")!.Transform.Position = new(x1, y1);
        mist.Require<TrapScript>().bIsActivated = isActive;

        // Unhindered, the orb covers 0.84 * 4 = 3.36 units. Turned back at about 2.35, just short
        // of the mist, it ends near 1.35.
        Begin(0.84f);

        AssertNear(new(x, 0), orb);
        Assert.All(mist.GetAllInChildren<ParticleEmitter>(), puff => Assert.InRange(puff.Transform.Position.Y, -3.5f, 2));
    }

    [Fact]
    public void An_orb_saved_as_it_backs_out_of_mist_is_not_sent_through_by_a_restore()
    {
        var orb = Orb(LoopMode.Yoyo, new(0, -3), new(0, 8));
        var mist = Resources.Load<Template>("Prefabs/Pieces/Mist").Spawn().Require<TrapScript>();
        mist.bIsActivated = false;
        // Takes the orb 2.8 units, to about y = -0.2, before the mist comes on around it.
        Begin(0.7f);
        mist.ActivateTrap();
        _game.Step();
        CheckPointRestartHandler.SaveState();
        _game.Wait(0.5f);

        CheckPointRestartHandler.RestoreState();
        _game.Wait(0.5f);

        // Half a second is 2 units: backing out leads to about -2.2, going through to about 1.8.
        Assert.True(orb.Transform.Position.Y < -1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Colliding_orbs_are_destroyed_and_a_bereaved_teleporter_walks_on(int victim)
    {
        WaypointFollower[] pair =
            [Orb(LoopMode.DeferTeleport, new(0, 0), new(4, 0)), Orb(LoopMode.DeferTeleport, new(0, 9), new(4, 9))];
        var addon = pair[0].Owner.Add<TeleportingEnemyAddon>();
        Set(addon, "_enemyToToggle", pair[1]);
        Set(addon, "_teleportDelay", 0.5f);
        // At 1.2 seconds the first orb has finished its walk and the delay of 0.5 is still
        // running. At 2 the second has taken over.
        Begin(victim == 0 ? 1.2f : 2);

        var killer = Resources.Load<Template>("Prefabs/Pieces/Orb").Spawn(pair[victim].Transform.Position);
        _game.Wait(4);

        var survivor = pair[1 - victim];
        Assert.False(killer.IsAlive() || pair[victim].IsAlive());
        // With its partner gone, the survivor has nobody to hand over to and must stay visible,
        // moving and harmful.
        Assert.True(survivor.Enabled && survivor.IsMoving && survivor.Require<GenericEnemyScript>().CanDamagePlayer);
    }

    private static WaypointFollower Orb(LoopMode mode, params Vector2[] points)
    {
        // The points are set while the orb is being prepared, so they are in place before it is
        // used.
        var follower = Resources.Load<Template>("Prefabs/Pieces/Orb")
            .Spawn(prepare: orb => Set(orb.Require<Route>(), "_points", points)).Require<WaypointFollower>();
        follower.CurrentLoopMode = mode;
        return follower;
    }

    /// <summary>
    /// Reaches non-public fields by name, so renaming one breaks these tests at run time, not when
    /// compiling.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(target, value);

    private static void AssertNear(Vector2 place, Component thing) =>
        Assert.True(Vector2.Distance(place, thing.Transform.Position) < 0.25f, $"it is at {thing.Transform.Position}");

    private void Begin(float seconds)
    {
        LevelSerializable.BeginPlayAllSerializablesForce();
        _game.Wait(seconds);
    }
}
