namespace Talvo.Engine;

/// <summary>
/// Something the player works by pointer, keys or pad. It swells under the pointer or the focus, sinks when pressed
/// and dims when switched off, all without touching its transform, which stays free for tweens and animators.
/// </summary>
public abstract class Control : Component, IPressHandler, IReleaseHandler, IClickHandler, IHoverHandler
{
    private const float PressedZoom = 0.93f;
    private const float DimmedOpacity = 0.45f;
    private const float ResponsePerSecond = 8;

    /// <summary>How much more a neighbour's distance to the side counts than its distance ahead.</summary>
    private const float SidewaysCost = 2.5f;

    private static readonly List<Control> s_all = [];

    private bool _isHovered;
    private float _lit;
    private float _sunk;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>False keeps keys and pad away, for a control on a screen where they already mean something else.</summary>
    [Authored] public bool Focusable { get; set; } = true;

    /// <summary>Shown while the control is hovered or focused.</summary>
    [Authored] public Widget? Glow { get; set; }
    [Authored] public float LitZoom { get; set; } = 1.08f;

    /// <summary>Where the focus goes from here. Unset, it goes to the nearest control of the canvas in that direction.</summary>
    [Authored] public Control? Up { get; set; }
    [Authored] public Control? Down { get; set; }
    [Authored] public Control? Left { get; set; }
    [Authored] public Control? Right { get; set; }

    public bool IsUsable => IsRunning && Interactable && Group.AllowsInput(Owner) && Canvas is { IsRunning: true };

    public bool IsPressed { get; private set; }

    internal float Zoom => float.Lerp(float.Lerp(1, LitZoom, _lit), PressedZoom, _sunk);

    internal float Opacity => Interactable ? 1 : DimmedOpacity;

    private protected Canvas? Canvas => Owner.GetInParents<Canvas>();

    /// <summary>Does what a click or "Enter" does.</summary>
    public void Activate()
    {
        if (IsUsable)
        {
            _sunk = 1;
            Log.Guard(OnActivate);
        }
    }

    void IPressHandler.OnPress(PointerEvent e)
    {
        IsPressed = IsUsable;
        if (IsUsable && Focusable)
        {
            Focus.Set(Owner);
        }
    }

    public virtual void OnRelease(PointerEvent e) => IsPressed = false;

    void IClickHandler.OnClick(PointerEvent e) => Activate();

    /// <summary>In a menu that has the focus the pointer takes it along, so that only one control is lit.</summary>
    void IHoverHandler.OnHover(PointerEvent e)
    {
        _isHovered = true;
        if (IsUsable && Focusable && Focus.Control?.Canvas == Canvas)
        {
            Focus.Set(Owner);
        }
    }

    void IHoverHandler.OnHoverEnd(PointerEvent e) => _isHovered = false;

    /// <summary>True when the control uses a direction itself instead of passing the focus on.</summary>
    internal virtual bool TakesMove(Vector2 direction) => false;

    internal Control? Neighbour(Vector2 direction)
    {
        var linked = direction.X > 0 ? Right : direction.X < 0 ? Left : direction.Y > 0 ? Up : Down;
        if (linked is { IsUsable: true })
        {
            return linked;
        }

        (Control? best, var lowestCost) = (null, float.PositiveInfinity);
        foreach (var other in Search.All(s_all))
        {
            var way = other.Transform.Position - Transform.Position;
            (var ahead, var sideways) = (Vector2.Dot(way, direction), Math.Abs(way.Cross(direction)));
            var cost = ahead + SidewaysCost * sideways;
            if (ahead * SidewaysCost > sideways && cost < lowestCost && other is { Focusable: true, IsUsable: true }
                && other.Canvas == Canvas)
            {
                (best, lowestCost) = (other, cost);
            }
        }

        return best;
    }

    protected virtual void OnActivate() { }

    protected override void OnEnable() => ShowGlow();

    protected override void OnDisable() => (_isHovered, IsPressed, _lit, _sunk) = (false, false, 0, 0);

    protected override void OnLateUpdate()
    {
        const float Step = ResponsePerSecond * Time.UnscaledDelta;
        var keysAreElsewhere = Focusable && Focus.Control?.Canvas == Canvas;
        var isLit = IsUsable && (Focus.Current == Owner || (_isHovered && !keysAreElsewhere));
        _lit = Maths.MoveTowards(_lit, isLit ? 1 : 0, Step);
        _sunk = Maths.MoveTowards(_sunk, IsPressed ? 1 : 0, IsPressed ? 2 * Step : Step);
        ShowGlow();
    }

    private void ShowGlow() => Glow?.Alpha = _lit;
}
