namespace Talvo.Engine;

/// <summary>Chainable settings of a tween or a sequence. Apply them before it plays or goes into a sequence.</summary>
public static class TweenSettings
{
    public static T Eased<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits before the first pass; starting values are read after the wait.</summary>
    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays this many passes in all; there and back is two. A negative count never ends.</summary>
    public static T Repeat<T>(this T tween, int passes, Repetition repetition = Repetition.Restart) where T : Tween
    {
        tween.Passes = passes < 0 ? Tween.Endless : Math.Max(1, passes);
        tween.Repetition = repetition;
        return tween;
    }

    public static T Forever<T>(this T tween, Repetition repetition = Repetition.Restart) where T : Tween =>
        tween.Repeat(Tween.Endless, repetition);

    /// <summary>Ignores the time scale. Inside a sequence only the sequence's choice counts.</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Sets the <see cref="Tween.Target"/>.</summary>
    public static T For<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Adds a callback for when the tween reaches its end or is finished early; not when it is stopped.</summary>
    public static T WhenDone<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Done += callback;
        return tween;
    }
}
