using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvane.Engine.Physics;

/// <summary>A ball. Under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
