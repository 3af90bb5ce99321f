/*
 * Sets the starting look in OnCreate, then begins one endless fade in the first frame, from that
 * alpha to another and back. With shouldRandom the start lies in 0.8 to 1 and the far end in 0 to
 * 0.2, so the ranges never meet and each sprite visibly dims.
 */
namespace Talvo.Game;

/// <summary>Makes a sprite twinkle for ever; at random, no two alike.</summary>
public sealed class FadeInOut : Component
{
    [Authored] public bool shouldRandom = true;
    [Authored] public float minFadeDur = 1;
    [Authored] public float maxFadeDur = 2;
    [Authored] public float fadeToAlpha;
    [Authored] public float duration = 1;

    private Sprite _sprite = null!;

    protected override void OnCreate()
    {
        _sprite = Require<Sprite>();
        if (shouldRandom)
        {
            _sprite.Alpha = Chance.Range(0.8f, 1);
            Transform.Scale = new Vector2(Chance.Range(0.4f, 1));
        }
    }

    protected override void OnFirstFrame()
    {
        var alpha = shouldRandom ? Chance.Range(0, 0.2f) : fadeToAlpha;
        var seconds = shouldRandom ? Chance.Range(minFadeDur, maxFadeDur) : duration;
        _sprite.FadeTo(alpha, seconds).Forever(Repetition.BackAndForth);
    }
}
