namespace Talvo.Game;

/// <summary>Pins its object to the place it has on its first frame, whatever its parent does.</summary>
public sealed class RemainPosScript : Component
{
    private Vector2 pos;

    protected override void OnFirstFrame() => pos = Transform.Position;

    protected override void OnUpdate() => Transform.XY(pos).Z(0);
}
