/*
 * Fills the resolution list from the display's modes and keeps the list, its button and the
 * fullscreen switch in step with the screen. A chosen row runs ChooseResolution and the switch
 * runs OnFullScreenToggle, while DetectAltEnter, called on each late update, compares the screen
 * with the state stored at its last check. Both fullscreen paths end in a refresh delayed by
 * AfterFrame, because the screen needs a frame before its new size can be read.
 */
namespace Talvo.Game;

// The resolution list and the fullscreen switch.
public sealed partial class PcSettingsCanvasScript
{
    private List<DisplayMode> _finalResolutions = [];
    private DisplayMode _previousResolution;
    private bool _previousFullscreen;
    private bool _doNotCheckAltEnter;

    /// <summary>
    /// In a window, the size is the window's own while the refresh rate stays that of the display
    /// mode, so the result may equal no listed mode.
    /// </summary>
    public static DisplayMode GetActualResolution() =>
        Display.IsFullscreen ? Display.Mode : Display.Mode with { Width = Display.Width, Height = Display.Height };

    public void InitResolutionDropdown()
    {
        _finalResolutions = [.. Display.Modes.Distinct()];
        // With -1 here no row starts switched on, and the button shows the window's own size
        // instead.
        var current = FindActualResolution();
        NameResolution(current);
        _resolutionDropdown.SetMenuOptions([.. _finalResolutions.Select((mode, index) => new BetterDropdown.MenuOption
        {
            ItemName = mode.ToString(),
            IsOn = index == current,
            OnSelect = (selected, row) => ChooseResolution(mode, selected, row),
        })]);
    }

    /// <summary>Makes the button and the list follow the screen, once it has had a frame to change.</summary>
    public void RefreshSelectedResolution() => AfterFrame(() =>
    {
        var current = FindActualResolution();
        NameResolution(current);
        MarkResolution(current < 0 ? null : _resolutionDropdown.MenuItems[current]);
    });

    public void OnFullScreenToggle(bool isFullscreen)
    {
        Log.Info($"Is fullscreen:{isFullscreen}");
        Display.Set(Display.Mode.Width, Display.Mode.Height, isFullscreen);
        GeneralTools.PostSetResolution();
        SaveManager.SetFullscreen(isFullscreen);
        (_previousResolution, _previousFullscreen) = (GetActualResolution(), isFullscreen);
        // RefreshSelectedResolution waits a frame of its own, so the list is read after two waits.
        AfterFrame(RefreshSelectedResolution);
        // Makes the next DetectAltEnter skip its comparison, so that this switch is not handled
        // again as one from outside.
        _doNotCheckAltEnter = true;
    }

    /// <summary>Follows a switch between window and fullscreen that came from outside this screen.</summary>
    public void DetectAltEnter()
    {
        if (_doNotCheckAltEnter)
        {
            _doNotCheckAltEnter = false;
            return;
        }

        var isFullscreen = Display.IsFullscreen;
        if (isFullscreen != _previousFullscreen)
        {
            _fullscreenToggle.SetValue(isFullscreen);
            SaveManager.SetFullscreen(isFullscreen);
            // Reapplies the size stored at the last check, so that the switch from outside changes
            // the mode but not the resolution.
            Display.Set(_previousResolution.Width, _previousResolution.Height, isFullscreen);
            AfterFrame(RefreshSelectedResolution);
        }

        (_previousResolution, _previousFullscreen) = (Display.Mode, isFullscreen);
    }

    /// <summary>The entry that the screen is at, or -1 for a window dragged to a size of its own.</summary>
    private int FindActualResolution()
    {
        var actual = GetActualResolution();
        bool HasSize(DisplayMode mode) => (mode.Width, mode.Height) == (actual.Width, actual.Height);
        // A window matches on size alone and takes the first entry. Fullscreen prefers the exact
        // mode, then the last entry of that size: with 1920x1080 listed at 60 and then 144, an
        // unlisted rate gives the 144 entry.
        return !Display.IsFullscreen ? _finalResolutions.FindIndex(HasSize)
            : _finalResolutions.Contains(actual) ? _finalResolutions.IndexOf(actual)
            : _finalResolutions.FindLastIndex(HasSize);
    }

    private void NameResolution(int entry) =>
        _resolutionSelectButtonText.Text = (entry < 0 ? GetActualResolution() : _finalResolutions[entry]).ToString();

    private void ChooseResolution(DisplayMode mode, bool selected, DropdownMenuItem row)
    {
        Log.Info($"Selected {selected}");
        if (selected)
        {
            Display.Set(mode.Width, mode.Height, Display.IsFullscreen, mode.RefreshRate);
            _resolutionSelectButtonText.Text = mode.ToString();
            MarkResolution(row);
            GeneralTools.PostSetResolution();
        }
    }

    /// <summary>
    /// The old row is cleared before the new one is set, so passing the current row again still
    /// leaves it on. Null leaves no row marked.
    /// </summary>
    private void MarkResolution(DropdownMenuItem? row)
    {
        _resolutionDropdown.CurrItem?.Toggle?.SetValue(false);
        _resolutionDropdown.CurrItem?.UnHighlight();
        row?.SetToggle(true);
        _resolutionDropdown.CurrItem = row;
    }

    /// <summary>
    /// The screen may be destroyed during the wait, in which case the call is dropped.
    /// </summary>
    private void AfterFrame(Action call) => TweenUtilities.RunAfterFrame(() =>
    {
        if (this.IsAlive())
        {
            call();
        }
    });
}
