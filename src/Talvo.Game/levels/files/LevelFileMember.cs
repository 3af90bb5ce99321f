using System.Reflection;

namespace Talvo.Game;

/// <summary>What a level file can set on a component: any field, or a property that scene files may set too.</summary>
internal sealed record LevelFileMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public static LevelFileMember? Find(Type owner, string name)
    {
        if (LevelSerializable.GetField(name, owner, LevelSerializable.MemberFlags) is { } field)
        {
            return new(name, field.FieldType, field.GetValue, field.SetValue);
        }

        var property = LevelSerializable.GetProperty(name, owner, LevelSerializable.MemberFlags);
        return property is { CanWrite: true } && (property.IsDefined(typeof(AuthoredAttribute)) || owner == typeof(Camera))
            ? new(name, property.PropertyType, property.GetValue, property.SetValue)
            : null;
    }

    /// <summary>Sets the member. A value of the wrong kind is logged and leaves it as it was.</summary>
    public bool TrySet(Component target, object? value)
    {
        try
        {
            Set(target, TypeConverters.Fit(value, Type));
            return true;
        }
        catch (ArgumentException refusal)
        {
            Log.Info($"<color='red'>Could not deserialize field {Name}</color> because of this: {refusal.Message}");
            return false;
        }
    }
}
