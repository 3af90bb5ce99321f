namespace Talvo.Engine;

/// <summary>Plays every tween. A tween inside a sequence belongs to the sequence and is not found by its target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Playing = [];

    /// <summary>Whether new tweens ignore the time scale; menus over a paused game turn it on.</summary>
    public static bool UnscaledByDefault { get; set; }

    public static bool IsTweening(object? target)
    {
        foreach (Tween tween in Playing)
        {
            if (BelongsTo(tween, target) && tween.IsLive)
                return true;
        }
        return false;
    }

    public static void Stop(object? target)
    {
        foreach (Tween tween in Playing)
        {
            if (BelongsTo(tween, target))
                tween.Stop();
        }
    }

    /// <inheritdoc cref="Tween.Finish"/>
    public static void Finish(object? target, bool withCalls = false)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (BelongsTo(Playing[i], target))
                Playing[i].Finish(withCalls);
        }
    }

    public static void StopAll() => Playing.ForEach(static tween => tween.Stop());

    /// <inheritdoc cref="Tween.Finish"/>
    public static void FinishAll(bool withCalls = false)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].Sequence is null)
                Playing[i].Finish(withCalls);
        }
    }

    internal static void Add(Tween tween) => Playing.Add(tween);

    internal static void Step()
    {
        // Tweens made by a callback wait for the next step.
        for (int i = 0, count = Playing.Count; i < count; i++)
            Advance(Playing[i]);
        Playing.RemoveAll(static tween => tween.Sequence is not null || !tween.IsLive);
    }

    private static bool BelongsTo(Tween tween, object? target) =>
        target is not null && tween.Sequence is null && target.Equals(tween.Target);

    private static void Advance(Tween tween)
    {
        float seconds = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (seconds <= 0 || tween.Sequence is not null || !tween.IsPlaying)
            return;
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            tween.Stop();
            Log.Error($"[Tweens] {exception}");
        }
    }
}
