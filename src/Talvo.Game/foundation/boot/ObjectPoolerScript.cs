namespace Talvo.Game;

/// <summary>A persistent pool of copies of one template. A copy is free while it is inactive.</summary>
public sealed class ObjectPoolerScript : Component
{
    public static ObjectPoolerScript? current;

    [Authored] public Template pooledObject = null!;
    [Authored] public int poolSize = 20;
    [Authored] public bool willGrow = true;

    private readonly List<SceneObject> pool = [];

    /// <summary>A free copy, which the caller places and activates; null when all are busy and the pool may not grow.</summary>
    public SceneObject? GetPooledObject() =>
        pool.Find(static copy => copy.IsAlive() && !copy.IsActive) ?? (willGrow ? AddCopy(parent: null) : null);

    protected override void OnCreate()
    {
        if (current.IsAlive())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        Owner.MakePersistent();
        current = this;
    }

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < poolSize; i++)
        {
            AddCopy(Owner);
        }
    }

    private SceneObject AddCopy(SceneObject? parent)
    {
        SceneObject copy = pooledObject.Spawn(parent);
        copy.Active = false;
        pool.Add(copy);
        return copy;
    }
}
