/*
 * Sends the target to an offset from its resting place and back at each firing, as one sequence
 * tied to the target.
 */
namespace Talvo.Game;

/// <summary>Moves a target aside and back.</summary>
public sealed class MoveInteractable : LevelInteractable
{
    [Authored] private Vector2 _moveOffset;
    [Authored] private Transform? _moveTarget;
    [Authored] private float _moveTime;
    [Authored] private float _returnTime;
    [Authored] private Ease _ease;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (!_moveTarget.IsAlive())
        {
            return;
        }

        // Must precede the reading of rest: with the target halfway along an offset of 2, rest
        // would be 1 too far and the target would drift.
        Tweens.Finish(_moveTarget);
        var rest = _moveTarget.Position;
        new TweenSequence()
            .Then(_moveTarget.MoveTo(rest + _moveOffset, _moveTime).Eased(_ease))
            .Then(_moveTarget.MoveTo(rest, _returnTime).Eased(_ease))
            .For(_moveTarget);
    }
}
