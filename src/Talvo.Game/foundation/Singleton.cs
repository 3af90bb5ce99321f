namespace Talvo.Game;

/// <summary>Base of a component that others reach through <see cref="Instance"/>. It never creates or keeps anything.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    protected static T? instance;

    /// <summary>The first active T of the loaded scenes, or null when there is none.</summary>
    public static T? Instance => instance.IsAlive() ? instance : instance = Search.First<T>();
}
