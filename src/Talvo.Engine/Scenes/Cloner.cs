/*
 * Clones in two passes. CopyShape first builds the whole tree of objects and components and
 * records each original with its copy; CopyMembers then fills in the authored values. With every
 * pair known by then, a reference to any part of the tree finds its copy, whichever was built
 * first. The map belongs to a single clone, so each call to Clone makes its own Cloner.
 */
using System.Collections;
using System.Reflection;

namespace Talvo.Engine;

/// <summary>Copies an object with its children and authored members, and points inner references at the copy.</summary>
internal sealed class Cloner
{
    private static readonly Func<object, object> s_shallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keys compare by identity, so a type's own Equals cannot merge two originals.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Clone(SceneObject original, SceneObject? parent, Action<SceneObject>? prepare)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyShape(original, null);
        foreach ((var from, var to) in cloner._copies)
        {
            cloner.CopyMembers(from, to);
        }

        // Without a parent to scale it, the copy takes the original's world scale as its own.
        if (parent is null)
        {
            (var from, var to) = (original.Transform, copy.Transform);
            (to.Position, to.Angle, to.Depth, to.Scale) = (from.Position, from.Angle, from.Depth, from.WorldScale);
        }

        copy.SetParent(parent, keepWorldPlace: false);
        prepare?.Invoke(copy);
        // Waking comes last, so that prepare can still change a copy whose members and parent are
        // already set.
        SceneObject.Wake(copy);
        return copy;
    }

    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent, Scenes.Active, dormant: parent is null);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            _copies[component] = copy.Add(component.GetType());
        }

        foreach (var child in original.Children)
        {
            CopyShape(child, copy);
        }

        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
        {
            member.Set(to, Copy(member.Get(from)));
        }

        foreach (var binding in (from as SceneObject)?.LayoutBindings ?? [])
        {
            // Gives the copy bindings of its own, so it follows the layout too; targets without a
            // recorded copy are passed over.
            if (_copies.TryGetValue(binding.Target, out var target))
            {
                Layout.Bind(
                    new LayoutBinding((SceneObject)to, target, binding.Member, Copy(binding.Landscape), Copy(binding.Portrait)));
            }
        }
    }

    /// <summary>
    /// The order of cases matters: arrays are also ILists and ICloneables, so they must be matched
    /// earlier. A reference to something outside the cloned tree is kept as it is.
    /// </summary>
    private object? Copy(object? value) => value switch
    {
        null or string or Enum or Vector2 => value,
        SceneObject or Transform or Component => _copies.GetValueOrDefault(value, value),
        Callback callback => callback.On((Component)Copy(callback.Target)!),
        Array array => CopyItems(array, (Array)array.Clone()),
        IDictionary map => CopyEntries(map),
        IList { IsReadOnly: false } list => CopyItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
        ICloneable cloneable => cloneable.Clone(),
        _ when ValueReader.IsRecord(value.GetType()) => CopyRecord(value),
        _ => value,
    };

    /// <summary>
    /// The target is already a shallow copy of equal length, so each slot is simply overwritten.
    /// </summary>
    private IList CopyItems(IList from, IList to)
    {
        for (var i = 0; i < from.Count; i++)
        {
            to[i] = Copy(from[i]);
        }

        return to;
    }

    private IDictionary CopyEntries(IDictionary from)
    {
        var to = (IDictionary)Activator.CreateInstance(from.GetType())!;
        foreach (DictionaryEntry entry in from)
        {
            to[entry.Key] = Copy(entry.Value);
        }

        return to;
    }

    private object CopyRecord(object record)
    {
        // The shallow copy carries over what is not authored; CopyMembers then replaces the
        // authored members with copies of their own.
        var copy = s_shallowCopy(record);
        CopyMembers(record, copy);
        return copy;
    }
}
