/*
 * Runs the title from its first fade to the handover into the map. Begin sets up the view and
 * fades in the prompt, after which OnUpdate waits for a press and FlyThroughLogo plays the way
 * out. HandOver then calls StartMainMenu, unless _usingCanvasMenu leaves that to another screen.
 * _canTapStart and _hasTappedStart together let the flight start once and not before the prompt is
 * ready.
 */
namespace Talvo.Game;

/// <summary>The title screen: the logo, a prompt, and the flight through the logo into the map.</summary>
public sealed partial class IntroTutorial : SoleComponent<IntroTutorial>
{
    private const float SecondsBeforePrompt = 3.5f;
    private const float LogoZoom = 6;
    /// <summary>
    /// A bloom threshold, so the larger number lets less light glow.
    /// </summary>
    private const float NoBloom = 10;
    private const float UsualBloom = 0.3f;

    /// <summary>True leaves it to another screen to go on from the title.</summary>
    [Authored] private bool _usingCanvasMenu = true;
    [Authored] private Transform _cameraStartPoint = null!;
    [Authored] private Sprite _pelmoLogo = null!;
    [Authored] private Sprite _talvoText = null!;
    [Authored] private Label _tapToStartText = null!;

    /// <summary>Everything that is shown only during the title.</summary>
    [Authored] private SceneObject? _scenery;
    private MultiGradientChanger? _multiGradientChanger;
    private bool _canTapStart;
    private bool _hasTappedStart;

    private static CameraBloom? Bloom => MapView.Camera.Get<CameraBloom>();

    /// <summary>Alt begins the keys that go to full screen or to another window, which must not start the game.</summary>
    private static bool IsWindowShortcut => Input.Held(Key.LeftAlt) || Input.Held(Key.RightAlt);

    public void Begin()
    {
        _scenery?.Active = true;
        MapView.Transform.Position = _cameraStartPoint.Position;
        Bloom?.Threshold = NoBloom;
        RecolourableManager.UpdateRecolourables();
        ScreenFade.Instance?.SetFadeColour(Colour.Black);
        MapView.FadeToClear(1, () => _pelmoLogo.Get<Animator>()?.Fire("Begin"), withSound: true)?.Delayed(1);

        _tapToStartText.Require<LocalizedText>().Show(
            Platform.IsMobile ? nameof(tq_string.TapToStart) : nameof(tq_string.PressAnyKey));
        _multiGradientChanger = Search.First<MultiGradientChanger>();
        // Switched off during the title; HandOver uses the stored reference to switch it on again.
        _multiGradientChanger?.Owner.Active = false;
        // Taps count only when the fade is complete, 3.5 + 1 = 4.5 seconds after Begin.
        _tapToStartText.FadeTo(1, 1).Delayed(SecondsBeforePrompt).WhenDone(() => _canTapStart = true);
    }

    /// <summary>
    /// Undoes the title's scenery, bloom and prompt and opens the level selection. It is public
    /// because HandOver does not call it when _usingCanvasMenu is set.
    /// </summary>
    public void StartMainMenu()
    {
        Log.Info("Starting main menu");
        _scenery?.Active = false;
        Search.First<LevelSelectionBase>()?.Begin(-1);
        Bloom?.Threshold = UsualBloom;
        _tapToStartText.Owner.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!_canTapStart || _hasTappedStart || !Input.AnyPressed || IsWindowShortcut)
        {
            return;
        }

        // A phone's back button arrives as Escape.
        if (Platform.IsMobile && Input.Pressed(Key.Escape))
        {
            Platform.Quit();
            return;
        }

        (_hasTappedStart, _canTapStart) = (true, false);
        // Ends a tween still running on the prompt, since FlyThroughLogo fades that same label
        // out.
        Tweens.Stop(_tapToStartText);
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_PLAY);
        FlyThroughLogo();
    }

    /// <summary>
    /// The first two fades take 0.7 + 0.5 = 1.2 seconds, which is when the zoom and the fade of
    /// _talvoText begin. White starts at 1.8 and lasts 1 second, so HandOver at 2.8 changes the
    /// scene behind full white, just before the zoom would end at 3. These times are absolute and
    /// must move with the lengths before them.
    /// </summary>
    private void FlyThroughLogo() => new TweenSequence().For(this)
        .Then(_pelmoLogo.FadeTo(1, 0.7f))
        .Call(() => _pelmoLogo.Get<Animator>()?.Fire("FadeOut"))
        .Then(_tapToStartText.FadeTo(0, 0.5f))
        .Call(() => SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_ENTER_GAME))
        .Then(_pelmoLogo.Transform.ScaleTo(_pelmoLogo.Transform.Scale * LogoZoom, 1.8f).Eased(Ease.InCubic))
        .At(1.2f, _talvoText.FadeTo(0, 1.1f))
        .CallAt(1.8f, () => MapView.FadeToWhite(1))
        .CallAt(2.8f, HandOver);

    private void HandOver()
    {
        _multiGradientChanger?.Owner.Active = true;
        if (!_usingCanvasMenu)
        {
            StartMainMenu();
        }
    }
}
