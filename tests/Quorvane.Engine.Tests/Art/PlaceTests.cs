/*
 * Builds each place in an engine harness and checks that it is sound, closed and understandable to
 * someone walking in it. One test looks at meshes, resting bodies and free spots, and two push a
 * character controller outwards until the boundary or a prop stops it. The last of these then
 * casts rays from the stopping point: `Scenery` gathers the drawn triangles and `Hits` tests a ray
 * against them. What is seen is thus judged apart from the colliders that do the stopping.
 */
using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Art;

[Collection(AllocationCounts.Name)]
public sealed class PlaceTests : IDisposable
{
    // From the keeper's middle: a prop just beyond the boundary, or one that stands astride it.
    private const float SightReach = 3;

    /// <summary>
    /// A box collider taller than this counts as a wall of the boundary, a lower one as a prop.
    /// </summary>
    private const float BoundaryHeight = 10;

    private readonly EngineHarness _harness = new();

    public static TheoryData<string> Envs => ["1", "2", "3"];

    public void Dispose() => _harness.Dispose();

    [Theory]
    [MemberData(nameof(Envs))]
    public void A_place_has_sound_meshes_room_for_its_tubes_and_once_settled_allocates_nothing(string env)
    {
        var place = Enter(env);
        // Keeps the starting positions by value, to be compared with where the same owners stand
        // after four seconds of physics.
        var crates = place.GetComponentsInChildren<Body>().Select(body => (body.Owner, body.Owner.Position)).ToList();
        _harness.Advance(4);

        var vertices = place.GetComponentsInChildren<MeshRenderer>().SelectMany(renderer => renderer.Mesh.Vertices.ToArray());
        // One check covers all six components, since a NaN or an infinity in any of them makes the
        // squared length non-finite.
        Assert.DoesNotContain(vertices, vertex => !float.IsFinite((vertex.Position + vertex.Normal).LengthSquared()));
        Assert.NotEmpty(crates);
        Assert.All(crates, crate => Assert.True(Vector3.Distance(crate.Position, crate.Owner.Position) < 0.05f, $"{crate.Position} moved"));
        Assert.All(Place.TubeSpots.Select(spot => spot.Position).Append(Place.Arrival), spot =>
        {
            var physics = PhysicsWorld.Of(_harness.Engine.Stage);
            // A small sphere at the spot must touch scenery, which shows there is ground. The
            // larger one spans heights from 0.05 to 1.65 m, so it clears that ground and must meet
            // nothing on any layer.
            Assert.True(physics.CheckSphere(spot, 0.05f, LayerMask.Of(Layers.Scenery)));
            Assert.False(physics.CheckSphere(spot + new Vector3(0, 0.85f, 0), 0.8f, LayerMask.All));
        });

        Assert.Equal(0, Allocation.Steady(() => _harness.Step(60)));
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
            // Eighty strides of 0.2 m would lead from 10.4 m to 26.4 m if nothing stood in the
            // way, well past the boundary.
            for (var stride = 0; stride < 80; stride++)
            {
                // In each run of twenty strides, eight rise by 0.15 m and twelve sink by 0.2 m, so
                // the walker also tries to hop over what it meets. The height check catches a fall
                // through the ground or a climb out.
                walker.Move((walker.Owner.Forward * 0.2f) + new Vector3(0, stride % 20 < 8 ? 0.15f : -0.2f, 0));
                Assert.InRange(walker.Owner.Position.Y, -0.02f, 6);
                farthest = MathF.Max(farthest, (walker.Owner.Position with { Y = 0 }).Length());
            }
        }

