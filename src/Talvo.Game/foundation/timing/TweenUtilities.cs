using System.Diagnostics;

namespace Talvo.Game;

/// <summary>Work that is to run later, and the tweens that several screens share.</summary>
public static partial class TweenUtilities
{
    public delegate void EmptyDelegate();

    public delegate bool ConditionalDelegate();

    /// <summary>
    /// Runs a callback after a delay, unless the active scene has another name by then. With no delay it runs inside this call,
    /// and the result is null.
    /// </summary>
    public static Routine? RunAfterDelay(Action? callback, float delayDuration, bool realTime = false)
    {
        if (delayDuration <= 0)
        {
            callback?.Invoke();
            return null;
        }

        var delay = realTime ? Wait.UnscaledSeconds(delayDuration) : Wait.Seconds(delayDuration);
        return RoutineRunner.Instance.Run(RunAfter(callback, delay, Scenes.Active.Name, new StackTrace(fNeedFileInfo: false)));
    }

    /// <summary>Runs a callback at the end of this frame.</summary>
    public static void RunAfterFrame(Action? callback) => RunAfterXFrame(callback, 1);

    /// <summary>Runs a callback when that many frames have ended, this one being the first.</summary>
    public static void RunAfterXFrame(Action? callback, int frames) => RoutineRunner.Instance.Run(RunFrame(callback, frames));

    /// <summary>Runs a callback when this frame has ended and the delay has passed, in whatever scene.</summary>
    public static void RunAfterFrameAndDelay(Action? callback, float delay) =>
        RoutineRunner.Instance.Run(RunFrameAndDelay(callback, delay));

    /// <summary>Waits while the condition holds, then runs the callback.</summary>
    public static void RunAfterCondition(ConditionalDelegate condition, EmptyDelegate? callback) =>
        RoutineRunner.Instance.Run(RunOnCondition(condition, callback));

    /// <summary>Cancels a callback of <see cref="RunAfterDelay"/>.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    private static IEnumerable<Wait> RunAfter(Action? callback, Wait delay, string sceneName, StackTrace caller)
    {
        yield return delay;
        if (Scenes.Active.Name != sceneName)
        {
            yield break;
        }

        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            Log.Error(exception.StackTrace ?? "");
            Log.Error("Original Caller: ");
            Log.Error(caller.ToString());
        }
    }

    private static IEnumerable<Wait> RunFrame(Action? callback, int frameCount)
    {
        for (var i = 0; i < frameCount; i++)
        {
            yield return Wait.EndOfFrame;
        }

        callback?.Invoke();
    }

    private static IEnumerable<Wait> RunFrameAndDelay(Action? callback, float delay)
    {
        var due = Time.Now + delay;
        yield return Wait.EndOfFrame;
        if (due > Time.Now)
        {
            yield return Wait.Seconds(due - Time.Now);
        }

        callback?.Invoke();
    }

    private static IEnumerable<Wait> RunOnCondition(ConditionalDelegate condition, EmptyDelegate? callback)
    {
        while (condition())
        {
            yield return Wait.Frame;
        }

        callback?.Invoke();
    }

    /// <summary>
    /// The persistent object that pending callbacks run on, so that they outlive the scene that asked for them.
    /// </summary>
    public sealed class RoutineRunner : Component
    {
        private static RoutineRunner? s_instance;

        public static RoutineRunner Instance => CreateInstance();

        public static bool HasInstance() => s_instance.IsAlive();

        public static RoutineRunner CreateInstance()
        {
            if (!s_instance.IsAlive())
            {
                var holder = new SceneObject("DummyObject");
                holder.MakePersistent();
                s_instance = holder.Add<RoutineRunner>();
            }

            return s_instance;
        }
    }
}
