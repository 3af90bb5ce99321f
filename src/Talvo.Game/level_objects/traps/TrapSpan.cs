namespace Talvo.Game;

/// <summary>Stretches the trap on its object between two points, given in the space of the object's parent.</summary>
public sealed class TrapSpan : Component
{
    [Authored] private Vector2 _from;
    [Authored] private Vector2 _to;

    protected override void OnCreate()
    {
        if (_from != _to)
        {
            Transform.LocalPosition = (_from + _to) / 2;
            Owner.Find("LeftPoint")?.Transform.LocalPosition = (_from - _to) / 2;
            Owner.Find("RightPoint")?.Transform.LocalPosition = (_to - _from) / 2;
        }
    }
}
