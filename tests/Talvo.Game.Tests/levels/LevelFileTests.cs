using System.Globalization;
using System.Text.Json.Nodes;

namespace Talvo.Game.Tests;

public sealed class LevelFileTests : IDisposable
{
    private const string Plain = "'name': 'Thing', 'tag': 'Untagged', 'layer': 0, 'transform': { 'scale': '1,1,1' }";
    private const string Complete = "Load complete!";

    private readonly GameRun _game = GameRun.Empty();
    private readonly LevelCreator _creator = new SceneObject("Creator").Add<LevelCreator>();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _game.Dispose();
    }

    [Fact]
    public void References_resolve_within_the_block_of_ids_of_their_own_load()
    {
        _creator.LoadLevel("Levels/Sample", 0, startDisabled: false, -1);
        var second = _creator.LoadLevel("Levels/Sample", 16384, startDisabled: true, -1).ToDictionary(root => root.Name);

        var links = second["Links"].Require<GoLinkTest>();
        Assert.Same(second["BlueBee"].Transform, links.someTransform);
        Assert.Equal([second["BlueCrystal"], Resources.Load<Template>("Prefabs/Pieces/BonusCrystal"), null], links.someObjects);
        Assert.Equal(16385, second["BlueCrystal"].Require<EndPointScript>().GetUniqueId());
        Assert.Equal(new Vector2(0.9f, -0.5f), second["Boulder"].Require<HitPolygon>().Paths[0][1]);
        Assert.All(second.Values, root => Assert.True(!root.Active && root.Get<SpawnedDeletable>() is not null));
    }

    [Fact]
    public void The_sliced_reader_finishes_the_load_too()
    {
        var load = _creator.Run(_creator.LoadLevelAsync("Levels/Sample", 0, startDisabled: true, -1));
        _game.Until(() => !load.IsRunning);

        Assert.Equal("BlueBee", _creator._lastLoadedObjects[^1].Require<GoLinkTest>().someTransform!.Owner.Name);
    }

    [Theory]
    [InlineData(-1, "ba")]
    [InlineData(0, "b")]
    public void Numbered_records_are_read_in_file_order_up_to_the_limit(int limit, string names)
    {
        var file = $"{{ '1': {{ {Plain.Replace("Thing", "b")} }}, 'note': 1, ' +0': {{ {Plain.Replace("Thing", "a")} }} }}";

        Assert.Equal(names, string.Concat(Load(file, limit).Select(root => root.Name)));
        Assert.True(_game.HasLogged("LevelCollider could not be found") && _game.HasLogged(Complete));
    }

    [Fact]
    public void What_the_writers_write_reads_back_under_a_decimal_comma()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var original = new SceneObject("Original").Add(new GoLinkTest { someVectors = [new(1.5f, -2)] });
        original.someTransform = original.Transform;
        original.SerializeChildren = false;
        original.SetUniqueId(3);
        original.Transform.SetLocalTransformData(new(new(0.25f, 4), new(2, 0.5f), 120, 1.5f, new(20, 30)));
        var record = JsonNode.Parse(Json($"{{ {Plain} }}"))!;
        record["transform"] = LevelSerializable.SimpleSerializeJsonTransform(original.Transform);
        var members = LevelSerializable.ParseFieldsBehaviour(typeof(GoLinkTest), original, parseProperty: false);
        record["serializables"] = new JsonObject { ["GoLinkTest"] = members };

        var copy = _creator.ProcessObject(record, 100).Require<GoLinkTest>();
        LevelSerializable.UpdateObjectReferences();

        Assert.Equal((103, false, copy.Transform), (copy.GetUniqueId(), copy.SerializeChildren, copy.someTransform));
        Assert.Equal(original.someVectors, copy.someVectors);
        Assert.Equal(1.5f, copy.Transform.Depth);
        Assert.True(Vector2.Distance(original.Transform.ToWorld(new(3, 5)), copy.Transform.ToWorld(new(3, 5))) < 0.001f);
    }

    [Theory]
    [InlineData("{ '0': ", "cannot be read")]
    [InlineData("{ 'MainCamera': { 'transform': {} } }", "has no \"Camera\"")]
    [InlineData("{ 'MainCamera': { 'Camera': {} } }", "has no \"transform\"")]
    [InlineData("{ '0': { 'name': 'a', 'tag': 'Red', 'layer': 0 } }", "has no \"transform\"")]
    [InlineData("{ '0': { 'transform': {}, 'tag': 'Red', 'layer': 0 } }", "has no \"name\"")]
    [InlineData("{ '0': { 'transform': {}, 'name': 'a', 'layer': 0 } }", "has no \"tag\"")]
    [InlineData("{ '0': { 'transform': {}, 'name': 'a', 'tag': 'Red' } }", "has no \"layer\"")]
    [InlineData("{ '0': { 'transform': {}, 'name': 'a', 'tag': 'Mauve' } }", "no tag \"Mauve\"")]
    [InlineData("{ '0': { 'transform': { 'position': '1,2' } } }", "fewer than 3 numbers")]
    [InlineData("{ '0': { PLAIN, 'prefab': 'Prefabs/Nothing' } }", "no template at")]
    [InlineData("{ '0': { PLAIN, 'prefab': '../../outside.json' } }", "leads out of the resources")]
    [InlineData("{ '0': { PLAIN, 'prefab': 'Prefabs/Pieces/BonusCrystal' } }", "has no \"serializables\"")]
    [InlineData("{ '0': { PLAIN, 'serializables': { 'Sprite': {} } } }", "has no \"spriteRenderer\"")]
    [InlineData("{ '0': { PLAIN, 'serializables': { 'System.Diagnostics.Process': {} } } }", "No class is named")]
    [InlineData("{ '0': { PLAIN, 'serializables': { 'LevelSerializable': {} } } }", "No class is named")]
    [InlineData("{ '0': { PLAIN, 'serializables': { 'SerializePolygonCollider': {} } } }", "has no _colliderString")]
    public void A_faulty_file_is_refused_with_its_reason(string file, string reason) =>
        AssertRefused(file.Replace("PLAIN", Plain), reason);

    [Theory]
    [InlineData("'value': '1'", "has no \"type\"")]
    [InlineData("'type': 'System.Int32'", "has no \"value\"")]
    [InlineData("'type': 'System.Single', 'value': 1.5", "not a valid Single")]
    [InlineData("'type': 'System.Single', 'value': '1,5'", "not a valid Single")]
    [InlineData("'type': 'System.Boolean', 'value': 'yes'", "not a valid Boolean")]
    [InlineData("'type': 'LevelState', 'value': 'SEPIA'", "not a valid LevelState")]
    [InlineData("'type': 'Talvo.Engine.Colour', 'value': 'RGBA(1, 1, 1)'", "fewer than 4 numbers")]
    [InlineData("'type': 'Talvo.Engine.Transform', 'value': 'first'", "not a valid Int32")]
    [InlineData("'type': 'System.Int32[]', 'value': '1'", "Enumerable does not contain array!")]
    [InlineData("'type': 'Talvo.Engine.Transform', 'value': '7'", "Unique ID reference not found! - 7")]
    public void A_faulty_member_is_refused_with_its_reason(string member, string reason) =>
        AssertRefused(WithMember("someTransform", member), reason);

    [Theory]
    [InlineData("someVectors", "'type': 'System.IO.FileInfo', 'value': 'x'")]
    [InlineData("someVectors", "'type': 'List<System.Numerics.Vector2>', 'value': ['(1, 2)']")]
    [InlineData("someVectors", "'type': 'System.String[]', 'value': ['words']")]
    [InlineData("nothing", "'type': 'Talvo.Engine.Transform', 'value': '7'")]
    public void A_member_that_cannot_be_set_is_skipped(string name, string member)
    {
        PPrefWrapper.SetInt(PlayerPrefString.LEVELLOADDEBUG, 1);

        Assert.Empty(Load(WithMember(name, member))[0].Require<GoLinkTest>().someVectors);
        Assert.True(_game.HasLogged("Could not deserialize field") && _game.HasLogged(Complete));
    }

    [Fact]
    public void A_failed_child_spares_the_next_but_the_load_is_not_called_complete()
    {
        _game.Allow("deserializing child");
        var parent = Load($"{{ '0': {{ {Plain}, 'children': {{ '0': {{}}, '1': {{ {Plain} }} }} }} }}")[0];

        Assert.Single(parent.Children);
        Assert.Single(_game.Errors);
        Assert.False(_game.HasLogged(Complete));
    }

    [Fact]
    public void Endless_nesting_and_a_missing_file_are_errors()
    {
        Assert.Throws<ContentException>(() => _creator.LoadLevel("Levels/Nothing", 0, startDisabled: false, -1));
        var descent = string.Concat(Enumerable.Repeat($"{{ '0': {{ {Plain}, 'children': ", 20_000));
        AssertRefused(descent + "{}" + new string('}', 40_000), "depth");
    }

    private static string Json(string singleQuoted) => singleQuoted.Replace('\'', '"');

    private static string WithMember(string name, string member) =>
        $"{{ '0': {{ {Plain}, 'serializables': {{ 'GoLinkTest': {{ '{name}': {{ {member} }} }} }} }} }}";

    private void AssertRefused(string file, string reason)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        Assert.Contains(reason, Assert.Throws<ContentException>(() => Load(file)).Message);
        Assert.False(_game.HasLogged(Complete));
    }

    private List<SceneObject> Load(string file, int limit = -1) =>
        _creator.Load(LevelFileJson.Parse(Json(file), "The file"), 0, startDisabled: false, limit);
}
