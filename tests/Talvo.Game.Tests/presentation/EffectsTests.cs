/*
 * Checks the short-lived effects: that they run on game time, cover what they should and clean up
 * or return to their pool. xUnit builds a new instance for each test, so every test gets an empty
 * game holding only a main camera. The field creates the game before the constructor adds the
 * camera to it, and Dispose ends it.
 */
namespace Talvo.Game.Tests;

public sealed class EffectsTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();

    public EffectsTests() => new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_off_effects_outlast_a_pause_and_then_leave_nothing_behind()
    {
        EffectsTools.StartCircularBurst(Vector2.Zero, Colour.Black);
        EffectsTools.StartCrystalTouched("Anything but blue", Vector2.Zero);
        EffectsTools.StartHitEffect(Vector2.Zero, Colour.Black);
        EffectsTools.StartDiamondWave(Vector2.Zero, 1.5f);
        EffectsTools.StartCircularTwirl(Vector2.Zero, 1);
        EffectsTools.StartTwirl(Vector2.Zero, Picture.White, twirlIn: false, 1, Vector2.One);
        WaveExploPostProcessing.Get()!.StartIt(Vector2.Zero, 0.1f, 0.8f);
        // With time stopped, three seconds of steps must not age any effect.
        Time.Scale = 0;
        _game.Wait(3);
        // Six effects and the camera make seven roots. The wave adds none, as it works on the
        // camera.
        Assert.Equal(7, Scenes.Active.Roots.Count);
        // A colour name that is not known falls back to the red effect.
        Assert.NotNull(Search.ByName("CrystalTouchedRedPrefab"));

        Time.Scale = 1;
        _game.Wait(2.6f);
        // The inner check leaves the camera as the only root, and the outer one leaves it a single
        // component, so the wave has removed itself too.
        Assert.Single(Assert.Single(Scenes.Active.Roots).Components);
    }

    [Fact]
    public void A_trail_reset_twice_in_a_frame_gets_its_time_back()
    {
        var trail = new SceneObject("Orb").Add(new Trail { Lifetime = 2 });
        EffectsTools.ResetTrail(trail.Owner);
        // The second reset sees a lifetime of 0 and must not take that as the value to restore.
        EffectsTools.ResetTrail(trail.Owner);
        Assert.Equal(0, trail.Lifetime);
        _game.Step();
        Assert.Equal(2, trail.Lifetime);
    }

    [Fact]
    public void The_pool_grows_on_demand_and_takes_its_effects_back_as_they_were()
    {
        var pool = Spawn("EffectPool").Require<EffectPool>();
        // A second pool must give way to the first, which stays the Instance.
        var second = Spawn("EffectPool");
        SceneObject[] taken = [.. Enumerable.Range(0, 5).Select(x => pool.Spawn(EffectPool.EffectType.Dust, new(x, 0), 0, 1)!)];
        // Altered on purpose, to show that the pool restores the scale when it takes the effect
        // back.
        taken[0].Transform.Scale *= 2;
        Assert.Equal(5, taken.Distinct().Count(effect => effect.IsActive));
        Assert.Null(pool.Spawn(EffectPool.EffectType.None, Vector2.Zero, 0, 1));

        _game.Wait(1.1f);
        Assert.Equal((false, pool), (second.IsAlive(), EffectPool.Instance));
        Assert.DoesNotContain(taken, effect => effect.Active || effect.Transform.Scale != Vector2.One);
        Assert.Same(taken[0], pool.Spawn(EffectPool.EffectType.Dust, Vector2.Zero, 0, 1));
    }

    [Fact]
    public void Static_covers_the_whole_view_at_the_moment_of_the_switch()
    {
        var effect = Spawn("StaticSwitch");
        var sprite = effect.Require<Sprite>();
        // Away from the origin, so the static covers the view only if it follows the camera.
        Camera.Main!.Transform.Position = new Vector2(3, 40);
        effect.Require<GenericEffect>().Activate();
        _game.Wait(1.25f);
        Assert.Equal(1, sprite.Alpha);
        Assert.True(sprite.Bounds.Grown(0.01f).Contains(Camera.Main.View.Min));
        Assert.True(sprite.Bounds.Grown(0.01f).Contains(Camera.Main.View.Max));
        _game.Wait(0.7f);
        Assert.Equal(0, sprite.Alpha);
    }

    [Fact]
    public void Clouds_drift_in_at_their_rate_until_told_to_stop()
    {
        var clouds = new SceneObject("Sky").Add(new CloudGen { cloudSprites = [Picture.White] });
        _game.Wait(6.5f);
        // Three clouds are there from the start and three more arrive in 6.5 seconds. Index 3 is
        // therefore the first that drifted in.
        Assert.Equal(3 + 3, clouds.Owner.Children.Count);
        Assert.True(clouds.Owner.Children[3].Transform.Position.X > Camera.Main!.View.Min.X);
        clouds.ShouldSpawnCloud = false;
        _game.Wait(60);
        Assert.Empty(clouds.Owner.Children);
    }

    [Fact]
    public void Orbs_reach_their_point_despite_their_sway_and_return_to_the_pool()
    {
        var template = Resources.Load<Template>("Prefabs/Effects/BlancOrb");
        new SceneObject("Pool").Add(new ObjectPoolerScript { pooledObject = template });
        // Lets the pooler start before orbs are asked of it.
        _game.Step();
        var goal = new Vector2(8, 5);
        BlancOrbScript.CreateOrbs(3, Vector2.Zero, goal);
        // Collected while the orbs are active, because this search leaves out inactive objects and
        // the orbs are switched off on arrival.
        var flying = Search.All<BlancOrbScript>();
        _game.Wait(1.5f);
        Assert.Equal(3, flying.Count(orb => !orb.Owner.Active && Vector2.Distance(orb.Transform.Position, goal) < 0.01f));
    }

    private static SceneObject Spawn(string effect) => Resources.Load<Template>("Prefabs/Effects/" + effect).Spawn();
}
