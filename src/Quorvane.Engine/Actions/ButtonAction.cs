using Quorvane.Engine.Input;

namespace Quorvane.Engine.Actions;

/// <summary>
/// Reports each press of any of its keys, and the release of the last. A release in the frame of its press is reported a frame later,
/// so the game sees the shortest tap. A key that was already down when listening began is no press.
/// </summary>
public sealed class ButtonAction(string name, params Key[] keys) : InputAction(name)
{
    internal override bool Read(in DeviceReading devices)
    {
        if (devices.WasPressed(keys))
            return IsPressed = true;
        if (!IsPressed || devices.IsHeld(keys))
            return false;
        IsPressed = false;
        return true;
    }
}
