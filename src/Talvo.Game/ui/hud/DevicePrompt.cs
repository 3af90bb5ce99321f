/*
 * Starts from the saved prompt type and, on each update, activates at most the one object that
 * matches the type then in force.
 */
namespace Talvo.Game;

/// <summary>Shows the one of three objects that suits the device in use.</summary>
public sealed class DevicePrompt : Component
{
    [Authored] private SceneObject? _keyboard;
    [Authored] private SceneObject? _pad;
    [Authored] private SceneObject? _playStationPad;

    private Constants.PromptsTypes _type;

    protected override void OnFirstFrame() => _type = SaveManager.GetButtonPromptsType();

    protected override void OnUpdate()
    {
        // A null answer keeps the last known type, so the prompt doesn't go blank.
        _type = GeneralTools.GetActivePromptsType() ?? _type;
        _keyboard?.Active = _type == Constants.PromptsTypes.KEYBOARD;
        _pad?.Active = _type == Constants.PromptsTypes.CONTROLLER_XBOX;
        _playStationPad?.Active = _type == Constants.PromptsTypes.CONTROLLER_PS;
    }
}
