using System.Text.Json;

namespace Talvo.Engine;

/// <summary>One authored object, with its children, that can be spawned any number of times.</summary>
public sealed class Template : IResource<Template>
{
    private Template(ResourceFile file) => (File, Json) = (file, file.ReadJson());

    public static string[] Extensions => [".json"];

    /// <summary>The resource path.</summary>
    public string Path => File.Path;

    /// <summary>The name that a spawned object has: the authored one, or else the file's.</summary>
    public string Name => Json.ValueKind == JsonValueKind.Object && Json.TryGetProperty("name", out var name)
        ? name.ToString()
        : Path[(Path.LastIndexOf('/') + 1)..];

    internal ResourceFile File { get; }
    internal JsonElement Json { get; }

    public static Template Load(ResourceFile file) => new(file);

    /// <summary>Makes the object at its authored local place, under a parent or in the active scene.</summary>
    /// <param name="parent">Where the object goes.</param>
    /// <param name="prepare">Runs when the authored members are set, before any component is created.</param>
    public SceneObject Spawn(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var spawned = ObjectBuilder.Build(this, parent, Scenes.Active);
        prepare?.Invoke(spawned);
        SceneObject.Wake(spawned);
        return spawned;
    }

    /// <summary>Makes the object at a world position, with its authored angle unless another is given.</summary>
    public SceneObject Spawn(Vector2 position, float? angle = null, SceneObject? parent = null) => Spawn(parent, spawned =>
    {
        spawned.Transform.Position = position;
        spawned.Transform.Angle = angle ?? spawned.Transform.Angle;
    });

    /// <summary>Builds the object without creating its components, shows it to the caller and throws it away.</summary>
    /// <exception cref="ContentException">The template is malformed.</exception>
    public void Inspect(Action<SceneObject> inspect) =>
        ObjectBuilder.Inspect(scene => ObjectBuilder.Build(this, null, scene), inspect);

    public override string ToString() => Path;
}
