namespace Talvo.Engine;

/// <summary>Hides the parts of its children that leave its frame, from the eye and from the pointer.</summary>
public sealed class Clip : Component
{
    internal Box Bounds => Box.Around(Vector2.Zero, Frame.Around(Owner) ?? Vector2.Zero).Transformed(Transform.Matrix);
}
