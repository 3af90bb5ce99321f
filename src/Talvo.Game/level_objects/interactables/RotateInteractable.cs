namespace Talvo.Game;

/// <summary>Rocks a target to one side, to the other and back.</summary>
public sealed class RotateInteractable : LevelInteractable
{
    private const float ShareOfEachSwing = 0.333f;

    [Authored] private float _angle;
    [Authored] private Transform? _target;
    [Authored] private float _moveTime;
    [Authored] private Ease _ease;

    /// <summary>Level files carry it, but the way back is the third swing and has no time of its own.</summary>
    [Authored] public float _returnTime;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (!_target.IsAlive())
        {
            return;
        }

        Tweens.Finish(_target);
        var swings = new TweenSequence().For(_target);
        foreach (var lean in (ReadOnlySpan<float>)[_angle, -_angle, 0])
        {
            swings.Then(_target.TurnTo(_target.Angle + lean, ShareOfEachSwing * _moveTime).Eased(_ease));
        }
    }
}