        // The farthest point over all headings: at least one must get as far as 19 m, and none
        // beyond 20 m.
        Assert.InRange(farthest, 19, 20);
    }

    [Theory]
    [MemberData(nameof(Envs))]
    public void Wherever_the_keeper_is_stopped_on_the_way_out_something_in_sight_shows_why(string env)
    {
        var place = Enter(env);
        var walker = _harness.Do(() => place.Add(new WorldObject()).Attach(new CharacterController()));

        // Whether one of the tall walls that close the ground held the keeper back in the last stride.
        var walled = false;
        walker.OnHit += hit => walled |= hit.Collider is BoxCollider { Size.Y: > BoundaryHeight };
        // Lit and glowing surfaces can block the view ahead. Water is kept apart because it is
        // only looked for downwards, in front of the feet.
        Vector3[] solids = [.. Scenery(place, Shading.Lit), .. Scenery(place, Shading.Glow)];
        var water = Scenery(place, Shading.Water);
        var open = new List<string>();
        for (var heading = 0; heading < 360; heading++)
        {
            walker.Owner.Yaw = heading;
            var forward = walker.Owner.Forward;
            walker.Owner.Position = (forward * 10.4f) + Vector3.UnitY;
            // The walk ends when a stride gains no more than 1 cm along the heading, so sliding
            // sideways along a wall counts as stopped. `gain` starts at 1 only to let the first
            // stride happen.
            for (var (stride, gain) = (0, 1f); stride < 150 && gain > 0.01f; stride++)
            {
                // Cleared before each stride, so a wall brushed earlier does not count at the
                // stopping point.
                walled = false;
                var before = Vector3.Dot(walker.Owner.Position, forward);
                walker.Move((forward * 0.2f) + new Vector3(0, -0.2f, 0));
                gain = Vector3.Dot(walker.Owner.Position, forward) - before;
            }

            // Stopped, it looks ahead at the heights of its body, and down at the ground just in front of its feet. A prop may stop
            // it by a shoulder, but where the boundary holds it, the way straight ahead must be seen to be shut.
            var (feet, right) = (walker.Owner.Position, Vector3.Cross(Vector3.UnitY, forward));
            // The 21 rays form three columns, a radius to either side and the middle, at seven
            // heights from 0.4 to 1.6 m. Ray 7 is the middle one at 0.8 m, ray 20 the outermost at
            // 1.6 m. Against a boundary wall only the middle column, `ray % 3 == 1`, counts. The
            // water ray drops from 2 m above the feet to 1 m below them.
            var blocked = Enumerable.Range(0, 21).Any(ray =>
                    (!walled || ray % 3 == 1)
                    && Hits(solids, feet + (right * ((ray % 3) - 1) * walker.Radius) + new Vector3(0, 0.4f + (ray / 3 * 0.2f), 0), forward, SightReach))
                || Hits(water, feet + (forward * 0.8f) + new Vector3(0, 2, 0), -Vector3.UnitY, 3);
            if (!blocked)
                open.Add($"{heading}°, {(feet with { Y = 0 }).Length():0.0} m out");
        }

        Assert.True(open.Count == 0, $"Nothing stands in the way at {string.Join(", ", open)}.");
    }

    // What is drawn at every quality level, near where the player walks, in world space.
    private static Vector3[] Scenery(Place place, Shading shading) =>
    [
        .. place.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => !renderer.IsDetail && renderer.Material.Shading == shading && renderer.Joints.Count == 0)
            .SelectMany(renderer =>
            {
                // Only renderers without joints get here, so the owner's matrix alone places their
                // vertices in the world.
                var (vertices, indices, matrix) = (renderer.Mesh.Vertices.ToArray(), renderer.Mesh.CoarseIndices.ToArray(), renderer.Owner.Matrix);
                // A triangle is kept if any corner lies between 8 and 26 m out and below 2.5 m.
                // That spans the walk from 10.4 m to the boundary at about 20 m, plus the sight
                // reach of 3 m.
                return indices.Chunk(3)
                    .Select(corners => Array.ConvertAll(corners, corner => Vector3.Transform(vertices[corner].Position, matrix)))
                    .Where(corners => corners.Any(corner => (corner with { Y = 0 }).Length() is > 8 and < 26 && corner.Y < 2.5f));
            })
            .SelectMany(corners => corners),
    ];

    // Möller and Trumbore's test, from either side, against triangles given as runs of three corners.
    private static bool Hits(Vector3[] triangles, Vector3 from, Vector3 direction, float reach)
    {
        // The array's length must be a multiple of three. An empty one gives no hit, as for a
        // place without water.
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, ab, ac) = (triangles[i], triangles[i + 1] - triangles[i], triangles[i + 2] - triangles[i]);
            var p = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, p);
            // The ray runs parallel to the triangle, or the triangle has no area; dividing by this
            // value would give meaningless results.
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var toStart = from - a;
            var u = Vector3.Dot(toStart, p) / determinant;
            var q = Vector3.Cross(toStart, ab);
            var v = Vector3.Dot(direction, q) / determinant;
            var distance = Vector3.Dot(ac, q) / determinant;
            // `u` and `v` place the hit along the two edges, and together they may not exceed 1.
            // `distance` is in lengths of `direction`, so `reach` is in metres only for a unit
            // vector; hits behind the start are refused.
            if (u >= 0 && v >= 0 && u + v <= 1 && distance > 0 && distance < reach)
                return true;
        }

        return false;
    }

    private Place Enter(string env) => _harness.Do(() => _harness.Engine.Stage.Root.Add(Place.Build(env)));
}
