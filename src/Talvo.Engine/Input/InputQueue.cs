namespace Talvo.Engine;

/// <summary>Where a host reports what the devices do, in order. Positions are screen pixels, y up.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new();

    public void Key(Key key, bool down) => Events.Enqueue(new(InputEventKind.Key) { Switch = Switches.Of(key), Down = down });

    public void MouseMove(Vector2 position) => Events.Enqueue(new(InputEventKind.MouseMove) { Value = position });

    public void MouseButton(MouseButton button, bool down) =>
        Events.Enqueue(new(InputEventKind.MouseButton) { Switch = Switches.Of(button), Down = down });

    /// <summary>Turns the wheel by notches; positive is away from the user.</summary>
    public void Wheel(float notches) => Events.Enqueue(new(InputEventKind.Wheel) { Value = new(0, notches) });

    /// <summary>
    /// Puts a finger down, or moves one that is down. <paramref name="finger"/> is any number that tells fingers apart.
    /// </summary>
    public void Finger(long finger, Vector2 position, float pressure = 0) =>
        Events.Enqueue(new(InputEventKind.Finger) { Source = finger, Value = position, Pressure = pressure });

    public void FingerUp(long finger) => Events.Enqueue(new(InputEventKind.FingerUp) { Source = finger });

    public void PadButton(Pad pad, PadButton button, bool down) =>
        Events.Enqueue(new(InputEventKind.PadButton) { Pad = pad, Switch = Switches.Of(button), Down = down });

    /// <summary>Tilts a pad's stick; each axis runs from -1 to 1, y up.</summary>
    public void PadStick(Pad pad, Vector2 tilt) => Events.Enqueue(new(InputEventKind.PadStick) { Pad = pad, Value = tilt });

    public void PadUnplugged(Pad pad) => Events.Enqueue(new(InputEventKind.PadUnplugged) { Pad = pad });

    /// <summary>Lets go of everything: a window without the focus never hears of the releases.</summary>
    public void ReleaseAll() => Events.Enqueue(new(InputEventKind.ReleaseAll));
}

/// <summary>One plugged-in game controller.</summary>
public readonly record struct Pad(long Id, bool IsPlayStation = false);

internal enum InputEventKind
{
    Key, MouseMove, MouseButton, Wheel, Finger, FingerUp, PadButton, PadStick, PadUnplugged, ReleaseAll,
}

internal readonly record struct InputEvent(InputEventKind Kind)
{
    public UInt128 Switch { get; init; }
    public bool Down { get; init; }
    public Vector2 Value { get; init; }
    public float Pressure { get; init; }
    public long Source { get; init; }
    public Pad Pad { get; init; }
}
