namespace Talvo.Engine;

/// <summary>The arithmetic that <see cref="MathF"/> and <see cref="Vector2"/> lack. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Two points nearer than the root of this are the same place.</summary>
    private const float SamePlaceSquared = 1e-10f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends two values; <paramref name="t"/> is held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    /// <summary>How far a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var distance = Vector2.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    /// <summary>Wraps a value into 0 up to <paramref name="length"/>, negative values too.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Folds a value so that it runs from 0 to <paramref name="length"/> and back.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float TurnBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;

    /// <summary>The unit vector at an angle, anticlockwise from the x axis.</summary>
    public static Vector2 Heading(float degrees)
    {
        (var sin, var cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector, anticlockwise from the x axis, from -180 to 180.</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * RadiansToDegrees;

    /// <summary>The vector at length 1; zero stays zero.</summary>
    public static Vector2 Normalised(this Vector2 vector) =>
        vector.LengthSquared() < SamePlaceSquared ? Vector2.Zero : Vector2.Normalize(vector);

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = Heading(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    public static float Cross(this Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool IsAt(this Vector2 point, Vector2 other) => Vector2.DistanceSquared(point, other) < SamePlaceSquared;

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>One step of a critically damped spring that trails its goal by about <paramref name="lag"/> seconds.</summary>
    public static Vector2 SpringTowards(Vector2 from, Vector2 to, ref Vector2 velocity, float lag, float topSpeed, float seconds)
    {
        var stiffness = 2 / lag;
        var goal = MoveTowards(from, to, topSpeed * lag);
        var drift = (velocity + stiffness * (from - goal)) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        velocity = (velocity - stiffness * drift) * decay;
        return goal + (from - goal + drift) * decay;
    }
}
