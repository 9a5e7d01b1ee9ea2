using System.Numerics;

namespace Quorvane.Engine.Input;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The pointer is gone without a release: it left the window, or the window lost the focus.</summary>
    PointerCancel,
    Wheel,

    /// <summary>Also sent for each repeat of a held key.</summary>
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing the player did. Positions are framebuffer pixels from the top left.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The pointer id of the mouse; fingers have the others.</summary>
    public const int Mouse = 0;

    public int Pointer { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public string? Text { get; init; }
}
