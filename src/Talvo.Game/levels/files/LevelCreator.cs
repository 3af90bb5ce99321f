using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>
/// Reads level files into objects of the active scene. A fault stops a load with a <see cref="ContentException"/>.
/// </summary>
public sealed class LevelCreator : Component
{
    private const int LayerCount = 32;
    private const float SliceSeconds = 0.1f;

    [Authored] public EndPointScript? BlueEndPoint;
    [Authored] public EndPointScript? RedEndPoint;
    [Authored] public StartPointScript? BlueStartPoint;
    [Authored] public StartPointScript? RedStartPoint;
    [Authored] public List<ResourceScript> AllResources = [];
    [Authored] public List<BuildingScript> AllObstacles = [];
    [Authored] public List<GenericEnemyScript> AllEnemies = [];
    [Authored] public List<RecolourAnimation> AllRecolourables = [];

    /// <summary>The root objects of the last <see cref="LoadLevelAsync"/>.</summary>
    public List<SceneObject> _lastLoadedObjects = [];

    private bool _hasChildFailed;

    public string? PreviousSaveName { get; set; }

    /// <summary>Reads a level file and gives its root objects.</summary>
    /// <param name="loadFilePath">The file's resource path.</param>
    /// <param name="idOffset">Added to every id in the file.</param>
    /// <param name="startDisabled">Deactivates the objects once their references are filled in.</param>
    /// <param name="loadObjectLimit">The most records to read, but at least one; below 0, all of them.</param>
    public List<SceneObject> LoadLevel(string loadFilePath, int idOffset, bool startDisabled, int loadObjectLimit) =>
        Load(ReadFile(loadFilePath), idOffset, startDisabled, loadObjectLimit);

    /// <summary>Like <see cref="LoadLevel"/>, as a routine that pauses whenever it has held up the game for a moment.</summary>
    public IEnumerable<Wait> LoadLevelAsync(string loadFilePath, int idOffset, bool startDisabled, int loadObjectLimit)
    {
        _lastLoadedObjects = [];
        var slice = Stopwatch.StartNew();
        foreach (var record in BeginLoad(ReadFile(loadFilePath), loadObjectLimit))
        {
            _lastLoadedObjects.Add(ProcessObject(record, idOffset));
            if (slice.Elapsed.TotalSeconds >= SliceSeconds)
            {
                yield return Wait.Seconds(SliceSeconds);
                slice.Restart();
            }
        }

        FinishLoad(_lastLoadedObjects, startDisabled);
    }

    /// <summary>Makes the object of one top-level record.</summary>
    public SceneObject ProcessObject(JsonNode? record, int idOffset)
    {
        var place = TransformEntry.Read(record.Required("transform"));
        var made = record.Optional("prefab") is { } prefab
            ? SpawnTemplate(prefab.Text(), place)
            : SpawnEmptyObject(record, place.Position ?? default, place.Scale ?? default, place.Rotation ?? default);
        made.GetOrAdd<SpawnedDeletable>();
        made.Name = record.Required("name").Text();
        made.Tag = CheckTag(record.Required("tag").Text());
        made.Layer = CheckLayer(record.Required("layer").Integer());
        DeserializeObject(made, record, deserializeChildren: true, idOffset);
        return made;
    }

    /// <inheritdoc cref="ProcessObject"/>
    public SceneObject ProcessHeader(JsonNode? record, int idOffset) => ProcessObject(record, idOffset);

    /// <summary>Makes an object that has nothing but the components its record names.</summary>
    public SceneObject SpawnEmptyObject(JsonNode? record, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        LogMan.Log(
            LogMan.Category.LevelLoad,
            "[LevelCreator] <color='yellow'>Warning</color> Level object has no prefab. Only LevelSerializables will be added");
        var made = new SceneObject(record.Optional("name").Text());
        new TransformEntry(position, rotation, scale).ApplyTo(made.Transform);
        AddComponents(made, record);
        return made;
    }

