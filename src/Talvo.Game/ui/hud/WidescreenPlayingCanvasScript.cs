/*
 * Keeps one of three prompt objects active to match the device. The type starts from the saved
 * setting, and a change goes through ChangePrompts, which saves it and then shows it. Controller
 * input is checked on each update.
 */
namespace Talvo.Game;

/// <summary>What the landscape HUD adds: prompts for the device in use, and hints that name what its buttons do now.</summary>
public sealed partial class WidescreenPlayingCanvasScript : CanvasBase
{
    private const float CloseSeconds = 0.5f;

    [Authored] private SceneObject keyboardPrompts = null!;
    [Authored] private SceneObject controllerPrompts = null!;
    [Authored] private SceneObject controllerPromptsPs = null!;

    private Constants.PromptsTypes promptsType;
    /// <summary>
    /// Made once and kept, so that the check on each update doesn't allocate a new delegate.
    /// </summary>
    private Action<Constants.PromptsTypes>? _changePrompts;

    /// <summary>
    /// Turns true as the fade starts, while the HUD is still visible, and isn't set back here.
    /// </summary>
    public bool IsClosing { get; private set; }

    public override bool IsOtherInputAllowed() => true;

    /// <summary>Fades out, paused or not, and closes.</summary>
    public void Close()
    {
        IsClosing = true;
        Require<Group>().FadeTo(0, CloseSeconds).Unscaled()
            .WhenDone(() => UIDisplayScript.Instance?.Close(CanvasNames.WIDESCREENPLAYINGCANVAS));
    }

    public void HandleKeyboardPress()
    {
        // The last test lets a key press save and switch only when the prompts aren't the
        // keyboard's already.
        if (Input.AnyPressed && Input.LastDevice == InputDevice.Keyboard && promptsType != Constants.PromptsTypes.KEYBOARD)
        {
            ChangePrompts(Constants.PromptsTypes.KEYBOARD);
        }
    }

    public void HandleControllerPress() => GeneralTools.HandleControllerPress(promptsType, _changePrompts ??= ChangePrompts);

    /// <summary>
    /// Only shows the type, as saving what was just read would be pointless.
    /// </summary>
    protected override void OnFirstFrame() => ShowPrompts(SaveManager.GetButtonPromptsType());

    protected override void OnUpdate()
    {
        HandleControllerPress();
    }

    private void ChangePrompts(Constants.PromptsTypes type)
    {
        SaveManager.SetButtonPromptsType(type);
        ShowPrompts(type);
    }

    private void ShowPrompts(Constants.PromptsTypes type)
    {
        promptsType = type;
        keyboardPrompts.Active = type == Constants.PromptsTypes.KEYBOARD;
        controllerPrompts.Active = type == Constants.PromptsTypes.CONTROLLER_XBOX;
        controllerPromptsPs.Active = type == Constants.PromptsTypes.CONTROLLER_PS;
    }
}
