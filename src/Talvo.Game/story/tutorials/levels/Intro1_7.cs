/*
 * Queues three steps: the red bee comes to the middle of the screen, then its end point is shown,
 * then both end points together. QueueSteps measures the places beforehand, and the callbacks use
 * them when the steps run.
 */
namespace Talvo.Game;

/// <summary>Introduces the red bee.</summary>
public sealed class Intro1_7 : LevelIntro
{
    private const float ReturnSeconds = 0.5f;

    private static readonly Vector2 s_lastTextOffset = new(0, -3.23f);

    [Authored] public EndPointScript? redEnd;
    [Authored] public EndPointScript? blueEnd;
    [Authored] public float tweenDur = 0.5f;

    protected override void QueueSteps(IntroManager intros)
    {
        var red = Control.GetBeeScript(Tags.RED)!;
        // Read before any step moves the bee, as this is where it returns to.
        var home = red.Transform.Position;
        var centre = Camera.Main!.ScreenToWorld(Display.Size / 2);
        Control.SetTrailRenderVisibility(false);
        intros.EnqueueIntroEventWithInitCallback(
            tq_string.ZidudeTutorial1, () => red.Transform.MoveTo(centre, tweenDur),
            () => red.Transform.MoveTo(home, ReturnSeconds), red.BeeSprite.Owner);
        intros.EnqueueIntroEvent(tq_string.ZidudeTutorial2, redEnd?.Owner, red.BeeSprite.Owner);
        // The offset waits for the step's own start, because each advance puts "TextPosition"
        // back.
        intros.EnqueueIntroEventWithInitCallback(
            tq_string.ZidudeTutorial3, () => intros.OffsetTextPosition(s_lastTextOffset), null, redEnd?.Owner, blueEnd?.Owner);
    }

    protected override void OnIntroEnded()
    {
        base.OnIntroEnded();
        Control.bees.ForEach(bee => bee.SetTrailParticlesVisibility(false));
    }
}
