using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorvane.Engine.Physics;

/// <summary>Where an upright capsule and a collider are closest.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Out of the collider.</param>
/// <param name="Depth">How far they overlap; negative when they are apart.</param>
internal readonly record struct CapsuleContact(Collider Collider, Vector3 Point, Vector3 Normal, float Depth)
{
    /// <summary>The level part of the normal, not normalised.</summary>
    public Vector3 Outward => Normal with { Y = 0 };

    public static CapsuleContact Between(Collider collider, Vector3 feet, float radius, float height)
    {
        // Measuring from the axis keeps a shallow overlap a distance query, which is far more exact than a penetration query.
        var axis = new Axis(height / 2 - radius);
        var middle = feet + Vector3.UnitY * (height / 2);
        var body = collider.Simulated!;
        var shape = body.Shapes[0];
        if (NarrowPhase.Distance(
            shape, axis, body.Orientation, JQuaternion.Identity, body.Position, middle, out var point, out _, out var normal, out var distance))
        {
            return new CapsuleContact(collider, point, normal, radius - distance);
        }

        return NarrowPhase.Collision(
            shape, axis, body.Orientation, JQuaternion.Identity, body.Position, middle, out point, out _, out normal, out var penetration)
            ? new CapsuleContact(collider, point, normal, radius + penetration)
            : new CapsuleContact(collider, feet, Vector3.UnitY, radius);
    }

    /// <summary>Looks down from a height onto the collider just behind the contact, for a top at least as level as the limit.</summary>
    public bool TryFindLedge(float from, float leastNormalY, out float top)
    {
        const float Inset = 0.02f;
        var origin = (Point - Vector3.Normalize(Outward) * Inset) with { Y = from };
        var hit = Collider.Simulated!.Shapes[0].RayCast(origin, -Vector3.UnitY, out var normal, out var drop);
        top = from - drop;
        return hit && drop > 0 && normal.Y >= leastNormalY;
    }

    private readonly struct Axis(float halfLength) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = new JVector(0, MathF.CopySign(halfLength, direction.Y), 0);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
