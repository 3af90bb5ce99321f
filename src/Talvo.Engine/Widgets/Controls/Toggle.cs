namespace Talvo.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control
{
    [Authored] private bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>Active exactly while the toggle is on.</summary>
    [Authored] public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                SetQuietly(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        Mark?.Active = isOn;
    }

    protected override void OnCreate() => SetQuietly(_isOn);

    protected override void OnActivate() => IsOn = !IsOn;
}
