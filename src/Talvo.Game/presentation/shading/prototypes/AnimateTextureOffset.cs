/*
 * Adds _speed times the frame's duration to a running offset and writes both axes to the sprite's
 * material; without a sprite, only the offset advances.
 */
namespace Talvo.Game;

/// <summary>Scrolls its sprite's picture through the material.</summary>
public sealed class AnimateTextureOffset : Component
{
    [Authored] private Vector2 _speed;
    private Vector2 _offset;
    private Material? _material;

    protected override void OnFirstFrame() => _material = Get<Sprite>()?.Material;

    protected override void OnUpdate()
    {
        _offset += _speed * Time.Delta;
        _material?.Set("_TextureOffsetX", _offset.X);
        _material?.Set("_TextureOffsetY", _offset.Y);
    }
}
