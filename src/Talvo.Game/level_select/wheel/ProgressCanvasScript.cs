/*
 * Drives the star count and crystal image of one chapter through a pair of fades that run
 * together. FadeTo replaces both tweens at once, and SetChapter changes the text without touching
 * the visibility.
 */
namespace Talvo.Game;

/// <summary>A chapter's crystal count beside a crystal, faded in while that chapter's wheel is shown.</summary>
public sealed class ProgressCanvasScript : SoleComponent<ProgressCanvasScript>
{
    private const float FadeSeconds = 0.8f;

    [Authored] private Label _progressText = null!;
    private Tween? _progressTextFade;
    private Tween? _crystalFade;

    [Authored] public Image CrystalImage { get; private set; } = null!;

    public void FadeInProgress() => FadeTo(1);

    public void FadeOutProgress() => FadeTo(0);

    public void SetProgressText(string text) => _progressText.Text = text;

    /// <summary>Shows the count of a chapter, counted from 1.</summary>
    public void SetChapter(int chapter) =>
        SetProgressText($"{SaveManager.GetStarsByWorld(chapter)}/{Constants.LEVELS_PER_STAGE}");

    public void ClearTweens()
    {
        _progressTextFade?.Finish();
        _crystalFade?.Finish();
    }

    protected override void OnFirstFrame()
    {
        // Text and images start invisible, so nothing shows before FadeInProgress; chapter 1 is
        // only the initial text.
        _progressText.Alpha = 0;
        CrystalImage.Owner.GetAllInChildren<Image>().ForEach(image => image.Alpha = 0);
        SetChapter(1);
    }

    private void FadeTo(float alpha)
    {
        // The running fades end first, so that an older tween cannot keep writing alpha against
        // the new one.
        ClearTweens();
        _progressTextFade = _progressText.FadeTo(alpha, FadeSeconds);
        _crystalFade = TweenUtilities.FadeAllImagesText(CrystalImage.Owner, alpha, FadeSeconds);
    }
}
