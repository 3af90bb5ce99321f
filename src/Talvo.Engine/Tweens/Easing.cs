namespace Talvo.Engine;

/// <summary>Robert Penner's easing equations.</summary>
public static class Easing
{
    private const int VariantsPerFamily = 3;
    private const float Overshoot = 1.70158f;
    private const float SpringPeriod = 0.3f;

    // Each half of an in-out curve is squeezed, so its swing is widened to look the same.
    private const float InOutOvershoot = Overshoot * 1.525f;
    private const float InOutSpringPeriod = SpringPeriod * 1.5f;

    /// <summary>How far a change has come at time <paramref name="t"/> (0 to 1). Back and elastic eases overshoot.</summary>
    public static float Apply(Ease ease, float t)
    {
        if (ease == Ease.Linear)
        {
            return t;
        }

        if (ease == Ease.Default)
        {
            ease = Ease.OutQuad;
        }

        var variant = (ease - Ease.InSine) % VariantsPerFamily;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, halved: false),
            1 => 1 - In(family, 1 - t, halved: false),
            _ when t < 0.5f => In(family, 2 * t, halved: true) / 2,
            _ => 1 - In(family, 2 - 2 * t, halved: true) / 2,
        };
    }

    private static float In(Ease family, float t, bool halved) => t is 0 or 1 ? t : family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Swell(t),
        Ease.InCirc => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)),
        Ease.InElastic => Swell(t) * MathF.Cos((t - 1) * MathF.Tau / (halved ? InOutSpringPeriod : SpringPeriod)),
        Ease.InBack => t * t * (t + (t - 1) * (halved ? InOutOvershoot : Overshoot)),
        _ => 1 - Bounce(1 - t),
    };

    private static float Swell(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>A fall and three ever lower hops, each a piece of the same parabola.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        (var apex, var height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
