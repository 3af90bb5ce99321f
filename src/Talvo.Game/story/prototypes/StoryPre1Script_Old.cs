/*
 * Plays a picture story in two parts on fixed timers. OnFirstFrame sets the starting alphas and
 * passes StartPart1 to OpenWith. StartPart1 schedules EndPart1 at 9 seconds, EndPart1 calls
 * StartPart2 after 4 more, and StartPart2 schedules End 9 seconds after that. The delays are plain
 * numbers that don't follow the tween lengths, so a longer tween needs the later times moved by
 * hand.
 */
namespace Talvo.Game;

/// <summary>An earlier telling of the first story, which moves between its two pictures by changing the focus.</summary>
public sealed class StoryPre1Script_Old : StoryBase
{
    private const float ScarfSeconds = 1.5f;

    [Authored] private Sprite scarf1 = null!;
    [Authored] private Sprite scarf2 = null!;
    [Authored] private Sprite star = null!;
    [Authored] private Sprite glow = null!;
    [Authored] private Sprite ruraHead1 = null!;
    [Authored] private Sprite ruraHead2 = null!;
    [Authored] private Transform clouds = null!;
    [Authored] private BlurEffect crystalBlur = null!;
    [Authored] private BlurEffect ruraBody = null!;

    protected override void OnFirstFrame()
    {
        SoundManager.Instance.FadeIn(0.4f);
        scarf1.Alpha = ruraHead1.Alpha = 1;
        scarf2.Alpha = ruraHead2.Alpha = star.Alpha = glow.Alpha = 0;
        StartScarfAnim();
        clouds.MoveLocalXTo(-0.65f, 16).Eased(Ease.Linear);
        OpenWith(StartPart1);
    }

    /// <summary>
    /// Starts from the blur's amount at the moment of the call and takes 3 seconds.
    /// </summary>
    private static void Refocus(BlurEffect blur, float amount) =>
        Tween.Value(blur.Amount, amount, 3, value => blur.Amount = value).For(blur);

    private void StartScarfAnim()
    {
        scarf1.FadeTo(0, ScarfSeconds).Eased(Ease.Linear).Forever(Repetition.BackAndForth);
        // Starts ScarfSeconds / 2 = 0.75 seconds late, so the two scarves are not exact mirrors of
        // each other.
        scarf2.FadeTo(1, ScarfSeconds).Eased(Ease.Linear).Forever(Repetition.BackAndForth).Delayed(ScarfSeconds / 2);
    }

    private void StopScarfAnim()
    {
        Tweens.Stop(scarf1);
        Tweens.Stop(scarf2);
    }

    private void StartPart1()
    {
        Show("Part1");
        TweenUtilities.CameraTweenBlur(shouldBlur: false, 3);
        this.After(3, () => star.FadeTo(1, 3));
        this.After(3.5f, () => glow.FadeTo(1, 1.5f));
        this.After(5, () => star.FadeTo(0, 2));
        this.After(6, () => glow.FadeTo(0, 2));
        this.After(9, EndPart1);
    }

    private void EndPart1()
    {
        var part = Show("Part1");
        // The scarf fades repeat without end, so they have to be stopped by hand when the first
        // part leaves.
        StopScarfAnim();
        TweenUtilities.CameraTweenBlur(shouldBlur: true, 4);
        FadeOut(part, 4);
        // Waits out the 4 seconds of blur and fade, so Part1 is switched off only when it has
        // faded.
        this.After(4, () =>
        {
            part.Active = false;
            StartPart2();
        });
    }

    private void StartPart2()
    {
        Show("Part2");
        TweenUtilities.CameraTweenBlur(shouldBlur: false, 2);
        // The heads cross from 2 to 4 seconds, so ruraHead2 is fully in when its blur changes from
        // 4 to 7.
        this.After(2, HeadCrossFade);
        this.After(4, CrystalUnblurAndHeadBlur);
        this.After(9, End);
    }

    private void HeadCrossFade()
    {
        ruraHead1.FadeTo(0, 2);
        ruraHead2.FadeTo(1, 2);
    }

    private void CrystalUnblurAndHeadBlur()
    {
        Refocus(crystalBlur, 0);
        Refocus(ruraBody, 4);
        Refocus(ruraHead2.Require<BlurEffect>(), 2);
    }
}
