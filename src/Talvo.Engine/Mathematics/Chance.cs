namespace Talvo.Engine;

/// <summary>The run's one source of random numbers, so that a seed and an input script give the same run.</summary>
public static class Chance
{
    private static Random s_random = new(0);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => s_random.NextSingle();

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A whole number from <paramref name="min"/> up to, but never, <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : s_random.Next(min, limit);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Seed(int seed) => s_random = new Random(seed);
}
