/*
 * Builds a box-shaped collider from its side lengths.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvane.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>The whole length of each side.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>
    /// Scales per axis: (1, 2, 3) at scale (2, 1, 1) gives sides (2, 2, 3).
    /// </summary>
    private protected override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Size * scale);
}
