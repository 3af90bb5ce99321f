/*
 * Plugs a virtual SDL gamepad into a running game and follows its input through to the game's
 * named buttons and axes. Each Step drains SDL's event queue into Devices and only then steps the
 * game, so input set before a Step is visible after it.
 */
using SDL;
using Talvo.Desktop;
using static SDL.SDL3;

namespace Talvo.Game.Tests;

public sealed unsafe class PadTests
{
    [Fact]
    public void APadThatIsPluggedInLaterWorksTheNamedButtonsAndAxes()
    {
        // Without this hint SDL drops joystick events while no window of the program has focus, as
        // with an offscreen one.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        using var window = GlWindow.Offscreen(64, 64);
        using var game = GameRun.Empty();
        var devices = new Devices(window, game.Host.Input);
        void Step()
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                devices.Handle(e);
            }

            game.Step();
        }

        var id = PlugVirtualPad();
        var pad = SDL_OpenJoystick(id);
        // Lets Devices learn of the new pad before its buttons move.
        Step();
        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        // SDL's vertical stick axis grows downwards, so the minimum means fully up and reads as
        // +1.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        Step();

        Assert.True(Input.Pressed("Enter"));
        Assert.True(Input.Pressed("RedAbility"));
        Assert.Equal((1f, InputDevice.Pad), (Input.Axis("Vertical"), Input.LastDevice));

        // Unplugging must release what was held; no button-up is sent by hand.
        SDL_DetachVirtualJoystick(id);
        Step();

        Assert.False(Input.Held("Enter"));
        Assert.Equal((0f, InputDevice.Keyboard), (Input.Axis("Vertical"), Input.LastDevice));
    }

    private static SDL_JoystickID PlugVirtualPad()
    {
        // Button numbers start at 0, so using MISC1 as the count covers the buttons listed before
        // it.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1,
        };
        return SDL_AttachVirtualJoystick(&description);
    }
}
