namespace Talvo.Game;

/// <summary>Base of a component that the level controller tells about set-ups and checkpoint restores.</summary>
public abstract class IngameInitializable : Component
{
    /// <summary>The level has just been set up.</summary>
    public abstract void OnInitialize();

    /// <summary>The last checkpoint has just been restored.</summary>
    public abstract void OnPostRestart();
}
