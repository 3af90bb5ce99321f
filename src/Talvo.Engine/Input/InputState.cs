/*
 * Turns queued device events into the switches, touches, pointer and stick that Input reads. Step
 * saves the old switches, ages the touches and then applies events in order. A Try method returns
 * false when its event has to wait, which ends the step with that event still at the head of the
 * queue. The left mouse button and the fingers share one list of touches, and the touch that
 * drives the mouse also holds the left button's bit in Held.
 */
namespace Talvo.Engine;

/// <summary>
/// The devices as one step sees them. A step takes events until one would hide another (the release of a key that went
/// down in this very step, say) and leaves the rest for the next, so that even the briefest tap is seen.
/// </summary>
internal sealed class InputState
{
    private const float StickDeadZone = 0.2f;
    /// <summary>
    /// Stands for the mouse among the finger numbers in _touchSources.
    /// </summary>
    private const long MouseSource = long.MinValue;
    private static readonly UInt128 s_leftButton = Switches.Of(MouseButton.Left);

    private readonly List<Touch> _touches = [];
    /// <summary>
    /// Matches _touches index by index, so both lists must grow and shrink together.
    /// </summary>
    private readonly List<long> _touchSources = [];
    /// <summary>
    /// The source whose touch holds the left button, or null. When it lifts, fingers still down do
    /// not take over; a new driver needs an empty list.
    /// </summary>
    private long? _mouseDriver;
    private Pad? _pad;

