using System.Numerics;
using Quorvane.Engine.Input;

namespace Quorvane.Engine.Actions;

/// <summary>The sum of its bindings. It reports in every frame in which that is not zero, and once more when it comes to rest.</summary>
public sealed class VectorAction(string name) : InputAction(name)
{
    public Key[] Up { get; init; } = [];

    public Key[] Down { get; init; } = [];

    public Key[] Left { get; init; } = [];

    public Key[] Right { get; init; } = [];

    /// <summary>What a full tilt of the left stick adds, on each axis.</summary>
    public Vector2 LeftStick { get; init; }

    /// <summary>What a full tilt of the right stick adds in a second, so that it sums to the same at any frame rate.</summary>
    public Vector2 RightStickPerSecond { get; init; }

    /// <summary>What the mouse adds for each pixel to the right and down, while the cursor is locked.</summary>
    public Vector2 MousePerPixel { get; init; }

    internal override bool Read(in DeviceReading devices)
    {
        var before = Value;
        var keys = new Vector2(devices.Axis(Left, Right), devices.Axis(Down, Up));
        Value = (keys / MathF.Max(1, keys.Length()))
            + (devices.LeftStick * LeftStick)
            + (devices.RightStick * RightStickPerSecond * devices.DeltaTime)
            + (devices.MouseMovement * MousePerPixel);
        return Value != Vector2.Zero || before != Vector2.Zero;
    }
}
