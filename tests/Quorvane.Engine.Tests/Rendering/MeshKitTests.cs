using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class MeshKitTests
{
    private static readonly Paint White = SKColors.White;

    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["ellipsoid"] = (kit => kit.Ellipsoid(Vector3.One, new(1, 2, 3), White, 48), 8 * MathF.PI),
        ["capsule"] = (kit => kit.Capsule(Vector3.Zero, new(0, 0, 2), 1, White, sides: 48), 10 * MathF.PI / 3),
        ["cone"] = (kit => kit.Cylinder(Vector3.One, new(4, 1, 1), 1, White, endRadius: 0, sides: 48), MathF.PI),
        ["torus"] = (kit => kit.Torus(Vector3.One, 2, 0.5f, White, 48, 48), MathF.PI * MathF.PI),
        ["box"] = (kit => kit.Box(Vector3.One, new(1, 2, 3), White), 6),
        ["rounded box"] = (kit => kit.RoundedBox(Vector3.One, new(3, 2, 2), 1, White, 12), 7 * MathF.PI / 3),
        ["lathe"] = (kit => kit.Lathe(Vector3.One, [new(0, 0), new(1, 1), new(1, 1), new(0, 3)], White, 48), MathF.PI),
        ["tube"] = (kit => kit.Tube([Vector3.Zero, new(0, 3, 0), new(0, 6, 0)], t => 1 - MathF.Abs((2 * t) - 1), White, 48), 2 * MathF.PI),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The signed volume is right only if the surface is closed, of the right size, and every triangle faces outwards.
    // The coarse form has to hold together just as well, with a little less inside its fewer sides.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_shape_encloses_its_volume_with_unit_normals_also_when_mirrored_and_moved_and_in_its_coarse_form(string name)
    {
        var (add, volume) = Solids[name];
        var kit = new MeshBuilder();
        add(kit);
        using (kit.At(new(5, -3, 2), pitch: 30, yaw: 70))
        using (kit.Scaled(-2, 1, 1))
            add(kit);
        var mesh = kit.Build();

        float Enclosed(int[] indices)
        {
            Vector3 Corner(int index) => mesh.Vertices[indices[index]].Position;
            return Enumerable.Range(0, indices.Length / 3)
                .Sum(i => Vector3.Dot(Corner(3 * i), Vector3.Cross(Corner((3 * i) + 1), Corner((3 * i) + 2))) / 6);
        }

        Assert.Equal(3 * volume, Enclosed(mesh.Indices.ToArray()), tolerance: 0.04f * volume);
        Assert.Equal(3 * volume, Enclosed(mesh.CoarseIndices.ToArray()), tolerance: 0.12f * volume);
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(1, vertex.Normal.Length(), 2e-3f));
        // A box has no round sides, and a rounded box's lines are not evenly spread.
        var hasCoarseForm = name is not ("box" or "rounded box");
        Assert.Equal(hasCoarseForm, mesh.HasCoarseForm);
        Assert.InRange(mesh.CoarseIndices.Length, 0, hasCoarseForm ? mesh.Indices.Length * 0.6 : mesh.Indices.Length);
    }

    [Fact]
    public void Only_shapes_with_as_many_sides_as_the_builder_asks_for_have_a_coarse_form()
    {
        static Mesh Sphere(int sides, int coarseFrom)
        {
            var kit = new MeshBuilder { CoarseFrom = coarseFrom };
            kit.Sphere(Vector3.Zero, 1, White, sides);
            return kit.Build();
        }

        Assert.False(Sphere(12, coarseFrom: 16).HasCoarseForm);
        Assert.Equal(Sphere(12, coarseFrom: 16).Indices.ToArray(), Sphere(12, coarseFrom: 16).CoarseIndices.ToArray());
        var coarse = Sphere(12, coarseFrom: 12);
        Assert.True(coarse.HasCoarseForm);
        Assert.Equal(Sphere(6, coarseFrom: 16).TriangleCount, coarse.CoarseIndices.Length / 3);
    }

    [Fact]
    public void Placements_nest_and_unwind_while_paint_sees_the_shapes_own_space()
    {
        var kit = new MeshBuilder();
        var paint = Paint.Gradient(SKColors.Black, SKColors.White, 0, 1);
        using (kit.At(new(0, 10, 0), yaw: 90))
        using (kit.At(new(0, 0, 1), scale: 2))
            kit.Vertex(Vector3.UnitZ, Vector3.UnitZ, paint);
        kit.Vertex(Vector3.UnitY, Vector3.UnitZ, paint);
        var vertices = kit.Build().Vertices;

        Assert.True(Vector3.Distance(new(3, 10, 0), vertices[0].Position) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, vertices[0].Normal) < 1e-5f);
        Assert.Equal((SKColors.Black, SKColors.White, Vector3.UnitY), (vertices[0].Color, vertices[1].Color, vertices[1].Position));
    }

    // The graphics card reads the parts at these places, so any change to the layout would garble every mesh.
    [Fact]
    public void A_vertex_lays_out_its_parts_in_24_bytes_and_keeps_its_normal_to_within_the_packing_step()
    {
        Vertex[] one = [new(new(1, 2, 3), Vector3.UnitY, new SKColor(10, 20, 30, 40), 50, 60, 70, 80)];
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(one.AsSpan());
        Assert.Equal([1f, 2f, 3f], System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes[..12]).ToArray());
        Assert.Equal(511u << 10, BitConverter.ToUInt32(bytes[12..16]));
        Assert.Equal([30, 20, 10, 40, 50, 60, 70, 80], bytes[16..].ToArray().Select(b => (int)b));

        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new(1, -2, 3)), Vector3.Normalize(new(-0.3f, 0.01f, -0.9f))];
        foreach (var normal in normals)
        {
            var kept = new Vertex(Vector3.Zero, normal, SKColors.White, 0, 0, 0, 0).Normal;
            Assert.InRange(MathF.Abs((kept - normal).X) + MathF.Abs((kept - normal).Y) + MathF.Abs((kept - normal).Z), 0, 3 / 1022f);
        }

    }
}
