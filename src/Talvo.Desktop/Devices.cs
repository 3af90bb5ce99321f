/*
 * Translates SDL's input events into calls on the engine's InputQueue. DesktopHost hands Handle
 * each event that it did not use itself, and Handle picks the call by event type, dropping buttons
 * that have no counterpart in the engine. Mouse and finger positions become window pixels counted
 * from the bottom left. Triggers arrive as axes but leave as buttons, for which _pulledTriggers
 * remembers the ones that are down.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Talvo.Desktop;

/// <summary>Passes what the keyboard, mouse, touch screen and pads do on to the engine.</summary>
internal sealed unsafe class Devices
{
    /// <summary>
    /// A trigger counts as pulled above 10922 of 32767, a third of its travel.
    /// </summary>
    private const short TriggerThreshold = short.MaxValue / 3;

    private readonly GlWindow _window;
    private readonly InputQueue _input;
    /// <summary>
    /// Holds the triggers now reported as pressed, so that MoveAxis sends a change only once.
    /// </summary>
    private readonly HashSet<(Pad, PadButton)> _pulledTriggers = [];

    public Devices(GlWindow window, InputQueue input)
    {
        _window = window;
        _input = input;

        // The engine lets a finger stand in for the mouse and the other way round; SDL must not do so as well.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Lets the click that brings the window to the front reach the game too, instead of being
        // spent on the focus.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"[Input] Pads are not available: {SDL_GetError()}");
        }
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // The condition covers both cases, so the system's key repeats are dropped and a held
            // key is one press.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !e.key.repeat:
                _input.Key(KeyCodes.ToKey(e.key.scancode), e.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(e.motion.x, e.motion.y);
                break;
            // A button that ToMouseButton maps to null fails the condition and is ignored.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToMouseButton(e.button.Button) is { } button:
                // The position goes first, so that the press lands where the click was made even
                // if no motion event came before it.
                MoveMouse(e.button.x, e.button.y);
                _input.MouseButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _input.Wheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                PlaceFinger(e.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                _input.FingerUp((long)e.tfinger.fingerID);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends a pad's buttons and axes only once it has been opened.
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                // PadOf looks up the opened pad to learn its type, so this must run before the pad
                // is closed.
                _input.PadUnplugged(PadOf(e.gdevice.which));
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when ToPadButton(e.gbutton.Button) is { } button:
                _input.PadButton(PadOf(e.gbutton.which), button, e.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                MoveAxis(e.gaxis);
                break;
        }
    }

    private void MoveMouse(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window.Handle);
        // SDL gives window units with y going down. At a density of 2 in a window 1440 pixels
        // high, y = 100 becomes 1440 - 200 = 1240.
        _input.MouseMove(new(x * density, _window.SizeInPixels.Height - y * density));
    }

    // Screens that cannot sense pressure report a full press, which the game would take for a hard one: leave it out.
    private void PlaceFinger(in SDL_TouchFingerEvent finger)
    {
        var (width, height) = _window.SizeInPixels;
        // Finger positions are fractions of the window from its top left: y = 0.25 at a height of
        // 1440 gives 1080.
        _input.Finger((long)finger.fingerID, new(finger.x * width, (1 - finger.y) * height));
    }

    private void MoveAxis(in SDL_GamepadAxisEvent e)
    {
        var pad = PadOf(e.which);
        if (e.Axis is SDL_GAMEPAD_AXIS_LEFTX or SDL_GAMEPAD_AXIS_LEFTY)
        {
            var device = SDL_GetGamepadFromID(e.which);
            // The event tells of one axis only, so both are read from the pad to send the stick as
            // a whole.
            var x = SDL_GetGamepadAxis(device, SDL_GAMEPAD_AXIS_LEFTX);
            var y = SDL_GetGamepadAxis(device, SDL_GAMEPAD_AXIS_LEFTY);
            // Y is negated because SDL counts down as positive. Full travel gives 1, and the
            // lowest value, -32768, goes a hair beyond it.
            _input.PadStick(pad, new Vector2(x, -y) / short.MaxValue);
        }
        else if (e.Axis is SDL_GAMEPAD_AXIS_LEFT_TRIGGER or SDL_GAMEPAD_AXIS_RIGHT_TRIGGER)
        {
            var trigger = e.Axis == SDL_GAMEPAD_AXIS_LEFT_TRIGGER ? PadButton.LeftTrigger : PadButton.RightTrigger;
            var isPulled = e.value > TriggerThreshold;
            // Add and Remove answer true only when the set changes. Values of 9000, 12000, 20000
            // and 8000 send a press at 12000 and a release at 8000, and nothing for the other two.
            if (isPulled ? _pulledTriggers.Add((pad, trigger)) : _pulledTriggers.Remove((pad, trigger)))
            {
                _input.PadButton(pad, trigger, isPulled);
            }
        }
    }

    private static Pad PadOf(SDL_JoystickID id) =>
        new((long)id, SDL_GetGamepadType(SDL_GetGamepadFromID(id)) is SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5);

    private static MouseButton? ToMouseButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static PadButton? ToPadButton(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        _ => null,
    };
}
