/*
 * Builds tweens that carry one number, or a position, from its present state to an end value. Most
 * methods only choose a property and pass a getter and a setter to Setting, which makes the tween
 * and names the component as its target. Those that return a tween let the caller chain or hold
 * it, while the void ones keep it to themselves. CameraTweenBlur does more: it also switches the
 * blur component on and off around its tween.
 */
namespace Talvo.Game;

// Tweens of single values.
public static partial class TweenUtilities
{
    /// <summary>Moves an object to where it stands now plus an offset.</summary>
    public static Tween MoveByOffset(SceneObject objectToMove, Vector2 offset, float duration) =>
        objectToMove.Transform.MoveTo(objectToMove.Transform.Position + offset, duration);

    /// <summary>Stretches a sliced or tiled sprite to a height and back.</summary>
    public static TweenSequence DOBounceSizeY(this Sprite renderer, float maxSize, float duration)
    {
        // The height to return to is read here, before anything moves. A sprite of height 2 with
        // maxSize 3 and duration 1 grows to 3 in half a second and is back at 2 after the other
        // half. A call in the middle of a bounce would take the height of that moment as its end.
        return new TweenSequence().Then(StretchTo(maxSize)).Then(StretchTo(renderer.Size.Y));

        // Each step takes the sprite's size afresh and replaces only the height, so a width
        // changed meanwhile is kept.
        Tween StretchTo(float height) =>
            Setting(renderer, () => renderer.Size.Y, y => renderer.Size = renderer.Size.WithY(y), height, duration / 2);
    }

    /// <summary>Moves a parameter of the mixer from its present value; the mixer is the tween's target.</summary>
    public static Tween DOFadeProperty(Mixer mixer, string property, float endValue, float duration) => Tween
        .Value(() => mixer.TryGet(property, out var value) ? value : 0, value => mixer.Set(property, value), endValue, duration)
        .For(mixer);

    public static Tween DOBrightness(this Flare flare, float endBrightness, float duration) =>
        Setting(flare, () => flare.Brightness, value => flare.Brightness = value, endBrightness, duration);

    /// <summary>Blurs or clears the main camera's picture, if that camera has a blur.</summary>
    public static void CameraTweenBlur(bool shouldBlur, float duration, float blurSize = 3.5f)
    {
        // Covers both a missing main camera and one without a blur; either way the call does
        // nothing.
        if (Camera.Main?.Get<CameraBlur>() is not { } blur)
        {
            return;
        }

        // Needed in both directions, as the blur has to be active while its size changes.
        blur.Enabled = true;
        if (shouldBlur)
        {
            // Starts from a clear picture, whatever size an earlier blur left behind.
            blur.Size = 0;
        }
        else
        {
            // Switches the component off once the picture has had time to clear. With a duration
            // of 0 or less this happens inside the call, and RunAfterDelay drops it if the active
            // scene has another name by then.
            RunAfterDelay(() => blur.Enabled = false, duration);
        }

        // blurSize matters only when blurring; clearing ends at 0.
        Setting(blur, () => blur.Size, value => blur.Size = value, shouldBlur ? blurSize : 0, duration);
    }

    public static void DOAlpha(this GoldShineEffect effect, float endValue, float duration) =>
        Setting(effect, () => effect.Alpha, value => effect.Alpha = value, endValue, duration);

    public static void DOGray(this GreyEffect effect, float endValue, float duration) =>
        Setting(effect, () => effect.Amount, value => effect.Amount = value, endValue, duration);

    public static void DOChromaticIntensity(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.Intensity, value => effect.Intensity = value, endValue, duration);

    /// <summary>
    /// Drives Fringe, while DOChromaticAberration drives the separate Aberration value.
    /// </summary>
    public static void DOAxialAberration(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.Fringe, value => effect.Fringe = value, endValue, duration);

    public static void DOChromaticAberration(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.Aberration, value => effect.Aberration = value, endValue, duration);

    /// <summary>
    /// Softness, SoftRadius and SharpWithin are separate values of the same effect; this method
    /// changes only the first, and DOBlurSpread and DOBlurDistance the other two.
    /// </summary>
    public static void DOBlur(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.Softness, value => effect.Softness = value, endValue, duration);

    public static void DOBlurSpread(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.SoftRadius, value => effect.SoftRadius = value, endValue, duration);

    public static void DOLuminanceDependency(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.FringeOnBright, value => effect.FringeOnBright = value, endValue, duration);

    public static void DOBlurDistance(this CameraVignette effect, float endValue, float duration) =>
        Setting(effect, () => effect.SharpWithin, value => effect.SharpWithin = value, endValue, duration);

    /// <summary>
    /// The start comes from the getter and not from an argument, so a caller who wants a fixed
    /// start must set the property first, as CameraTweenBlur does.
    /// </summary>
    private static Tween Setting(Component target, Func<float> get, Action<float> set, float endValue, float duration) =>
        Tween.Value(get, set, endValue, duration).For(target);
}
