/*
 * Tests detail that the coarse form draws only within a given distance. One scene has a box in the
 * open and a box covered by a ball, with the ball and a second one given as detail. The built mesh
 * is then checked for its parts' reach and anchor, for the triangles in each form, and for what is
 * drawn from three eyes.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class MeshBandTests
{
    [Fact]
    public void A_detail_kept_to_a_distance_comes_and_goes_whole_and_what_it_covers_stays_in_the_coarse_form()
    {
        // Below zero on both axes, where a square's number has its highest bits set; and across a square's edge.
        var (at, kit) = (new Vector3(-8, 0, -5), new MeshBuilder { Opaque = true });
        kit.Box(new Vector3(4, 0.5f, 4), Vector3.One, SKColors.Gray);
        using (kit.At(at))
        {
            kit.Box(new Vector3(0.2f, 0.1f, 0), new Vector3(0.2f), SKColors.Red);
            kit.Within(10, () =>
            {
                kit.Sphere(new Vector3(0.2f, 0.1f, 0), 0.5f, SKColors.White, 8);
                kit.Sphere(new Vector3(0.6f, 1.5f, 0), 0.3f, SKColors.White, 8);
            });
        }

        var mesh = kit.Build(4);
        var kept = mesh.CoarseParts.Where(part => float.IsFinite(part.Reach)).ToArray();

        Assert.NotEmpty(kept);
        // The detail sits near (-7.8, -5), in the square from -8 to -4 on both axes, whose centre
        // is (-6, -6). One ball crosses x = -8, yet all its parts share that anchor, so they
        // switch together.
        Assert.All(kept, part => Assert.Equal((10, new Vector2(-6, -6)), (part.Reach, part.Anchor)));
        Assert.All(mesh.Parts, part => Assert.True(float.IsPositiveInfinity(part.Reach)));
        Assert.True(mesh.CoarseParts.Where(part => float.IsPositiveInfinity(part.Reach)).Sum(part => part.Count) == 2 * 12 * 3,
            "the box inside the ball stays in the coarse form, which leaves out the ball from afar");
        // The fine form always has the ball and so drops the 12 triangles of the box inside it.
        Assert.Equal(mesh.CoarseIndices.Length - (12 * 3), mesh.Indices.Length);
        // The eyes are 9, 11 and 11 from the anchor along the ground, against a reach of 10.
        foreach (var (eye, drawn) in new[] { (new Vector3(-6, 2, 3), true), (new Vector3(-6, 2, 5), false), (new Vector3(5, 2, -6), false) })
            Assert.All(kept, part => Assert.Equal(drawn, part.IsInReach(eye)));
    }
}
