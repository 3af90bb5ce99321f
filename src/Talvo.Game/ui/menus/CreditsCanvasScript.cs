namespace Talvo.Game;

/// <summary>The credits, which roll up once and rest on their last line.</summary>
public sealed class CreditsCanvasScript : CanvasBase
{
    private const int Order = 999;
    private const float FadeOutSeconds = 0.6f;
    private const float FadeInSeconds = 0.7f;

    [Authored] private Frame creditsObj = null!;

    /// <summary>In the canvas's units, like <see cref="dist"/>, so that a resize keeps the roll in its place.</summary>
    [Authored] private float speed = 60;
    [Authored] private float dist;

    /// <summary>The credits lie over the fader, so this image repeats its colour on top of them.</summary>
    [Authored] private Image? _shade;

    private bool goingBackMenu;

    public override bool IsOtherInputAllowed() => false;

    public void OnClickCreditsBackMenu()
    {
        if (goingBackMenu)
        {
            return;
        }

        goingBackMenu = true;
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_BACK2);
        ScreenFade.Instance?.FadeToBlack(Leave, FadeOutSeconds);
    }

    protected override void OnCreate() => Require<Canvas>().ShowOnMainCamera(Order);

    protected override void OnFirstFrame()
    {
        creditsObj.SlideTo(creditsObj.Offset.WithY(dist), dist / speed).Eased(Ease.Linear).Unscaled();
        Focus.Set(Owner.GetInChildren<Button>()?.Owner);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed("Cancel") || (Platform.IsMobile && Input.Pressed(Key.Escape)))
        {
            OnClickCreditsBackMenu();
        }
    }

    protected override void OnLateUpdate() => _shade?.Tint = ScreenFade.Instance?.Cover ?? Colour.Clear;

    private void Leave()
    {
        UIDisplayScript.Instance?.Close(CanvasNames.CREDITSCANVAS);
        ScreenFade.Instance?.FadeToClear(() => goingBackMenu = Tweens.UnscaledByDefault = false, FadeInSeconds);
    }
}
