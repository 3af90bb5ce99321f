/*
 * Shows its canvas only while the window is wide, checking once on creation and again at each
 * resize, and fades both halves in from the first frame.
 */
namespace Talvo.Game;

/// <summary>The honeycomb that frames a story's picture on a landscape screen.</summary>
public sealed class WidescreenBlockerCanvas : CanvasBase
{
    private const float FadeSeconds = 0.8f;

    [Authored] private Image? _hexLeft;
    [Authored] private Image? _hexRight;

    private Canvas _canvas = null!;

    public override bool IsOtherInputAllowed() => true;

    protected override void OnCreate()
    {
        _canvas = Require<Canvas>();
        _canvas.Camera = Camera.Main;
        _canvas.SortingLayer = SortingLayers.UI;
        // Needs _canvas, so it comes after the lookup above.
        ShowIfWide();
        Display.Resized += ShowIfWide;
    }

    protected override void OnFirstFrame()
    {
        _hexLeft?.FadeTo(1, FadeSeconds);
        _hexRight?.FadeTo(1, FadeSeconds);
    }

    /// <summary>
    /// Display.Resized would otherwise keep calling ShowIfWide on a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => Display.Resized -= ShowIfWide;

    private void ShowIfWide() => _canvas.Enabled = GeneralTools.IsWidescreen();
}
