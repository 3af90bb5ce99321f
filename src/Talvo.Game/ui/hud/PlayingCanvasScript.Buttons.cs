/*
 * Polls the level on each update and keeps Play in step with it: lit when the bees are ready to
 * move, dark when they are not. Play and the ability buttons take turns, so lighting one side
 * disables the other. Clicks are passed on to GameControl, while pause and settings go through
 * UIDisplayScript, which also tells whether another screen blocks them. OnFirstFrame must have
 * fetched the animators before a click or an update uses them.
 */
namespace Talvo.Game;

// What the HUD's buttons do, and when Play lights up.
public sealed partial class PlayingCanvasScript
{
    private const string Disabled = "Disabled";

    private Animator _playButtonAnimator = null!;
    private Animator? _playButtonEmphasisAnimator;
    /// <summary>
    /// Remembers that Play was lit, so that switching it off fires the animators once and not on
    /// every frame.
    /// </summary>
    private bool isPlayButtonInteractable;

    /// <summary>
    /// Without a UIDisplayScript nothing counts as blocking.
    /// </summary>
    private static bool IsBlocked => UIDisplayScript.Instance?.CheckScreensActive() ?? false;

    /// <summary>Asked of the animator, which starts afresh each time a tutorial has hidden the button.</summary>
    private bool IsPlayButtonDark => !playButtonGO.Active || _playButtonAnimator.IsIn(Disabled);

    public void onClickPlay()
    {
        var isReady = GameControl.Instance?.ReadyToMove() ?? false;
        // Listeners hear of a press that comes too early as well, with false, and they hear before
        // the level starts to play.
        OnClickPlayButtonDel?.Invoke(isReady);
        if (isReady)
        {
            _playButtonAnimator.Fire("Pressed");
            GameControl.Instance?.Play();
        }
    }

    public void OnClickStop() => GameControl.Instance?.UseStopTotem();

    public void OnInfoDown() => GameControl.Instance?.OnInfoDown?.Invoke();

    public void OnInfoUp() => GameControl.Instance?.OnInfoUp?.Invoke();

    /// <summary>Pauses the level and opens the settings.</summary>
    public void OnClickSettings()
    {
        // Checked before the pause, so a press under an open screen doesn't pause the level
        // without opening anything.
        if (IsBlocked)
        {
            return;
        }

        GameControl.Instance?.OnPause();
        if (UIDisplayScript.Instance is { IsWidescreen: true })
        {
            // The settings open first and are told to bring the HUD back when they close, since
            // the next line fades this one away.
            OpenWidescreenSettings();
            Get<WidescreenPlayingCanvasScript>()?.Close();
        }
        else
        {
            OpenMobileSettings();
        }
    }

    public void OpenMobileSettings() => OpenSettings(CanvasNames.SETTINGSCANVAS);

    public void OpenWidescreenSettings() => OpenSettings(CanvasNames.WIDESCREENSETTINGS)?.OpenPlayingCanvasOnClose = true;

    public void SetBoostersInteractivity(bool availability)
    {
        leftBoostGO?.Get<GeneralButtonScript>()?.SetInteractive(availability);
        rightReverseGO?.Get<GeneralButtonScript>()?.SetInteractive(availability);
    }

    protected override void OnFirstFrame()
    {
        _playButtonAnimator = playButtonGO.Require<Animator>();
        _playButtonEmphasisAnimator = playButtonGO.Find("Emphasiser")?.Get<Animator>();
        SetAvailability(UIElements.STOP, false);
        // A HUD can be created in the middle of a walk, and its ability buttons must then work
        // from the start.
        SetBoostersInteractivity(GameControl.Instance?.IsMoving() ?? false);
    }

    protected override void OnUpdate()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        // If the bees are ready but a screen, a tutorial or a win holds Play back, neither branch
        // runs and the button keeps its present look.
        if (!control.ReadyToMove() || Scenes.Active.Name == GeneralString.LevelSelection)
        {
            SwitchPlayButtonOff();
        }
        else if (IsPlayButtonDark && !IsBlocked && !GameControl.IsTutorialRunning && !control.IsWinning)
        {
            LightPlayButton();
        }

        if (Input.Pressed("Pause") && control is { IsGameOvering: false, IsWinning: false })
        {
            OnClickSettings();
        }
    }

    private static SettingsCanvasScript? OpenSettings(string name)
    {
        // Repeated here because both public openers can be called without going through
        // OnClickSettings.
        if (IsBlocked)
        {
            return null;
        }

        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT2);
        return UIDisplayScript.Instance?.Open<SettingsCanvasScript>(name);
    }

    private void LightPlayButton()
    {
        isPlayButtonInteractable = true;
        SetBoostersInteractivity(false);
        // Brings back a button that was hidden, and does so before its animator is fired. The
        // whole method may run on several frames, until the animator has left Disabled, so its
        // steps must bear repeating.
        SetAvailability(UIElements.PLAY, true);
        _playButtonAnimator.Fire("Normal");
        _playButtonEmphasisAnimator?.Fire("Emphasise");
    }

    private void SwitchPlayButtonOff()
    {
        if (isPlayButtonInteractable)
        {
            isPlayButtonInteractable = false;
            SetBoostersInteractivity(true);
            _playButtonAnimator.Fire(Disabled);
            _playButtonEmphasisAnimator?.Fire(Disabled);
        }
    }
}
