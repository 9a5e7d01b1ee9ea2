using System.Numerics;

namespace Quorvane.Engine.Actions;

/// <summary>Something the player can do, by name, and the controls that do it. Each <see cref="PlayerInput"/> needs its own.</summary>
public abstract class InputAction(string name)
{
    public string Name => name;

    /// <summary>The state of a <see cref="ButtonAction"/>.</summary>
    public bool IsPressed { get; private protected set; }

    /// <summary>The state of a <see cref="VectorAction"/>.</summary>
    public Vector2 Value { get; private protected set; }

    /// <summary>Takes this frame's state, and tells whether there is anything to report.</summary>
    internal abstract bool Read(in DeviceReading devices);
}
