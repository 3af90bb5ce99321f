namespace Talvo.Game;

/// <summary>
/// The closed table of type names that level files may use, shared by the reader and the writers. The game's components and
/// enumerations go by their plain names, everything else by its full name; "X[]" and "List&lt;X&gt;" are collections.
/// </summary>
[Lasting]
internal static class LevelFileTypes
{
    private const string ArraySuffix = "[]";
    private const string ListPrefix = "List<";

    private static readonly Type[] s_valueTypes =
    [
        typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(float), typeof(double), typeof(bool), typeof(string), typeof(Vector2), typeof(Vector3), typeof(Colour),
        typeof(Picture), typeof(SceneObject), typeof(Template), typeof(Transform),
    ];

    private static Dictionary<string, Type>? s_byName;

    public static Type? Find(string name)
    {
        if (name.EndsWith(ArraySuffix, StringComparison.Ordinal))
        {
            return FindSingle(name[..^ArraySuffix.Length])?.MakeArrayType();
        }

        if (name.StartsWith(ListPrefix, StringComparison.Ordinal) && name.EndsWith('>'))
        {
            return FindSingle(name[ListPrefix.Length..^1]) is { } element ? typeof(List<>).MakeGenericType(element) : null;
        }

        return FindSingle(name);
    }

    public static string NameOf(Type type)
    {
        if (ElementOf(type) is { } element)
        {
            return type.IsArray ? NameOf(element) + ArraySuffix : $"{ListPrefix}{NameOf(element)}>";
        }

        // A member of this type takes a scene object or a template, and both are written as the former.
        var fullName = (type == typeof(object) ? typeof(SceneObject) : type).FullName!;
        return type.Assembly == TalvoGame.Assembly ? fullName[(fullName.LastIndexOf('.') + 1)..] : fullName;
    }

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static Type? FindSingle(string name) =>
        (s_byName ??= BuildTable()).GetValueOrDefault(name) ?? ComponentTable.Find(name);

    private static Dictionary<string, Type> BuildTable()
    {
        Type[] declared =
        [
            .. TalvoGame.Assembly.GetTypes().Concat(typeof(Component).Assembly.GetExportedTypes())
                .Where(type => type.IsEnum || (type.IsSubclassOf(typeof(Component)) && !type.IsGenericType)),
        ];
        var table = s_valueTypes.Concat(declared).ToDictionary(NameOf);

        // A nested enumeration is "BeeScript+Direction", or just "Direction" while no other has that name.
        foreach (var namesakes in declared.Where(type => type.IsEnum).GroupBy(type => type.Name))
        {
            if (namesakes.Count() == 1)
            {
                table.TryAdd(namesakes.Key, namesakes.First());
            }
        }

        return table;
    }
}
