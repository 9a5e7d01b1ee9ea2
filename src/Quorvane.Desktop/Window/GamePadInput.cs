/*
 * Translates SDL's game pad events into the engine's input: buttons become key events, and sticks
 * become two vectors. Start turns the subsystem on, after which the frame loop passes events to
 * Handle. A pad is opened when it is announced and closed when it goes, and SDL keeps the handles,
 * looked up by id.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Quorvane.Desktop.Window;

/// <summary>Turns game pads into keys and sticks. They may come and go at any time; the one that moved last has the sticks.</summary>
internal sealed unsafe class GamePadInput(InputState input)
{
    /// <summary>
    /// As a share of full tilt; worn sticks rarely rest at exactly zero.
    /// </summary>
    private const float DeadZone = 0.2f;

    /// <summary>Looks for pads. Those already plugged in are then announced like new ones.</summary>
    public static void Start()
    {
        // Failure is logged and the game goes on without pads.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            EngineLog.Warning($"Game pads are not available: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends axis and button events just for pads that have been opened.
                SDL_OpenGamepad(next.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                // A pad pulled out mid-tilt sends no centring motion, so without this the stick
                // would stay pushed.
                input.LeftStick = input.RightStick = Vector2.Zero;
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The event names one axis, but the dead zone needs both, so the sticks are read
                // whole from the pad.
                var pad = SDL_GetGamepadFromID(next.gaxis.which);
                input.LeftStick = ReadStick(pad, SDL_GAMEPAD_AXIS_LEFTX, SDL_GAMEPAD_AXIS_LEFTY);
                input.RightStick = ReadStick(pad, SDL_GAMEPAD_AXIS_RIGHTX, SDL_GAMEPAD_AXIS_RIGHTY);
                break;
            // Buttons without a key in KeyOf fail this guard and push nothing.
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when KeyOf(next.gbutton.Button) is not Key.None and var key:
                input.Push(new InputEvent(next.gbutton.down ? InputKind.KeyDown : InputKind.KeyUp) { Key = key });
                break;
        }
    }

    private static Vector2 ReadStick(SDL_Gamepad* pad, SDL_GamepadAxis x, SDL_GamepadAxis y)
    {
        // SDL counts downwards as positive; the minus makes up positive.
        var stick = new Vector2(SDL_GetGamepadAxis(pad, x), -SDL_GetGamepadAxis(pad, y)) / short.MaxValue;
        var tilt = stick.Length();
        // Rescaled so that output grows from zero at the dead zone's edge instead of jumping: a
        // tilt of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5. Corners can exceed a tilt of 1, hence the
        // cap. The first branch also keeps a zero tilt from being divided by.
        return tilt <= DeadZone ? Vector2.Zero : stick / tilt * Math.Min((tilt - DeadZone) / (1 - DeadZone), 1);
    }

    private static Key KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
        _ => Key.None,
    };
}
