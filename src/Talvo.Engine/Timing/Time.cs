namespace Talvo.Engine;

/// <summary>The game's clock. It moves in fixed steps and never looks at the wall.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of every step in real seconds.</summary>
    public const float UnscaledDelta = 1f / StepsPerSecond;

    private static double s_now;

    /// <summary>Multiplies the length of a step from the next one on; 0 pauses.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The length of this step in game seconds.</summary>
    public static float Delta { get; private set; } = UnscaledDelta;

    /// <summary>Steps since the run began.</summary>
    public static int Frame { get; private set; }

    /// <summary>Game seconds since the run began.</summary>
    public static float Now => (float)s_now;

    /// <summary>Real seconds since the run began.</summary>
    public static float UnscaledNow => (float)((double)Frame / StepsPerSecond);

    internal static void Advance()
    {
        Frame++;
        Delta = UnscaledDelta * Scale;
        s_now += Delta;
    }
}
