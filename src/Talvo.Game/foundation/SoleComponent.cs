namespace Talvo.Game;

/// <summary>Base of a component that a scene holds once: a second copy destroys its own object.</summary>
public abstract class SoleComponent<T> : Component where T : SoleComponent<T>
{
    public static T? Instance => Sole<T>.Instance;

    protected sealed override void OnCreate()
    {
        if (Sole<T>.Claim((T)this))
        {
            OnBecomeInstance();
        }
    }

    /// <summary>The creation step of the copy that stays.</summary>
    protected virtual void OnBecomeInstance() { }
}

/// <summary>Remembers the one copy of a component, for those that already have another base.</summary>
public static class Sole<T> where T : Component
{
    private static T? s_instance;

    public static T? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>False, and the copy's object is destroyed, when another copy was there first.</summary>
    public static bool Claim(T copy)
    {
        s_instance = Instance ?? copy;
        if (s_instance != copy)
        {
            copy.Enabled = false;
            copy.Owner.Destroy();
        }

        return s_instance == copy;
    }
}
