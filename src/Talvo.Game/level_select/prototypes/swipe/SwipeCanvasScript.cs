/*
 * Moves between stacked screens by shifting the panels of both by the same distance. DoSwipeDown
 * and TransitionUpwards each raise the shared isTransitioning flag and call Slide; when the tweens
 * end, Close closes this screen and lowers the flag. Until then further swipes and button presses
 * are turned away.
 */
namespace Talvo.Game;

/// <summary>Slides a screen's panels out while those of the next screen slide in.</summary>
public sealed class SwipeCanvasScript : AbstractGestureListener
{
    private const float SlideSeconds = 0.9f;

    /// <summary>The screen that lies below this one.</summary>
    [Authored] private string downCanvasName = "";

    [Authored] private Frame backgroundTrans = null!;

    /// <summary>The theme to hand to the screen below; 0 for none.</summary>
    private int num;

    private Canvas canvas = null!;

    private static ThemesManager Themes => ThemesManager.Instance!;

    /// <summary>
    /// A full canvas height plus half the background's height.
    /// </summary>
    private Vector2 SlideOffset => new(0, canvas.Size.Y + backgroundTrans.Extent.Y / 2);

    public void SetDownCanvasName(string name) => downCanvasName = name;

    public void SetNum(int no) => num = no;

    public void TapToSwipeDown() => DoSwipeDown();

    public override bool DoSwipeRight() => true;

    public override bool DoSwipeUp() => true;

    public override bool DoSwipeLeft() => true;

    public override bool DoSwipeDown()
    {
        // The flag is tested first, so no screen is opened during a slide. The result is true
        // whether or not a slide began.
        if (Themes.isTransitioning || UIDisplayScript.Instance?.Open<CanvasBase>(downCanvasName) is not { } below)
        {
            return true;
        }

        Log.Info("swiped down!");
        Themes.isTransitioning = true;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
        Slide(below.Owner, SlideOffset);
        if (num != 0 && below is SwipeStageCanvasScript stages)
        {
            stages.StartCanvas(num);
        }
        else if (num != 0)
        {
            Log.Info("Num is not needed!");
        }

        return true;
    }

    /// <summary>Slides up to a screen that has just been opened, and gives it back; null during another slide.</summary>
    public SceneObject? TransitionUpwards(SceneObject canvasGO, Action? preTransition = null, Action? postTransition = null)
    {
        if (Themes.isTransitioning)
        {
            return null;
        }

        Themes.isTransitioning = true;
        // Runs before Slide reads the panels' offsets, so the new screen can be filled before it
        // starts to move.
        preTransition?.Invoke();
        Slide(canvasGO, -SlideOffset);
        // Runs as the slide starts, not when it ends.
        postTransition?.Invoke();
        return canvasGO;
    }

    protected override void OnCreate() => canvas = Require<Canvas>();

    protected override void OnFirstFrame()
    {
        // The base works out dragDistance here, so this call must stay.
        base.OnFirstFrame();
        (canvas.Camera, canvas.SortingLayer) = (Camera.Main, SortingLayers.OVERUI);
    }

    private static IEnumerable<Frame> PanelsOf(SceneObject screen) => screen.Children.Select(child => child.Require<Frame>());

    private void Slide(SceneObject next, Vector2 way)
    {
        var slide = new TweenSequence().For(this);
        foreach (var panel in PanelsOf(Owner))
        {
            slide.With(panel.SlideTo(panel.Offset + way, SlideSeconds));
        }

        foreach (var panel in PanelsOf(next))
        {
            // The resting offset has to be read as the target before the next line moves the panel
            // away. With a rest at 0 and a way of 900, the panel starts at -900 and slides to 0;
            // in the other order it would aim for -900.
            slide.With(panel.SlideTo(panel.Offset, SlideSeconds));
            panel.Offset -= way;
        }

        slide.WhenDone(Close);
    }

    /// <summary>
    /// Lowers the flag that Slide's callers raised. Without this step each later transition would
    /// be refused.
    /// </summary>
    private void Close()
    {
        Log.Info("Closing" + Owner.Name);
        UIDisplayScript.Instance?.Close(Owner.Name);
        Themes.isTransitioning = false;
    }
}
