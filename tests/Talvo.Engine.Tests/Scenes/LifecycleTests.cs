/*
 * Checks the order in which a frame calls components, and what lives on through destruction,
 * reparenting, scene changes and a new run. Probe notes its calls in a static list, which the
 * tests read after stepping. Destroying objects, loading scenes and resuming routines happen
 * during a step, so the asserts on their results come after one.
 */
namespace Talvo.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void Calls_come_in_order_and_wait_for_activity()
    {
        // b starts inactive, so even its create waits until it is made active after the first
        // step.
        var a = Spawn("""{ "name": "a", "Probe": {}, "children": [{ "name": "b", "active": false, "Probe": {} }] }""");
        Step();
        a.Children[0].Active = true;
        a.Destroy();
        // Destroy takes effect late in the next step, so a and b still get their update and late
        // calls in it.
        Assert.True(a.IsAlive());
        Step();

        Assert.Equal(
            "a create, a enable, a first, a update, a late, b create, b enable, b first, a update, b update, a late, b late, "
            + "a disable, a destroy, b disable, b destroy",
            string.Join(", ", Probe.Calls));
        Assert.False(a.IsAlive());
        Assert.Null(Search.First<Probe>());
        Assert.Null(Search.ByName("b"));
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        Spawn("""{ "name": "a", "Probe": { "throws": true }, "children": [{ "name": "b", "Probe": {} }] }""");
        Step();

        // Taking the error also keeps Dispose from failing the test.
        Assert.StartsWith("Probe on a: System.InvalidOperationException: broken", TakeError(), StringComparison.Ordinal);
        Assert.Contains("b update", Probe.Calls);
    }

    [Fact]
    public void A_routine_waits_in_game_time_and_ends_with_its_objects_activity()
    {
        var probe = new SceneObject("a").Add<Probe>();
        List<int> frames = [];
        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Frame, Wait.Seconds(1), Wait.UnscaledSeconds(1), Wait.EndOfFrame, Wait.Seconds(1) })
            {
                yield return wait;
                frames.Add(Time.Frame);
            }
        }

        Time.Scale = 2;
        probe.Run(Steps());
        Step(100);
        probe.Owner.Active = false;
        probe.Owner.Active = true;
        Step(100);

        // At scale 2 a game second takes 30 frames and an unscaled one 60, which gives 1, 31, 91
        // and the end of that same frame. The last wait would end at 121, but switching the object
        // off at 100 ended the routine for good.
        Assert.Equal([1, 31, 91, 91], frames);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place()
    {
        var parent = Spawn("""{ "at": [1, 2], "angle": 90, "scale": 2 }""");
        var child = Spawn("""{ "at": [1, 6] }""");
        child.SetParent(parent);
        // The offset (0, 4), turned back by 90 degrees and halved, is (2, 0).
        Assert.True(child.Transform.LocalPosition.IsAt(new Vector2(2, 0)));

        parent.Transform.LocalAngle = 0;
        // Without the turn the child lies at (1, 2) plus twice (2, 0).
        Assert.True(child.Transform.Position.IsAt(new Vector2(5, 2)));
        Assert.Equal(Vector2.One, child.Transform.WorldScale);
    }

    [Fact]
    public void Scenes_replace_add_hold_and_spare_the_persistent()
    {
        Write("Scenes/One.json", """{ "objects": [{ "name": "kept" }, { "name": "one" }] }""");
        Write("Scenes/deep/Two.json", """{ "objects": [{ "name": "two" }] }""");
        Scenes.Load("One");
        Step();
        Search.ByName("kept")!.MakePersistent();

        var load = Scenes.BeginAdd("Two");
        load.Held = true;
        // A held load stops at ReadyProgress, however many of these steps pass, and its objects
        // stay out of the scene.
        Step(5);
        Assert.Equal((SceneLoad.ReadyProgress, null), (load.Progress, Search.ByName("two")));
        load.Held = false;
        Step();
        Assert.Equal(["One", "Two"], Scenes.Loaded.Select(scene => scene.Name));

        // A missing scene fails without unloading those already there.
        var missing = Scenes.Load("Three");
        Step();
        Assert.True(missing.Failed);
        Assert.Contains("Three", TakeError(), StringComparison.Ordinal);
        Assert.NotNull(Search.ByName("one"));

        Scenes.Load("Two");
        Step();
        Assert.Equal("Two", Scenes.Active.Name);
        Assert.Null(Search.ByName("one"));
        Assert.NotNull(Search.ByName("kept"));
    }

    [Fact]
    public void A_new_run_forgets_static_state_and_repeats_its_chances()
    {
        var first = Chance.Value;
        Time.Scale = 0;
        new SceneObject("a").Add<Probe>();
        Step();
        Restart();

        // The first chance of the new run equals that of the old one, so a run can be repeated.
        Assert.Equal((1, 0, first), (Time.Scale, Time.Frame, Chance.Value));
        Assert.Empty(Probe.Calls);
    }
}
