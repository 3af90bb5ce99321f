namespace Talvo.Game;

/// <summary>
/// Delayed calls that end with their component. Those of <see cref="TweenUtilities"/> would outlive a restart,
/// because the scene that is loaded again keeps its name.
/// </summary>
public static class ComponentDelays
{
    /// <summary>Calls the action after some game seconds, or at once when there are none.</summary>
    public static void After(this Component owner, float seconds, Action action)
    {
        if (seconds <= 0)
        {
            action();
        }
        else
        {
            owner.Run(WaitThen(Wait.Seconds(seconds), action));
        }
    }

    public static void NextFrame(this Component owner, Action action) => owner.Run(WaitThen(Wait.Frame, action));

    private static IEnumerable<Wait> WaitThen(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
