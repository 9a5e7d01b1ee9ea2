using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Art;

public sealed class PlaceTests : IDisposable
{
    private readonly EngineHarness _harness = new();

    public static TheoryData<string> Envs => ["1", "2", "3"];

    public void Dispose() => _harness.Dispose();

    [Theory]
    [MemberData(nameof(Envs))]
    public void A_place_has_sound_meshes_room_for_its_tubes_and_once_settled_allocates_nothing(string env)
    {
        var place = Enter(env);
        var crates = place.GetComponentsInChildren<Body>().Select(body => (body.Owner, body.Owner.Position)).ToList();
        _harness.Advance(4);

        var vertices = place.GetComponentsInChildren<MeshRenderer>().SelectMany(renderer => renderer.Mesh.Vertices.ToArray());
        Assert.DoesNotContain(vertices, vertex => !float.IsFinite((vertex.Position + vertex.Normal).LengthSquared()));
        Assert.NotEmpty(crates);
        Assert.All(crates, crate => Assert.True(Vector3.Distance(crate.Position, crate.Owner.Position) < 0.05f, $"{crate.Position} moved"));
        Assert.All(Place.TubeSpots.Select(spot => spot.Position).Append(Place.Arrival), spot =>
        {
            var physics = PhysicsWorld.Of(_harness.Engine.Stage);
            Assert.True(physics.CheckSphere(spot, 0.05f, LayerMask.Of(Layers.Scenery)));
            Assert.False(physics.CheckSphere(spot + new Vector3(0, 0.85f, 0), 0.8f, LayerMask.All));
        });

        var before = GC.GetAllocatedBytesForCurrentThread();
        _harness.Step(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [MemberData(nameof(Envs))]
    public void Running_and_jumping_outwards_reaches_the_boundary_and_never_passes_it(string env)
    {
        var walker = _harness.Do(() => Enter(env).Add(new WorldObject()).Attach(new CharacterController()));
        var farthest = 0f;
        for (var heading = 0; heading < 360; heading += 15)
        {
            walker.Owner.Yaw = heading;
            walker.Owner.Position = (walker.Owner.Forward * 10.4f) + Vector3.UnitY;
            for (var stride = 0; stride < 80; stride++)
            {
                walker.Move((walker.Owner.Forward * 0.2f) + new Vector3(0, stride % 20 < 8 ? 0.15f : -0.2f, 0));
                Assert.InRange(walker.Owner.Position.Y, -0.02f, 6);
                farthest = MathF.Max(farthest, (walker.Owner.Position with { Y = 0 }).Length());
            }
        }

        Assert.InRange(farthest, 19, 20);
    }

    private Place Enter(string env) => _harness.Do(() => _harness.Engine.Stage.Root.Add(Place.Build(env)));
}
