using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Game.Features.Player;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

public sealed class TopDownViewTests
{
    // What stands taller than the keeper's head along the line of sight, within this of it, hides the keeper or fills the picture.
    private const float Crown = 1.2f;
    private const float HeadHeight = 1.7f;

    // Beyond it stand the boundary's unseen walls, and only what keeps north of the platform.
    private const float Boundary = 20;

    /// <summary>The named spots: by the steps of the meadow, and by the campfire of the ridge, each with the ground about it.</summary>
    public static TheoryData<string, float, float> Spots => new()
    {
        { "1", 128, 11.5f }, { "1", 128, 14.5f }, { "1", 140, 13 }, { "1", 116, 13 }, { "1", 153, 15.6f }, { "1", 140, 16.5f }, { "1", 0, -3 },
        { "3", 82, 13.5f }, { "3", 88, 13.5f }, { "3", 76, 13.5f }, { "3", 95, 15 }, { "3", 0, -3 },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void From_above_no_tall_scenery_stands_between_the_camera_and_the_keeper(string env, float heading, float distance)
    {
        using var game = GameHarness.InPlace(env);
        var character = game.Engine.Stage.Live<PlayerController>().Single().Owner;
        var physics = PhysicsWorld.Of(game.Engine.Stage);
        game.Press(Key.V);
        var at = heading == 0 ? new Vector2(0, distance) : new Vector2(MathF.Sin(float.DegreesToRadians(heading)), MathF.Cos(float.DegreesToRadians(heading))) * distance;
        character.Position = new Vector3(at.X, Place.Arrival.Y, at.Y);
        game.Advance(1.5f);

        // Along the line of sight from the lens down to the keeper's head, no scenery stands higher than the head within a crown's
        // breadth of the line: neither a solid trunk nor the leaves above it.
        var (lens, head) = (Camera.Main(game.Engine.Stage)!.Owner.Position, character.Position + (Vector3.UnitY * HeadHeight));
        var length = Vector3.Distance(lens, head);
        var line = Enumerable.Range(0, (int)(length / 0.25f))
            .Select(step => Vector3.Lerp(lens, head, step * 0.25f / length))
            .Where(point => point.Y - Crown > HeadHeight && new Vector2(point.X, point.Z).Length() + Crown < Boundary)
            .ToList();
        var reach = line.Aggregate(Bounds.Empty, (box, point) => box.Including(point - new Vector3(Crown)).Including(point + new Vector3(Crown)));
        var blocked = line.Where(point => physics.CheckSphere(point, Crown, LayerMask.Of(Layers.Scenery)))
            .Concat(SceneryNear(game, reach).Where(vertex => line.Exists(point => Vector3.Distance(point, vertex) < Crown)))
            .Select(point => $"({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})")
            .Distinct();
        Assert.Empty(blocked);
    }

    /// <summary>The corners of the scenery's triangles that lie in the box.</summary>
    private static IEnumerable<Vector3> SceneryNear(GameHarness game, Bounds box) =>
        game.Engine.Stage.Live<MeshRenderer>().Where(renderer => renderer.IsStatic && renderer.Owner.Matrix.IsIdentity).SelectMany(renderer =>
        {
            var mesh = renderer.Mesh;
            var parts = mesh.Parts.Count > 0 ? mesh.Parts : [new MeshPart(0, mesh.Indices.Length, 0, mesh.Bounds, Vector3.UnitY, MathF.PI)];
            return parts.Where(part => Overlap(part.Bounds, box)).SelectMany(part =>
                Enumerable.Range(part.Start, part.Count).Select(index => mesh.Vertices[mesh.Indices[index]].Position).Where(box.Contains).ToList());
        });

    private static bool Overlap(Bounds a, Bounds b) => !Vector3.LessThanAny(a.Max, b.Min) && !Vector3.LessThanAny(b.Max, a.Min);
}
