/*
 * Queues a single step that has the authored enemy's object as its focus.
 */
namespace Talvo.Game;

/// <summary>Introduces the orbs.</summary>
public sealed class Intro1_3 : LevelIntro
{
    [Authored] public GenericEnemyScript? enemy;

    protected override void QueueSteps(IntroManager intros) => intros.EnqueueIntroEvent(tq_string.ObstacleTutorial, enemy?.Owner);
}
