using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Reference = Talvo.Game.LevelSerializable.ObjectReferenceInfo;

namespace Talvo.Game;

/// <summary>Turns the values of a level file into member values. A result of null leaves the member unchanged.</summary>
public static class TypeConverters
{
    private const string ColourPrefix = "RGBA(";

    /// <summary>A reference by id gives null, and adds a record to <paramref name="pending"/> instead.</summary>
    /// <exception cref="ContentException">The value does not have the form of its type.</exception>
    public static object? ConvertValue(Type? type, JsonNode? node, List<Reference> pending, int index, int idOffset)
    {
        if (type is null)
        {
            Log.Info("<color='red'>Could not deserialize field</color>");
            return null;
        }

        var text = node.Text();
        return type switch
        {
            _ when type.IsPrimitive || type.IsEnum || type == typeof(string) => GetSimple(type, text),
            _ when type == typeof(Vector3) => GetVector3(text),
            _ when type == typeof(Vector2) => GetVector2(text),
            _ when type == typeof(Colour) => GetColor(text),
            _ when type == typeof(Picture) => GetSprite(text),
            _ when type == typeof(HitPolygon) => null,
            _ when type == typeof(SceneObject) || type == typeof(Template) => GetSceneObject(text, pending, index, idOffset),
            _ when IsComponent(type) => GetComponent(text, pending, index, idOffset),
            _ when LevelFileTypes.ElementOf(type) is not null => GetEnumerable(type, node, pending, idOffset),
            _ => null,
        };
    }

    /// <summary>Reads "(x, y, z)". Missing parts are 0, and a text without its parentheses is the zero vector.</summary>
    public static Vector3 GetVector3(string text) => new(ReadVector(text, 3));

    /// <inheritdoc cref="GetVector3"/>
    public static Vector2 GetVector2(string text) => new(ReadVector(text, 2));

    /// <summary>Reads "r, g, b, a", bare or as "RGBA(r, g, b, a)".</summary>
    public static Colour GetColor(string text)
    {
        var isWrapped = text.StartsWith(ColourPrefix, StringComparison.Ordinal) && text.EndsWith(')');
        var channels = LevelFileJson.Numbers(isWrapped ? text[ColourPrefix.Length..^1] : text, 4);
        return new Colour(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>The picture at a path, which may be followed by the type's name in parentheses.</summary>
    public static Picture? GetSprite(string text)
    {
        var suffix = $" ({LevelFileTypes.NameOf(typeof(Picture))})";
        return Find<Picture>(text.EndsWith(suffix, StringComparison.Ordinal) ? text[..^suffix.Length] : text);
    }

    /// <summary>The template at a path. An id is recorded as a reference instead.</summary>
    public static Template? GetSceneObject(string text, List<Reference> pending, int index, int idOffset)
    {
        if (!GeneralTools.IsInt(text))
        {
            return Find<Template>(text);
        }

        GetComponent(text, pending, index, idOffset);
        return null;
    }

    /// <summary>Records a reference to the level object with that id, unless the id is -1. Always null.</summary>
    public static object? GetComponent(string text, List<Reference> pending, int index, int idOffset)
    {
        if ((int)GetSimple(typeof(int), text) is not -1 and var id)
        {
            pending.Add(new Reference { ReferenceId = id + idOffset, ReferenceIndex = index });
        }

        return null;
    }

    /// <summary>An array for an array type, and for a list type an untyped list.</summary>
    public static IList? GetEnumerable(Type type, JsonNode? node, List<Reference> pending, int idOffset)
    {
        if (node is null)
        {
            return null;
        }

        if (node is not JsonArray entries)
        {
            Log.Info($"t:{LevelFileTypes.NameOf(type)},{node.ToJsonString()}");
            throw LevelFileJson.Fault("Enumerable does not contain array!");
        }

        var elementType = LevelFileTypes.ElementOf(type);
        object?[] values = [.. entries.Select((entry, i) => ConvertValue(elementType, entry, pending, i, idOffset))];
        return type.IsArray ? values : values.ToList();
    }

    public static bool IsSameOrSubclass(Type baseType, Type type) => type == baseType || type.IsSubclassOf(baseType);

    internal static bool IsComponent(Type type) => type == typeof(Transform) || IsSameOrSubclass(typeof(Component), type);

    /// <summary>Gives a converted value the type of the member that is to hold it: a flat vector, a typed array.</summary>
    /// <exception cref="ArgumentException">An element does not suit the array.</exception>
    internal static object? Fit(object? value, Type memberType)
    {
        if (value is Vector3 vector && memberType == typeof(Vector2))
        {
            return vector.AsVector2();
        }

        if (value is not object?[] elements || memberType.GetElementType() is not { } elementType)
        {
            return value;
        }

        var array = Array.CreateInstance(elementType, elements.Length);
        for (var i = 0; i < elements.Length; i++)
        {
            var element = Fit(elements[i], elementType);
            if (element is not null && !elementType.IsInstanceOfType(element))
            {
                throw new ArgumentException($"A {element.GetType().Name} is no {elementType.Name}.");
            }

            array.SetValue(element, i);
        }

        return array;
    }

    private static T? Find<T>(string assetPath) where T : class, IResource<T> =>
        Paths.ConvertAssetPath(assetPath) is { Length: > 0 } path ? Resources.TryLoad<T>(path) : null;

    private static object GetSimple(Type type, string text)
    {
        try
        {
            // The general conversion would take a comma for a group separator, and read "1,5" as fifteen.
            return type == typeof(float) || type == typeof(double)
                ? Convert.ChangeType(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture), type, null)
                : type.IsEnum ? Enum.Parse(type, text, ignoreCase: true)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            throw LevelFileJson.Fault($"\"{text}\" is not a valid {type.Name}");
        }
    }

    private static float[] ReadVector(string text, int count)
    {
        var parts = text is ['(', _, .., ')'] ? text[1..^1].Split(',') : [];
        return [.. Enumerable.Range(0, count).Select(i => i < parts.Length ? LevelFileJson.Number(parts[i]) : 0)];
    }
}
