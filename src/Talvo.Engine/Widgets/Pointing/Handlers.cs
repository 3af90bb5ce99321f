namespace Talvo.Engine;

/// <summary>Finds and calls the running components that implement a handler interface.</summary>
internal static class Handlers
{
    public static bool Has<T>(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object itself or its nearest parent with such a handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? node) => node is null || Has<T>(node) ? node : Nearest<T>(node.Parent);

    public static void Tell<T, TEvent>(SceneObject? node, TEvent e, Action<T, TEvent> call)
    {
        for (var i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsRunning: true } and T handler))
            {
                continue;
            }

            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }
}
