using System.Collections.Concurrent;
using System.Reflection;

namespace Talvo.Engine;

/// <summary>Lets scene files set a field or property, and makes a clone copy it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>
/// A member that content may set: one marked <see cref="AuthoredAttribute"/>, or any public one of a plain record.
/// </summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Lasting] private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_members = [];

    private AuthoredMember(MemberInfo info)
    {
        Info = info;
        Key = info.Name.TrimStart('_');
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
    }

    /// <summary>The field or property.</summary>
    public MemberInfo Info { get; }

    /// <summary>The name in files, where letter case does not count.</summary>
    public string Key { get; }

    public Type Type { get; }

    /// <summary>The members of a type, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type)
    {
        if (!s_members.TryGetValue(type, out var members))
        {
            var isRecord = ValueReader.IsRecord(type);
            s_members[type] = members =
            [
                .. type.BaseType is { } baseType ? Of(baseType) : [],
                .. type.GetMembers(Declared)
                    .Where(info => info.IsDefined(typeof(AuthoredAttribute), inherit: false) || (isRecord && IsPublicData(info)))
                    .Select(info => new AuthoredMember(info)),
            ];
        }

        return members;
    }

    /// <exception cref="ContentException">The type has no such member.</exception>
    public static AuthoredMember Find(Type type, string key)
    {
        var wanted = key.AsSpan().TrimStart('_');
        var members = Of(type);
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (wanted.Equals(members[i].Key, StringComparison.OrdinalIgnoreCase))
            {
                return members[i];
            }
        }

        throw new ContentException(
            $"{type.Name} has no \"{key}\" (it has {string.Join(", ", members.Select(member => member.Key))})");
    }

    public object? Get(object target) => Info is FieldInfo field
        ? field.GetValue(target)
        : ((PropertyInfo)Info).GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null);

    public void Set(object target, object? value)
    {
        if (Info is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private static bool IsPublicData(MemberInfo info) => info
        is FieldInfo { IsPublic: true } or PropertyInfo { SetMethod.IsPublic: true, GetMethod: not null, Name: not "Item" };
}
