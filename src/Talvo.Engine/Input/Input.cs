namespace Talvo.Engine;

/// <summary>
/// What the player does in this step. <c>Pressed</c> and <c>Released</c> are true for exactly one step each, never the same one.
/// Named buttons and axes are those of the resource "input_map".
/// </summary>
public static class Input
{
    private static InputState s_state = new();
    private static InputMap s_map = new();

    /// <summary>The fingers on the screen, oldest first. The mouse counts as one while its left button is down.</summary>
    public static IReadOnlyList<Touch> Touches => s_state.Touches;

    /// <summary>In screen pixels, y up. The first finger moves the mouse and holds its left button too.</summary>
    public static Vector2 MousePosition => s_state.MousePosition;

    /// <summary>True while <see cref="MousePosition"/> is only where a finger was, so that nothing hovers there.</summary>
    public static bool MouseIsFinger => s_state.MouseIsFinger;

    /// <summary>Notches that the wheel turned in this step; positive is away from the user.</summary>
    public static float Wheel => s_state.Wheel;

    /// <summary>True in the step in which the left mouse button or the first finger goes down.</summary>
    public static bool Tapped => Pressed(MouseButton.Left);

    /// <summary>True in a step in which any key, mouse button, pad button or first finger goes down.</summary>
    public static bool AnyPressed => (s_state.Held & ~s_state.HeldBefore) != 0;

    /// <summary>The device that was used last; a touch screen counts as the mouse.</summary>
    public static InputDevice LastDevice => s_state.LastDevice;

    public static bool Pressed(string button) => Pressed(s_map.Button(button));

    public static bool Held(string button) => Held(s_map.Button(button));

    public static bool Released(string button) => Released(s_map.Button(button));

    public static bool Pressed(Key key) => Pressed(Switches.Of(key));

    public static bool Held(Key key) => Held(Switches.Of(key));

    public static bool Released(Key key) => Released(Switches.Of(key));

    public static bool Pressed(MouseButton button) => Pressed(Switches.Of(button));

    public static bool Held(MouseButton button) => Held(Switches.Of(button));

    public static bool Released(MouseButton button) => Released(Switches.Of(button));

    /// <summary>From -1 to 1, right and up positive; exactly 0 at rest.</summary>
    public static float Axis(string name)
    {
        var axis = s_map.AxisNamed(name);
        var keys = (Held(axis.Positive) ? 1 : 0) - (Held(axis.Negative) ? 1 : 0);
        if (keys != 0)
        {
            return keys;
        }

        return axis.IsVertical ? s_state.Stick.Y : s_state.Stick.X;
    }

    internal static void Begin(InputMap map)
    {
        s_state = new();
        s_map = map;
    }

    internal static void Step(InputQueue queue) => s_state.Step(queue.Events);

    private static bool Held(UInt128 switches) => (s_state.Held & switches) != 0;

    private static bool WasHeld(UInt128 switches) => (s_state.HeldBefore & switches) != 0;

    private static bool Pressed(UInt128 switches) => Held(switches) && !WasHeld(switches);

    private static bool Released(UInt128 switches) => !Held(switches) && WasHeld(switches);
}
