using System.Numerics;
using Quorvane.Engine.Input;

namespace Quorvane.Engine.Actions;

/// <summary>One frame's input as far as it comes from the devices of a scheme. With no scheme, everything is at rest.</summary>
internal readonly struct DeviceReading(InputState input, ControlScheme scheme, Vector2 mouseMovement, float deltaTime)
{
    public float DeltaTime => deltaTime;

    public Vector2 LeftStick => Hears(ControlScheme.GamePad) ? input.LeftStick : Vector2.Zero;

    public Vector2 RightStick => Hears(ControlScheme.GamePad) ? input.RightStick : Vector2.Zero;

    public Vector2 MouseMovement => Hears(ControlScheme.KeyboardMouse) ? mouseMovement : Vector2.Zero;

    public static ControlScheme SchemeOf(Key key) => key >= Key.PadSouth ? ControlScheme.GamePad : ControlScheme.KeyboardMouse;

    public bool WasPressed(Key[] keys) => Any(keys, static (input, key) => input.WasPressed(key));

    /// <summary>Whether one of the keys is down, or was for a moment of this frame.</summary>
    public bool IsHeld(Key[] keys) => Any(keys, static (input, key) => input.IsDown(key) || input.WasPressed(key));

    public float Axis(Key[] negative, Key[] positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    private bool Hears(ControlScheme device) => (scheme & device) != 0;

    private bool Any(Key[] keys, Func<InputState, Key, bool> test)
    {
        foreach (var key in keys)
        {
            if (Hears(SchemeOf(key)) && test(input, key))
                return true;
        }

        return false;
    }
}
