/*
 * Plays a chain of steps from StartPart1 to StartPart9, where each shows a part, starts its tweens
 * and arranges what follows. The link is a HandOver, a timer, a sequence or the callback of
 * StoryTextFadeIn. StartPart9 shows Part6 a second time, so it first resets what StartPart6
 * changed on that object. EndOnWhite closes the story.
 */
namespace Talvo.Game;

/// <summary>Rura touches a crystal, and it remembers colour.</summary>
public sealed class StoryPost3Script : StoryBase
{
    /// <summary>
    /// Made in StartPart9 and kept in a field because EndOnWhite has to hide it.
    /// </summary>
    private SceneObject part6Duplicate1 = null!;

    protected override void OnFirstFrame()
    {
        StoryInit();
        OpenWith(StartPart1);
    }

    private void StartPart1()
    {
        var part = Show("Part1");
        FadeIn(part, 2);
        Slide(part, -2, 0, 4);
        HandOver(part, after: 2.6f, StartPart2);
    }

    private void StartPart2()
    {
        var part = Show("Part2");
        FadeIn(part, 2);
        Slide(Child(part, "2_2_hand"), 3.1f, 0, 2.5f);
        var ripple = Child(part, "2_2_crystal").Require<LiquifyEffect>();
        Tween.Value(ripple.Amount, 0.028f, 1.5f, amount => ripple.Amount = amount).For(ripple).Delayed(1.8f);
        // The ripple would run until 1.8 + 1.5 = 3.3 seconds, so the cut comes just before its
        // end. The next part is started before this one is made invisible.
        this.After(3.1f, () =>
        {
            StartPart3();
            SetAlpha(part, 0);
        });
    }

    private void StartPart3()
    {
        var part = Show("Part3");
        ScreenFade.Instance?.SetFadeColour(Colour.White);
        ScreenFade.Instance?.FadeToClear(fadeDuration: 1);
        FadeIn(part, 0.1f);
        var flash = Child(part, "2_3_full").Require<ColourChangeEffect>();
        Brighten(1.3f, 0.5f);
        // Begins 0.3 seconds after the first brightening ends and runs until 1.5. The fade at 0.9
        // and the next part at 1.1 both start inside it.
        Brighten(20, 0.7f).Delayed(0.8f);
        this.After(0.9f, () => FadeOut(part, 0.8f));
        this.After(1.1f, StartPart4);

        // Hands over a getter instead of a number read here, because the second call is made
        // before the first has changed the brightness.
        Tween Brighten(float to, float seconds) =>
            Tween.Value(() => flash.Brightness, value => flash.Brightness = value, to, seconds).For(flash);
    }

    private void StartPart4()
    {
        var part = Show("Part4");
        SetAlpha(part, 1);
        Slide(part, -1, 0, 3);
        HandOver(part, after: 3, StartPart5, fadeSeconds: 1);
    }

    private void StartPart5()
    {
        var part = Show("Part5");
        StoryTextFadeIn(part, Child(part, "2_5_bg").Require<Sprite>(), Child(part, "2_5_text").Require<Label>(), 0, () =>
        {
            part.Active = false;
            StartPart6();
        });
    }

    private void StartPart6()
    {
        var part = Show("Part6");
        FadeIn(part, 2);
        Slide(Child(part, "2_6_diamond"), 0, -1, 2);
        HandOver(part, after: 2, StartPart7, fadeSeconds: 1);
    }

    private void StartPart7()
    {
        var part = Show("Part7");
        Sprite before = Child(part, "2_7_hand").Require<Sprite>(), after = Child(part, "2_8_hand").Require<Sprite>();
        // The second hand is left out of the fade-in so that it can replace the first later. Fade,
        // pause, exchange and pause add up to 2 + 0.5 + 0.7 + 0.8 = 4 seconds, when this part's
        // fade-out and the next part start together.
        new TweenSequence().For(this)
            .Then(FadeIn(part, 2, except: after))
            .Wait(0.5f)
            .Then(before.FadeTo(0, 0.7f)).With(after.FadeTo(1, 0.7f))
            .Wait(0.8f)
            .Call(() => FadeOut(part, 1))
            .Call(StartPart8);
    }

    private void StartPart8()
    {
        var part = Show("Part8");
        StoryTextFadeIn(part, Child(part, "2_9_bg").Require<Sprite>(), Child(part, "2_9_text").Require<Label>(), 0.5f, () =>
        {
            FadeOut(part, 0.5f);
            StartPart9();
        });
    }

    /// <summary>The island once more, from near and then from afar.</summary>
    private void StartPart9()
    {
        var part = Show("Part6");
        // The diamond is hidden and the position reset before Clone, so that the copy has both
        // changes too.
        Child(part, "2_6_diamond").Active = false;
        part.Transform.Position = Vector2.Zero;
        part6Duplicate1 = part.Clone(part.Parent);
        SetAlpha(part6Duplicate1, 0);
        part6Duplicate1.Transform.Scale = new Vector2(0.8f);
        // Part6 was faded out when it was handed over, so it has to be made visible again.
        SetAlpha(part, 1);
        part.Transform.Scale = new Vector2(1.2f);

        // White starts at 1 second and is full at 3.5, while the change from the near view to the
        // far one runs from 1.5 to 2.4 beneath it.
        this.After(1, () => ScreenFade.Instance?.FadeToColour(Colour.White, EndOnWhite, 2.5f, fadeSound: false));
        HandOver(part, after: 1.5f, () => FadeIn(part6Duplicate1, 0.9f), fadeSeconds: 0.9f);
    }

    private void EndOnWhite()
    {
        SetAlpha(part6Duplicate1, 0);
        End();
    }
}
