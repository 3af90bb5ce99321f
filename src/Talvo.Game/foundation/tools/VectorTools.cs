namespace Talvo.Game;

/// <summary>A few vector formulas.</summary>
public static class VectorTools
{
    private const float RootOfTwo = 1.4142135f;

    /// <summary>A random direction of length 1.</summary>
    public static Vector2 GetRandomVector2() => new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)).Normalised();

    /// <summary>A point on a figure of eight (Bernoulli's lemniscate), which takes 2π of time to go round.</summary>
    public static Vector2 GetInfinityLoop(float time, float a = 1)
    {
        (var sin, var cos) = MathF.SinCos(time);
        var x = a * RootOfTwo * cos / (sin * sin + 1);
        return new Vector2(x, x * sin);
    }

    /// <summary>A vector with up to seven digits for each component.</summary>
    public static string GetLongString(Vector2 vector, float depth = 0) =>
        FormattableString.Invariant($"({vector.X:G7}, {vector.Y:G7}, {depth:G7})");
}
