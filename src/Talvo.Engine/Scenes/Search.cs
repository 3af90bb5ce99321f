/*
 * Answers lookups from indexes kept up to date as components and objects come and go, instead of
 * walking the scenes. Each component is listed under all its kinds, and each object under its name
 * and any tag other than the default. Inactive objects stay indexed and are filtered out at each
 * query, so switching one on or off needs no change here.
 */
namespace Talvo.Engine;

/// <summary>
/// Finds active objects, and the components on them (enabled or not), in order of creation. Cheap enough for every frame.
/// </summary>
public static class Search
{
    [Lasting] private static readonly Dictionary<Type, Type[]> s_kinds = [];

    private static readonly Dictionary<Type, List<Component>> s_byType = [];

    internal static ObjectIndex Names { get; } = new();
    internal static ObjectIndex Tags { get; } = new();

    public static T? First<T>() where T : class
    {
        if (s_byType.TryGetValue(typeof(T), out var components))
        {
            foreach (var component in components)
            {
                if (component.Owner.IsActive)
                {
                    // T may be an interface, hence the cast; it succeeds because the list holds
                    // only components of that kind.
                    return component as T;
                }
            }
        }

        return null;
    }

    public static List<T> All<T>(bool includeInactive = false) where T : class => All(new List<T>(), includeInactive);

    /// <summary>Refills a list that the caller keeps, and so allocates nothing.</summary>
    public static List<T> All<T>(List<T> found, bool includeInactive = false) where T : class
    {
        // Clearing comes first, so a kind without components leaves the caller's list empty rather
        // than stale.
        found.Clear();
        if (s_byType.TryGetValue(typeof(T), out var components))
        {
            foreach (var component in components)
            {
                if (includeInactive || component.Owner.IsActive)
                {
                    found.Add((component as T)!);
                }
            }
        }

        return found;
    }

    public static SceneObject? ByName(string name) => Names.First(name);

    public static SceneObject? ByTag(string tag) => Tags.First(tag);

    public static List<SceneObject> AllByTag(string tag) => Tags.All(tag);

    internal static void Add(Component component)
    {
        foreach (var kind in KindsOf(component.GetType()))
        {
            if (!s_byType.TryGetValue(kind, out var components))
            {
                s_byType[kind] = components = [];
            }

            components.Add(component);
        }
    }

    internal static void Remove(Component component)
    {
        foreach (var kind in KindsOf(component.GetType()))
        {
            s_byType.GetValueOrDefault(kind)?.Remove(component);
        }
    }

    /// <summary>Every class and interface that a component can be searched by.</summary>
    private static Type[] KindsOf(Type type)
    {
        if (!s_kinds.TryGetValue(type, out var kinds))
        {
            List<Type> found = [.. type.GetInterfaces()];
            // The walk stops below Component, so Component itself is no key. For a class B derived
            // from A, itself derived from Component, it adds B and then A.
            for (var kind = type; kind != typeof(Component); kind = kind.BaseType!)
            {
                found.Add(kind);
            }

            s_kinds[type] = kinds = [.. found];
        }

        return kinds;
    }
}

/// <summary>Objects by a text, each list in order of creation.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> _objects = [];

    /// <summary>
    /// Counts keys, including those whose lists have become empty, not objects.
    /// </summary>
    public int Count => _objects.Count;

    public void Clear() => _objects.Clear();

    public void Add(string key, SceneObject sceneObject)
    {
        if (!_objects.TryGetValue(key, out var objects))
        {
            _objects[key] = objects = [];
        }

        var place = objects.Count;
        // A new object has the highest Id and stays at the end, but a renamed or retagged older
        // one must move forward. Adding Id 4 to 2, 5, 9 steps from place 3 to 1 and gives 2, 4, 5,
        // 9.
        while (place > 0 && objects[place - 1].Id > sceneObject.Id)
        {
            place--;
        }

        objects.Insert(place, sceneObject);
    }

    /// <summary>
    /// Does nothing for an unlisted pair, which SceneObject relies on when it removes the default
    /// tag that it never added.
    /// </summary>
    public void Remove(string key, SceneObject sceneObject) => _objects.GetValueOrDefault(key)?.Remove(sceneObject);

    public SceneObject? First(string key) => _objects.GetValueOrDefault(key)?.Find(static found => found.IsActive);

    /// <summary>
    /// The result is a new list, so callers may change or destroy objects while going through it.
    /// </summary>
    public List<SceneObject> All(string key) => _objects.GetValueOrDefault(key)?.FindAll(static found => found.IsActive) ?? [];
}
