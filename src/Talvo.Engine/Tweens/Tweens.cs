namespace Talvo.Engine;

/// <summary>Plays every tween. A tween inside a sequence belongs to the sequence and is not found by its target.</summary>
public static class Tweens
{
    private static readonly List<Tween> s_playing = [];

    /// <summary>Whether new tweens ignore the time scale; menus over a paused game turn it on.</summary>
    public static bool UnscaledByDefault { get; set; }

    public static bool IsTweening(object? target)
    {
        foreach (var tween in s_playing)
        {
            if (BelongsTo(tween, target) && tween.IsLive)
            {
                return true;
            }
        }

        return false;
    }

    public static void Stop(object? target)
    {
        foreach (var tween in s_playing)
        {
            if (BelongsTo(tween, target))
            {
                tween.Stop();
            }
        }
    }

    /// <inheritdoc cref="Tween.Finish"/>
    public static void Finish(object? target, bool withCalls = false)
    {
        for (int i = 0, count = s_playing.Count; i < count; i++)
        {
            if (BelongsTo(s_playing[i], target))
            {
                s_playing[i].Finish(withCalls);
            }
        }
    }

    /// <inheritdoc cref="Tween.Finish"/>
    public static void FinishAll(bool withCalls = false)
    {
        for (int i = 0, count = s_playing.Count; i < count; i++)
        {
            if (s_playing[i].Sequence is null)
            {
                s_playing[i].Finish(withCalls);
            }
        }
    }

    internal static void Add(Tween tween) => s_playing.Add(tween);

    internal static void Step()
    {
        // Tweens made by a callback wait for the next step.
        for (int i = 0, count = s_playing.Count; i < count; i++)
        {
            Advance(s_playing[i]);
        }

        s_playing.RemoveAll(static tween => tween.Sequence is not null || !tween.IsLive);
    }

    private static bool BelongsTo(Tween tween, object? target) =>
        target is not null && tween.Sequence is null && target.Equals(tween.Target);

    private static void Advance(Tween tween)
    {
        var seconds = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (seconds <= 0 || tween.Sequence is not null || !tween.IsPlaying)
        {
            return;
        }

        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            tween.Stop();
            Log.Exception(exception, tween.Target);
        }
    }
}
