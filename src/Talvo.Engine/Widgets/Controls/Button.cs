namespace Talvo.Engine;

/// <summary>A control that calls something when it is clicked.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    [Authored] public Callback? OnClick { get; set; }

    protected override void OnActivate()
    {
        OnClick?.Invoke();
        Clicked?.Invoke();
    }
}
