/*
 * Runs one endless tween that fades the sprite to 0.7 alpha while shrinking the object to 0.6 of
 * its starting scale, then reverses both. StartGlow and StopGlow resume and pause it where it
 * stands.
 */
namespace Talvo.Game;

/// <summary>Makes a glow breathe.</summary>
public sealed class GlowScript : Component
{
    private const float Seconds = 1.5f;
    private const float DimAlpha = 0.7f;
    private const float SmallScale = 0.6f;

    [Authored] public bool isGlowing = true;

    private Vector2 _scale;
    private TweenSequence? _glow;

    public void StartGlow()
    {
        isGlowing = true;
        _glow?.Resume();
    }

    public void StopGlow()
    {
        isGlowing = false;
        _glow?.Pause();
    }

    protected override void OnCreate() => _scale = Transform.Scale;

    protected override void OnFirstFrame()
    {
        _glow = new TweenSequence().For(this).Forever(Repetition.BackAndForth)
            .Then(Get<Sprite>()?.FadeTo(DimAlpha, Seconds).Eased(Ease.Linear))
            .With(Transform.ScaleTo(_scale * SmallScale, Seconds).Eased(Ease.Linear));
        // A StartGlow or StopGlow made before the tween exists only sets the flag, which takes
        // effect here.
        if (!isGlowing)
        {
            _glow.Pause();
        }
    }
}
