/*
 * Pauses the game, slides the drawer in and undoes both when the player resumes. OnFirstFrame runs
 * OnOpen, which pauses and calls OpenDrawer; OnClickResume starts a fade, and ResumeCallback at
 * its end returns the input, closes the screen and resumes the game. Pages and boxes borrow the
 * screen in between by calling CloseDrawer and later OpenDrawer, with _focusOnReturn remembering
 * the button to return to. With isInDrawer false none of the sliding, pausing or key handling
 * applies.
 */
namespace Talvo.Game;

/// <summary>The pause menu of a level and the menu of the map: a drawer that slides in over a dimmed screen.</summary>
public sealed partial class SettingsCanvasScript : CanvasBase
{
    /// <summary>Where menus lie on the interface's sorting layer.</summary>
    public const int MenuOrder = 100;

    private const float FadeSeconds = 0.5f;

    /// <summary>False makes the screen a plain set of controls, which neither pauses nor closes itself.</summary>
    [Authored] public bool isInDrawer = true;

    [Authored] private SceneObject? bgPanel;

    /// <summary>
    /// The frame that marks where the drawer waits out of view. Its offset is where a slide in
    /// begins and a slide out ends.
    /// </summary>
    private Frame? startPos;
    private RestartWorldLevelScript? restartWorldLevelRef;
    private Group _canvasGroup = null!;
    /// <summary>
    /// The drawer's button that had the focus when the drawer last closed; null until then, which
    /// makes OpenDrawer choose the first button.
    /// </summary>
    private SceneObject? _focusOnReturn;
    /// <summary>
    /// True from the start of the closing fade until ResumeCallback, to ignore further clicks and
    /// keys.
    /// </summary>
    private bool clickedResume;
    private bool openPlayingCanvasOnClose;

    public delegate void CloseSettingsDelegate();

    public event CloseSettingsDelegate? OnCloseSettings;

    public bool OpenPlayingCanvasOnClose { set => openPlayingCanvasOnClose = value; }

    private static UIDisplayScript Screens => UIDisplayScript.Instance!;

    /// <summary>
    /// Null for a plain set of controls as well as for a missing panel, so the drawer's methods
    /// need only this one test.
    /// </summary>
    private Frame? Drawer => isInDrawer ? bgPanel?.Get<Frame>() : null;

    private float HiddenX => startPos?.Offset.X ?? 0;

    public override bool IsOtherInputAllowed() => false;

    public void OnOpen()
    {
        GameControl.Instance?.OnPause();
        // The game is paused by now, so tweens that follow its clock would stand still. ResumeGame
        // sets this back.
        Tweens.UnscaledByDefault = true;
        _canvasGroup.Reveal(FadeSeconds).Eased(Ease.Linear);
        // Only a wheel that was enabled is switched off and later restored; one that was already
        // off stays off.
        if (CircleSwipeController.Instance is { Enabled: true } wheel)
        {
            wheel.Enabled = false;
            OnCloseSettings += EnableCircleSwipeController;
        }

        OpenDrawer();
    }

    /// <summary>Slides the drawer in, with the focus where the player left it.</summary>
    public void OpenDrawer()
    {
        if (Drawer is not { } drawer)
        {
            return;
        }

        _canvasGroup.Interactable = true;
        drawer.Owner.Active = true;
        // Starts from the hidden place even if the drawer was halfway: with StartPos at x -400 it
        // slides from -400 to 0.
        drawer.Offset = startPos?.Offset ?? drawer.Offset;
        Slide(drawer, 0, isUsable: true);
        Focus.Set(_focusOnReturn ?? drawer.Owner.GetInChildren<Button>()?.Owner);
    }

    public void CloseDrawer()
    {
        if (Drawer is { } drawer)
        {
            // A focus outside the drawer, or none, leaves the earlier memory untouched.
            _focusOnReturn = Focus.Current is { } focus && focus.IsWithin(drawer.Owner) ? focus : _focusOnReturn;
            Slide(drawer, HiddenX, isUsable: false).WhenDone(() => drawer.Owner.Active = false);
        }
    }

