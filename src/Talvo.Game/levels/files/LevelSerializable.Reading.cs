/*
 * Applies a record in two halves: component members, looked up by name, then the place and sprite,
 * which objects without a level component have too. LevelCreator calls DeserializeSpecials for the
 * camera, resets the pending references, reads the records, and only then fills the references in.
 * ReadMembers therefore just queues a reference by id in ObjectsToUpdate, since its target may not
 * have been made yet. A missing required entry or an unknown class throws a ContentException,
 * while a member that is missing or refuses its value is passed over and reading goes on.
 */
using System.Text.Json.Nodes;

namespace Talvo.Game;

// Reading one record of a level file into an object that already exists.
public abstract partial class LevelSerializable
{
    /// <summary>
    /// This key is not a number, so LevelCreator.BeginLoad, which keeps number keys, makes no
    /// object from the entry.
    /// </summary>
    private const string CameraEntry = "MainCamera";

    // A level file gives a sorting layer by its position in this list.
    private static readonly string[] s_sortingLayerIds =
        [SortingLayers.DEFAULT, SortingLayers.BACKGROUND, SortingLayers.FOREGROUND, SortingLayers.UI, SortingLayers.OVERUI];

    /// <summary>Applies a record's place and sprite, which need no level object.</summary>
    public static void DeserializeUnserializable(SceneObject target, JsonNode? record)
    {
        DeserializeTransformSelf(target, record);
        // The object decides, not the record: with a sprite, a record without "spriteRenderer" is
        // a fault; without one, that entry is not looked at.
        if (target.Get<Sprite>() is { } sprite)
        {
            DeserializeSpriteRenderer(sprite, record.Required("spriteRenderer"));
        }
    }

    /// <summary>Applies the parts that a transform entry has.</summary>
    public static void DeserializeTransform(Transform transform, JsonNode? entry) =>
        TransformEntry.Read(entry).ApplyTo(transform);

    public static void DeserializeTransformSelf(SceneObject target, JsonNode? record) =>
        DeserializeTransform(target.Transform, record.Required("transform"));

    /// <summary>
    /// A key that is absent or JSON null leaves its property as it was.
    /// </summary>
    public static void DeserializeSpriteRenderer(Sprite sprite, JsonNode? entry)
    {
        if (entry.Optional("sprite") is { } path)
        {
            sprite.Picture = TypeConverters.GetSprite(Paths.ConvertAssetPath(path.Text()));
        }

        if (entry.Optional("colour") is { } colour)
        {
            sprite.Tint = TypeConverters.GetColor(colour.Text());
        }

        if (entry.Optional("sortingLayer") is { } layer)
        {
            // Position 2 gives FOREGROUND; a position outside the list, such as -1 or 5, gives
            // DEFAULT. A value that is not a whole number still throws.
            sprite.SortingLayer = s_sortingLayerIds.ElementAtOrDefault(layer.Integer()) ?? SortingLayers.DEFAULT;
        }

        if (entry.Optional("sortingOrder") is { } order)
        {
            sprite.Order = order.Integer();
        }
    }

    /// <summary>Applies a level file's camera entry, if it has one, to the main camera.</summary>
    public static void DeserializeSpecials(JsonObject file)
    {
        Trace("Deserializing Specials");
        if (file[CameraEntry] is not { } entry)
        {
            return;
        }

        // The camera is demanded only once the file has an entry for it, so a file without one
        // loads in a scene that has no main camera.
        var camera = Camera.Main ?? throw LevelFileJson.Fault("There is no main camera for \"MainCamera\"");
        DeserializePublicBehaviour(camera, typeof(Camera), entry.Required("Camera"), 0);
        DeserializeTransformSelf(camera.Owner, entry);
    }

    /// <summary>Sets the members of a component that is no level object. References by id are dropped.</summary>
    public static void DeserializePublicBehaviour(Component component, Type type, JsonNode? entries, int idOffset)
    {
        Log.Info("DSPF:" + component.Owner.Name);
        Log.Info(entries?.ToJsonString() ?? "null");
        if (entries is not JsonObject members)
        {
            Log.Info("NOPE");
            return;
        }

        Trace("-Deserializing " + component.Owner.Name);
        Trace("-Type:" + type.Name);
        foreach ((var name, var record) in members)
        {
            Trace($"-Deserializing {component} - {name} - {record.Required("type").Text()}");
            // The reference list passed here is thrown away, which is how references by id get
            // dropped. A null value leaves the member alone.
            if (ReadValue(record, [], idOffset) is { } value)
            {
                LevelFileMember.Find(type, name)?.TrySet(component, value);
            }
        }
    }

