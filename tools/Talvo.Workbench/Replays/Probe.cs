using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Talvo.Workbench;

/// <summary>
/// Reads a value out of the running game: "Type.member" from a static or from the first such component, "Object:Type.member"
/// or "Object:member" from a named object. Members may be private, chained, list positions or methods without arguments.
/// </summary>
internal static class Probe
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly ILookup<string, Type> s_types =
        new[] { TalvoGame.Assembly, typeof(Runtime).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsNested).ToLookup(type => type.Name);

    private static readonly MethodInfo s_searchFirst = typeof(Search).GetMethod(nameof(Search.First))!;

    /// <summary>Null when the object, the component or a link of the chain is absent.</summary>
    public static object? Read(string expression)
    {
        var colon = expression.LastIndexOf(':');
        var names = expression[(colon + 1)..].Split('.');
        if (colon < 0)
        {
            return ReadFromType(names);
        }

        var owner = Stage.Find(expression[..colon]);
        return ComponentTable.Find(names[0]) is { } type ? Follow(owner?.Get(type), names[1..]) : Follow(owner, names);
    }

    public static string Show(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        float number => number.ToString("0.###", CultureInfo.InvariantCulture),
        Vector2 point => $"{Show(point.X)},{Show(point.Y)}",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static object? ReadFromType(string[] names)
    {
        var type = s_types[names[0]].FirstOrDefault() ?? throw new ReplayException($"no type is named \"{names[0]}\"");
        if (names.Length > 1 && Member(type, names[1]) is var member && IsStatic(member))
        {
            return Follow(ValueOf(member, null), names[2..]);
        }

        return Follow(s_searchFirst.MakeGenericMethod(type).Invoke(null, null), names[1..]);
    }

    private static object? Follow(object? value, string[] names) => names.Aggregate(value, (from, name) => from switch
    {
        null => null,
        IList list when int.TryParse(name, out var index) => index < list.Count ? list[index] : null,
        _ => ValueOf(Member(from.GetType(), name), from),
    });

    private static MemberInfo Member(Type type, string name)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            if (Array.Find(level.GetMember(name, Declared), IsReadable) is { } member)
            {
                return member;
            }
        }

        throw new ReplayException($"{type.Name} has nothing to read named \"{name}\"");
    }

    // A method without a result can only be there to change something, and scripts act through input alone.
    private static bool IsReadable(MemberInfo member) => member is FieldInfo or PropertyInfo
        || (member is MethodInfo method && method.GetParameters() is [] && method.ReturnType != typeof(void));

    private static bool IsStatic(MemberInfo member) =>
        member is FieldInfo { IsStatic: true } or PropertyInfo { GetMethod.IsStatic: true } or MethodInfo { IsStatic: true };

    private static object? ValueOf(MemberInfo member, object? target) => member switch
    {
        FieldInfo field => field.GetValue(target),
        PropertyInfo property => property.GetValue(target),
        _ => ((MethodInfo)member).Invoke(target, null),
    };
}