    public void OnClickResume(bool closeDrawer)
    {
        if (clickedResume)
        {
            return;
        }

        Play(SoundManager.SOUND_UI_NEXT1);
        CloseInfo();
        if (isInDrawer)
        {
            // The game resumes only at the end of the fade, whereas the other branch resumes at
            // once and leaves the screen open.
            FadeAway(closeDrawer);
        }
        else
        {
            ResumeGame();
        }

        WidescreenMainMenuPromptCanvas.Instance?.Show();
    }

    /// <summary>
    /// Runs at the end of FadeAway's fade.
    /// </summary>
    public void ResumeCallback()
    {
        OnClose();
        CloseScreen();
        ResumeGame();
        clickedResume = false;
    }

    public void ResumeGame()
    {
        Tweens.UnscaledByDefault = false;
        GameControl.Instance?.OnResume();
    }

    /// <summary>Hands the input back to whatever lies under the menu.</summary>
    public void OnClose()
    {
        Drawer?.Get<Group>()?.Interactable = false;
        // Runs whatever was attached while the menu was open, such as the return of the circle
        // wheel.
        OnCloseSettings?.Invoke();
        ClickLevelSelect.Instance?.IsEnteringLevelMenu = false;
        MenuLevelSelectController.Instance?.Enabled = true;
        if (openPlayingCanvasOnClose)
        {
            Screens.OpenPlayingCanvas();
        }
    }

    public void EnableCircleSwipeController() => CircleSwipeController.Instance?.Enabled = true;

    /// <summary>Has nothing to do: <see cref="OnClose"/> hands the map its input back.</summary>
    public void EnableMenuLevelSelect() { }

    public void HideAllButtonText() =>
        Owner.GetAllInChildren<ShowTextOnSelectedButtonScript>().ForEach(button => button.FadeOutText());

    protected override void OnCreate()
    {
        Require<Canvas>().ShowOnMainCamera(MenuOrder);
        _canvasGroup = Require<Group>();
        restartWorldLevelRef = Get<RestartWorldLevelScript>();
        // Found before FindButtons runs, since that looks for its buttons inside this panel.
        bgPanel ??= Owner.Find("BgPanel");
        startPos = Owner.Find("StartPos")?.Get<Frame>();
        FindButtons();
        FindBoxes();
    }

    protected override void OnFirstFrame()
    {
        if (isInDrawer)
        {
            OnOpen();
        }
    }

    protected override void OnUpdate()
    {
        var isCancelled = Input.Pressed("Cancel");
        // Keys count only for an open drawer menu that is not already closing, and not while
        // CheckScreensActive reports true.
        if (!isInDrawer || clickedResume || !(isCancelled || Input.Pressed("Pause")) || Screens.CheckScreensActive(this))
        {
            return;
        }

        // Either key answers the erase question with no. In the information box "Cancel" goes back
        // to the drawer, while "Pause" falls through and closes the whole menu.
        if (settingsPopUpBox is { Active: true })
        {
            OnClickEraseNo();
        }
        else if (isCancelled && infoBox is { Active: true })
        {
            OnClickInfoBack();
        }
        else
        {
            OnClickResume(true);
        }
    }

    // However the screen goes, a scene change included, later tweens must follow the game's clock again.
    protected override void OnDestroy() => Tweens.UnscaledByDefault &= !isInDrawer;

    private static void Play(int sound) => SoundManager.Instance.PlayAudioById(sound);

    private static Tween Slide(Frame drawer, float x, bool isUsable)
    {
        // Ends a slide still under way, so that two tweens do not pull the same drawer in
        // different directions.
        Tweens.Stop(drawer);
        drawer.Owner.GetOrAdd<Group>().Interactable = isUsable;
        return drawer.SlideTo(drawer.Offset.WithX(x), FadeSeconds).Eased(Ease.OutCubic).Unscaled();
    }

    private void FadeAway(bool closeDrawer)
    {
        clickedResume = true;
        _canvasGroup.Interactable = false;
        // The opening fade may still be running, and would otherwise compete with the fade to 0
        // below.
        Tweens.Finish(_canvasGroup);
        if (closeDrawer)
        {
            CloseDrawer();
        }

        _canvasGroup.FadeTo(0, FadeSeconds).Eased(Ease.Linear).Unscaled().WhenDone(ResumeCallback);
    }

    private void CloseScreen() => Screens.Close(Owner.Name);
}
