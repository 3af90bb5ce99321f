namespace Talvo.Engine;

/// <summary>A key by its place on the keyboard, named as on a US layout.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down,
    Enter, Escape, Backspace, Tab, Space, Delete, Minus,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,

    /// <summary>Any key without a name of its own here.</summary>
    Other,
}

public enum MouseButton { Left, Right, Middle }

/// <summary>A pad's button; the four face buttons are named by where they sit.</summary>
public enum PadButton
{
    South, East, West, North, Start, Back, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Left, Right, Up, Down,
}

public enum InputDevice { None, Keyboard, Mouse, Pad, PlayStationPad }
