using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvane.Engine.Physics;

/// <summary>A cylinder along its object's y axis, reaching half its height above and below its centre.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    public float Height { get; init; } = 1;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Height * scale.Y, Radius * MathF.Max(scale.X, scale.Z));
}
