namespace Talvo.Game;

/// <summary>Shows a value in a control without raising its change event.</summary>
public static class UIEventSyncExtensions
{
    public static void SetValue(this Slider slider, float value) => slider.SetQuietly(value);

    public static void SetValue(this Toggle toggle, bool value) => toggle.SetQuietly(value);

    public static void SetValue(this TextField inputField, string value) => inputField.SetQuietly(value);
}
