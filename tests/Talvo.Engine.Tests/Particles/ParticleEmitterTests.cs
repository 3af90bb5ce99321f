/*
 * Counts living particles after a known number of steps to check when emitters emit, pause and
 * stop. The helper spawns one emitter from JSON settings, and each step lasts a sixtieth of a
 * second.
 */
namespace Talvo.Engine.Tests;

public sealed class ParticleEmitterTests : EngineTest
{
    /// <summary>
    /// The 92 steps are just over 1.5 seconds, so rate 10 gives 15. Without looping it gives 7 in
    /// 0.75 seconds, plus the burst of 3. Prewarming starts with a full lifetime's worth, 2 times
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("\"rate\": 10, \"lifetime\": 9", 15)]
    [InlineData("\"rate\": 10, \"lifetime\": 9, \"loop\": false, \"burst\": 3, \"duration\": 0.75", 10)]
    [InlineData("\"burst\": 4, \"lifetime\": 9", 8)]
    [InlineData("\"burst\": 4, \"lifetime\": 9, \"delay\": 1", 4)]
    [InlineData("\"burst\": 4, \"lifetime\": 0.2", 0)]
    [InlineData("\"rate\": 2, \"lifetime\": 5, \"prewarm\": true", 10)]
    [InlineData("\"rate\": 100, \"lifetime\": 9, \"limit\": 20", 20)]
    [InlineData("\"rate\": 10, \"autoPlay\": false", 0)]
    public void Settings_decide_how_many_live_after_a_second_and_a_half(string settings, int expected)
    {
        var emitter = Emitter(settings);
        Step(92);
        Assert.Equal(expected, emitter.Count);
    }

    [Fact]
    public void Travel_emits_but_a_jump_does_not()
    {
        var emitter = Emitter("\"ratePerDistance\": 2");
        // Moves of 1 and 2 units give 2 times 3, or 6; the leap of 897 adds none.
        foreach (float x in new[] { 0, 1, 3, 900 })
        {
            emitter.Transform.Position = new Vector2(x, 0);
            Step();
        }

        Assert.Equal(6, emitter.Count);
    }

    [Fact]
    public void Playing_pausing_and_clearing_reach_the_emitters_below()
    {
        var root = Spawn("""
            { "ParticleEmitter": { "autoPlay": false },
              "children": [{ "name": "Inner", "ParticleEmitter": { "autoPlay": false, "burst": 5, "loop": false } }] }
            """);
        ParticleEmitter outer = root.Require<ParticleEmitter>(), inner = root.Children[0].Require<ParticleEmitter>();
        outer.Play();
        Step();
        outer.Pause();
        Step(120);
        // Playing after a pause goes on from where it stopped, so the burst of 5 is not repeated.
        outer.Play();
        Step();
        Assert.Equal(5, inner.Count);
        outer.Stop();
        outer.Clear();
        Assert.False(inner.IsPlaying);
    }

    private ParticleEmitter Emitter(string settings) =>
        Spawn($$"""{ "ParticleEmitter": { {{settings}} } }""").Require<ParticleEmitter>();
}
