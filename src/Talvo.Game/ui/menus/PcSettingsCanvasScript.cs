/*
 * Runs the settings page's buttons and its two drop-down lists, of which the open one takes over
 * the page. Opening a list goes through SwitchList, which hides the other controls; closing it
 * raises OnCloseDropdown, whose handlers bring them back through ReturnTo. While a list is open
 * the page's own key handling is off, and the back button closes the list before it leaves the
 * page. OnCreate must find the language list and attach the handlers before OnFirstFrame fills
 * both lists.
 */
namespace Talvo.Game;

/// <summary>The desktop's settings: language, resolution and fullscreen.</summary>
public sealed partial class PcSettingsCanvasScript : MenuPage
{
    [Authored] private Button _languageSelectButton = null!;
    [Authored] private Button _resolutionSelectButton = null!;
    [Authored] private Button _resumeButton = null!;
    [Authored] private Toggle _fullscreenToggle = null!;
    [Authored] private Label _languageSelectButtonText = null!;
    [Authored] private Label _resolutionSelectButtonText = null!;
    [Authored] private BetterDropdown _resolutionDropdown = null!;

    /// <summary>Hidden while their lists are open.</summary>
    [Authored] private SceneObject? _languageBox;
    [Authored] private SceneObject? _resolutionBox;

    private BetterDropdown _languageDropdown = null!;
    /// <summary>
    /// The controls that are hidden and shown together around an open list, the fullscreen switch
    /// included.
    /// </summary>
    private Control[] _allButtons = [];

    /// <summary>
    /// With a list open, MenuPage ignores "Cancel" and "Pause", so a key meant for the list can't
    /// close the page as well.
    /// </summary>
    protected override bool HearsKeys => OpenList is null;

    /// <summary>
    /// Null when both lists are closed. The language list is looked at first.
    /// </summary>
    private BetterDropdown? OpenList =>
        _languageDropdown.isOpen ? _languageDropdown : _resolutionDropdown.isOpen ? _resolutionDropdown : null;

    public void OpenLanguageDropdown() => SwitchList(_languageDropdown, _languageSelectButton, _languageBox);

    public void OpenResolutionDropdown() => SwitchList(_resolutionDropdown, _resolutionSelectButton, _resolutionBox);

    public void OnCloseLanguageDropdown() => ReturnTo(_languageSelectButton, _languageBox);

    public void OnCloseResolutionDropdown() => ReturnTo(_resolutionSelectButton, _resolutionBox);

    /// <summary>
    /// The first press closes an open list and a second one leaves: base.OnClickBack runs only when
    /// OpenList is null.
    /// </summary>
    public override void OnClickBack()
    {
        if (OpenList is { } list)
        {
            list.OpenCloseDropdown();
        }
        else
        {
            base.OnClickBack();
        }
    }

    /// <summary>Renames the language button; the other words follow the language by themselves.</summary>
    public void OnLanguageChange()
    {
        _languageSelectButtonText.Text = StringManager.Instance?.GetCurrentLanguage() ?? "";
        _languageSelectButtonText.UseCurrentLanguage();
    }

    public void InitDropDown()
    {
        InitLanguageDropdown();
        InitResolutionDropdown();
    }

    public void InitLanguageDropdown() => _languageDropdown.SetMenuOptions(LanguageItemScript.OptionsFor(_languageDropdown));

    public void InitWideScreen() => Owner.Find("Blocker")?.Get<Image>()?.Alpha = 1;

    /// <summary>Leaves only one button in view, and deaf. It is not dimmed, as its list would be dimmed with it.</summary>
    public void DisableOtherButtons(Button kept)
    {
        // The kept button stays active because hiding it would hide what lies under it, such as
        // the language list's panel.
        Array.ForEach(_allButtons, control => control.Owner.Active = control == kept);
        kept.Enabled = false;
        kept.Glow?.Alpha = 0;
    }

    /// <summary>
    /// Undoes both halves of DisableOtherButtons: the hidden controls become active and the kept
    /// button is enabled again.
    /// </summary>
    public void EnableAllButtons() => Array.ForEach(_allButtons, control => control.Owner.Active = control.Enabled = true);

    protected override void OnCreate()
    {
        OnLanguageChange();
        _languageDropdown = _languageSelectButton.Owner.Find("LanguageDropdownPanel")!.Require<BetterDropdown>();
        _languageDropdown.OnCloseDropdown += OnCloseLanguageDropdown;
        _resolutionDropdown.OnCloseDropdown += OnCloseResolutionDropdown;
        _allButtons = [_languageSelectButton, _resolutionSelectButton, _fullscreenToggle, _resumeButton];
        (_previousResolution, _previousFullscreen) = (Display.Mode, Display.IsFullscreen);
        // Set before the handler is attached, so that showing the present state does not run
        // OnFullScreenToggle and change the screen or the save.
        _fullscreenToggle.SetValue(Display.IsFullscreen);
        _fullscreenToggle.Changed += OnFullScreenToggle;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Paired with the removal in OnDestroy; without that, the manager would go on calling a
        // destroyed page.
        StringManager.Instance?.OnLanguageChange += OnLanguageChange;
        InitDropDown();
        InitWideScreen();
        Focus.Set(_languageSelectButton.Owner);
    }

    protected override void OnLateUpdate() => DetectAltEnter();

    protected override void OnDestroy() => StringManager.Instance?.OnLanguageChange -= OnLanguageChange;

    private void SwitchList(BetterDropdown list, Button button, SceneObject? box)
    {
        list.OpenCloseDropdown();
        // OpenCloseDropdown toggles, so the state is read after the call. Nothing is done here on
        // closing, as the OnCloseDropdown handlers see to that.
        if (list.isOpen)
        {
            DisableOtherButtons(button);
            box?.Active = false;
        }
    }

    private void ReturnTo(Button button, SceneObject? box)
    {
        // The button was disabled while its list was open, so it is enabled before it is given the
        // focus.
        EnableAllButtons();
        Focus.Set(button.Owner);
        box?.Active = true;
    }
}