    public UInt128 Held { get; private set; }
    public UInt128 HeldBefore { get; private set; }
    public Vector2 MousePosition { get; private set; }
    public bool MouseIsFinger { get; private set; }
    public float Wheel { get; private set; }
    public Vector2 Stick { get; private set; }
    public InputDevice LastDevice { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;

    public void Step(Queue<InputEvent> events)
    {
        // This has to come before any event, since HasChanged compares against it to tell what
        // this step has already altered.
        HeldBefore = Held;
        Wheel = 0;
        AgeTouches();
        // Events behind a refused one wait too, which keeps their order. If a key's press and
        // release arrive together, this step takes the press and the next one the release.
        while (events.TryPeek(out var next) && TryApply(next))
        {
            events.Dequeue();
        }
    }

    private void AgeTouches()
    {
        // Runs backwards so that a removal does not shift entries still to be visited. A lifted
        // touch thus stays listed for the rest of the step in which it ended.
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsOver)
            {
                _touches.RemoveAt(i);
                _touchSources.RemoveAt(i);
            }
            else
            {
                _touches[i] = _touches[i] with { Phase = FingerPhase.Stationary, Delta = Vector2.Zero };
            }
        }
    }

    private bool TryApply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key:
                return TrySet(e.Switch, e.Down, InputDevice.Keyboard);
            case InputEventKind.MouseMove:
                return TryMoveMouse(e.Value);
            case InputEventKind.MouseButton when e.Switch == s_leftButton:
                return e.Down ? TryPlace(MouseSource, MousePosition, 0) : TryLift(MouseSource, FingerPhase.Ended);
            case InputEventKind.MouseButton:
                return TrySet(e.Switch, e.Down, InputDevice.Mouse);
            case InputEventKind.Wheel:
                Wheel += e.Value.Y;
                return true;
            case InputEventKind.Finger:
                return TryPlace(e.Source, e.Value, e.Pressure);
            case InputEventKind.FingerUp:
                return TryLift(e.Source, FingerPhase.Ended);
            case InputEventKind.PadButton:
                // Events of a pad that is not listened to count as applied, so they are dropped
                // rather than block the queue. If a new pad presses a button that the former one
                // held, the switch of pads releases it now and the press waits a step.
                return !Listens(e.Pad, isUsed: e.Down) || TrySet(e.Switch, e.Down, DeviceOf(e.Pad));
            case InputEventKind.PadStick:
                Tilt(e.Pad, e.Value);
                return true;
            case InputEventKind.PadUnplugged:
                Unplug(e.Pad);
                return true;
            default:
                return TryReleaseAll();
        }
    }

    private bool HasChanged(UInt128 switches) => ((Held ^ HeldBefore) & switches) != 0;

    private bool TrySet(UInt128 bit, bool down, InputDevice device)
    {
        if (HasChanged(bit))
        {
            return false;
        }

        Held = down ? Held | bit : Held & ~bit;
        if (down)
        {
            LastDevice = device;
        }

        return true;
    }

    private bool TryMoveMouse(Vector2 position)
    {
        // A repeated position changes nothing, so it does not take the pointer back from a finger.
        if (position == MousePosition)
        {
            return true;
        }

        // After a click or release the move waits, so that the step shows the pointer where the
        // button changed. While the mouse has a touch, that touch must accept the move first.
        if (HasChanged(s_leftButton) || (_touchSources.Contains(MouseSource) && !TryPlace(MouseSource, position, 0)))
        {
            return false;
        }

        MousePosition = position;
        MouseIsFinger = false;
        LastDevice = InputDevice.Mouse;
        return true;
    }

    /// <summary>Begins or moves a touch. The first one down also works the mouse, so that code may read either.</summary>
    private bool TryPlace(long source, Vector2 position, float pressure)
    {
        var index = _touchSources.IndexOf(source);
        if (index >= 0 ? !TryMove(index, position, pressure) : !TryBegin(source, position, pressure))
        {
            return false;
        }

        // Checked only now because TryBegin may just have made this source the driver.
        if (_mouseDriver == source)
        {
            MousePosition = position;
            MouseIsFinger = source != MouseSource;
        }

        LastDevice = InputDevice.Mouse;
        return true;
    }

    private bool TryBegin(long source, Vector2 position, float pressure)
    {
        // The left button was released in this step, and pressing it again would hide that. The
        // wait also lets the ended touch leave the list, so that the new one can become the driver
        // if no other is left.
        if (_mouseDriver is null && HasChanged(s_leftButton))
        {
            return false;
        }

        if (_touches.Count == 0)
        {
            _mouseDriver = source;
            Held |= s_leftButton;
        }

        // New touches go to the end, so the last Id is the highest. With 1 and 2 listed the next
        // is 2 + 1 = 3; an empty list starts again at 0.
        var id = _touches.Count == 0 ? 0 : _touches[^1].Id + 1;
        _touches.Add(new(id, position, Vector2.Zero, FingerPhase.Began, pressure, source == MouseSource));
        _touchSources.Add(source);
        return true;
    }

    private bool TryMove(int index, Vector2 position, float pressure)
    {
        var touch = _touches[index];
        // The step in which a touch begins keeps its first position. A touch that is over must
        // leave the list before its source can begin another.
        if (touch.Phase == FingerPhase.Began || touch.IsOver)
        {
            return false;
        }

        // Adds up all moves of one step. Going from x 10 to 14 and then to 13 gives 4, then 4 + 13
        // - 14 = 3.
        var delta = touch.Delta + position - touch.Position;
        var phase = delta == Vector2.Zero ? FingerPhase.Stationary : FingerPhase.Moved;
        _touches[index] = touch with { Position = position, Delta = delta, Phase = phase, Pressure = pressure };
        return true;
    }

    private bool TryLift(long source, FingerPhase phase)
    {
        var index = _touchSources.IndexOf(source);
        if (index < 0 || _touches[index].IsOver)
        {
            return true;
        }

        // A touch that began or moved in this step has to be seen doing so first; the next step's
        // ageing makes it stationary and lets it lift.
        if (_touches[index].Phase != FingerPhase.Stationary)
        {
            return false;
        }

        _touches[index] = _touches[index] with { Phase = phase };
        if (_mouseDriver == source)
        {
            _mouseDriver = null;
            Held &= ~s_leftButton;
        }

        return true;
    }

    private static InputDevice DeviceOf(Pad pad) => pad.IsPlayStation ? InputDevice.PlayStationPad : InputDevice.Pad;

    /// <summary>Only the pad that was used last counts, so that another one's drifting stick cannot disturb it.</summary>
    private bool Listens(Pad pad, bool isUsed)
    {
        if (isUsed && _pad != pad)
        {
            // The former pad's later releases will be ignored, so its buttons must be let go here
            // or they would stay held.
            ReleasePad();
            _pad = pad;
        }

        return _pad == pad;
    }

    private void Tilt(Pad pad, Vector2 tilt)
    {
        var length = tilt.Length();
        var isUsed = length > StickDeadZone;
        if (!Listens(pad, isUsed))
        {
            return;
        }

        // Rescales the length so that the stick starts from 0 at the edge of the dead zone instead
        // of jumping. A length of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and lengths over 1 are cut to
        // 1.
        Stick = isUsed ? tilt / length * MathF.Min(1, (length - StickDeadZone) / (1 - StickDeadZone)) : Vector2.Zero;
        if (isUsed)
        {
            LastDevice = DeviceOf(pad);
        }
    }

    private void Unplug(Pad pad)
    {
        if (_pad != pad)
        {
            return;
        }

        ReleasePad();
        _pad = null;
        if (LastDevice == DeviceOf(pad))
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    private void ReleasePad()
    {
        Held &= ~Switches.WholePad;
        Stick = Vector2.Zero;
    }

    private bool TryReleaseAll()
    {
        // May take several steps: touches already lifted are passed over when the event is tried
        // again.
        foreach (var source in _touchSources)
        {
            if (!TryLift(source, FingerPhase.Canceled))
            {
                return false;
            }
        }

        // A switch that went down in this step must be seen as pressed before everything is
        // released.
        if ((Held & ~HeldBefore) != 0)
        {
            return false;
        }

        Held = 0;
        Stick = Vector2.Zero;
        return true;
    }
}
