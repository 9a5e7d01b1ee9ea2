using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Physics;

/// <summary>
/// A convex shape that follows its object's position, rotation and scale while it is enabled. An object may carry several,
/// unless it has a <see cref="Physics.Body"/>.
/// </summary>
public abstract class Collider : Component<WorldObject>
{
    // An object may be scaled to nothing, but a shape needs a volume.
    private static readonly Vector3 SmallestScale = new(1e-3f);

    private Matrix4x4 _placedAt;
    private Vector3 _scale;

    /// <summary>The middle of the shape, in the object's space.</summary>
    public Vector3 Centre { get; init; }

    public int Layer { get; init; }

    /// <summary>A trigger blocks nothing; only <see cref="PhysicsWorld.OverlapSphere"/> finds it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The body on the same object; null for fixed scenery.</summary>
    public Body? Body => Owner.GetComponent<Body>();

    /// <summary>This collider in the simulation; null while it is disabled.</summary>
    internal RigidBody? Simulated { get; private set; }

    internal bool IsLoose => Simulated?.MotionType == MotionType.Dynamic;

    /// <summary>Brings the shape to where the game has put the object.</summary>
    internal void FollowObject()
    {
        if (Simulated is null || Owner.Matrix == _placedAt)
            return;
        if (Vector3.DistanceSquared(WorldScale(), _scale) > 1e-6f)
            Reshape(Simulated);
        Place(Simulated);
    }

    /// <summary>Brings the object to where the simulation has moved the shape.</summary>
    internal void LeadObject()
    {
        if (Simulated is not { MotionType: MotionType.Dynamic, IsActive: true })
            return;
        Owner.Rotation = Simulated.Orientation;
        Owner.Position = (Vector3)Simulated.Position - Vector3.Transform(Centre * _scale, Simulated.Orientation);
        _placedAt = Owner.Matrix;
    }

    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    protected sealed override void OnEnabled()
    {
        Simulated = PhysicsWorld.Of(Stage).CreateBody();
        Simulated.Tag = this;
        Place(Simulated);
        Reshape(Simulated);
        if (Body is { } body)
            Simulated.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
    }

    protected sealed override void OnDisabled()
    {
        Simulated?.World.Remove(Simulated);
        Simulated = null;
    }

    private void Reshape(RigidBody simulated)
    {
        _scale = WorldScale();
        simulated.ClearShapes(MassInertiaUpdateMode.Preserve);
        simulated.AddShape(CreateShape(_scale), MassInertiaUpdateMode.Preserve);
        if (Body is { } body)
            simulated.SetMassInertia(body.Mass);
    }

    private void Place(RigidBody simulated)
    {
        _placedAt = Owner.Matrix;
        simulated.Position = Vector3.Transform(Centre, _placedAt);
        simulated.Orientation = Quaternion.Normalize(Owner.Rotation);
    }

    private Vector3 WorldScale()
    {
        var matrix = Owner.Matrix;
        return Vector3.Max(new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length()), SmallestScale);
    }
}
