/*
 * Converts JSON to a requested type by recursion. Read settles layout choices and nulls, then
 * ReadPresent picks a form by type, and the readers for lists, maps and records call back into
 * Read for their parts. A reader carries the layout and, if it may refer to scene objects, a
 * function that finds them by path. It also remembers whether a layout choice was met, so that
 * flag covers everything read through the same instance. Malformed input ends in an exception, to
 * which ReadEntry adds the name of the entry.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// Turns authored JSON into values: numbers, texts, enumerations, vectors, lists, maps, plain records, resources by path,
/// <see cref="IJsonValue{TSelf}"/> types and, within a scene file, references and callbacks.
/// </summary>
public sealed class ValueReader
{
    private const string LandscapeKey = "landscape";
    private const string PortraitKey = "portrait";

    /// <summary>
    /// Null records that a type has neither an IJsonValue nor an IResource form, so that it is not
    /// searched again.
    /// </summary>
    [Lasting] private static readonly ConcurrentDictionary<Type, Func<JsonElement, object>?> s_ownForms = [];

    /// <summary>
    /// Null when no scene is at hand, as in the static Read; a reference then fails in
    /// ReadReference.
    /// </summary>
    private readonly Func<string, SceneObject>? _resolve;
    private readonly bool _portrait;

    internal ValueReader(Func<string, SceneObject>? resolve, bool portrait) => (_resolve, _portrait) = (resolve, portrait);

    /// <summary>Whether what was read so far holds a value that differs between the layouts.</summary>
    internal bool MetLayoutChoice { get; private set; }

    /// <summary>Reads a value that refers to no scene object.</summary>
    public static T Read<T>(JsonElement json) => (T)new ValueReader(null, Layout.IsPortrait).Read(json, typeof(T))!;

    /// <summary>Whether a type is plain data, which is read member by member and copied by a clone.</summary>
    internal static bool IsRecord(Type type) =>
        type.Assembly != typeof(object).Assembly
        && !type.IsEnum
        && !type.IsAssignableTo(typeof(Component))
        && !type.IsAssignableTo(typeof(IDisposable))
        && OwnForm(type) is null
        && (type.IsValueType || type.IsAbstract || type.GetConstructor([]) is not null || type.GetMethod("<Clone>$") is not null);

    /// <summary>
    /// The layout check comes first and applies to all types, so in portrait {"landscape": 3,
    /// "portrait": 2} is read as 2. An object that has only the other layout's key is read as an
    /// ordinary value.
    /// </summary>
    internal object? Read(JsonElement json, Type type)
    {
        if (json.ValueKind == JsonValueKind.Object
            && json.TryGetProperty(_portrait ? PortraitKey : LandscapeKey, out var chosen))
        {
            // The flag is never lowered again, and it rises only when the key for the current
            // layout is present.
            MetLayoutChoice = true;
            return Read(chosen, type);
        }

        // A null for a plain value type such as int goes on to ReadPresent, which reports that a
        // number was expected.
        if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
        {
            return null;
        }

        return ReadPresent(json, Nullable.GetUnderlyingType(type) ?? type);
    }

    /// <summary>
    /// SceneObject and Transform are answered from the found object itself; any other type is
    /// looked up on it with Get, and a missing one is an error.
    /// </summary>
    internal object ReadReference(string path, Type type)
    {
        var found = _resolve?.Invoke(path) ?? throw new ContentException("only a scene file can refer to an object");
        return type == typeof(SceneObject) ? found
            : type == typeof(Transform) ? found.Transform
            : found.Get(type) ?? throw new ContentException($"{found} has no {type.Name}");
    }

    /// <summary>
    /// Returns the element it checked, so that a caller can read from it in the same expression.
    /// </summary>
    private static JsonElement Expect(JsonElement json, JsonValueKind kind, string wanted) =>
        json.ValueKind == kind ? json : throw new ContentException($"expected {wanted}, found {json.GetRawText()}");

    private static string Text(JsonElement json) => Expect(json, JsonValueKind.String, "a text").GetString()!;

    /// <summary>
    /// Enum.TryParse also takes numbers and names joined by commas. As ReadPresent passes the JSON
    /// as text, an authored 2 arrives as "2" and gives the member with that value. The error lists
    /// at most 16 names.
    /// </summary>
    private static object ReadEnum(string name, Type type) => Enum.TryParse(type, name, ignoreCase: true, out var value)
        ? value
        : throw new ContentException($"\"{name}\" is not a {type.Name} ({string.Join(", ", Enum.GetNames(type).Take(16))})");

    /// <summary>
    /// IJsonValue is tried first, so a type with both interfaces is read by its own FromJson. Two
    /// threads may build the same delegate at once; either one serves.
    /// </summary>
    private static Func<JsonElement, object>? OwnForm(Type type)
    {
        if (!s_ownForms.TryGetValue(type, out var form))
        {
            var reader = Implements(type, typeof(IJsonValue<>)) ? nameof(ReadJsonValue)
                : Implements(type, typeof(IResource<>)) ? nameof(ReadResource)
                : null;
            s_ownForms[type] = form = reader is null ? null : typeof(ValueReader)
                .GetMethod(reader, BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<JsonElement, object>>();
        }

        return form;
    }

    private static bool Implements(Type type, Type generic) => type.GetInterfaces()
        .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic && face.GenericTypeArguments[0] == type);

    /// <summary>
    /// Returns object rather than T so that a struct is boxed here. A method returning a struct
    /// could not be bound to the delegate type that OwnForm creates.
    /// </summary>
    private static object ReadJsonValue<T>(JsonElement json) where T : IJsonValue<T> => T.FromJson(json);

    private static T ReadResource<T>(JsonElement json) where T : class, IResource<T> => Resources.Load<T>(Text(json));

    /// <summary>
    /// The first matching arm wins, so order matters: bool is itself primitive and would be asked
    /// for a number if its arm came later. Numbers are converted from their raw text, so 2.5 for an
    /// int or 300 for a byte throws instead of being rounded or cut. Whatever no arm claims, such
    /// as a component or an interface that is not a collection, is taken as the path of a scene
    /// object.
    /// </summary>
    private object ReadPresent(JsonElement json, Type type) => type switch
    {
        _ when type == typeof(string) => Text(json),
        _ when type == typeof(bool) =>
            json.ValueKind == JsonValueKind.True || Expect(json, JsonValueKind.False, "true or false").GetBoolean(),
        { IsPrimitive: true } =>
            Convert.ChangeType(Expect(json, JsonValueKind.Number, "a number").GetRawText(), type, CultureInfo.InvariantCulture),
        { IsEnum: true } => ReadEnum(json.ToString(), type),
        _ when type == typeof(Vector2) => ReadVector(json),
        _ when type == typeof(Vector3) => ReadVector3(json),
        _ when type == typeof(Vector4) => ReadVector4(json),
        _ when type == typeof(JsonElement) => json,
        _ when type == typeof(Callback) => Callback.Read(Text(json), this),
        _ when OwnForm(type) is { } form => form(json),
        { IsArray: true } => ReadArray(json, type.GetElementType()!),
        { IsGenericType: true } when type.IsAssignableTo(typeof(IEnumerable)) => ReadCollection(json, type),
        _ when IsRecord(type) && !type.IsAbstract => ReadRecord(json, type),
        _ => ReadReference(Text(json), type),
    };

    /// <summary>[x, y], or one number for both.</summary>
    private Vector2 ReadVector(JsonElement json) => json.ValueKind == JsonValueKind.Number
        ? new Vector2(json.GetSingle())
        : ReadArray(json, typeof(float)) is float[] { Length: 2 } parts
            ? new Vector2(parts)
            : throw new ContentException($"expected [x, y], found {json.GetRawText()}");

    /// <summary>
    /// Unlike a Vector2, this has no short form: a single number is refused.
    /// </summary>
    private Vector3 ReadVector3(JsonElement json) => ReadArray(json, typeof(float)) is float[] { Length: 3 } parts
        ? new Vector3(parts)
        : throw new ContentException($"expected [x, y, z], found {json.GetRawText()}");

    private Vector4 ReadVector4(JsonElement json) => ReadArray(json, typeof(float)) is float[] { Length: 4 } parts
        ? new Vector4(parts)
        : throw new ContentException($"expected four numbers, found {json.GetRawText()}");

    /// <summary>
    /// The array has the exact item type, which lets the vector readers match it as float[]. Items
    /// pass through Read, so each may be a layout choice of its own.
    /// </summary>
    private Array ReadArray(JsonElement json, Type itemType)
    {
        var items = Array.CreateInstance(itemType, Expect(json, JsonValueKind.Array, "a list").GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            items.SetValue(Read(item, itemType), index++);
        }

        return items;
    }

    private object ReadCollection(JsonElement json, Type type)
    {
        if (type.GenericTypeArguments is not [var keyType, var valueType])
        {
            var items = ReadArray(json, type.GenericTypeArguments[0]);
            // An interface such as IReadOnlyList is satisfied by the array itself; a class such as
            // List is constructed from it.
            return type.IsInterface ? items : Activator.CreateInstance(type, [items])!;
        }

        // The map is a Dictionary whatever the declared type, so a member may also be declared as
        // an interface that Dictionary implements.
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var entry in Expect(json, JsonValueKind.Object, "an object").EnumerateObject())
        {
            var key = keyType.IsEnum
                ? ReadEnum(entry.Name, keyType)
                : Convert.ChangeType(entry.Name, keyType, CultureInfo.InvariantCulture);
            // Assigning by index lets the last of two equal keys win, where Add would throw. Enum
            // keys that differ only in case count as equal.
            map[key] = ReadEntry(entry, valueType);
        }

        return map;
    }

    private object ReadRecord(JsonElement json, Type type)
    {
        // With a public parameterless constructor, members that the JSON omits keep their initial
        // values. Without one, as for a positional record, no constructor or initialiser runs and
        // they start as zero or null. Holding the result as object boxes a struct once, so every
        // Set receives the same box.
        var record = type.GetConstructor([])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        foreach (var entry in Expect(json, JsonValueKind.Object, "an object").EnumerateObject())
        {
            var member = AuthoredMember.Find(type, entry.Name);
            member.Set(record, ReadEntry(entry, member.Type));
        }

        return record;
    }

    /// <summary>
    /// Used for the members of records and the entries of maps. List items have no name and go
    /// straight to Read, so a fault in one is reported under the entry that holds the list.
    /// </summary>
    private object? ReadEntry(JsonProperty entry, Type type)
    {
        try
        {
            return Read(entry.Value, type);
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            throw ContentException.In(entry.Name, exception);
        }
    }
}
