namespace Quorvane.Engine.Actions;

/// <summary>The devices that a <see cref="PlayerInput"/> listens to.</summary>
[Flags]
public enum ControlScheme
{
    KeyboardMouse = 1,
    GamePad = 2,
    All = KeyboardMouse | GamePad,
}
