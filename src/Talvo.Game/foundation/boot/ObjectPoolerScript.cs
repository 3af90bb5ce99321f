namespace Talvo.Game;

/// <summary>A persistent pool of copies of one template. A copy is free while it is inactive.</summary>
public sealed class ObjectPoolerScript : SoleComponent<ObjectPoolerScript>
{
    [Authored] public Template pooledObject = null!;
    [Authored] public int poolSize = 20;
    [Authored] public bool willGrow = true;

    private readonly List<SceneObject> pool = [];

    public static ObjectPoolerScript? current => Instance;

    /// <summary>A free copy, which the caller places and activates; null when all are busy and the pool may not grow.</summary>
    public SceneObject? GetPooledObject() =>
        pool.Find(static copy => copy.IsAlive() && !copy.IsActive) ?? (willGrow ? AddCopy(parent: null) : null);

    protected override void OnBecomeInstance() => Owner.MakePersistent();

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < poolSize; i++)
        {
            AddCopy(Owner);
        }
    }

    private SceneObject AddCopy(SceneObject? parent)
    {
        var copy = pooledObject.Spawn(parent);
        copy.Active = false;
        pool.Add(copy);
        return copy;
    }
}
