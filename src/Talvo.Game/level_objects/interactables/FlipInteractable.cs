namespace Talvo.Game;

/// <summary>Turns a target a step further at each firing.</summary>
public sealed class FlipInteractable : LevelInteractable
{
    [Authored] private Transform? _flipTarget;

    /// <summary>Degrees about x, y and z, each taken the shortest way.</summary>
    [Authored] private Vector3 _flipAmount;

    [Authored] private float _flipTime;
    [Authored] private Ease _ease;

    private Tween? _tween;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (!_flipTarget.IsAlive())
        {
            return;
        }

        _tween?.Finish();
        var tilt = new Vector2(Maths.TurnBetween(0, _flipAmount.X), Maths.TurnBetween(0, _flipAmount.Y));
        _tween = new TweenSequence()
            .Then(_flipTarget.TiltTo(_flipTarget.Tilt + tilt, _flipTime).Eased(_ease))
            .With(_flipTarget.TurnTo(_flipTarget.Angle + _flipAmount.Z, _flipTime).Eased(_ease));
    }
}
