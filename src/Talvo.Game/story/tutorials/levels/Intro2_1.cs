namespace Talvo.Game;

/// <summary>Introduces mist and its switch.</summary>
public sealed class Intro2_1 : LevelIntro
{
    [Authored] public SceneObject? button;

    // Level files carry it; the step shows every mist of the level.
    [Authored] public SceneObject? trap;

    protected override void QueueSteps(IntroManager intros) => intros.EnqueueIntroEventWithDelay(
        tq_string.MistTutorial1, ShortDelay, null,
        [.. Search.All<TrapScript>().Select(mist => mist.Owner), button?.Find("Sprite")]);
}
