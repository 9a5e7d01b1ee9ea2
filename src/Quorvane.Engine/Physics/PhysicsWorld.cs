using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Physics;

/// <summary>
/// Simulates the stage's bodies on the main thread and answers queries about its colliders. It sits on the stage's root.
/// Queries see a collider that the game has moved from the end of that frame's updates on, and allocate nothing.
/// </summary>
public sealed class PhysicsWorld : Component
{
    private const float LongestStep = 1 / 50f;
    private const float Friction = 0.5f;

    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<Collider> _nearby = [];

    // Made for the first collider, so that screens without any pay nothing.
    private World? _world;

    public static PhysicsWorld Of(Stage stage) =>
        stage.Root.GetComponent<PhysicsWorld>() ?? throw new InvalidOperationException("The stage has no physics. Use a GameEngine's stage.");

    /// <summary>Whether the sphere touches a collider of those layers. Triggers do not count.</summary>
    public bool CheckSphere(Vector3 centre, float radius, LayerMask layers)
    {
        foreach (var collider in Near(centre, new Vector3(radius)))
        {
            if (!collider.IsTrigger && layers.Contains(collider.Layer) && Distance(collider, centre) <= radius)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Fills the buffer with the colliders and triggers of those layers that the sphere touches, the nearest first, and tells how many it wrote.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider?> buffer, LayerMask layers)
    {
        Span<float> distances = stackalloc float[buffer.Length];
        var found = 0;
        foreach (var collider in Near(centre, new Vector3(radius)))
        {
            if (!layers.Contains(collider.Layer) || (Distance(collider, centre) is var distance && distance > radius))
                continue;
            var rank = found;
            while (rank > 0 && distances[rank - 1] > distance)
                rank--;
            if (rank == buffer.Length)
                continue;
            found = Math.Min(found + 1, buffer.Length);
            buffer[rank..(found - 1)].CopyTo(buffer[(rank + 1)..]);
            distances[rank..(found - 1)].CopyTo(distances[(rank + 1)..]);
            (buffer[rank], distances[rank]) = (collider, distance);
        }

        return found;
    }

    /// <summary>The height of the first solid surface straight beneath the point; null when there is none within reach.</summary>
    public float? HeightBelow(Vector3 point, float reach)
    {
        float? drop = null;
        var half = Vector3.UnitY * (reach / 2);
        foreach (var collider in Near(point - half, half))
        {
            if (!collider.IsTrigger && collider.Simulated!.Shapes[0].RayCast(point, -Vector3.UnitY, out _, out var hit) && hit <= (drop ?? reach))
                drop = hit;
        }

        return point.Y - drop;
    }

    /// <summary>
    /// How far a ball can move along a line before it meets a solid collider of those layers; null when it meets none within reach,
    /// and 0 when it starts in one. Triggers do not count.
    /// </summary>
    /// <param name="direction">Of length 1.</param>
    public float? CastSphere(Vector3 origin, float radius, Vector3 direction, float reach, LayerMask layers)
    {
        float? nearest = null;
        var ball = SupportPrimitives.CreateSphere(radius);
        var half = direction * (reach / 2);
        foreach (var collider in Near(origin + half, Vector3.Abs(half) + new Vector3(radius)))
        {
            if (collider.IsTrigger || !layers.Contains(collider.Layer))
                continue;
            var body = collider.Simulated!;
            if (NarrowPhase.Sweep(
                    body.Shapes[0], ball, body.Orientation, JQuaternion.Identity, body.Position, origin, JVector.Zero, direction,
                    out _, out _, out _, out var travel) && travel <= (nearest ?? reach))
            {
                nearest = travel;
            }
        }

        return nearest;
    }

    /// <summary>The colliders whose bounds meet a box. The next query reuses the list.</summary>
    internal List<Collider> Near(Vector3 centre, Vector3 halfSize)
    {
        _nearby.Clear();
        _world?.DynamicTree.Query(_proxies, new JBoundingBox(centre - halfSize, centre + halfSize));
        foreach (var proxy in _proxies)
        {
            if (ColliderOf(proxy) is { } collider)
                _nearby.Add(collider);
        }

        _proxies.Clear();
        return _nearby;
    }

    /// <summary>Adds a fixed body that has no shape yet.</summary>
    internal RigidBody CreateBody()
    {
        _world ??= new World { BroadPhaseFilter = new TriggerFilter(), SubstepCount = 2 };
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Friction = Friction;
        return body;
    }

    internal void Step(float deltaTime)
    {
        if (_world is null)
            return;
        var colliders = Stage.Live<Collider>();
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].FollowObject();
        if (deltaTime <= 0 || Stage.Live<Body>().Count == 0)
            return;

        // Steps that add up to the frame keep a sliding crate smooth at any frame rate, with nothing to interpolate.
        var steps = (int)MathF.Ceiling(deltaTime / LongestStep);
        for (var i = 0; i < steps; i++)
            _world.Step(deltaTime / steps, multiThread: false);
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].LeadObject();
    }

    protected override void OnDestroyed()
    {
        _world?.Dispose();
        _world = null;
    }

    private static Collider? ColliderOf(IDynamicTreeProxy proxy) => (proxy as RigidBodyShape)?.RigidBody?.Tag as Collider;

    private static float Distance(Collider collider, Vector3 point)
    {
        var body = collider.Simulated!;
        var apart = NarrowPhase.Distance(
            body.Shapes[0], SupportPrimitives.CreatePoint(), body.Orientation, JQuaternion.Identity, body.Position, point,
            out _, out _, out _, out var distance);
        return apart ? distance : 0;
    }

    private sealed class TriggerFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            ColliderOf(proxyA) is not { IsTrigger: true } && ColliderOf(proxyB) is not { IsTrigger: true };
    }
}
