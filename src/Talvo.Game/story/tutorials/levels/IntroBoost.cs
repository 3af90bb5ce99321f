/*
 * Queues two text-only steps in this order; a tap counts on either only after the short delay.
 */
namespace Talvo.Game;

/// <summary>Introduces the sprint.</summary>
public sealed class IntroBoost : LevelIntro
{
    protected override void QueueSteps(IntroManager intros)
    {
        intros.EnqueueIntroEventWithDelay(tq_string.BoostTutorial1, ShortDelay, null);
        intros.EnqueueIntroEventWithDelay(tq_string.BoostTutorial2, ShortDelay, null);
    }
}
