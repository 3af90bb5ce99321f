/*
 * Keeps one of three prompt objects active, for keyboard, Xbox or PS, by the device type reported
 * last. Each update passes the current type and a stored delegate to
 * GeneralTools.HandleControllerPress; a call of that delegate stores the new type and switches the
 * objects. Show and Hide only fade the whole group and leave that choice alone.
 */
namespace Talvo.Game;

/// <summary>The map's strip of button prompts, for the device used last.</summary>
public sealed class WidescreenMainMenuPromptCanvas : CanvasBase
{
    private const float FadeSeconds = 0.5f;

    [Authored] private SceneObject? _keyboardPrompts;
    [Authored] private SceneObject? _controllerPromptsXbox;
    [Authored] private SceneObject? _controllerPromptsPs;

    private Group _canvasGroup = null!;
    private Constants.PromptsTypes _promptsType;
    private Action<Constants.PromptsTypes>? _onDeviceChange;
    private bool _isShown;

    /// <summary>Null on a phone.</summary>
    public static WidescreenMainMenuPromptCanvas? Instance => Sole<WidescreenMainMenuPromptCanvas>.Instance;

    public override bool IsOtherInputAllowed() => true;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void HandleInput() => GeneralTools.HandleControllerPress(_promptsType, _onDeviceChange);

    public void UpdatePrompts()
    {
        _keyboardPrompts?.Active = _promptsType == Constants.PromptsTypes.KEYBOARD;
        _controllerPromptsXbox?.Active = _promptsType == Constants.PromptsTypes.CONTROLLER_XBOX;
        _controllerPromptsPs?.Active = _promptsType == Constants.PromptsTypes.CONTROLLER_PS;
    }

    protected override void OnCreate()
    {
        // The early return leaves _canvasGroup and _onDeviceChange unset, so a rejected copy must
        // not be shown.
        if (Platform.IsMobile || !Sole<WidescreenMainMenuPromptCanvas>.Claim(this))
        {
            Owner.Active = false;
            Owner.Destroy();
            return;
        }

        _canvasGroup = Require<Group>();
        _onDeviceChange = type =>
        {
            _promptsType = type;
            UpdatePrompts();
        };
    }

    protected override void OnFirstFrame() => UpdatePrompts();

    protected override void OnUpdate() => HandleInput();

    private void SetShown(bool isShown)
    {
        // Asking for the present state leaves a running fade alone, and a Hide before the first
        // Show does nothing. A real change stops the old fade first, so two fades never pull at
        // the same alpha.
        if (isShown != _isShown)
        {
            _isShown = isShown;
            Tweens.Stop(_canvasGroup);
            _canvasGroup.FadeTo(isShown ? 1 : 0, FadeSeconds);
        }
    }
}
