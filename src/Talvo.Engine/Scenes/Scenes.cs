namespace Talvo.Engine;

/// <summary>
/// The loaded scenes. A scene's name is its file's, anywhere under "Scenes/". Loads happen at the start of a later step.
/// </summary>
public static class Scenes
{
    private const string Folder = "Scenes";

    private static readonly List<Scene> s_loaded = [];
    private static readonly List<SceneLoad> s_loads = [];
    private static readonly List<Scene> s_unloading = [];
    private static Scene? s_active;
    private static Scene? s_persistent;

    public static IReadOnlyList<Scene> Loaded => s_loaded;

    /// <summary>The name of every scene that can be loaded.</summary>
    public static IEnumerable<string> Names => Paths.Select(NameOf);

    /// <summary>The scene that receives new objects. Before the first load it is an empty one without a name.</summary>
    public static Scene Active
    {
        get
        {
            if (s_active is null)
            {
                s_loaded.Add(s_active = new Scene(""));
            }

            return s_active;
        }
        set => s_active = value;
    }

    /// <summary>Holds the objects that outlive every load.</summary>
    public static Scene Persistent => s_persistent ??= new Scene("Persistent");

    private static IReadOnlyList<string> Paths => Resources.List<SceneFile>(Folder);

    public static bool Exists(string name) => Names.Contains(name);

    /// <summary>The loaded scene of that name, if any.</summary>
    public static Scene? Find(string name) => s_loaded.Find(scene => scene.Name == name);

    /// <summary>Replaces every loaded scene at the next step.</summary>
    public static SceneLoad Load(string name) => Queue(new SceneLoad(name, additive: false, immediate: true));

    /// <summary>Adds a scene to the loaded ones at the next step.</summary>
    public static SceneLoad Add(string name) => Queue(new SceneLoad(name, additive: true, immediate: true));

    /// <summary>Like <see cref="Load"/>, but reads in one step and activates in a later one, which can be held back.</summary>
    public static SceneLoad BeginLoad(string name) => Queue(new SceneLoad(name, additive: false, immediate: false));

    /// <summary>Like <see cref="Add"/>, but reads in one step and activates in a later one, which can be held back.</summary>
    public static SceneLoad BeginAdd(string name) => Queue(new SceneLoad(name, additive: true, immediate: false));

    /// <summary>Destroys a loaded scene's objects at the next step; false when no such scene is loaded.</summary>
    public static bool Unload(string name)
    {
        if (Find(name) is not { } scene)
        {
            return false;
        }

        s_unloading.Add(scene);
        return true;
    }

    /// <summary>Builds a scene without creating its components and throws it away, to find the faults of its file.</summary>
    /// <param name="name">The scene.</param>
    /// <param name="inspect">Sees each root object.</param>
    /// <exception cref="ContentException">The scene is missing or malformed.</exception>
    public static void Inspect(string name, Action<SceneObject> inspect) =>
        ObjectBuilder.Inspect(scene => Read(name).Build(scene), inspect);

    internal static void AdvanceLoads()
    {
        if (s_unloading.Count + s_loads.Count == 0)
        {
            return;
        }

        Scene[] unloading = [.. s_unloading];
        s_unloading.Clear();
        Array.ForEach(unloading, UnloadNow);
        Array.ForEach([.. s_loads], Advance);
        s_loads.RemoveAll(load => load.IsDone);
    }

    internal static void UnloadEverything()
    {
        s_loads.Clear();
        Array.ForEach([.. s_loaded], scene => scene.DestroyObjects());
        s_persistent?.DestroyObjects();
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static SceneFile Read(string name) => Resources.Load<SceneFile>(
        Paths.FirstOrDefault(path => NameOf(path) == name) ?? throw new ContentException($"no scene is named \"{name}\""));

    private static SceneLoad Queue(SceneLoad load)
    {
        s_loads.Add(load);
        return load;
    }

    private static void Advance(SceneLoad load)
    {
        try
        {
            var wasRead = load.File is not null;
            if (load.IsDone)
            {
                return;
            }

            load.File ??= Read(load.Name);
            load.Progress = SceneLoad.ReadyProgress;
            if (!load.Held && (wasRead || load.Immediate))
            {
                Activate(load, load.File);
            }
        }
        catch (ContentException exception)
        {
            load.IsDone = load.Failed = true;
            Log.Exception(exception);
        }
    }

    private static void Activate(SceneLoad load, SceneFile file)
    {
        var scene = new Scene(load.Name);
        var roots = file.Build(scene);
        if (!load.Additive)
        {
            AbandonLoadsBefore(load);
            Array.ForEach([.. s_loaded], old => old.DestroyObjects());
            s_active?.DestroyObjects();
            s_loaded.Clear();
        }

        s_loaded.Add(scene);
        if (s_loaded.Count == 1 || load.BecomesActive)
        {
            Active = scene;
        }

        SceneObject.Wake(roots);
        (load.Progress, load.IsDone) = (1, true);
    }

    /// <summary>What the replaced scenes had asked for must not arrive on top of their successor.</summary>
    private static void AbandonLoadsBefore(SceneLoad load)
    {
        foreach (var earlier in s_loads.TakeWhile(other => other != load))
        {
            earlier.IsDone = true;
        }
    }

    private static void UnloadNow(Scene scene)
    {
        s_loaded.Remove(scene);
        if (s_active == scene)
        {
            s_active = null;
            Active = s_loaded.FirstOrDefault() ?? Active;
        }

        scene.DestroyObjects();
    }
}
