namespace Talvo.Game;

/// <summary>Circles its parent, as far out as it began from its pivot.</summary>
public sealed class CircleAroundParent : Component
{
    [Authored] public float _angle;
    [Authored] public Transform? _pivot;

    /// <summary>Kept with the object for whoever sorts it; the orbit does not depend on it.</summary>
    [Authored] public bool _isBehindParent = true;

    /// <summary>Degrees a second.</summary>
    [Authored] private float _speed = 80;

    private float _originalDistance;

    protected override void OnFirstFrame() =>
        _originalDistance = Vector2.Distance(_pivot?.LocalPosition ?? Vector2.Zero, Transform.LocalPosition);

    protected override void OnUpdate()
    {
        _angle = Maths.Wrap(_angle + _speed * Time.Delta, 360);
        Transform.LocalPosition = Maths.Heading(_angle) * _originalDistance;
    }
}
