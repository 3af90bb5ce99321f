namespace Talvo.Game;

/// <summary>Marks the shape that bounds a level. Every level has one.</summary>
public sealed class LevelCollider : LevelSerializable
{
    private HitShape? _collider;

    // A level file adds the shape after this component has been created.
    public HitShape? Collider => _collider ??= Get<HitShape>();
}
