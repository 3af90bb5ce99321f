/*
 * Spawns objects from JSON templates and checks how values, references and faults are resolved.
 * Each test writes its files into the test's own folder, spawns through Resources and then looks
 * at the live objects or the fault. Objects follow Layout.IsPortrait after they are spawned, so
 * setting it late shows that they still hold the values of both layouts.
 */
namespace Talvo.Engine.Tests;

public sealed class TemplateTests : EngineTest
{
    private const string Pair = """
        {
          "name": "Pair", // comments are welcome
          "Probe": {
            "number": { "landscape": 1, "portrait": 2 },
            "other": "Inner",
            "stops": [{ "place": "@Inner", "colour": "#ff000080" }],
            "onDone": "Inner:Probe.SetNumber(7)",
          },
          "children": [{ "name": "Inner", "at": { "landscape": [1, 0], "portrait": [0, 1] }, "Probe": { "other": ".." } }],
        }
        """;

    [Fact]
    public void An_override_beats_the_template_in_both_layouts()
    {
        Write("Pair.json", Pair);
        // The plain 5 replaces both 1 and 2, while Inner, overridden only in its tag, keeps its
        // portrait place (0, 1).
        var pair = Spawn("""{ "template": "Pair", "Probe": { "number": 5 }, "overrides": { "Inner": { "tag": "Blue" } } }""");
        Layout.IsPortrait = true;

        Assert.Equal(5, pair.Require<Probe>().Number);
        Assert.Equal(new Vector2(0, 1), Search.ByTag("Blue")!.Transform.Position);
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_and_follows_the_layout()
    {
        var original = Spawn(Pair).Require<Probe>();
        var copy = original.Owner.Clone().Require<Probe>();
        // The call must reach the copy's Inner only: its number becomes 7 and the original's stays
        // 0.
        copy.OnDone!.Invoke();
        Layout.IsPortrait = true;

        // Inner's ".." leads to its parent, so going down and up again must end at the copy, not
        // the original.
        Assert.Same(copy, copy.Other!.Other);
        Assert.Same(copy.Other.Transform, copy.Stops[0].Place);
        Assert.Same(original.Other!.Transform, original.Stops[0].Place);
        Assert.Equal((2, 7, 0), (copy.Number, copy.Other.Number, original.Other.Number));
    }

    [Theory]
    [InlineData("{ \"name\": \"a\",\n \"at\" [1, 2] }", "Bad.json: line 2")]
    [InlineData("""{ "name": "a", "Nothing": {} }""", "Bad.json: a: no component is named \"Nothing\"")]
    [InlineData("""{ "name": "a", "Probe": { "numbre": 1 } }""", "Bad.json: a: Probe.numbre: Probe has no")]
    [InlineData("""{ "name": "a", "Probe": { "number": "x" } }""", "Bad.json: a: Probe.number: expected a number")]
    [InlineData("""{ "name": "a", "Probe": { "other": "b" } }""", "Bad.json: a: Probe.other: there is no \"b\"")]
    [InlineData("""{ "name": "a", "Probe": { "stops": [{ "colour": "red" }] } }""", "Bad.json: a: Probe.stops: colour: \"red\"")]
    [InlineData("""{ "name": "a", "children": [{ "template": "Bad" }] }""", "contains itself")]
    [InlineData("""{ "name": "a", "template": "../outside" }""", "leads out of the resources")]
    public void A_fault_names_its_place_and_leaves_nothing_behind(string json, string message)
    {
        Write("Bad.json", json);

        var fault = Assert.Throws<ContentException>(() => Resources.Load<Template>("Bad").Spawn());
        Assert.Contains(message, fault.Message, StringComparison.Ordinal);
        // A fault met halfway, as with an unknown component on "a", must not leave a half-built
        // object in the scene.
        Assert.Empty(Scenes.Active.Roots);
    }
}
