namespace Talvo.Game;

/// <summary>
/// Base of everything that a level places. It has an id, and a place in the order in which a level's objects begin.
/// </summary>
public abstract partial class LevelSerializable : Component, IComparable<LevelSerializable>
{
    protected const int NoId = -1;

    private static int _nextGlobalUniqueId;

    /// <summary>Whether a writer descends into the object's children.</summary>
    [Authored] public bool SerializeChildren = true;

    [Authored] protected int _uniqueId = NoId;
    protected Camera? _mainCamera;
    protected ObjectType SerializableType;

    public enum ObjectType
    {
        StartPoint,
        EndPoint,
        Resource,
        Obstacle,
        Enemy,
        Recolourable,
        Misc,
    }

    /// <summary>Objects with a lower order begin first.</summary>
    protected virtual int SerializableOrder => 0;

    /// <summary>The camera for this object's conversions between screen and world. Every level has one.</summary>
    protected Camera MainCamera =>
        _mainCamera.IsAlive() ? _mainCamera : Camera.Main ?? throw new ContentException($"{Owner} needs a main camera");

    /// <summary>Begins every active level object in order, unless there are fewer than asked for.</summary>
    public static bool BeginPlayAllSerializables(int minCountToBegin)
    {
        var all = Search.All<LevelSerializable>();
        if (all.Count < minCountToBegin)
        {
            return false;
        }

        // One object's failure must not leave the rest of the level, the bees included, unstarted.
        foreach (var levelObject in all.Order().Where(levelObject => levelObject.IsAlive()))
        {
            Log.Guard(levelObject.BeginPlay);
        }

        return true;
    }

    public static void BeginPlayAllSerializablesForce() => BeginPlayAllSerializables(0);

    public static bool HasEnoughSerializablesToBegin(int minCountToBegin) =>
        Search.All<LevelSerializable>().Count >= minCountToBegin;

    /// <summary>Takes the id from every active level object, so that a writer can number them from 0.</summary>
    public static void ResetUniqueIds()
    {
        _nextGlobalUniqueId = 0;
        Search.All<LevelSerializable>().ForEach(levelObject => levelObject._uniqueId = NoId);
    }

    public static LevelSerializable? FindSerializableById(int id) =>
        Search.All<LevelSerializable>().Find(levelObject => levelObject.HasId(id));

    /// <summary>The first active T of the loaded scenes, which is also handed to the callback.</summary>
    public static T? GetFirstOf<T>(Action<T>? callback) where T : class
    {
        var first = Search.First<T>();
        if (first is not null)
        {
            callback?.Invoke(first);
        }

        return first;
    }

    public static T[] Concat<T>(T[] front, T[] back) => [.. front, .. back];

    public virtual int CompareTo(LevelSerializable? other) =>
        other is null ? 1 : SerializableOrder.CompareTo(other.SerializableOrder);

    /// <summary>Called once when the level starts.</summary>
    public virtual void BeginPlay() { }

    /// <summary>Called just before a writer writes this object.</summary>
    public virtual void PreSerialize() { }

    /// <exception cref="ArgumentException">The object is active and has no id.</exception>
    public int GetUniqueId() => _uniqueId >= 0 || !Owner.IsActive
        ? _uniqueId
        : throw new ArgumentException(
            $"[LevelCreator] {Owner.Name} Unique ID has not been assigned but something is trying to access it");

    /// <summary>Gives an id to an object that has none; -1 takes the next free one.</summary>
    public void SetUniqueId(int newUniqueId)
    {
        if (_uniqueId != NoId)
        {
            throw new InvalidOperationException(
                "[LevelCreator] SetUniqueId call attempted before global unique ids have been reset!");
        }

        _uniqueId = newUniqueId == NoId ? _nextGlobalUniqueId++ : newUniqueId;
    }

    public string GetHeader() => SerializableType.ToString().ToUpperInvariant();

    public string GetTags() => "tag=" + Owner.Tag;

    private bool HasId(int id) => _uniqueId >= 0 && _uniqueId == id;
}
