namespace Talvo.Engine;

/// <summary>
/// What a <see cref="Routine"/> yields. Every wait but <see cref="EndOfFrame"/> lasts at least until the next step.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float amount = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
    }

    public static Wait Frame => Frames(1);

    /// <summary>Until this step's late updates have run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Amount { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that pass even while the game is paused.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);
}

internal enum WaitKind
{
    Frames,
    Seconds,
    UnscaledSeconds,
    Condition,
    EndOfFrame,
}
