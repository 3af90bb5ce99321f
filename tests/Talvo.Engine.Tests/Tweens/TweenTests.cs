/*
 * Checks tweens and tween sequences by advancing the engine a set number of steps and reading what
 * they left behind. To animates _value and Note adds words to _calls, so one comparison can cover
 * both the value and the callbacks that ran. The expected numbers rest on 60 steps to a second and
 * on linear easing.
 */
namespace Talvo.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> _calls = [];
    private float _value;

    /// <summary>
    /// The results are not clamped to 0..1: InBack dips below and OutElastic overshoots. OutCubic
    /// at 0.5 gives 1 - 0.5^3 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.9844f)]
    [InlineData(Ease.InExpo, 0.5f, 0.0313f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutElastic, 0.2f, 1.125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_follow_their_equations(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 0.0002f);

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_reports_its_end_once()
    {
        // The delay ends at step 30, so the start is the 4 set at step 20, not 0. At step 60 half
        // the second has run: 4 + (10 - 4) / 2 = 7.
        To(10, 1).Delayed(0.5f).WhenDone(Note("done"));
        Step(20);
        _value = 4;
        Step(40);
        Assert.Equal(7, _value, 0.001f);
        Step(30);
        Assert.Equal(["done"], _calls);
        Step(30);
        Assert.Equal((10, 1), (_value, _calls.Count));
    }

    [Fact]
    public void A_sequence_lays_out_its_steps_and_keeps_its_own_time()
    {
        float other = 0;
        // With starts beside the step before it, at 1.5 s, and its 2 seconds set the length: 1.5 +
        // 2 = 3.5. After 120 steps both tweens are 0.5 s in, giving 1 + 2 * 0.5 = 2 and 8 * 0.25 =
        // 2, and "end" is still to come.
        var sequence = new TweenSequence()
            .Then(To(1, 1)).Wait(0.5f).Then(To(3, 1)).With(Tween.Value(0, 8, 2, x => other = x).Eased(Ease.Linear))
            .Call(Note("end")).CallAt(1.25f, Note("inserted")).Unscaled();
        Time.Scale = 0;
        Step(120);
        Assert.Equal(3.5f, sequence.Duration);
        Assert.Equal(2, _value, 0.001f);
        Assert.Equal(2, other, 0.001f);
        Assert.Equal(["inserted"], _calls);
    }

    [Theory]
    [InlineData(Repetition.Restart, 0.5f, 4, "end end")]
    [InlineData(Repetition.BackAndForth, 3, 0, "end")]
    public void A_repeated_sequence_starts_over_or_runs_back(Repetition repetition, float inSecondPass, float last, string calls)
    {
        // One pass lasts 1.25 s, so step 90 is 0.25 s into the second. Restart is then halfway
        // from 0 to 1, while BackAndForth has come back a third of the way from 4 to 1, which is
        // 3. The way back does not call "end" again.
        new TweenSequence().Then(To(1, 0.5f)).Then(To(4, 0.75f)).Call(Note("end")).Repeat(2, repetition);
        Step(90);
        Assert.Equal(inSecondPass, _value, 0.001f);
        Step(60);
        Assert.Equal((last, calls), (_value, string.Join(' ', _calls)));
    }

    [Theory]
    [InlineData(false, "done")]
    [InlineData(true, "inner done")]
    public void Finishing_by_target_jumps_to_the_end_but_spares_endless_tweens(bool withCalls, string calls)
    {
        // withCalls governs only the calls laid inside the sequence; "done" is reported either
        // way.
        new TweenSequence().Then(To(5, 1)).Call(Note("inner")).WhenDone(Note("done")).For("id");
        var endless = Tween.Value(0, 1, 1, _ => { }).Forever().For("id");
        Tweens.Finish("id", withCalls);
        Step(90);
        Assert.Equal((5, calls, true), (_value, string.Join(' ', _calls), endless.IsLive));
    }

    [Fact]
    public void A_callback_that_finishes_its_own_sequence_runs_nothing_twice()
    {
        var sequence = new TweenSequence();
        // Finish runs from inside one of the sequence's own callbacks. It must complete the
        // remaining tween without calling "first" or itself again.
        sequence.Wait(0.1f).Call(Note("first")).Call(() => sequence.Finish(withCalls: true))
            .Then(To(5, 1)).WhenDone(Note("done"));
        Step(10);
        Assert.Equal((5, "first done"), (_value, string.Join(' ', _calls)));
    }

    [Fact]
    public void A_lost_target_ends_its_tween_quietly_and_a_failure_only_ends_the_tween_at_fault()
    {
        var doomed = new SceneObject("Doomed");
        doomed.Transform.MoveXTo(9, 1).WhenDone(Note("lost"));
        Tween endless = new TweenSequence().Then(doomed.Transform.ScaleTo(2, 1)).Forever();
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        // This sequence destroys the object only after its own scaling has ended, so it lives on
        // to 1.2 s, within the 90 steps.
        new TweenSequence().Then(doomed.Transform.ScaleTo(0, 0.2f)).Call(() => doomed.Destroy()).Wait(1).Call(Note("carried on"));
        Step(90);
        Assert.Equal(["carried on"], _calls);
        Assert.False(endless.IsLive);
        Assert.Contains("broken", TakeError());
    }

    [Fact]
    public void Overlapping_shakes_and_a_punch_end_where_they_began()
    {
        var transform = new SceneObject("Camera").Transform;
        transform.Shake(1, 2);
        transform.PunchScale(Vector2.One, 1, swings: 3);
        Step(5);
        Assert.True(transform.Position.Length() > 1 && transform.Scale.X > 1.8f);
        // Starts while the first shake has the transform displaced; taking that position as the
        // place to return to would leave an offset at the end.
        transform.Shake(1, 2);
        Step(70);
        Assert.Equal(0, transform.Position.Length(), 0.0001f);
        Assert.Equal(Vector2.One, transform.Scale);
    }

    /// <summary>
    /// The start is read through the getter when the tween begins, so a test can still change
    /// _value before that.
    /// </summary>
    private Tween To(float end, float seconds) => Tween.Value(() => _value, x => _value = x, end, seconds).Eased(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
