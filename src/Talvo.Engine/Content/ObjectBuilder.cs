using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// Builds dormant objects from scene and template files in two passes: first every object and component, then every value,
/// so that a reference may point anywhere. A template's values are set before those of the file that uses it.
/// </summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// Short keys in files, mapped to members of Transform. Assign looks these up through
    /// AuthoredMember, so a member listed here must be authored too.
    /// </summary>
    private static readonly Dictionary<string, string> s_transformKeys = new()
    {
        ["at"] = nameof(Transform.LocalPosition),
        ["angle"] = nameof(Transform.LocalAngle),
        ["scale"] = nameof(Transform.Scale),
        ["tilt"] = nameof(Transform.Tilt),
        ["depth"] = nameof(Transform.LocalDepth),
    };

    /// <summary>
    /// The order is the precedence: if a template queues angle 10 and its user angle 30, both are
    /// set and 30 stays.
    /// </summary>
    private readonly List<Assignment> _assignments = [];
    private readonly Stack<Template> _openTemplates = [];
    private readonly List<SceneObject> _roots = [];
    private readonly Scene _scene;

    private ObjectBuilder(Scene scene) => _scene = scene;

    /// <summary>
    /// Only NewRoot adds to the result, and it is called once here, so the first element is the
    /// whole tree.
    /// </summary>
    public static SceneObject Build(Template template, SceneObject? parent, Scene scene) =>
        new ObjectBuilder(scene).Run(builder => builder.ApplyTemplate(builder.NewRoot(parent), template))[0];

    public static SceneObject[] Build(ResourceFile file, JsonElement objects, Scene scene) =>
        new ObjectBuilder(scene).Run(builder =>
        {
            var source = new Source(file);
            foreach (var json in Items(objects, source, "objects"))
            {
                builder.Describe(builder.NewRoot(null), json, source);
            }
        });

    /// <summary>
    /// Builds into a scene of its own, which is emptied even when building or inspecting throws.
    /// </summary>
    public static void Inspect(Action<Scene> build, Action<SceneObject> inspect)
    {
        var scene = new Scene("");
        try
        {
            build(scene);
            scene.RootList.ForEach(inspect);
        }
        finally
        {
            scene.DestroyObjects();
        }
    }

    /// <summary>
    /// Checking the kind first gives an error with file and place; enumerating the wrong kind would
    /// throw one without them.
    /// </summary>
    private static JsonElement.ArrayEnumerator Items(JsonElement json, Source source, object place) =>
        json.ValueKind == JsonValueKind.Array ? json.EnumerateArray() : throw source.Fault(place, "expected a list");

    private static JsonElement.ObjectEnumerator Entries(JsonElement json, Source source, object place) =>
        json.ValueKind == JsonValueKind.Object ? json.EnumerateObject() : throw source.Fault(place, "expected an object");

    private static void Assign(Assignment assignment)
    {
        (var owner, var target, var key, var json, var source) = assignment;
        try
        {
            var member = AuthoredMember.Find(target.GetType(), key);
            Func<string, SceneObject> resolve = path => source.Resolve(owner, path);
            var reader = new ValueReader(resolve, portrait: false);
            var value = reader.Read(json, member.Type);
            // A binding left by an earlier assignment, such as a template's, has to go before this
            // value takes its place.
            Layout.Unbind(owner, target, member);
            if (!reader.MetLayoutChoice)
            {
                member.Set(target, value);
                return;
            }

            // The first reading was for landscape. Only a value that met a layout choice is read
            // again for portrait, and the binding holds both results.
            var binding =
                new LayoutBinding(owner, target, member, value, new ValueReader(resolve, portrait: true).Read(json, member.Type));
            Layout.Bind(binding);
            binding.Apply();
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            // Messages from readers and from Resolve lack the place, so file, owner and member are
            // put before them here. Exceptions that are not the content's fault pass through
            // unchanged.
            throw source.Fault($"{owner}: {target.GetType().Name}.{key}", exception.Message);
        }
    }

    private SceneObject[] Run(Action<ObjectBuilder> describe)
    {
        try
        {
            describe(this);
            // A null entry may have removed a component after a template queued values for it;
            // those values are skipped.
            foreach (var assignment in _assignments.Where(each => each.Target is not Component { IsDestroyed: true }))
            {
                Assign(assignment);
            }

            return [.. _roots];
        }
        catch
        {
            // One failure discards every root of this run, so no half-built objects stay in the
            // scene.
            _roots.ForEach(root => root.DestroyNow());
            throw;
        }
    }

    private SceneObject NewRoot(SceneObject? parent)
    {
        _roots.Add(new SceneObject("", parent, _scene, dormant: true));
        return _roots[^1];
    }

    private void ApplyTemplate(SceneObject target, Template template)
    {
        var source = new Source(template.File);
        // Holds only templates still being applied. A inside B inside A fails at the second A,
        // while A used for two siblings passes, as the first use has been popped.
        if (_openTemplates.Contains(template))
        {
            throw source.Fault(target, "the template contains itself");
        }

        _openTemplates.Push(template);
        target.Name = template.Name;
        Describe(target, template.Json, source, template.Name);
        _openTemplates.Pop();
    }

    /// <summary>Applies one JSON object: its template first, wherever that key stands, then its own keys in order.</summary>
    private void Describe(SceneObject target, JsonElement json, Source source, string? defaultName = null)
    {
        // Comes before TryGetProperty, which throws on anything but an object.
        var entries = Entries(json, source, target);
        var name = json.TryGetProperty("name", out var written) ? written.ToString() : defaultName;
        if (json.TryGetProperty("template", out var path))
        {
            ApplyTemplate(target, Resources.TryLoad<Template>(path.ToString())
                ?? throw source.Fault(name ?? "template", $"no template at {path}"));
        }

        // The template has set its own name by now; a written name replaces it, and without one it
        // stays.
        target.Name = name ?? target.Name;
        source.Note(target);
        foreach (var entry in entries)
        {
            ApplyEntry(target, entry, source);
        }
    }

    private void ApplyEntry(SceneObject target, JsonProperty entry, Source source)
    {
        switch (entry.Name)
        {
            case "name" or "template":
                break;
            case "tag" or "layer" or "active":
                // These are members of the scene object itself, and AuthoredMember.Find matches
                // them regardless of letter case.
                _assignments.Add(new Assignment(target, target, entry.Name, entry.Value, source));
                break;
            case "children":
                foreach (var child in Items(entry.Value, source, target))
                {
                    Describe(new SceneObject("", target, _scene, dormant: false), child, source);
                }

                break;
            case "overrides":
                foreach (var change in Entries(entry.Value, source, target))
                {
                    // Runs in the first pass, so the child must already exist, from the template
                    // or from an earlier "children" key.
                    var changed = target.Find(change.Name)
                        ?? throw source.Fault(target, $"no child \"{change.Name}\" to override");
                    Describe(changed, change.Value, source);
                }

                break;
            case var key when s_transformKeys.TryGetValue(key, out var member):
                _assignments.Add(new Assignment(target, target.Transform, member, entry.Value, source));
                break;
            default:
                ApplyComponents(target, entry, source);
                break;
        }
    }

    /// <summary>
    /// An object sets the first component of the class, a list sets several, and null removes what the template gave.
    /// </summary>
    private void ApplyComponents(SceneObject target, JsonProperty entry, Source source)
    {
        var type = ComponentTable.Find(entry.Name) is { IsAbstract: false } known
            ? known
            : throw source.Fault(target, $"no component is named \"{entry.Name}\"");
        // A copy, because RemoveNow changes the object's components during the loop. Instances of
        // subclasses count as well.
        List<Component> existing = [.. target.Components.Where(type.IsInstanceOfType)];
        if (entry.Value.ValueKind == JsonValueKind.Null)
        {
            existing.ForEach(target.RemoveNow);
            return;
        }

        JsonElement[] descriptions =
            entry.Value.ValueKind == JsonValueKind.Array ? [.. entry.Value.EnumerateArray()] : [entry.Value];
        for (var i = 0; i < descriptions.Length; i++)
        {
            // With two existing components and a list of three, the first two are updated and a
            // third is added. A shorter list leaves the surplus alone, and an empty one changes
            // nothing.
            var component = i < existing.Count ? existing[i] : target.Add(type);
            foreach (var member in Entries(descriptions[i], source, component))
            {
                // The member's name is not checked until Assign, so a misspelt one fails in the
                // second pass.
                _assignments.Add(new Assignment(target, component, member.Name, member.Value, source));
            }
        }
    }

    private readonly record struct Assignment(SceneObject Owner, object Target, string Key, JsonElement Value, Source Source);

    /// <summary>One use of one file, and the objects that it names.</summary>
    private sealed class Source(ResourceFile file)
    {
        private readonly List<(string Name, SceneObject Object)> _written = [];

        public void Note(SceneObject written) => _written.Add((written.Name, written));

        public ContentException Fault(object place, string problem) => new($"{file.Name}: {place}: {problem}");

        /// <summary>A path from the referring object, or from the object that "@Name" picks.</summary>
        public SceneObject Resolve(SceneObject from, string path)
        {
            if (path.StartsWith('@'))
            {
                var parts = path[1..].Split('/', 2);
                (from, path) = (Named(parts[0]), parts.ElementAtOrDefault(1) ?? ".");
            }

            return from.Find(path) ?? throw new ContentException($"there is no \"{path}\" from {from}");
        }

        /// <summary>Objects that this file writes come before those that its templates bring.</summary>
        private SceneObject Named(string name)
        {
            // An object is noted again when an override describes it, hence Distinct.
            SceneObject[] matches =
                [.. _written.Where(written => written.Name == name).Select(written => written.Object).Distinct()];
            if (matches.Length == 0)
            {
                // The subtrees overlap where both a parent and its child were noted, so the same
                // object can turn up repeatedly.
                matches = [.. _written.SelectMany(written => written.Object.SelfAndDescendants())
                    .Where(inner => inner.Name == name).Distinct()];
            }

            // A name must pick exactly one object; none and several are both errors, and the count
            // in the message tells which.
            return matches is [var only] ? only : throw new ContentException($"{matches.Length} objects are named \"{name}\"");
        }
    }
}
