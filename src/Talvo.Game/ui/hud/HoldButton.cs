namespace Talvo.Game;

/// <summary>Makes one authored call when its object is pressed and another when it is let go.</summary>
public sealed class HoldButton : Component, IPressHandler, IReleaseHandler
{
    [Authored] private Callback? _onDown;
    [Authored] private Callback? _onUp;

    public void OnPress(PointerEvent e) => _onDown?.Invoke();

    public void OnRelease(PointerEvent e) => _onUp?.Invoke();
}
