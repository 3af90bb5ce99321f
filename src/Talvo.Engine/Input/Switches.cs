namespace Talvo.Engine;

/// <summary>Gives every key, mouse button and pad button one bit, so that a set of them is a single number.</summary>
internal static class Switches
{
    private const int FirstMouseBit = (int)Key.Other + 1;
    private const int FirstPadBit = FirstMouseBit + (int)MouseButton.Middle + 1;

    public static UInt128 WholePad => UInt128.MaxValue << FirstPadBit;

    public static UInt128 Of(Key key) => UInt128.One << (int)key;

    public static UInt128 Of(MouseButton button) => UInt128.One << (FirstMouseBit + (int)button);

    public static UInt128 Of(PadButton button) => UInt128.One << (FirstPadBit + (int)button);
}
