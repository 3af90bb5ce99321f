/*
 * Reads keyed tracks and plays them as setters on scene objects. Read splits the address, picks a
 * setter by its channel and parses the keys into a Keyed<T> at once, so badly written keys fail at
 * load. Bind later finds the object below a root and returns a delegate that works out the value
 * for a time and sets it. A track keeps no playing state, so one track can be bound to several
 * roots.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// The keys of one value, addressed as "child path:channel". A key is [time, value] or [time, value, "Ease"], the ease
/// pacing the way to that key; a bare value holds throughout. Numbers, vectors and colours blend; anything else switches.
/// </summary>
internal abstract class AnimationTrack
{
    public abstract float End { get; }

    public static AnimationTrack Read(string address, JsonElement keys)
    {
        try
        {
            return address.Split(':') is [var path, var channel]
                ? Read(path, channel, keys)
                : throw new ContentException("a track is named \"path:channel\"");
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            throw ContentException.In(address, exception);
        }
    }

    /// <summary>Finds what the track changes below an animator's object, and gives the call that shows a time.</summary>
    public abstract Action<float> Bind(SceneObject root);

    internal static SceneObject Find(SceneObject root, string path) =>
        root.Find(path) ?? throw new ContentException($"there is no \"{path}\" from {root}");

    private static AnimationTrack Read(string path, string channel, JsonElement keys)
    {
        // The outer lambda runs once per Bind with the object found, the inner one with each value
        // shown.
        Keyed<T> Placing<T>(Action<Transform, T> set) => new(path, keys, found => value => set(found.Transform, value));

        // The order of the arms matters: "material.glow" must be caught before the general
        // "Component.Member" arm, which would look for a component named "material". The one-axis
        // channels keep the other axis as it is, so "x" and "y" tracks can run side by side.
        return channel switch
        {
            "at" => Placing<Vector2>(static (place, at) => place.LocalPosition = at),
            "x" => Placing<float>(static (place, x) => place.LocalPosition = place.LocalPosition.WithX(x)),
            "y" => Placing<float>(static (place, y) => place.LocalPosition = place.LocalPosition.WithY(y)),
            "angle" => Placing<float>(static (place, angle) => place.LocalAngle = angle),
            "scale" => Placing<Vector2>(static (place, scale) => place.Scale = scale),
            "scaleX" => Placing<float>(static (place, x) => place.Scale = place.Scale.WithX(x)),
            "scaleY" => Placing<float>(static (place, y) => place.Scale = place.Scale.WithY(y)),
            "tiltX" => Placing<float>(static (place, x) => place.Tilt = place.Tilt.WithX(x)),
            "tiltY" => Placing<float>(static (place, y) => place.Tilt = place.Tilt.WithY(y)),
            "depth" => Placing<float>(static (place, depth) => place.LocalDepth = depth),
            "active" => new Keyed<bool>(path, keys, static found => active => found.Active = active),
            "alpha" => new Keyed<float>(path, keys, static found => AlphaSetter(found.Require<ITinted>())),
            _ when channel.Split('.') is ["material", var property] => new Keyed<float>(path, keys, found =>
            {
                var visual = found.Require<Visual>();
                // The visual is found once, at Bind, but its Material is read again for each
                // value.
                return value => visual.Material.Set(property, value);
            }),
            _ when channel.Split('.') is [var component, var member] => OfMember(path, keys, component, member),
            _ => throw new ContentException($"\"{channel}\" is neither a transform value nor \"Component.Member\""),
        };
    }

    /// <summary>
    /// Replaces only the alpha of the present tint, held to 0 to 1, so a key of 1.2 shows as 1.
    /// </summary>
    private static Action<float> AlphaSetter(ITinted tinted) =>
        alpha => tinted.Tint = tinted.Tint.WithAlpha(Maths.Clamp01(alpha));

    /// <summary>Reaches authored members and, so that "Sprite.Alpha" works too, any property that code may set.</summary>
    private static AnimationTrack OfMember(string path, JsonElement keys, string component, string key)
    {
        var owner = ComponentTable.Require(component);
        // A public property with a public setter comes first; any other name must be an authored
        // member, be it a property or a field.
        var property = owner.GetProperty(key) is { SetMethod.IsPublic: true } settable ? settable : null;
        var member = property ?? AuthoredMember.Find(owner, key).Info;
        // The member's type is known only at run time, so the generic method is closed over it
        // here, once per track. DoNotWrapExceptions lets a ContentException from parsing the keys
        // reach the catch in Read as itself, not inside a TargetInvocationException.
        return (AnimationTrack)typeof(AnimationTrack)
            .GetMethod(nameof(OfTypedMember), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(property?.PropertyType ?? AuthoredMember.Find(owner, key).Type)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [path, keys, owner, member], null)!;
    }

    /// <summary>Typed delegates, because setting through reflection would box a value in every frame.</summary>
    private static Keyed<T> OfTypedMember<T>(string path, JsonElement keys, Type owner, MemberInfo member)
    {
        Component Target(SceneObject found) => found.Get(owner) ?? throw new ContentException($"{found} has no {owner.Name}");

        if (member is PropertyInfo property)
        {
            return new(path, keys, found => property.SetMethod!.CreateDelegate<Action<T>>(Target(found)));
        }

        // A field has no setter to make a delegate of, so an assignment is compiled, in effect
        // ((Owner)target).Field = value. That happens once per track; its bindings share the
        // result and differ only in the component.
        ParameterExpression target = Expression.Parameter(typeof(Component)), value = Expression.Parameter(typeof(T));
        Expression field = Expression.Field(Expression.Convert(target, owner), (FieldInfo)member);
        var set = Expression.Lambda<Action<Component, T>>(Expression.Assign(field, value), target, value).Compile();
        return new(path, keys, found =>
        {
            var component = Target(found);
            return shown => set(component, shown);
        });
    }

    /// <summary>
    /// Null makes a type switch from key to key. A type added here needs a delegate of exactly
    /// Func&lt;T, T, float, T&gt;, because Keyed casts to that.
    /// </summary>
    private static Delegate? BlendOf(Type type) =>
        type == typeof(float) ? new Func<float, float, float, float>(float.Lerp)
        : type == typeof(Vector2) ? new Func<Vector2, Vector2, float, Vector2>(Vector2.Lerp)
        : type == typeof(Colour) ? new Func<Colour, Colour, float, Colour>(Colour.Lerp)
        : null;

    private sealed class Keyed<T>(string path, JsonElement json, Func<SceneObject, Action<T>> findSetter) : AnimationTrack
    {
        private readonly Key[] _keys = ReadKeys(json);
        private readonly Func<T, T, float, T>? _blend = (Func<T, T, float, T>?)BlendOf(typeof(T));

        /// <summary>
        /// A bare value has its single key at 0, so it adds nothing to a state's length.
        /// </summary>
        public override float End => _keys[^1].Time;

        public override Action<float> Bind(SceneObject root)
        {
            var set = findSetter(Find(root, path));
            return time => set(At(time));
        }

        private static Key[] ReadKeys(JsonElement json)
        {
            // The first element decides: [[0, 1], [2, 5]] is two keys, while [1, 2] is one value,
            // read whole as a T.
            if (json.ValueKind != JsonValueKind.Array || json[0].ValueKind != JsonValueKind.Array)
            {
                return [new Key(0, ValueReader.Read<T>(json), Ease.Linear)];
            }

            Key[] keys = [.. json.EnumerateArray().Select(key => new Key(
                ValueReader.Read<float>(key[0]),
                ValueReader.Read<T>(key[1]),
                key.GetArrayLength() > 2 ? ValueReader.Read<Ease>(key[2]) : Ease.Linear))];
            // Equal times are allowed and make a jump: with keys at 0, 1 and 1, time 1 already
            // shows the last one.
            return keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
                ? keys
                : throw new ContentException("the keys are not in order of time");
        }

        private T At(float time)
        {
            // Searches from the start for the first key later than the time, so the time may also
            // go back, as it does when a state loops.
            var next = 0;
            while (next < _keys.Length && _keys[next].Time <= time)
            {
                next++;
            }

            var from = _keys[Math.Max(next - 1, 0)];
            // Before the first key its value holds, and from the last key on the last value does.
            if (_blend is null || next == 0 || next == _keys.Length)
            {
                return from.Value;
            }

            var to = _keys[next];
            // With linear keys [0, 0] and [2, 10], time 0.5 is a quarter of the way and gives 2.5.
            // The two times differ here, since from is not later than the time and to is.
            return _blend(from.Value, to.Value, Easing.Apply(to.Ease, Maths.InverseLerp(from.Time, to.Time, time)));
        }

        private readonly record struct Key(float Time, T Value, Ease Ease);
    }
}
