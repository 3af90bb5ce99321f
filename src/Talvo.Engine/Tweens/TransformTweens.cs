namespace Talvo.Engine;

/// <summary>Tweens whose target is the transform they move.</summary>
public static class TransformTweens
{
    private const float ShakeScatter = 90;

    public static Tween MoveTo(this Transform transform, Vector2 position, float seconds) =>
        Tween.Value(() => transform.Position, value => transform.Position = value, position, seconds).For(transform);

    public static Tween MoveLocalTo(this Transform transform, Vector2 position, float seconds) =>
        Tween.Value(() => transform.LocalPosition, value => transform.LocalPosition = value, position, seconds).For(transform);

    public static Tween MoveXTo(this Transform transform, float x, float seconds) =>
        Tween.Value(() => transform.Position.X, value => transform.Position = transform.Position with { X = value }, x, seconds)
            .For(transform);

    public static Tween MoveLocalXTo(this Transform transform, float x, float seconds) =>
        Tween.Value(
            () => transform.LocalPosition.X,
            value => transform.LocalPosition = transform.LocalPosition with { X = value },
            x, seconds).For(transform);

    public static Tween MoveLocalYTo(this Transform transform, float y, float seconds) =>
        Tween.Value(
            () => transform.LocalPosition.Y,
            value => transform.LocalPosition = transform.LocalPosition with { Y = value },
            y, seconds).For(transform);

    /// <summary>Moves by a world offset, on top of any other <c>MoveBy</c> or shake.</summary>
    public static Tween MoveBy(this Transform transform, Vector2 offset, float seconds) =>
        Displace(transform, seconds, t => offset * t);

    public static Tween ScaleTo(this Transform transform, Vector2 scale, float seconds) =>
        Tween.Value(() => transform.Scale, value => transform.Scale = value, scale, seconds).For(transform);

    public static Tween ScaleTo(this Transform transform, float scale, float seconds) =>
        transform.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Turns to an angle in degrees, the shortest way.</summary>
    public static Tween TurnTo(this Transform transform, float angle, float seconds) =>
        Tween.Drive(() => transform.Angle, seconds, (from, t) =>
            transform.Angle = from + Maths.TurnBetween(from, angle) * t).For(transform);

    public static Tween TiltTo(this Transform transform, Vector2 tilt, float seconds) =>
        Tween.Value(() => transform.Tilt, value => transform.Tilt = value, tilt, seconds).For(transform);

    /// <summary>Jolts to and fro, ever more weakly, and ends where it began even when shakes overlap.</summary>
    /// <param name="strength">The reach of the first jolt, in world units.</param>
    /// <param name="jolts">Jolts a second.</param>
    public static Tween Shake(this Transform transform, float seconds, float strength = 1, int jolts = 10)
    {
        var count = Math.Max(2, (int)(jolts * seconds));
        var offsets = new Vector2[count + 1];
        var heading = Chance.Range(0f, 360f);
        for (var i = 1; i < count; i++)
        {
            heading += 180 + Chance.Range(-ShakeScatter, ShakeScatter);
            offsets[i] = Maths.Heading(heading) * strength * (count - i + 1) / count;
        }

        return Displace(transform, seconds, t =>
        {
            var jolt = Math.Clamp((int)(t * count), 0, count - 1);
            return Vector2.Lerp(offsets[jolt], offsets[jolt + 1], t * count - jolt);
        }).Eased(Ease.Linear);
    }

    /// <summary>Swells by <paramref name="amount"/>, swings around the starting scale and settles on it.</summary>
    /// <param name="swings">Swings a second; there are always at least two.</param>
    /// <param name="rebound">How far the swings below the starting scale reach, from 0 (not at all) to 1.</param>
    public static Tween PunchScale(this Transform transform, Vector2 amount, float seconds, int swings = 10, float rebound = 1)
    {
        var count = Math.Max(2, (int)(swings * seconds));
        var firstPeak = 1 - 0.5f / count;
        return Tween.Drive(() => transform.Scale, seconds, (rest, t) =>
        {
            var swing = MathF.Sin(t * count * MathF.PI) * (1 - t) / firstPeak;
            transform.Scale = rest + amount * (swing < 0 ? swing * Math.Clamp(rebound, 0, 1) : swing);
        }).For(transform);
    }

    private static Tween Displace(Transform transform, float seconds, Func<float, Vector2> offsetAt)
    {
        var applied = Vector2.Zero;
        return Tween.Value(0, 1, seconds, t =>
        {
            var offset = offsetAt(t);
            transform.Position += offset - applied;
            applied = offset;
        }).For(transform);
    }
}