    /// <summary>Reads a record into an object. Its children are matched if it is a level object, and made if it is not.</summary>
    public void DeserializeObject(SceneObject mainObject, JsonNode? data, bool deserializeChildren, int idOffset)
    {
        var levelObject = mainObject.Get<LevelSerializable>();
        if (levelObject is null)
        {
            LevelSerializable.DeserializeUnserializable(mainObject, data);
        }
        else
        {
            levelObject.Deserialize(data, idOffset);
        }

        if (!deserializeChildren || data.Optional("children") is not JsonObject children)
        {
            return;
        }

        if (levelObject is not null && (children.Count == 0 || children.Count != mainObject.Children.Count))
        {
            Log.Info("[LevelCreator] <color='red'>Error</color> Child count mismatch when deserializing");
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            ReadChild(mainObject, levelObject is null ? null : mainObject.Children[i], children, i, idOffset);
        }
    }

    /// <summary>Destroys at once everything that was made during the level.</summary>
    public void ClearLevel() => Search.All<SpawnedDeletable>().ForEach(marker => marker.Owner.DestroyNow());

    /// <summary>Always cancels: the game has no way to ask for a file name.</summary>
    public void SimpleSaveLevel(string saveDirectory)
    {
        Log.Info("[LevelCreator] Saving to " + saveDirectory);
        Log.Info("[LevelCreator] Save cancelled");
    }

    internal List<SceneObject> Load(JsonObject file, int idOffset, bool startDisabled, int limit)
    {
        List<SceneObject> roots = [.. BeginLoad(file, limit).Select(record => ProcessObject(record, idOffset))];
        FinishLoad(roots, startDisabled);
        return roots;
    }

    private static JsonObject ReadFile(string path) =>
        LevelFileJson.Parse(Resources.Text(path) ?? throw LevelFileJson.Fault($"There is no level file \"{path}\""), path);

    private static SceneObject SpawnTemplate(string assetPath, TransformEntry place)
    {
        var template = Resources.TryLoad<Template>(Paths.ConvertAssetPath(assetPath))
            ?? throw LevelFileJson.Fault($"There is no template at \"{assetPath}\"");
        var fullPlace = new TransformEntry(place.Position ?? default, place.Rotation ?? default, place.Scale);
        return template.Spawn(parent: null, made => fullPlace.ApplyTo(made.Transform));
    }

    private static void AddComponents(SceneObject target, JsonNode? record)
    {
        foreach ((var className, _) in record.Optional("serializables") as JsonObject ?? [])
        {
            LevelSerializable.AddNamedComponent(target, className);
        }
    }

    private static string CheckTag(string tag) => Tags.IsDefined(tag) || tag is SceneObject.Untagged or Camera.MainTag
        ? tag
        : throw LevelFileJson.Fault($"There is no tag \"{tag}\"");

    private static Layer CheckLayer(int number) =>
        number is >= 0 and < LayerCount ? new Layer(number) : throw LevelFileJson.Fault($"There is no layer {number}");

    private static SceneObject MakeChild(SceneObject parent, JsonNode? record)
    {
        var child = new SceneObject(record.Required("name").Text());
        child.SetParent(parent);
        AddComponents(child, record);
        return child;
    }

    /// <summary>Applies the file's camera entry, and gives the records to make objects from.</summary>
    private IEnumerable<JsonNode?> BeginLoad(JsonObject file, int limit)
    {
        LevelSerializable.DeserializeSpecials(file);
        LevelSerializable.ResetObjectsToUpdate();
        _hasChildFailed = false;
        return file.Where(entry => GeneralTools.IsInt(entry.Key))
            .Select(entry => entry.Value)
            .Take(limit < 0 ? int.MaxValue : Math.Max(1, limit));
    }

    private void FinishLoad(List<SceneObject> roots, bool startDisabled)
    {
        LevelSerializable.UpdateObjectReferences();
        if (Search.First<LevelCollider>() is null)
        {
            Log.Warning("[LevelCreator] LevelCollider could not be found in the level!");
        }

        if (startDisabled)
        {
            roots.ForEach(root => root.Active = false);
        }

        if (!_hasChildFailed)
        {
            Log.Info("[LevelCreator] <color='green'>Load complete!</color>");
        }
    }

    private void ReadChild(SceneObject parent, SceneObject? child, JsonObject records, int position, int idOffset)
    {
        try
        {
            var record = records.Required(position.ToString(CultureInfo.InvariantCulture));
            DeserializeObject(child ?? MakeChild(parent, record), record, deserializeChildren: true, idOffset);
        }
        catch (ContentException fault)
        {
            _hasChildFailed = true;
            Log.Error("[LevelCreator] <color='red'>Error</color> deserializing child");
            Log.Warning(fault.Message);
        }
    }
}
