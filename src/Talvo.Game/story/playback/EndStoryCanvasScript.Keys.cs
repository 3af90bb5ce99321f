/*
 * Works the story menu without touch and keeps its resume prompt matched to the device in use.
 * BeginCanvas calls BeginSelection and then ShowPrompts, and from then on OnUpdate reads the input
 * until the menu closes. Navigate, BeginSelection and CheckNextButton share one index into the
 * button holder's children, which SetHighlightedButton makes visible.
 */
namespace Talvo.Game;

// Working the menu with keys or a pad.
public sealed partial class EndStoryCanvasScript
{
    private const float NavigationInterval = 0.35f;
    private const float AxisThreshold = 0.5f;

    /// <summary>Its first child is Back, which is always a way out.</summary>
    [Authored] private Transform _buttonHolder = null!;
    [Authored] private SceneObject _promptHolder = null!;
    [Authored] private Image _resumeKeyImage = null!;
    [Authored] private Picture? _keyboardPauseSprite;
    [Authored] private Picture? _controllerPauseSprite;

    /// <summary>
    /// Outlives the closing of the menu, so a reopened one starts on the button last chosen, unless
    /// CheckNextButton has put it back to 0.
    /// </summary>
    private int _currentlySelectedItem;
    private float _lastPressTime;
    private Constants.PromptsTypes _promptsType;
    private bool _skipThisFrame;

    private IReadOnlyList<SceneObject> Items => _buttonHolder.Owner.Children;

    /// <summary>Switches the prompt to the pad's when one of its buttons went down. True when it did.</summary>
    public bool HandleControllerPress() =>
        Input.LastDevice is InputDevice.Pad or InputDevice.PlayStationPad && TakePress(Constants.PromptsTypes.CONTROLLER_XBOX);

    /// <summary>The same for the keyboard.</summary>
    public bool HandleKeyboardPress() => Input.LastDevice == InputDevice.Keyboard && TakePress(Constants.PromptsTypes.KEYBOARD);

    protected override void OnUpdate()
    {
        // BeginCanvas sets the skip, so that the Pause press that opened the menu does not also
        // resume the story.
        if (!_active || _skipThisFrame)
        {
            _skipThisFrame = false;
            return;
        }

        if (IsViewingFromMenu && GeneralTools.IsWidescreen())
        {
            Navigate();
        }

        if (Input.Pressed("Pause"))
        {
            ResumeStory();
        }
        else if (Input.Pressed("Enter"))
        {
            Items[_currentlySelectedItem].GetInChildren<Button>()?.Activate();
        }
        else if (GeneralTools.GetActivePromptsType() is { } device && device != _promptsType)
        {
            GeneralTools.HandleControllerPress(_promptsType, ShowResumeKey);
        }
    }

    /// <summary>Among stories watched on their own the menu moves the selection; on the way to a level the focus does.</summary>
    private void BeginSelection()
    {
        _buttonHolder.Owner.GetAllInChildren<Button>().ForEach(button => button.Focusable = !IsViewingFromMenu);
        if (IsViewingFromMenu)
        {
            // The resume button is disabled in an end menu, so a selection left on it falls back
            // to the first item.
            var isOffered = !HasStoryEnded || Items[_currentlySelectedItem] != _resumeButton.Owner;
            SetHighlightedButton(_currentlySelectedItem = isOffered ? _currentlySelectedItem : 0);
        }
        else
        {
            Focus.Set(_nextStoryButton.Owner);
        }
    }

    private void Navigate()
    {
        var axis = Input.Axis("Horizontal");
        var step = axis < -AxisThreshold || Input.Pressed("Left") ? -1 : axis > AxisThreshold || Input.Pressed("Right") ? 1 : 0;
        // Unscaled, because the open menu holds Time.Scale at 0. Separate key presses are held
        // back by the interval too.
        if (step == 0 || Time.UnscaledNow - _lastPressTime < NavigationInterval)
        {
            return;
        }

        for (var distance = 1; distance < Items.Count; distance++)
        {
            // Adding the count keeps the sum positive, as distance stays below it: of three items,
            // going left from 0 tries (0 - 1 + 3) % 3 = 2, then (0 - 2 + 3) % 3 = 1. If no other
            // button can be pressed, the selection stays.
            var target = (_currentlySelectedItem + step * distance + Items.Count) % Items.Count;
            if (Items[target].GetInChildren<Button>() is { Interactable: true })
            {
                _lastPressTime = Time.UnscaledNow;
                SetHighlightedButton(_currentlySelectedItem = target);
                return;
            }
        }
    }

    private void SetHighlightedButton(int buttonId)
    {
        if (!GeneralTools.IsWidescreen() || Items.ElementAtOrDefault(buttonId) is not { } chosen)
        {
            return;
        }

        // A stopped pulse leaves its item at the size it had reached, hence the reset.
        foreach (var item in Items)
        {
            Tweens.Stop(item.Transform);
            item.Transform.Scale = Vector2.One;
        }

        chosen.Transform.ScaleTo(1.1f, 0.7f).Forever(Repetition.BackAndForth).Unscaled();
        Focus.Set(chosen);
    }

    private void ShowPrompts()
    {
        _promptHolder.Active = GeneralTools.IsWidescreen() && !IsStoryOver;
        ShowResumeKey(SaveManager.GetButtonPromptsType());
    }

    /// <summary>
    /// A press on the device already shown gives false, so only a change is saved.
    /// </summary>
    private bool TakePress(Constants.PromptsTypes device)
    {
        if (!Input.AnyPressed || _promptsType == device)
        {
            return false;
        }

        SaveManager.SetButtonPromptsType(device);
        ShowResumeKey(device);
        return true;
    }

    private void ShowResumeKey(Constants.PromptsTypes device)
    {
        _promptsType = device;
        _resumeKeyImage.Picture = device == Constants.PromptsTypes.KEYBOARD ? _keyboardPauseSprite : _controllerPauseSprite;
    }
}
