/*
 * Walks the JSON of a scene on a pool thread and loads each resource it recognises into the cache
 * of Resources, where the build looks later. Begin starts the walk, and Objects, Object and Entry
 * follow children, templates and overrides down the tree. For each component entry, Members pairs
 * the JSON keys with the component's authored members, and Value loads the paths that their types
 * call for. Nothing is handed back: the filled cache is the only result.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// Reads, on another thread, the resources that a scene's objects and their templates name, so that building the scene
/// finds them loaded. It only guesses ahead: whatever it cannot read is left for the build to report.
/// </summary>
internal static class Prefetch
{
    /// <summary>
    /// Null is a stored answer too: it marks a type that is no resource, so the interface search is
    /// not repeated for it.
    /// </summary>
    [Lasting] private static readonly ConcurrentDictionary<Type, Action<string>?> s_loaders = [];

    /// <summary>Begins to read what the objects of a scene file name.</summary>
    public static void Begin(JsonElement objects)
    {
        if (Renderer.Current is not null)
        {
            // Nobody waits for this task, so the build may overtake it. The set of template paths
            // is new for each walk and stays within its task, so it needs no lock.
            Task.Run(() => Objects(objects, []));
        }
    }

    private static void Objects(JsonElement list, HashSet<string> templates)
    {
        if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in list.EnumerateArray())
            {
                Object(item, templates);
            }
        }
    }

    private static void Object(JsonElement json, HashSet<string> templates)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var entry in json.EnumerateObject())
        {
            // The try is inside the loop, so a fault in one entry does not keep the entries after
            // it from being read.
            try
            {
                Entry(entry, templates);
            }
            catch (Exception failure) when (ContentException.IsFault(failure))
            {
                // The build meets the same fault, and reports it where it belongs.
            }
        }
    }

    private static void Entry(JsonProperty entry, HashSet<string> templates)
    {
        switch (entry.Name)
        {
            // Add returns false for a path already met, which ends the walk when a template
            // contains itself, directly or through others, and spares a second walk of a shared
            // one.
            case "template" when entry.Value.GetString() is { } path && templates.Add(path):
                if (Resources.TryLoad<Template>(path) is { } template)
                {
                    Object(template.Json, templates);
                }

                break;
            case "children":
                Objects(entry.Value, templates);
                break;
            // The names of the overrides do not matter here: each value is walked as if it were an
            // object's own description.
            case "overrides" when entry.Value.ValueKind == JsonValueKind.Object:
                foreach (var change in entry.Value.EnumerateObject())
                {
                    Object(change.Value, templates);
                }

                break;
            // Only names with a capital first letter are looked up as components, so entries such
            // as "name" are passed over without a search.
            case [var first, ..] when char.IsUpper(first) && ComponentTable.Find(entry.Name) is { } type:
                // A component entry is one description or a list of them; a single one is wrapped
                // so that both take the same path.
                JsonElement[] descriptions =
                    entry.Value.ValueKind == JsonValueKind.Array ? [.. entry.Value.EnumerateArray()] : [entry.Value];
                foreach (var description in descriptions.Where(json => json.ValueKind == JsonValueKind.Object))
                {
                    Members(type, description);
                }

                break;
        }
    }

    private static void Members(Type component, JsonElement description)
    {
        var members = AuthoredMember.Of(component);
        foreach (var entry in description.EnumerateObject())
        {
            // Leading underscores and case are ignored, so "_Icon" finds a member with the key
            // "icon". A name that matches no member is skipped.
            var key = entry.Name.TrimStart('_');
            if (members.FirstOrDefault(member => member.Key.Equals(key, StringComparison.OrdinalIgnoreCase)) is { } member)
            {
                Value(member.Type, entry.Value);
            }
        }
    }

    /// <summary>A resource, a list of them, or either for each layout.</summary>
    private static void Value(Type type, JsonElement json)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String when Loader(type) is { } load:
                load(json.GetString()!);
                break;
            case JsonValueKind.Array when ElementOf(type) is { } element:
                foreach (var item in json.EnumerateArray())
                {
                    Value(element, item);
                }

                break;
            case JsonValueKind.Object:
                // Both layouts are loaded, not just the current one. For {"landscape": ["a", "b"],
                // "portrait": ["c"]} on a list member, each side comes back through Value with the
                // same type, and a, b and c are all loaded.
                foreach (var layout in json.EnumerateObject().Where(entry => entry.Name is "landscape" or "portrait"))
                {
                    Value(type, layout.Value);
                }

                break;
        }
    }

    private static Type? ElementOf(Type type) => type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>
    /// A type counts as a resource only if it implements IResource of itself, which the constraint
    /// on Load demands; MakeGenericMethod would throw for another type. The reflection runs when a
    /// type is first met, and later calls reuse the delegate.
    /// </summary>
    private static Action<string>? Loader(Type type) => s_loaders.GetOrAdd(type, kind =>
        kind.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IResource<>)
            && face.GenericTypeArguments[0] == kind)
            ? typeof(Prefetch).GetMethod(nameof(Load), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(kind).CreateDelegate<Action<string>>()
            : null);

    /// <summary>
    /// The return value is dropped on purpose, since Resources keeps what it loads. A missing file
    /// gives null and passes silently.
    /// </summary>
    private static void Load<T>(string path) where T : class, IResource<T> => Resources.TryLoad<T>(path);
}