    public static void DeserializePolygonCollider2D(HitPolygon collider, JsonNode? record)
    {
        var count = record.Required("pathCount").Integer();
        // Surplus paths are allowed: with a count of 2 and three paths, the first two in file
        // order are used, whatever their keys. Too few is a fault, raised before the collider
        // changes.
        if (record.Required("paths") is not JsonObject paths || count < 0 || paths.Count < count)
        {
            throw LevelFileJson.Fault($"A polygon does not have its {count} paths");
        }

        collider.Paths = [.. paths.Take(count).Select(path => ReadPath(path.Value))];

        static Vector2[] ReadPath(JsonNode? points) =>
            [.. (points as JsonArray ?? []).Select(point => TypeConverters.GetVector2(point.Text()))];
    }

    /// <summary>Reads a record into this object and its fellow components, adding the offset to every id.</summary>
    public virtual void Deserialize(JsonNode? record, int idOffset)
    {
        Trace("Deserializing " + (record.Optional("name")?.Text() ?? "UNKNOWN"));
        DeserializePublicFields(record.Required("serializables"), idOffset);
        DeserializeUnserializable(Owner, record);
    }

    /// <summary>Sets the members of each level object that the entries name, adding those that this object lacks.</summary>
    public void DeserializePublicFields(JsonNode? entries, int idOffset)
    {
        foreach ((var className, var members) in entries as JsonObject ?? [])
        {
            Trace("-Deserializing " + className);
            // An unknown name stops the reading, but a known class that is no level object is only
            // skipped.
            var type = GetType(className) ?? throw LevelFileJson.Fault($"No class is named \"{className}\"");
            if (type.IsSubclassOf(typeof(LevelSerializable)))
            {
                ((LevelSerializable)(Owner.Get(type) ?? AddNamedComponent(Owner, className))).ReadMembers(members, idOffset);
            }
            else
            {
                Trace($"-Skipping {className} since it is not a LevelSerializable.");
            }
        }
    }

    internal static Component AddNamedComponent(SceneObject target, string className)
    {
        Trace("Adding - " + className);
        // An abstract class or one that is no component gets the same fault as an unknown name.
        return GetType(className) is { IsAbstract: false } type && type.IsSubclassOf(typeof(Component))
            ? target.Add(type)
            : throw LevelFileJson.Fault($"No class is named \"{className}\"");
    }

    private static void Trace(string line) => LogMan.Log(LogMan.Category.LevelLoad, line);

    private static object? ReadValue(JsonNode? record, List<ObjectReferenceInfo> references, int idOffset) =>
        TypeConverters.ConvertValue(GetType(record.Required("type").Text()), record.Required("value"), references, -1, idOffset);

    private void ReadMembers(JsonNode? members, int idOffset)
    {
        foreach ((var name, var record) in members as JsonObject ?? [])
        {
            Trace($"-Deserializing {GetType().Name} - {name}");
            List<ObjectReferenceInfo> references = [];
            // References are queued only for a member that took its value, so the later update has
            // a member to fill.
            if (!TakeValue(name, ReadValue(record, references, idOffset), idOffset))
            {
                continue;
            }

            // Conversion cannot know where a reference belongs, so its destination is completed
            // here. FieldType receives the class of this component, not the type of the member.
            foreach (var reference in references)
            {
                (reference.ScriptToUpdate, reference.FieldName, reference.FieldType) = (this, name, GetType());
                ObjectsToUpdate.Add(reference);
            }
        }
    }

    /// <summary>False when the member is missing or refuses the value, and so has no place for references either.</summary>
    private bool TakeValue(string name, object? value, int idOffset)
    {
        if (LevelFileMember.Find(GetType(), name) is not { } member)
        {
            Trace($"<color='red'>Could not deserialize field {name}</color>");
            return false;
        }

        // The id gets the same offset that is passed on for references, so the two still match: 5
        // with offset 100 becomes 105. A negative id keeps the present one.
        if (name == nameof(_uniqueId) && value is int id)
        {
            _uniqueId = id >= 0 ? id + idOffset : _uniqueId;
            return true;
        }

        Trace($"fv:{value}");
        // Null leaves the member unchanged yet counts as taken, so references collected for it are
        // still queued.
        return value is null || member.TrySet(this, value);
    }
}
