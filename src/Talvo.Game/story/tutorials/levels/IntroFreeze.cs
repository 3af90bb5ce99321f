/*
 * Queues one delayed step with the totem's Top and Base as targets; an unset stopPowerUp gives
 * nulls instead.
 */
namespace Talvo.Game;

/// <summary>Introduces the freeze totem.</summary>
public sealed class IntroFreeze : LevelIntro
{
    [Authored] public SceneObject? stopPowerUp;

    protected override void QueueSteps(IntroManager intros) => intros.EnqueueIntroEventWithDelay(
        tq_string.FreezeTutorial1, ShortDelay, null, stopPowerUp?.Find("Top"), stopPowerUp?.Find("Base"));
}
