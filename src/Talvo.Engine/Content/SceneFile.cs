using System.Text.Json;

namespace Talvo.Engine;

/// <summary>A scene as it is written: a list of root objects.</summary>
internal sealed class SceneFile(ResourceFile file, JsonElement objects) : IResource<SceneFile>
{
    public static string[] Extensions => [".json"];

    /// <summary>Reads the file, and begins to read what its objects name.</summary>
    public static SceneFile Load(ResourceFile file)
    {
        if (file.ReadJson() is not { ValueKind: JsonValueKind.Object } json || !json.TryGetProperty("objects", out var objects))
        {
            throw new ContentException("a scene is { \"objects\": [ ... ] }");
        }

        Prefetch.Begin(objects);
        return new SceneFile(file, objects);
    }

    /// <summary>Fills a scene with dormant objects; a fault leaves it empty.</summary>
    public SceneObject[] Build(Scene scene) => ObjectBuilder.Build(file, objects, scene);
}
