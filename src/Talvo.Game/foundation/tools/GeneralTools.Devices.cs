namespace Talvo.Game;

public static partial class GeneralTools
{
    /// <summary>How much more a camera shows on a very tall screen.</summary>
    public const float SUPER_THIN_SCREEN_MULTIPLIER = 1.1965f;

    private const float SuperThinAspect = 0.5f;

    public static bool IsWidescreen() => Display.Width > Display.Height;

    public static bool IsSuperThinScreen() => Display.Aspect <= SuperThinAspect;

    /// <summary>The camera half-height to use on this screen in place of the given one.</summary>
    public static float CalcOrthosize(float orthoSize) =>
        IsSuperThinScreen() ? orthoSize * SUPER_THIN_SCREEN_MULTIPLIER : orthoSize;

    /// <summary>Fits the gradient backgrounds to the screen once a change of resolution has taken effect.</summary>
    public static void PostSetResolution()
    {
        TweenUtilities.RunAfterFrame(() => Search.All<MultiGradientChanger>().ForEach(sky => sky.ResetPosition()));
    }

    /// <summary>Whether the first finger, or else the mouse pointer, is over a widget.</summary>
    public static bool IsOverClickable()
    {
        return Pointer.IsOverWidget(Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.MousePosition);
    }

    /// <summary>The prompts that suit the device used last; null while none has been used.</summary>
    public static Constants.PromptsTypes? GetActivePromptsType() => Input.LastDevice switch
    {
        InputDevice.None => null,
        InputDevice.PlayStationPad => Constants.PromptsTypes.CONTROLLER_PS,
        InputDevice.Pad => Constants.PromptsTypes.CONTROLLER_XBOX,
        _ => Constants.PromptsTypes.KEYBOARD,
    };

    /// <summary>Stores and reports the prompts that a screen should show, when they are not the ones it shows.</summary>
    public static void HandleControllerPress(Constants.PromptsTypes prevType, Action<Constants.PromptsTypes>? onChange)
    {
        var type = GetActivePromptsType() ?? Constants.PromptsTypes.KEYBOARD;
        if (type == prevType)
        {
            return;
        }

        SaveManager.SetButtonPromptsType(type);
        onChange?.Invoke(type);
    }
}
