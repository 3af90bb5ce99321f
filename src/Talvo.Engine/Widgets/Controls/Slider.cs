namespace Talvo.Engine;

/// <summary>A value from 0 to 1, set by dragging across the frame or with left and right.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const float KeyStep = 0.05f;

    [Authored] private float _value;

    public event Action<float>? Changed;

    /// <summary>Filled as far as the value.</summary>
    [Authored] public Image? Bar { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            if (Maths.Clamp01(value) != _value)
            {
                SetQuietly(value);
                Changed?.Invoke(_value);
            }
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetQuietly(float value)
    {
        _value = Maths.Clamp01(value);
        Bar?.Fill = _value;
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsUsable && Canvas is { } canvas && Frame.Around(Owner) is { X: > 0 } size)
        {
            Value = Transform.ToLocal(canvas.FromScreen(e.Position)).X / size.X + 0.5f;
        }
    }

    public override void OnRelease(PointerEvent e)
    {
        base.OnRelease(e);
        OnDrag(e);
    }

    internal override bool TakesMove(Vector2 direction)
    {
        Value += direction.X * KeyStep;
        return direction.X != 0;
    }

    protected override void OnCreate() => SetQuietly(_value);
}
