using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Game.Features.Player;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

public sealed class PhotoCameraTests
{
    /// <summary>The keeper at the arrival spot, a metre from the fence and beside a tree, in the meadow.</summary>
    public static TheoryData<float, float> Spots => new() { { 0, -3 }, { 16.45f, 9.5f }, { -9, 9.7f } };

    [Theory]
    [MemberData(nameof(Spots))]
    public void From_every_side_the_photo_camera_stops_just_short_of_the_fence_the_scenery_and_the_tubes(float x, float z)
    {
        using var game = GameHarness.InPlace();
        var character = game.Engine.Stage.Live<PlayerController>().Single().Owner;
        var physics = PhysicsWorld.Of(game.Engine.Stage);
        var solids = LayerMask.Of(Layers.Scenery, Layers.Pushable);
        List<string> cuts = [];

        for (var yaw = 0; yaw < 360; yaw += 20)
        {
            character.Position = new Vector3(x, Place.Arrival.Y, z);
            character.Yaw = yaw;
            game.Step();
            game.Click("Photo mode");
            game.Scroll(new Vector2(640, 360), -40);
            game.Step(2);

            // The picture's near edge lies a tenth of a metre ahead of the lens: nothing solid may reach it, nor stand between.
            var (centre, lens) = (character.Position + (Vector3.UnitY * 1.6f), Camera.Main(game.Engine.Stage)!.Owner.Position);
            var (length, outward) = (Vector3.Distance(centre, lens), Vector3.Normalize(lens - centre));
            if (Enumerable.Range(0, (int)(length / 0.05f) + 1).Any(step => physics.CheckSphere(centre + (outward * step * 0.05f), 0.12f, solids)))
                cuts.Add($"{yaw}°, {length:0.0} m out, through something");

            // Nor does it come in further than what is in the way makes it.
            if (length < 7.99f && !physics.CheckSphere(centre + (outward * (length + 0.1f)), 0.15f, solids))
                cuts.Add($"{yaw}°, {length:0.0} m out, with nothing beyond");
            game.Click("Leave photo mode");
        }

        Assert.Empty(cuts);
    }
}
