/*
 * Punches the target's scale at each firing; the base call counts the firing even when the target
 * is gone.
 */
namespace Talvo.Game;

/// <summary>Makes a target wobble in size like a jelly.</summary>
public sealed class BounceScaleInteractable : LevelInteractable
{
    [Authored] private Vector2 _scale;
    [Authored] private Transform? _target;
    [Authored] private float _bounceTime;
    [Authored] private float _elasticity;
    [Authored] private int _vibrato;
    [Authored] private Ease _ease;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (_target.IsAlive())
        {
            // A punch begun in mid-wobble would take the distorted scale as its rest, so running
            // tweens end first.
            Tweens.Finish(_target);
            _target.PunchScale(_scale, _bounceTime, _vibrato, _elasticity).Eased(_ease);
        }
    }
}
