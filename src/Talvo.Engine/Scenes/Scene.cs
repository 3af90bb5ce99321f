namespace Talvo.Engine;

/// <summary>The objects that were loaded together, and those made while it was the active scene.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void DestroyObjects()
    {
        // Objects that are made while others are destroyed go too.
        while (RootList.Count > 0)
        {
            var root = RootList[0];
            root.DestroyNow();
            RootList.Remove(root);
        }
    }
}
