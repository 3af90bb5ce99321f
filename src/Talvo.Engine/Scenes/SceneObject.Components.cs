namespace Talvo.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches a new component, whose members are thereby set before it is created.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        Search.Add(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The object's first component of a class or interface, if it has one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>A component that the object's template promises; its absence is a fault of the content.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new ContentException($"{this} has no {typeof(T).Name}");

    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].Active ? _children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        _components.Remove(component);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
