/*
 * Queues one delayed step with the shield's Top and Base as targets, or nulls without a shield.
 */
namespace Talvo.Game;

/// <summary>Introduces the shield.</summary>
public sealed class IntroShield : LevelIntro
{
    [Authored] public SceneObject? shield;

    protected override void QueueSteps(IntroManager intros) =>
        intros.EnqueueIntroEventWithDelay(tq_string.ShieldTutorial1, ShortDelay, null, shield?.Find("Top"), shield?.Find("Base"));
}
