namespace Talvo.Game;

public static partial class TweenUtilities
{
    /// <summary>Moves a parameter of the mixer from its present value; the mixer is the tween's target.</summary>
    public static Tween DOFadeProperty(Mixer mixer, string property, float endValue, float duration) => Tween
        .Value(() => mixer.TryGet(property, out float value) ? value : 0, value => mixer.Set(property, value), endValue, duration)
        .For(mixer);
}
