/*
 * Checks line tests, contact events and the motion of bodies against places worked out by hand.
 * Line tests see shapes as they stand at the call, while contacts and motion advance with a step.
 * Several of the numbers rest on HitCircle's default radius of 0.5.
 */
namespace Talvo.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>An L-shaped island with a pond: the air around it and the pond are solid.</summary>
    private const string Island = """
        { "layer": "Obstacle", "at": [10, 0], "HitPolygon": { "inverted": true, "paths": [
            [[0, 0], [8, 0], [8, 4], [4, 4], [4, 8], [0, 8]],
            [[1, 1], [3, 1], [3, 3], [1, 3]] ] } }
        """;

    [Theory]
    [InlineData(17, 3, 17, 9, 17, 4, 0, -1)] // out over the shore
    [InlineData(17, 3, 13, 7, 16, 4, 0, -1)] // across the bay, both ends on land
    [InlineData(15, 2, 10.5f, 2, 13, 2, 1, 0)] // into the pond
    [InlineData(12.8f, 2, 12, 2, 12.8f, 2, 1, 0)] // from inside the pond: the nearest way out
    public void ALineStopsAtTheFirstEdgeWithTheWayBackOut(
        float x0, float y0, float x1, float y1, float x, float y, float nx, float ny)
    {
        // Both paths run the same way round, so the pond is a hole because it lies inside the
        // other, not because of its direction.
        Spawn(Island);

        Assert.True(HitTest.Line(new(x0, y0), new(x1, y1), "Obstacle", out var hit));
        Assert.True(Vector2.Distance(new(x, y), hit.Point) < 1e-3f, $"hit at {hit.Point}");
        Assert.True(Vector2.Distance(new(nx, ny), hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void ALineMeetsOnlyTheNearestEnabledShapeOfItsLayer()
    {
        // The circles at 1 and 2 are nearer but must be passed over: one is on another layer, the
        // other disabled.
        Spawn("""{ "at": [1, 0], "HitCircle": {} }""");
        Spawn("""{ "layer": "Obstacle", "at": [2, 0], "HitCircle": { "enabled": false } }""");
        var far = Spawn("""{ "layer": "Obstacle", "at": [9, 0], "angle": 90, "HitBox": { "size": [1, 4] } }""");
        var near = Spawn("""{ "layer": "Obstacle", "at": [5, 0], "scale": 2, "HitCircle": {} }""");

        Assert.True(HitTest.Line(Vector2.Zero, new(10, 0), "Obstacle", out var hit));
        // At scale 2 the circle has radius 1, so its near edge is at 5 - 1 = 4.
        Assert.Equal((near, new Vector2(4, 0), -Vector2.UnitX), (hit.Shape.Owner, hit.Point, hit.Normal));
        Assert.False(HitTest.Line(Vector2.Zero, new(3.9f, 0), "Obstacle", out _));

        near.Transform.Position = new(5, 3);
        Assert.True(HitTest.Line(Vector2.Zero, new(10, 0), "Obstacle", out hit));
        Assert.Equal(far, hit.Shape.Owner);
        // Turned by 90 degrees, the box reaches 2 units to each side of 9.
        Assert.Equal(7, hit.Point.X, 1e-3f);
    }

    [Fact]
    public void BothSidesHearAContactBeginLastAndEndOnce()
    {
        var walker = Spawn("""{ "at": [-3, 0], "HitCircle": {} }""");
        var fence = Spawn("""{ "angle": 45, "HitBox": { "size": [6, 0.2] } }""");
        ContactRecorder[] recorders = [walker.Add<ContactRecorder>(), fence.Add<ContactRecorder>()];

        // The walker's distance from the slanted fence is |x| / √2, and contact needs no more than
        // 0.5 + 0.1. So -1.5 (1.06) misses and -0.5 (0.35) touches.
        foreach (var x in new[] { -1.5f, -0.5f, 0.5f, 1.5f, 0 })
        {
            walker.Transform.Position = new(x, 0);
            Step();
        }

        // The destroyed fence hears no end; the walker does, and only once in two steps.
        fence.DestroyNow();
        Step(2);
        Assert.Equal(
            ["begin stay end begin end", "begin stay end begin"], recorders.Select(recorder => string.Join(' ', recorder.Heard)));
    }

    [Fact]
    public void ABodyFallsAtTheSpeedWhereDragMeetsGravityWithoutAllocating()
    {
        var disc = Spawn("""{ "HitCircle": {}, "Body": { "velocity": [5, 0], "gravity": 6, "drag": 3 } }""");
        // Two seconds let the fall settle and get first-time allocations out of the way before
        // counting.
        Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Gravity over drag gives 6 / 3 = 2 downwards, and drag brings the sideways 5 to rest
        // after 5 / 3 units.
        Assert.True(Vector2.Distance(new(0, -2), disc.Require<Body>().Velocity) < 0.01f);
        Assert.Equal(5 / 3f, disc.Transform.Position.X, 0.01f);
    }

    private sealed class ContactRecorder : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnContactBegin(HitShape other) => Heard.Add("begin");

        public void OnContactStay(HitShape other) => Heard.Add("stay");

        public void OnContactEnd(HitShape other) => Heard.Add("end");
    }
}
