using System.Reflection;

namespace Talvo.Game;

// Members by name, and the references by id that wait until every object of a level file exists.
public abstract partial class LevelSerializable
{
    /// <summary>The members that level files reach: a class's own instance members, of any access.</summary>
    public const BindingFlags MemberFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A trail is made from a copy of its bee's object, and so shares its id.
    private const string TrailName = "TrailRenderer";

    /// <summary>The references of the load in progress.</summary>
    public static readonly List<ObjectReferenceInfo> ObjectsToUpdate = [];

    /// <summary>A class's fields, then those of its base classes.</summary>
    public static IEnumerable<FieldInfo> GetFields(Type? type, BindingFlags flags) =>
        type is null ? [] : type.GetFields(flags).Concat(GetFields(type.BaseType, flags));

    /// <summary>A class's properties, then those of its base classes.</summary>
    public static IEnumerable<PropertyInfo> GetProperties(Type? type, BindingFlags flags) =>
        type is null ? [] : type.GetProperties(flags).Concat(GetProperties(type.BaseType, flags));

    public static FieldInfo? GetField(string name, Type? type, BindingFlags flags) =>
        GetFields(type, flags).FirstOrDefault(field => field.Name == name);

    public static PropertyInfo? GetProperty(string name, Type? type, BindingFlags flags) =>
        GetProperties(type, flags).FirstOrDefault(property => property.Name == name);

    /// <summary>The type that a level file means by a name, or null. Only a closed table of types can be named.</summary>
    public static Type? GetType(string typeName) => LevelFileTypes.Find(typeName);

    public static void ResetObjectsToUpdate() => ObjectsToUpdate.Clear();

    /// <summary>What a member of a type holds when it refers to the level object with that id.</summary>
    /// <exception cref="ContentException">No active level object has the id.</exception>
    public static object? FindUniqueIdReference(Type type, int id)
    {
        var found = Search.All<LevelSerializable>().Find(candidate => candidate.HasId(id) && !candidate.IsTrail())
            ?? throw LevelFileJson.Fault($"Unique ID reference not found! - {id}");
        return type.IsAssignableFrom(typeof(SceneObject)) ? found.Owner
            : type.IsInstanceOfType(found) ? found
            : type == typeof(Transform) ? found.Transform
            : found.Owner.Get(type);
    }

    /// <summary>Fills in every waiting reference.</summary>
    public static void UpdateObjectReferences()
    {
        ObjectsToUpdate.ForEach(Resolve);
        ResetObjectsToUpdate();
    }

    private static void Resolve(ObjectReferenceInfo reference)
    {
        var holder = reference.ScriptToUpdate!;
        var member = LevelFileMember.Find(reference.FieldType!, reference.FieldName)!;
        LogMan.Log(LogMan.Category.LevelLoad, $"Updating reference of {holder.Owner.Name} - Field {reference.FieldName}");
        if (reference.ReferenceIndex < 0)
        {
            member.TrySet(holder, FindUniqueIdReference(member.Type, reference.ReferenceId));
        }
        else if (member.Get(holder) is object?[] array)
        {
            array[reference.ReferenceIndex] = FindUniqueIdReference(member.Type.GetElementType()!, reference.ReferenceId);
        }
    }

    private bool IsTrail() =>
        Owner.Name.Contains(TrailName, StringComparison.Ordinal) || GetType().Name.Contains(TrailName, StringComparison.Ordinal);

    /// <summary>A member that waits for the level object with an id.</summary>
    public sealed class ObjectReferenceInfo
    {
        public LevelSerializable? ScriptToUpdate;
        public string FieldName = "";

        /// <summary>The class of <see cref="ScriptToUpdate"/>, not of the member.</summary>
        public Type? FieldType;

        /// <summary>The id, with the level's offset added.</summary>
        public int ReferenceId = -1;

        /// <summary>The position in an array member; -1 for the member itself.</summary>
        public int ReferenceIndex = -1;
    }
}
