/*
 * Checks sphere queries, colliders that follow their owners, falling bodies and memory use against
 * a real engine run by a Playground. Each test builds its own world, places objects in it, steps
 * or advances time, then queries the world or reads positions. A moved or scaled object is queried
 * after a step, while a change of its active state is queried straight away.
 */
using System.Numerics;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Physics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so they cannot add to each
/// other's allocation counts.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class PhysicsWorldTests
{
    [Fact]
    public void QueriesRespectShapeLayerTriggerAndBufferSize()
    {
        using var world = new Playground();
        var physics = world.Engine.Physics;
        var at = new Vector3(5, 5, 5);
        var solid = new SphereCollider { Radius = 1, Layer = 3 };
        var trigger = new SphereCollider { Radius = 1, Layer = 4, IsTrigger = true };
        world.Place(new WorldObject { solid, trigger }, at);
        var found = new Collider?[3];

        Assert.True(physics.CheckSphere(at, 0.1f, LayerMask.Of(3)));
        // The spheres touch within 1 + 0.1 = 1.1. An offset of 0.6 on each axis is 1.04 away and
        // hits, while 0.7 is 1.21 away and misses.
        Assert.True(physics.CheckSphere(at + new Vector3(0.6f), 0.1f, LayerMask.Of(3)));
        Assert.False(physics.CheckSphere(at + new Vector3(0.7f), 0.1f, LayerMask.Of(3)));
        // CheckSphere passes over the trigger on layer 4, whereas OverlapSphere below reports it.
        Assert.False(physics.CheckSphere(at, 0.1f, LayerMask.Of(0, 4)));
        Assert.Equal(1, physics.OverlapSphere(at, 0.1f, found, LayerMask.Of(4)));
        Assert.Same(trigger, found[0]);
        Assert.Equal(2, physics.OverlapSphere(at, 0.1f, found, LayerMask.All));
        // Two colliders match, but the count stops at the span's length.
        Assert.Equal(1, physics.OverlapSphere(at, 0.1f, found.AsSpan(0, 1), LayerMask.All));
    }

    [Fact]
    public void AColliderFollowsItsParentAndItsLifeCycle()
    {
        using var world = new Playground();
        var parent = world.Place(new WorldObject { new WorldObject { new BoxCollider { Centre = Vector3.UnitZ } } }, new Vector3(0, 10, 0));
        bool IsSolid(float x, float z) => world.Engine.Physics.CheckSphere(new Vector3(x, 10, z), 0.01f, LayerMask.All);
        Assert.True(IsSolid(0, 1.4f));

        parent.Yaw = 90;
        parent.LocalScale = new Vector3(2);
        world.Step();
        // The turn takes the centre from +z to +x and the scale doubles both distance and size, so
        // the box now spans x from 1 to 3.
        Assert.True(IsSolid(2.9f, 0));
        Assert.False(IsSolid(0, 1.4f));

        parent.Active = false;
        Assert.False(IsSolid(2, 0));
        parent.Active = true;
        Assert.True(IsSolid(2, 0));
        parent.Destroy();
        Assert.False(IsSolid(2, 0));
    }

    [Fact]
    public void CratesAndTheCharacterFallThroughTriggersAndKinematicBodiesStay()
    {
        using var world = new Playground();
        world.Place(new WorldObject { new BoxCollider { Size = new Vector3(20, 1, 20), IsTrigger = true } }, new Vector3(0, 1, 0));
        var crate = world.Crate(new Vector3(3, 3, 0));
        var held = new Body { IsKinematic = true };
        world.Place(new WorldObject { new BoxCollider(), held }, new Vector3(-3, 3, 0));
        world.Feet = new Vector3(0, 3, 0);

        held.AddImpulse(Vector3.One);
        world.Advance(3);

        // A crate's position is its foot, so it rests at 0 once through the trigger slab, which
        // spans heights 0.5 to 1.5.
        Assert.Equal(0, crate.Position.Y, 0.02f);
        Assert.Equal(0, world.Feet.Y, 0.01f);
        Assert.Equal(new Vector3(-3, 3, 0), held.Owner.Position);
    }

    [Fact]
    public void WalkingPushingAndQueryingAllocateNothing()
    {
        using var world = new Playground();
        var crate = world.Crate(new Vector3(0, 0, 1));
        var found = new Collider?[3];
        world.PushCrates();
        world.Walk(Vector3.UnitZ, 2);
        var pushedFrom = crate.Position.Z;

        Assert.Equal(0, Allocation.Steady(() =>
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // Walk left its velocity set, so the character goes on pushing during the measured
                // frames.
                world.Step();
                world.Engine.Physics.CheckSphere(world.Feet, 0.28f, LayerMask.All);
                world.Engine.Physics.OverlapSphere(world.Feet, 2, found, LayerMask.All);
            }
        }));
        // Without this, a character that had lost the crate would pass the count without testing a
        // push.
        Assert.True(crate.Position.Z > pushedFrom + 0.5f);
    }
}
