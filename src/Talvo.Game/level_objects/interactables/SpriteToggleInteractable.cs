/*
 * Each firing flips the sprite's alpha between 1 and the hidden value, at once or by a fade, with
 * the present alpha as the only record of which is due.
 */
namespace Talvo.Game;

/// <summary>Hides a sprite, and shows it again at the next firing.</summary>
public sealed class SpriteToggleInteractable : LevelInteractable
{
    [Authored] private Sprite? _spriteTarget;
    [Authored] private bool _fade;
    [Authored] private float _fadeDuration = 0.5f;
    [Authored] private Ease _fadeEase;
    [Authored] private float _hiddenAlpha;

    private Tween? _tween;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (!_spriteTarget.IsAlive())
        {
            return;
        }

        // A fade cut off at 0.5 would read as hidden below, so it is run to its end before the
        // alpha is compared with exactly 1.
        _tween?.Finish(withCalls: true);
        var alpha = _spriteTarget.Alpha == 1 ? _hiddenAlpha : 1;
        if (_fade)
        {
            _spriteTarget.Enabled = true;
            _tween = _spriteTarget.FadeTo(alpha, _fadeDuration).Eased(_fadeEase);
        }
        else
        {
            _spriteTarget.Alpha = alpha;
        }
    }
}
