/*
 * Tests how Build splits a mesh into parts, the runs of triangles that can be skipped when out of
 * view or facing away. A scatter of ellipsoids and boxes is built with and without a part size.
 * One test compares the two builds to show that splitting loses and repeats nothing; the other
 * looks from several eyes and checks that no part holding a visible triangle is skipped.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class MeshPartTests
{
    private static readonly Paint White = SKColors.White;

    // From where, looking at what, and how much of the mesh may be drawn at the most.
    public static TheoryData<Vector3, Vector3, float> Views => new()
    {
        { new(0, 1.6f, -14), new(0, 1, 0), 0.92f },
        { new(4, 1.6f, 1), new(-6, 0, 8), 0.5f },
        { new(-2, 24, -2), new(0, 0, 0.5f), 0.75f },
        { new(0, 0.5f, 0), new(9, 3, -9), 0.45f },
    };

    [Fact]
    public void Runs_hold_every_triangle_once_in_order_and_follow_on_from_each_other()
    {
        var (split, whole) = (Scatter(4), Scatter(null));

        // Splitting reorders triangles and renumbers vertices, so the triangles are compared by
        // their corners' contents, sorted.
        Assert.Equal(Triangles(whole, whole.Indices).Order(), Triangles(split, split.Indices).Order());
        Assert.Equal(Triangles(whole, whole.CoarseIndices).Order(), Triangles(split, split.CoarseIndices).Order());
        Assert.Equal(whole.Vertices.Length, split.Vertices.Length);

        // Numbered as the coarse form first uses them, and then the fine form.
        var next = 0;
        // The count rises only when the next new number turns up: 0, 1, 2, 2, 1, 3 brings it to 4.
        // It reaches the vertex count only if each vertex is used and first met in order.
        foreach (var index in split.CoarseIndices.ToArray().Concat(split.Indices.ToArray()))
            next += index == next ? 1 : 0;
        Assert.Equal(split.Vertices.Length, next);
        foreach (var (parts, count) in new[] { (split.Parts, split.Indices.Length), (split.CoarseParts, split.CoarseIndices.Length) })
        {
            Assert.InRange(parts.Count, 20, count / 3);
            Assert.Equal(0, parts[0].Start);
            // Each run starts where the last one ended. With the checks on the first start and the
            // last end, this leaves no gap or overlap.
            Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.Equal(pair.First.Start + pair.First.Count, pair.Second.Start));
            Assert.Equal(count, parts[^1].Start + parts[^1].Count);
        }

        Assert.Empty(whole.Parts);
    }

    // A triangle that faces the eye and is not wholly beyond one side of the view must stay, and the backs are most of what goes.
    [Theory]
    [MemberData(nameof(Views))]
    public void The_runs_that_may_be_seen_hold_every_triangle_that_faces_the_eye_in_view(Vector3 eye, Vector3 target, float share)
    {
        var mesh = Scatter(4);
        var viewProjection = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(1, 16 / 9f, Camera.NearPlane, Camera.FarPlane);
        var (kept, shown, total) = (0, 0, mesh.Indices.Length / 3);
        foreach (var part in mesh.Parts)
        {
            var seen = part.MayBeSeen(viewProjection, eye);
            // A part is drawn or skipped as a whole, so all its triangles count, even those facing
            // away.
            kept += seen ? part.Count / 3 : 0;
            for (var index = part.Start; index < part.Start + part.Count; index += 3)
            {
                Vector3 Corner(int i) => mesh.Vertices[mesh.Indices[index + i]].Position;
                var (a, b, c) = (Corner(0), Corner(1), Corner(2));
                // A positive product means the eye is on the outer side of the triangle.
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) <= 0 || !InView(viewProjection, a, b, c))
                    continue;
                shown++;
                Assert.True(seen, $"A triangle at {a} that faces {eye} is left out.");
            }
        }

        // At least one triangle must be visible, or the assertion in the loop would never have
        // been put to use.
        Assert.InRange(shown, 1, kept);
        // The upper limit catches a MayBeSeen that simply says yes to everything.
        Assert.InRange(kept, shown, total * share);
    }

    /// <summary>
    /// Lays out 81 ellipsoids, each with a small box beside it, 2.5 apart. A null part size leaves
    /// the mesh unsplit.
    /// </summary>
    private static Mesh Scatter(float? partSize)
    {
        var kit = new MeshBuilder();
        for (var x = -4; x <= 4; x++)
        {
            for (var z = -4; z <= 4; z++)
            {
                kit.Ellipsoid(new(x * 2.5f, 1, z * 2.5f), new(0.9f, 0.7f, 1.1f), White, 16);
                kit.Box(new(x * 2.5f, 0.1f, (z * 2.5f) + 1.2f), new(0.6f, 0.2f, 0.3f), White);
            }
        }

        return kit.Build(partSize);
    }

    // Each triangle's corners, as they are, whatever the vertices' numbers.
    private static IEnumerable<string> Triangles(Mesh mesh, ReadOnlySpan<int> indices)
    {
        // The list is filled at once because an iterator method cannot take a span as a parameter.
        var triangles = new List<string>();
        for (var i = 0; i < indices.Length; i += 3)
            triangles.Add(string.Join(' ', mesh.Vertices[indices[i]], mesh.Vertices[indices[i + 1]], mesh.Vertices[indices[i + 2]]));
        return triangles;
    }

    private static bool InView(Matrix4x4 viewProjection, params Vector3[] corners)
    {
        var clips = corners.Select(corner => Vector4.Transform(corner, viewProjection)).ToArray();
        Func<Vector4, bool>[] beyond = [p => p.X < -p.W, p => p.X > p.W, p => p.Y < -p.W, p => p.Y > p.W, p => p.Z < -p.W];
        // Out of view means all three corners lie beyond the same side. A triangle that only
        // passes outside a corner of the view still counts as in view.
        return !beyond.Any(side => clips.All(side));
    }
}
