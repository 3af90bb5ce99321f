namespace Talvo.Game;

/// <summary>A persistent sprite that can hold a capture of the screen, to cover a change of scene.</summary>
public sealed class LevelScreenshotHolder : Singleton<LevelScreenshotHolder>
{
    private const float Depth = 10;

    private Picture? _screenshot;
    private Sprite _renderer = null!;

    public Sprite Renderer => _renderer;

    /// <summary>Captures the screen at the end of this frame, and shows it across the view.</summary>
    public void TakeScreenshot(float initialAlpha) => TweenUtilities.RunAfterFrame(() =>
    {
        _renderer.Picture = _screenshot = Capture.Screen();
        _renderer.SortingLayer = SortingLayers.FOREGROUND;
        _renderer.Alpha = initialAlpha;
        ResetPosition();
    });

    /// <summary>Centres the capture on the main camera and scales it to fill the view.</summary>
    public void ResetPosition()
    {
        if (Camera.Main?.OrthographicBounds() is not { } view)
        {
            return;
        }

        Transform.XY(view.Centre).Z(Depth);
        if (_screenshot is not null)
        {
            Transform.Scale = view.Size / _screenshot.Size;
        }
    }

    protected override void OnCreate()
    {
        _renderer = Owner.Add<Sprite>();
        ResetPosition();
    }

    protected override void OnFirstFrame() => Owner.MakePersistent();
}
