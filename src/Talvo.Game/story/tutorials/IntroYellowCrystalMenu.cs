/*
 * Waits for the given delay, then either plays a one-step tutorial about the crystal image or
 * calls the callback straight away. Play stores the crystal's layout, slides and grows it to the
 * middle of the screen and hands the step to IntroManager; PutBack returns it when the tutorial
 * ends.
 */
namespace Talvo.Game;

/// <summary>Explains the map's crystal count, once for each save.</summary>
public sealed class IntroYellowCrystalMenu : Component
{
    private const float FocusScale = 3;
    private const float GrowSeconds = 0.6f;
    private const float SlideSeconds = 0.8f;
    private const float ReturnSeconds = 0.5f;

    private static readonly Vector2 s_textOffset = new(0, 30);

    public static IntroYellowCrystalMenu CreateIntro() =>
        new SceneObject(nameof(IntroYellowCrystalMenu)).Add<IntroYellowCrystalMenu>();

    /// <summary>After a delay, plays the tutorial if it is due. The callback runs either way.</summary>
    public void StartIntro(Action? endCallback, float delay) => TweenUtilities.RunAfterDelay(() =>
    {
        // Checked after the delay, so what counts is the state at that moment and not at the call.
        if (IntroManager.Instance is { } intros && ProgressCanvasScript.Instance is { } progress
            && !SaveManager.GetYellowCrystalMenuIntroPlayed())
        {
            Play(intros, progress, endCallback);
        }
        else
        {
            endCallback?.Invoke();
        }
    }, delay);

    private static void Play(IntroManager intros, ProgressCanvasScript progress, Action? endCallback)
    {
        var crystal = progress.CrystalImage.Require<Frame>();
        // Must come before the slide and the scaling, since PutBack reads these stored values to
        // undo both.
        crystal.StoreRectTransform();
        progress.FadeInProgress();
        var centre = crystal.Transform.Parent!.ToLocal(progress.CrystalImage.Canvas!.FromScreen(Display.Size / 2));
        // Adds the distance still to go to the offset: with an offset of 10, a local position of
        // 200 and a centre at 0, the target is -190.
        crystal.SlideTo(crystal.Offset + centre - crystal.Transform.LocalPosition, SlideSeconds);
        crystal.Transform.ScaleTo(FocusScale, GrowSeconds);

        intros.OffsetTextPosition(s_textOffset);
        intros.EnqueueIntroEventAutoSize(tq_string.IntroYellowCrystalMenu, endCallback, crystal.Owner);
        intros.StartIntro(() => PutBack(crystal), withDelay: true);
        // Marked as soon as the tutorial starts, so leaving it halfway does not bring it back.
        SaveManager.SetYellowCrystalMenuIntroPlayed(true);
    }

    private static void PutBack(Frame crystal)
    {
        var stored = crystal.GetStoredRectTransformData();
        crystal.SlideTo(stored._anchorPos, ReturnSeconds);
        crystal.Transform.ScaleTo(stored._scale, ReturnSeconds);
    }
}
