namespace Talvo.Engine;

/// <summary>Hears when its object gains and loses the <see cref="Focus"/>.</summary>
public interface IFocusHandler
{
    void OnFocus();

    void OnFocusLost() { }
}

/// <summary>The one object that keys and pads act on: the axes move the focus between controls and "Enter" works it.</summary>
public static class Focus
{
    private const float AxisThreshold = 0.5f;
    private const float FirstRepeatSeconds = 0.4f;
    private const float RepeatSeconds = 0.11f;

    private static SceneObject? s_current;
    private static Vector2 s_heldDirection;
    private static float s_nextRepeat;

    public static SceneObject? Current => s_current.IsAlive() ? s_current : null;

    /// <summary>The focused control, if it can be used now.</summary>
    internal static Control? Control => Current?.Get<Control>() is { IsUsable: true } control ? control : null;

    public static void Set(SceneObject? target)
    {
        var previous = Current;
        if (target == previous)
        {
            return;
        }

        s_current = target;
        Handlers.Tell(previous, 0, static (IFocusHandler handler, int _) => handler.OnFocusLost());
        Handlers.Tell(target, 0, static (IFocusHandler handler, int _) => handler.OnFocus());
    }

    internal static void Step()
    {
        var direction = NextMove();
        if (Control is not { } control)
        {
            return;
        }

        if (Input.Pressed("Enter"))
        {
            control.Activate();
        }
        else if (direction != Vector2.Zero && !control.TakesMove(direction) && control.Neighbour(direction) is { } next)
        {
            Set(next.Owner);
            next.Owner.GetInParents<ScrollView>()?.Reveal(next.Owner);
        }
    }

    /// <summary>A held direction moves once, then again and again after a pause.</summary>
    private static Vector2 NextMove()
    {
        var axes = new Vector2(Input.Axis("Horizontal"), Input.Axis("Vertical"));
        var direction = axes.Length() < AxisThreshold ? Vector2.Zero
            : Math.Abs(axes.X) > Math.Abs(axes.Y) ? new Vector2(Math.Sign(axes.X), 0)
            : new Vector2(0, Math.Sign(axes.Y));
        var isNew = direction != s_heldDirection;
        if (!isNew && Time.UnscaledNow < s_nextRepeat)
        {
            return Vector2.Zero;
        }

        s_nextRepeat = Time.UnscaledNow + (isNew ? FirstRepeatSeconds : RepeatSeconds);
        return s_heldDirection = direction;
    }
}
