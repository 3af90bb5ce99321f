/*
 * Offers shorthand for building an IntroEvent and adding it to the end of introQueue, so steps
 * stand in the order of the calls. Building the event also records the sorting layers of its focus
 * objects. Call these while the objects exist and are in their usual layers, because those are the
 * layers put back when the step is left.
 */
namespace Talvo.Game;

// The ways to append a step. None of them starts anything.
public sealed partial class IntroManager
{
    public void EnqueueIntroEvent(tq_string txt, params SceneObject?[] focus) => introQueue.Add(new(txt, focus));

    public void EnqueueIntroEvent(string prepend, tq_string txt, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus) { Prepend = prepend });

    /// <summary>
    /// The callback is named because the constructor has the delay and the entry action before it.
    /// </summary>
    public void EnqueueIntroEvent(tq_string txt, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, callback: callback));

    public void EnqueueIntroEventAutoSize(tq_string txt, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, callback: callback) { AutoSize = true });

    /// <summary>
    /// Here the next free position is the entry action, so without its name the callback would run
    /// on entering the step.
    /// </summary>
    public void EnqueueIntroEventWithDelay(tq_string txt, float time, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, callback: callback));

    public void EnqueueIntroEventWithInitCallback(
        tq_string txt, Action? initcall, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, 0, initcall, callback));

    /// <summary>
    /// Differs from the overload above only in its delay, which is 0 there.
    /// </summary>
    public void EnqueueIntroEventWithInitCallback(
        tq_string txt, float time, Action? initcall, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, initcall, callback));

    /// <summary>
    /// IsAuto leaves CanTouchProgressEvent true, unlike the draw, erase and touch steps below.
    /// </summary>
    public void EnqueueAutoIntroEventWithInitCallback(
        tq_string txt, float delay, Action? initcall, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, delay, initcall, callback) { IsAuto = true });

    public void EnqueueIntroEventWithInitCallbackAutoSize(
        tq_string txt, float time, Action? initcall, Action? callback, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, initcall, callback) { AutoSize = true });

    /// <summary>
    /// MustDraw makes CanTouchProgressEvent false, so a plain tap does not count as progress. The
    /// bee is kept as DrawTarget and may be null.
    /// </summary>
    public void EnqueueIntroDrawEventWithInitCallback(
        tq_string txt, float time, Action? initcall, Action? callback, BeeScript? bee, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, initcall, callback) { MustDraw = true, DrawTarget = bee });

    /// <summary>
    /// The bee goes into DrawTarget here too, although the step asks for erasing.
    /// </summary>
    public void EnqueueIntroEraseEventWithInitCallback(
        tq_string txt, float time, Action? initcall, Action? callback, BeeScript? bee, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, initcall, callback) { MustErase = true, DrawTarget = bee });

    public void EnqueueIntroTouchBeeEventWithInitCallback(
        tq_string txt, float time, Action? initcall, Action? callback, BeeScript? bee, params SceneObject?[] focus) =>
        introQueue.Add(new(txt, focus, time, initcall, callback) { TouchBee = true, DrawTarget = bee });
}
