/*
 * Plays six parts in a row, each handing over to the next after a fixed time and the last to End.
 * It keeps no state of its own: a method shows its part, starts the tweens and gives HandOver the
 * following method. ShowCaptioned holds what the last two parts have in common.
 */
namespace Talvo.Game;

/// <summary>Rura follows a snore into the tall grass and finds Zidude.</summary>
public sealed class StoryPost6Script : StoryBase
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
        HandOver(part, after: 2.5f, StartPart2);
    }

    private void StartPart2()
    {
        var part = Show("Part2");
        FadeIn(part, 2);
        HandOver(part, after: 3, StartPart3);
    }

    private void StartPart3()
    {
        var part = Show("Part3");
        FadeIn(Child(part, "S3_03A"), 2);
        // The pictures come in one after another: the first by 2 seconds, this one from 2.5 to 3.5
        // and the next from 3.5 to 4.5. That leaves a second with all three before the handover.
        Child(part, "S3_03B").Require<Sprite>().FadeTo(1, 1).Delayed(2.5f);
        Child(part, "S3_03Aii").Require<Sprite>().FadeTo(1, 1).Delayed(3.5f);
        HandOver(part, after: 5.5f, StartPart4);
    }

    private void StartPart4()
    {
        var part = Show("Part4");
        FadeIn(part, 1);
        Slide(Child(part, "S3_04B"), 2, 0, 3.5f);
        Slide(Child(part, "S3_04A"), -2, 0, 3.5f);
        HandOver(part, after: 4, StartPart5);
    }

    private void StartPart5() => HandOver(ShowCaptioned("Part5", "S3_05A"), after: 4, StartPart6);

    private void StartPart6() => HandOver(ShowCaptioned("Part6", "S3_06A"), after: 5, End);

    private SceneObject ShowCaptioned(string name, string picture)
    {
        var part = Show(name);
        FadeIn(Child(part, picture), 2);
        // Starts half a second before the picture's 2-second fade is over, so the two overlap.
        Child(part, "Text").Require<Label>().FadeTo(1, 1).Delayed(1.5f);
        return part;
    }
}
