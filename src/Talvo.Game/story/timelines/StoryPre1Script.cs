/*
 * Plays four parts in a row on fixed times. Each method shows its part, starts its movement and
 * gives HandOver the method that follows, until StartPart4 gives it End.
 */
namespace Talvo.Game;

/// <summary>Before the first level: Rura wakes in a grey world and finds that her path leaves colour.</summary>
public sealed class StoryPre1Script : StoryBase
{
    protected override void OnFirstFrame()
    {
        StoryInit();
        OpenWith(StartPart1);
    }

    private void StartPart1()
    {
        var part = Show("Part1");
        FadeIn(part, 2);
        part.Transform.ScaleTo(1.1f, 4);
        this.After(0.5f, () => part.Transform.ScaleTo(1.1f, 4));
        HandOver(part, after: 4.7f, StartPart2, fadeSeconds: 1);
    }

    private void StartPart2()
    {
        var part = Show("Part2");
        FadeIn(part, 1);
        Slide(Child(part, "S1_02"), 0, 2.5f, 3);
        // Equal to the slide's 3 seconds, so a longer slide needs a later handover.
        HandOver(part, after: 3, StartPart3);
    }

    private void StartPart3()
    {
        var part = Show("Part3");
        FadeIn(part, 2);
        HandOver(part, after: 3, StartPart4);
    }

    private void StartPart4()
    {
        var part = Show("Part4");
        FadeIn(part, 1);
        Slide(Child(part, "S1_04"), 3.5f, 0, 4);
        // The slide takes 4 seconds, so the picture rests for one before the story ends.
        HandOver(part, after: 5, End, fadeSeconds: 1);
    }
}
