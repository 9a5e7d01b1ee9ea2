using System.Numerics;

namespace Quorvane.Engine.Input;

/// <summary>A finger on the screen, or the pressed mouse. <paramref name="Delta"/> is all its movement in this frame.</summary>
public readonly record struct Touch(int Pointer, Vector2 Position, Vector2 Delta, bool Began);
