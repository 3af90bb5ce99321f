/*
 * Turns a component's members, a transform or a polygon into JSON in the text forms that the level
 * reader parses. ParseFieldsBehaviour picks members by reflection and wraps each value in a record
 * with its type name; the two single-member methods fetch the value, or take a given element, and
 * pass it to WriteValue. That method goes by the declared type first: references become ids or
 * "-1", filled arrays recurse for each element, and the rest goes through TextOf.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Talvo.Game;

// Writing members in the forms that the reader takes.
public abstract partial class LevelSerializable
{
    private const string NoReference = "-1";

    /// <summary>
    /// A member record for each public or authored field that is no callback, and for the properties when asked.
    /// </summary>
    public static JsonObject ParseFieldsBehaviour(Type type, Component component, bool parseProperty)
    {
        JsonObject members = [];
        foreach (var field in GetFields(type, MemberFlags).Where(field => field.IsPublic || IsAuthored(field)))
        {
            Add(field.Name, field.FieldType, () => ParseSingleFieldBehaviour(field, component));
        }

        // A null type yields no properties, which is how parseProperty switches them off.
        foreach (var property in GetProperties(parseProperty ? type : null, MemberFlags).Where(IsWritable))
        {
            Add(property.Name, property.PropertyType, () => ParseSinglePropertyBehaviour(property, component));
        }

        return members;

        void Add(string name, Type memberType, Func<JsonNode?> write)
        {
            // The type is tested before write is called, so the value of a callback member is not
            // read.
            if (!memberType.IsSubclassOf(typeof(Delegate)) && memberType != typeof(Callback))
            {
                // GetFields lists a class before its bases, and fields come before properties, so
                // TryAdd keeps the first member of a name. A later one is still read, as write
                // runs before the name is checked.
                members.TryAdd(name, new JsonObject { ["value"] = write(), ["type"] = LevelFileTypes.NameOf(memberType) });
            }
        }

        static bool IsAuthored(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute));

        // IsBackground of GradientTexture passes by its attribute in spite of its private setter,
        // while Renderer, which has no setter, is left out.
        static bool IsWritable(PropertyInfo property) => property.SetMethod is { IsPublic: true } || IsAuthored(property);
    }

    /// <summary>The written value of a field, or of one element of it when an element type is given.</summary>
    public static JsonNode? ParseSingleFieldBehaviour(
        FieldInfo member, Component component, Type? elementType = null, object? element = null) =>
        WriteValue(elementType ?? member.FieldType, elementType is null ? member.GetValue(component) : element, component, Trace);

    /// <summary>The written value of a property, or of one element of it when an element type is given.</summary>
    public static JsonNode? ParseSinglePropertyBehaviour(
        PropertyInfo property, Component component, Type? elementType = null, object? element = null) => WriteValue(
        elementType ?? property.PropertyType, elementType is null ? property.GetValue(component) : element, component, Log.Info);

    public static JsonObject? SimpleSerializeJsonTransform(Transform? transform) =>
        transform.IsAlive() ? TransformEntry.Write(transform) : null;

    public static JsonObject SerializePolygonCollider2D(HitPolygon collider)
    {
        JsonObject paths = [];
        foreach ((var i, var path) in collider.Paths.Index())
        {
            // The path's index is its key, and TextOf keeps one decimal: a first path that starts
            // at (0.5, 2) gives "0": ["(0.5, 2.0)", ...].
            paths[i.ToString(CultureInfo.InvariantCulture)] = new JsonArray([.. path.Select(point => (JsonNode?)TextOf(point))]);
        }

        return new JsonObject { ["pathCount"] = paths.Count, ["paths"] = paths };
    }

    private static JsonNode? WriteValue(Type type, object? value, Component holder, Action<string> log)
    {
        if (type == typeof(SceneObject) || type == typeof(Template) || type == typeof(object))
        {
            if (value is null)
            {
                Log.Info($"[LevelCreator] {holder.Owner.Name} holds a null scene object reference");
            }

            // Only absence is recorded here: null gives "-1", and a held object gives JSON null,
            // without an id or path.
            return value is null ? NoReference : null;
        }

        if (TypeConverters.IsComponent(type))
        {
            var target = (value as Component)?.Owner ?? (value as Transform)?.Owner;
            if (target is null)
            {
                log($"[LevelCreator] Referenced {type.Name} is null");
            }

            // An owner without a LevelSerializable has no id and gives JSON null, not "-1". The
            // reader adds its offset to the id.
            return target is null ? NoReference : TextOf(target.Get<LevelSerializable>()?.GetUniqueId());
        }

        // An empty array fails this pattern and goes to TextOf, so it is written as null and not
        // as [].
        return value is Array { Length: > 0 } array
            ? new JsonArray([.. array.Cast<object?>().Select(item => WriteValue(type.GetElementType()!, item, holder, log))])
            : (JsonNode?)TextOf(value);
    }

    // A list has no written form; as null it leaves the member unchanged when the file is read.
    private static string? TextOf(object? value) => value switch
    {
        string text => text,
        null or Picture or System.Collections.IEnumerable => null,
        Vector2 point => FormattableString.Invariant($"({point.X:F1}, {point.Y:F1})"),
        Vector3 point => FormattableString.Invariant($"({point.X:F1}, {point.Y:F1}, {point.Z:F1})"),
        Colour colour => FormattableString.Invariant($"RGBA({colour.R:F3}, {colour.G:F3}, {colour.B:F3}, {colour.A:F3})"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
