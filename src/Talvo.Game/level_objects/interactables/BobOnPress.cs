/*
 * Each press runs the sprite's height towards 1.15 times the value measured once in OnCreate, so
 * repeated presses cannot stack the stretch: a height of 2 aims for 2.3 every time.
 */
namespace Talvo.Game;

/// <summary>Stretches its sprite up and back whenever it is pressed.</summary>
public sealed class BobOnPress : LevelSerializable, IPressHandler
{
    private const float Stretch = 1.15f;
    private const float Seconds = 0.6f;

    private Sprite _renderer = null!;
    private float _originalSizeY;
    private Tween? _seq;

    public void OnPress(PointerEvent e)
    {
        _seq?.Finish();
        _seq = TweenUtilities.DOBounceSizeY(_renderer, _originalSizeY * Stretch, Seconds);
    }

    protected override void OnCreate()
    {
        _renderer = Require<Sprite>();
        _originalSizeY = _renderer.Size.Y;
    }
}
