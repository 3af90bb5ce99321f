namespace Talvo.Game;

/// <summary>Narrows its camera's picture to a fixed shape, leaving bands beside it.</summary>
public sealed class CameraScaling : Component
{
    [Authored] public float width = 10;
    [Authored] public float height = 16;

    protected override void OnFirstFrame()
    {
        var ratio = Display.Aspect / (width / height);
        Require<Camera>().Viewport = Box.Around(new Vector2(0.5f), ratio < 1 ? new Vector2(1, ratio) : new Vector2(1 / ratio, 1));
    }
}
