namespace Quorvane.Engine.Input;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    LeftShift, RightShift,

    // Game-pad buttons are keys too, named by where they sit.
    PadSouth, PadEast, PadWest, PadNorth, PadLeftStick, PadLeftShoulder, PadRightShoulder,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The shortcut key: Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
