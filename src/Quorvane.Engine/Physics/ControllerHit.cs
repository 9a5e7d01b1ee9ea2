using System.Numerics;

namespace Quorvane.Engine.Physics;

/// <summary>A collider that a <see cref="CharacterController"/> ran into.</summary>
/// <param name="MoveDirection">The unit direction of the part of the move that met it: level for a wall, straight down for a floor.</param>
public readonly record struct ControllerHit(Collider Collider, Vector3 MoveDirection);
