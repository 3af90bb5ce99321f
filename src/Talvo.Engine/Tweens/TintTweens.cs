/*
 * Builds tweens that read the tint when they start, not when made.
 */
namespace Talvo.Engine;

/// <summary>Colour tweens whose target is the thing they tint.</summary>
public static class TintTweens
{
    public static Tween TintTo(this ITinted tinted, Colour colour, float seconds) =>
        Tween.Value(() => tinted.Tint, value => tinted.Tint = value, colour, seconds).For(tinted);

    /// <summary>
    /// Rewrites only the current tint's alpha, clamped because back and elastic eases overshoot.
    /// </summary>
    public static Tween FadeTo(this ITinted tinted, float alpha, float seconds) =>
        Tween.Value(() => tinted.Tint.A, value => tinted.Tint = tinted.Tint.WithAlpha(Maths.Clamp01(value)), alpha, seconds)
            .For(tinted);
}
