using System.Text.Json;

namespace Talvo.Engine;

/// <summary>One of up to 32 groups that cameras and casts pick objects by. The resource "layers" lists their names.</summary>
public readonly record struct Layer(int Index) : IJsonValue<Layer>
{
    public string Name => Names.ElementAtOrDefault(Index) ?? "";

    private static string[] Names => Resources.Load<LayerNames>("layers").Names;

    public static Layer Named(string name) =>
        Array.IndexOf(Names, name) is >= 0 and var index
            ? new Layer(index)
            : throw new ContentException($"no layer is named \"{name}\"");

    public static Layer FromJson(JsonElement json) => Named(ValueReader.Read<string>(json));

    private sealed record LayerNames(string[] Names) : IResource<LayerNames>
    {
        public static string[] Extensions => [".json"];

        public static LayerNames Load(ResourceFile file) => new(ValueReader.Read<string[]>(file.ReadJson()));
    }
}

/// <summary>A set of layers. Authored as a list of names, or as { "except": [names] }.</summary>
public readonly record struct LayerSet(uint Bits) : IJsonValue<LayerSet>
{
    public static LayerSet All => new(uint.MaxValue);

    public static LayerSet Of(params ReadOnlySpan<string> names)
    {
        uint bits = 0;
        foreach (var name in names)
        {
            bits |= 1u << Layer.Named(name).Index;
        }

        return new LayerSet(bits);
    }

    public static LayerSet FromJson(JsonElement json) => json.ValueKind == JsonValueKind.Object
        ? All.Except(FromJson(json.GetProperty("except")))
        : Of(ValueReader.Read<string[]>(json));

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;

    public LayerSet Except(LayerSet others) => new(Bits & ~others.Bits);
}
