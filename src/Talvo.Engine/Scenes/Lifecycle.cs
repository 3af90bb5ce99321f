/*
 * Decides which components each phase of a step calls and carries out the destructions that were
 * put off. A component comes in through Enlist, and CallRunning passes over it until
 * RunFirstFrames has taken it from the queue and marked it. The Doom methods only record a
 * request; DestroyDoomed fulfils it, then clears destroyed components from the lists if
 * NoteDestruction was called since the last clearing.
 */
using System.Reflection;

namespace Talvo.Engine;

internal enum LifecycleCall
{
    Create,
    Enable,
    FirstFrame,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Quit,
}

/// <summary>Who is called in which phase of a step, in order of creation, and who is destroyed at its end.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// Keeps the reflection in Overrides to one pass per concrete type.
    /// </summary>
    [Lasting] private static readonly Dictionary<Type, (bool Updates, bool LateUpdates)> s_phases = [];

    private static readonly List<Component> s_created = [];
    private static readonly List<Component> s_updating = [];
    private static readonly List<Component> s_lateUpdating = [];
    private static readonly Queue<Component> s_awaitingFirstFrame = [];
    private static readonly Queue<Component> s_doomedComponents = [];
    private static readonly List<(SceneObject Object, float Due)> s_doomedObjects = [];
    private static bool s_listsHoldDestroyed;

    public static void Enlist(Component component)
    {
        var type = component.GetType();
        if (!s_phases.TryGetValue(type, out var phases))
        {
            s_phases[type] = phases = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        }

        s_created.Add(component);
        if (phases.Updates)
        {
            s_updating.Add(component);
        }

        if (phases.LateUpdates)
        {
            s_lateUpdating.Add(component);
        }
    }

    public static void AwaitFirstFrame(Component component) => s_awaitingFirstFrame.Enqueue(component);

    public static void Doom(Component component) => s_doomedComponents.Enqueue(component);

    /// <summary>
    /// With Time.Now at 10 and 2.5 seconds, the object goes in the first DestroyDoomed that sees
    /// 12.5 or later.
    /// </summary>
    public static void Doom(SceneObject sceneObject, float seconds) => s_doomedObjects.Add((sceneObject, Time.Now + seconds));

    public static void NoteDestruction() => s_listsHoldDestroyed = true;

    public static void RunFirstFrames()
    {
        // Draining until empty lets a component queued by another's first frame have its own in
        // the same pass. One that isn't running is dropped and must be queued again.
        while (s_awaitingFirstFrame.TryDequeue(out var component))
        {
            if (component.IsRunning && !component.HasHadFirstFrame)
            {
                component.HasHadFirstFrame = true;
                component.Call(LifecycleCall.FirstFrame);
            }
        }
    }

    public static void RunUpdates() => CallRunning(s_updating, LifecycleCall.Update);

    public static void RunLateUpdates() => CallRunning(s_lateUpdating, LifecycleCall.LateUpdate);

    public static void AnnounceQuit()
    {
        // The copy lets a Quit call create components, while the lazy filter still skips those
        // that an earlier Quit call destroyed.
        foreach (var component in s_created.ToArray().Where(component => component.IsAlive()))
        {
            component.Call(LifecycleCall.Quit);
        }
    }

    public static void DestroyDoomed()
    {
        while (s_doomedComponents.TryDequeue(out var component))
        {
            component.Owner.RemoveNow(component);
        }

        // A destruction may doom further objects, which this loop then reaches too.
        for (var i = 0; i < s_doomedObjects.Count; i++)
        {
            if (s_doomedObjects[i].Due <= Time.Now)
            {
                s_doomedObjects[i].Object.DestroyNow();
            }
        }

        // Objects not yet due stay listed; those destroyed by other means leave early.
        s_doomedObjects.RemoveAll(static doomed => doomed.Object.IsDestroyed);
        if (s_listsHoldDestroyed)
        {
            s_listsHoldDestroyed = false;
            s_created.RemoveAll(static component => component.IsDestroyed);
            s_updating.RemoveAll(static component => component.IsDestroyed);
            s_lateUpdating.RemoveAll(static component => component.IsDestroyed);
        }
    }

    private static void CallRunning(List<Component> components, LifecycleCall call)
    {
        // An index survives components being enlisted during a call, where foreach would throw.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRunning && component.HasHadFirstFrame)
            {
                component.Call(call);
            }
        }
    }

    /// <summary>
    /// An inherited method reports Component as its declaring type. An unknown name gives null,
    /// which counts as overridden, so the names must match Component's own methods.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
