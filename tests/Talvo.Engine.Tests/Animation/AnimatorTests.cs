/*
 * Tests the Animator with one small state machine, Bee, which Animate writes to a file and spawns
 * on an object with a Gauge and a child named Wing. The tests set parameters, fire triggers,
 * advance a counted number of steps, 60 to the second, and then compare state, transform and
 * gauge.
 */
namespace Talvo.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// A key in a track is a time, a value and, if given, an easing; a bare value such as true or 2
    /// has no keys. The part before the colon names a child, and an empty one means the animated
    /// object itself.
    /// </summary>
    private const string Bee = """
        { "states": {
            "Idle": { "loop": true, "events": [[0, ":Gauge.Tick"]],
              "tracks": { "Wing:x": [[0, 0], [1, 4, "InQuad"]], ":Gauge.level": [[0, 0], [1, 2]], "Wing:active": true } },
            "Run": { "loop": true, "length": 1, "tracks": { "Wing:active": [[0, true], [0.5, false]] } },
            "Hit": { "tracks": { "Wing:y": [[0, 0], [0.5, 3]] }, "next": "Dead" },
            "Dead": { "tracks": { "Wing:scale": 2 } } },
          "transitions": [
            { "from": "Idle", "to": "Run", "when": { "isRunning": true, "direction": 4 } },
            { "from": "Run", "to": "Hit", "trigger": "hit" },
            { "to": "Idle", "trigger": "reset" } ] }
        """;

    [Fact]
    public void A_looping_state_eases_its_tracks_and_raises_its_events_each_lap_without_allocating()
    {
        var animator = Animate(Bee);
        // 90 steps are 1.5 s, half-way through the second lap. InQuad gives 4 × 0.5² = 1 for x,
        // the plain track gives 2 × 0.5 = 1 for the level, and the event at time 0 has come twice.
        Step(90);
        Assert.Equal(1, animator.Owner.Find("Wing")!.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(1, animator.Require<Gauge>().Level, 0.001f);
        Assert.Equal(2, animator.Require<Gauge>().Ticks);

        // Counted only after a lap and a half, so one-off allocations of the first lap stay out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_trigger_waits_for_its_state_and_a_finished_state_lets_go()
    {
        var animator = Animate(Bee);
        var wing = animator.Owner.Find("Wing")!.Transform;
        // Idle has no use for this trigger, so it must wait. The state must hold too, because
        // leaving Idle needs direction 4 as well as isRunning.
        animator.Fire("hit");
        animator.Set("isRunning", true);
        Step(5);
        Assert.True(animator.IsIn("Idle"));

        animator.Set("direction", 4);
        // Run passes straight on to Hit by the waiting trigger; Hit lasts 0.5 s, or 30 steps, so
        // 40 steps reach Dead.
        Step(40);
        Assert.Equal((true, 3, 2), (animator.IsIn("Dead"), wing.LocalPosition.Y, wing.Scale.X));
        // A scale set by hand must survive the next step, which shows that Dead no longer writes
        // it.
        wing.Scale = Vector2.One;
        Step();
        Assert.Equal(Vector2.One, wing.Scale);
    }

    [Fact]
    public void A_later_trigger_cancels_one_that_is_still_waiting()
    {
        var animator = Animate(Bee);
        animator.Fire("hit");
        animator.Fire("reset");
        animator.Set("isRunning", true);
        animator.Set("direction", 4);
        // Had "hit" survived, Run would give way to Hit. Instead it plays for about 0.67 s, past
        // the key at 0.5 s that turns the wing off.
        Step(40);
        Assert.Equal((true, false), (animator.IsIn("Run"), animator.Owner.Find("Wing")!.Active));
    }

    /// <summary>
    /// Each row breaks one piece of the sound text and gives words that the error must contain.
    /// </summary>
    [Theory]
    [InlineData("\"Wing:x\"", "\"Wing:size\"", "Idle: Wing:size")]
    [InlineData("[0.5, 3]", "[-1, 3]", "order of time")]
    [InlineData("\"next\": \"Dead\"", "\"next\": \"Gone\"", "no state \"Gone\"")]
    [InlineData("\"Wing:y\"", "\"Tail:y\"", "Hit: there is no \"Tail\"")]
    public void A_faulty_file_is_named_with_the_place(string sound, string faulty, string expected)
    {
        var message = Assert.Throws<ContentException>(() => Animate(Bee.Replace(sound, faulty)).Bind()).Message;
        Assert.Contains("Bee.json", message);
        Assert.Contains(expected, message);
    }

    private Animator Animate(string animation)
    {
        Write("Bee.json", animation);
        return Spawn("""{ "Animator": { "animation": "Bee" }, "Gauge": {}, "children": [{ "name": "Wing" }] }""")
            .Require<Animator>();
    }
}

/// <summary>
/// Target of the tracks and events in Bee: the animation overwrites Level, and Ticks counts the
/// events raised.
/// </summary>
public sealed class Gauge : Component
{
    [Authored] public float Level;

    public int Ticks { get; private set; }

    public void Tick() => Ticks++;
}
