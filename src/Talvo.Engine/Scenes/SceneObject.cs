namespace Talvo.Engine;

/// <summary>A named thing in a scene: a place, some components and some children.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private static int s_nextId;

    private readonly List<SceneObject> _children = [];
    private string _name;
    private string _tag = Untagged;
    private Scene _scene;
    private bool _dormant;
    private bool _destroying;

    /// <summary>Makes an empty, active object under a parent, or at the root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, Scenes.Active, dormant: false) { }

    /// <summary>
    /// A dormant object keeps its components from being created until <see cref="Wake"/>, while it is being filled in.
    /// </summary>
    internal SceneObject(string name, SceneObject? parent, Scene scene, bool dormant)
    {
        _name = name;
        _scene = scene;
        _dormant = dormant;
        Transform = new Transform(this);
        Parent = parent;
        Siblings.Add(this);
        IsActive = ShouldBeActive;
        Search.Names.Add(name, this);
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject Root => Parent?.Root ?? this;

    public Scene Scene => Root._scene;

    [Authored]
    public string Name
    {
        get => _name;
        set
        {
            Search.Names.Remove(_name, this);
            Search.Names.Add(_name = value, this);
        }
    }

    [Authored]
    public string Tag
    {
        get => _tag;
        set
        {
            Search.Tags.Remove(_tag, this);
            _tag = value;
            if (value != Untagged)
            {
                Search.Tags.Add(value, this);
            }
        }
    }

    [Authored]
    public Layer Layer { get; set; }

    /// <summary>This object's own switch; see <see cref="IsActive"/> for its effect.</summary>
    [Authored]
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True while this object and all its ancestors are <see cref="Active"/>.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Ascends in order of creation.</summary>
    public int Id { get; } = s_nextId++;

    internal bool IsDestroyed { get; private set; }

    internal List<LayoutBinding>? LayoutBindings { get; set; }

    private List<SceneObject> Siblings => Parent?._children ?? _scene.RootList;

    private bool ShouldBeActive => Active && !_dormant && !IsDestroyed && (Parent?.IsActive ?? true);

    /// <summary>Moves this object under another, or to the root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{this} cannot become a child of {parent}");
        }

        (var position, var angle, var depth, var scale) =
            (Transform.Position, Transform.Angle, Transform.Depth, Transform.WorldScale);
        Move(parent, Scene);
        if (keepWorldPlace)
        {
            (Transform.Position, Transform.Angle, Transform.Depth) = (position, angle, depth);
            var outer = parent?.Transform.WorldScale ?? Vector2.One;
            Transform.Scale = outer.X == 0 || outer.Y == 0 ? Transform.Scale : scale / outer;
        }

        RefreshActivity();
    }

    /// <summary>Makes this a root object of another scene.</summary>
    public void MoveToScene(Scene scene)
    {
        SetParent(null);
        Move(null, scene);
    }

    /// <summary>Lets this object, as a root, outlive every scene.</summary>
    public void MakePersistent() => MoveToScene(Scenes.Persistent);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object at a path such as "Arm/Tip" or "../Door", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        var aboveRoots = false;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var step = path.AsSpan(range);
            if (step is "..")
            {
                (found, aboveRoots) = (found.Parent ?? found, found.Parent is null);
            }
            else if (step is not ("." or ""))
            {
                (found, aboveRoots) = (Named(aboveRoots ? found.Siblings : found._children, step), false);
            }

            if (found is null)
            {
                return null;
            }
        }

        return aboveRoots ? null : found;
    }

    /// <summary>This object, then everything under it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>
    /// Copies this object and its children with their authored members, at the same local place under <paramref name="parent"/>
    /// or at the same world place without one. References within the original lead to the same part of the copy.
    /// </summary>
    /// <param name="parent">Where the copy goes.</param>
    /// <param name="prepare">Runs before any component of the copy is created.</param>
    public SceneObject Clone(SceneObject? parent = null, Action<SceneObject>? prepare = null) =>
        Cloner.Clone(this, parent, prepare);

    /// <summary>
    /// Destroys this object and its children at the end of the step, or of the step in which the game seconds have passed.
    /// </summary>
    public void Destroy(float afterSeconds = 0) => Lifecycle.Doom(this, afterSeconds);

    public void DestroyNow()
    {
        if (_destroying)
        {
            return;
        }

        _destroying = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyNow();
        }

        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }

        IsDestroyed = true;
        IsActive = false;
        Siblings.Remove(this);
        Search.Names.Remove(_name, this);
        Search.Tags.Remove(_tag, this);
        Layout.UnbindAll(this);
    }

    /// <summary>The path from the root, as error lines show it.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>
    /// Ends dormancy. All the objects count as active before any component is created, so that they can find each other.
    /// </summary>
    internal static void Wake(params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var sceneObject in objects)
        {
            sceneObject._dormant = false;
            sceneObject.SpreadActivity();
        }

        foreach (var sceneObject in objects)
        {
            sceneObject.RefreshComponents();
        }
    }

    private static SceneObject? Named(List<SceneObject> objects, ReadOnlySpan<char> name)
    {
        foreach (var candidate in objects)
        {
            if (name.SequenceEqual(candidate.Name))
            {
                return candidate;
            }
        }

        return null;
    }

    private void Move(SceneObject? parent, Scene scene)
    {
        Siblings.Remove(this);
        (Parent, _scene) = (parent, scene);
        Siblings.Add(this);
        Transform.Invalidate();
    }

    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            SpreadActivity();
            RefreshComponents();
        }
    }

    private void SpreadActivity()
    {
        IsActive = ShouldBeActive;
        foreach (var child in _children)
        {
            child.SpreadActivity();
        }
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }

        // A component's call may add, move or destroy children.
        foreach (var child in _children.ToArray())
        {
            child.RefreshComponents();
        }
    }
}
