namespace Talvo.Game;

/// <summary>Saves and restores every restartable object, and brings back those destroyed since the checkpoint.</summary>
public static class CheckPointRestartHandler
{
    private static readonly List<SceneObject> _deletedObjects = [];

    public static void SaveState()
    {
        foreach (var restartable in Search.All<IRestartable>())
        {
            restartable.SaveState();
        }
    }

    public static void RestoreState()
    {
        foreach (var copy in _deletedObjects.Where(copy => copy.IsAlive()))
        {
            copy.Active = true;
        }

        ResetDeletedObjects();

        foreach (var restartable in Search.All<IRestartable>())
        {
            restartable.RestoreState();
        }
    }

    /// <summary>Registers an inactive object for the next restore to activate.</summary>
    public static void AddDeletedObject(SceneObject copy) => _deletedObjects.Add(copy);

    public static void ResetDeletedObjects() => _deletedObjects.Clear();

    /// <summary>Registers an inactive copy, in the same place, of an object that is about to be destroyed.</summary>
    public static SceneObject LeaveCopyOf(SceneObject original)
    {
        var copy = original.Clone(original.Parent, prepared => prepared.Active = false);
        AddDeletedObject(copy);
        return copy;
    }
}
