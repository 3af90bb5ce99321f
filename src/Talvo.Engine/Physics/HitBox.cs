/*
 * Places a rectangle, centred on the shape's offset, as one path of four corners; a new size marks
 * the shape stale, so the next read of its figure places it again.
 */
namespace Talvo.Engine;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class HitBox : HitShape
{
    private Vector2 _size = Vector2.One;

    [Authored]
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    private protected override void Place(Figure figure, Matrix3x2 toWorld)
    {
        var half = _size / 2;
        figure.BeginPolygon(inverted: false);
        figure.AddPath([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], toWorld);
    }
}
