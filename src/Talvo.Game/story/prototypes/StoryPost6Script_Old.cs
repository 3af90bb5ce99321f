/*
 * Plays a fixed chain of steps, each of which starts the next from a timer or from the end of a
 * tween. OnFirstFrame hides the pictures and hands StartPart1 to the opening; the chain then runs
 * through the numbered parts to Weep, which ends the story. A step usually fades its own part in
 * while the one before fades out, so changing a duration shifts all that follows.
 */
namespace Talvo.Game;

/// <summary>An earlier telling of Zidude's discovery, in runs of pictures that replace one another.</summary>
public sealed class StoryPost6Script_Old : StoryBase
{
    [Authored] private SceneObject _part1Object = null!;
    [Authored] private SceneObject _part2Object = null!;
    [Authored] private SceneObject _part3to6Object = null!;
    [Authored] private SceneObject _part7to8Object = null!;
    [Authored] private SceneObject _part9Object = null!;
    [Authored] private SceneObject _part10Object = null!;
    [Authored] private SceneObject _part10Bg = null!;
    [Authored] private SceneObject _part13Object = null!;
    [Authored] private Camera _mainCamera = null!;

    private Sprite _part1Head1Renderer = null!;
    private Sprite _part1Head2Renderer = null!;
    private CameraBlur _blur = null!;

    protected override void OnFirstFrame()
    {
        _blur = _mainCamera.Require<CameraBlur>();
        _blur.Enabled = false;
        Prepare(_part1Object);
        Array.ForEach([_part2Object, _part3to6Object, _part7to8Object, _part9Object, _part10Object, _part10Bg, _part13Object],
            part => part.Active = false);
        _part1Head1Renderer = Child(_part1Object, "3_1_head").Require<Sprite>();
        _part1Head2Renderer = Child(_part1Object, "3_2_head").Require<Sprite>();
        // Marked at the start, so a story that is left early counts as played too.
        StoryTools.Instance?.SetStoryAsPlayed();
        OpenWith(StartPart1);
    }

    private static void Prepare(SceneObject part)
    {
        part.Active = true;
        SetAlpha(part, 0);
    }

    /// <summary>Replaces a part by another's children, one after the other, and goes on after a rest.</summary>
    private void LeafThrough(SceneObject part, SceneObject previous, Action next, float fadeOut = 0.5f, float rest = 1.5f)
    {
        Prepare(part);
        FadeOut(previous, fadeOut);
        TweenUtilities.FadeInSequence(part, 1, 1.4f, 0.7f).For(this).WhenDone(() => this.After(rest, next));
    }

    private void StartPart1()
    {
        // The second head stays transparent until CompleteHead exchanges it for the first.
        FadeIn(_part1Object, 2, except: _part1Head2Renderer);
        Slide(_part1Object, 0, -23, 4.2f).WhenDone(CompleteHead);
    }

    private void CompleteHead() => this.After(0.8f, () =>
    {
        // Ends any fade still running on the heads, which would otherwise work against the new
        // ones. Both branches then take 2 seconds: the first head's fade, and the second's 1 plus
        // a rest of 1.
        Tweens.Finish(_part1Head1Renderer);
        Tweens.Finish(_part1Head2Renderer);
        _part1Head1Renderer.FadeTo(0, 2);
        _part1Head2Renderer.FadeTo(1, 1).WhenDone(() => this.After(1, StartPart2));
    });

    private void StartPart2()
    {
        Prepare(_part2Object);
        FadeOut(_part1Object, 1);
        FadeIn(_part2Object, 1);
        Slide(_part2Object, 1.3f, 0, 3);
        // Comes half a second before the slide ends, so the picture is still moving as StartPart3
        // begins to fade it.
        this.After(2.5f, StartPart3);
    }

    private void StartPart3()
    {
        LeafThrough(_part3to6Object, _part2Object, StartPart4, fadeOut: 1);
        // Runs beside the sequence and does not decide when StartPart4 begins.
        Slide(_part3to6Object, -1.5f, 0, 10);
    }

    private void StartPart4() => LeafThrough(_part7to8Object, _part3to6Object, StartPart5);

    private void StartPart5() => LeafThrough(_part9Object, _part7to8Object, StartPart6);

    private void StartPart6()
    {
        FadeIn(_part10Bg, 1);
        LeafThrough(_part10Object, _part9Object, StartPart7, rest: 1);
    }

    private void StartPart7()
    {
        // Makes every child transparent, so each has to be faded in by name; the tears stay unseen
        // until Weep, about 4.3 seconds later (0.8 + 0.8 + 0.6 + 1.5 + 0.6).
        Prepare(_part13Object);
        FadeOut(_part10Object, 0.5f);
        var question = Child(_part13Object, "3_text_whoami");
        new TweenSequence().For(this)
            .Then(Child(_part13Object, "3_13_bg").Require<Sprite>().FadeTo(1, 0.8f))
            .With(Child(_part13Object, "3_13_hand").Require<Sprite>().FadeTo(1, 0.7f))
            .Wait(0.8f)
            .Then(FadeIn(question, 0.6f))
            .Wait(1.5f)
            .Then(FadeOut(question, 0.6f))
            .Call(Weep);
    }

    private void Weep()
    {
        var tears = Child(_part13Object, "Tears");
        _blur.Enabled = true;
        Tween.Value(_blur.Size, 3.5f, 1, size => _blur.Size = size).For(_blur);
        tears.Transform.ScaleTo(0.6f, 2);
        // The end comes 2.5 seconds after the tears begin to show, when their 2 seconds of scaling
        // are over.
        FadeIn(tears, 1).For(this).WhenDone(() => this.After(1.5f, End));
    }
}
