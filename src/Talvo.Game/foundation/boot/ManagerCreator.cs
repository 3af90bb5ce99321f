namespace Talvo.Game;

/// <summary>Makes the persistent managers that are missing. Creators match entries by position, so they share one list.</summary>
public sealed class ManagerCreator : Component
{
    private static readonly Dictionary<int, SceneObject> instantiated = [];

    [Authored] public Template[] managers = [];

    protected override void OnCreate()
    {
        for (var slot = 0; slot < managers.Length; slot++)
        {
            if (instantiated.GetValueOrDefault(slot).IsAlive())
            {
                continue;
            }

            Log.Info("[Manager Creator] Created Manager: " + managers[slot].Name);
            instantiated[slot] = managers[slot].Spawn();
        }
    }
}
