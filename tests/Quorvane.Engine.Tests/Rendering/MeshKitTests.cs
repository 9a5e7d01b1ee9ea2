/*
 * Tests the shapes MeshBuilder makes and the fine and coarse forms that Build derives from them. A
 * table of solids with known volumes feeds the tests of closed surfaces and shared corners, while
 * the others build small scenes and compare triangle counts or indices. Both forms index the same
 * vertices, so a check of one can be repeated on the other. The last tests cover nested placements
 * and the packed vertex.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class MeshKitTests
{
    private static readonly Paint White = SKColors.White;

    /// <summary>
    /// The volumes are exact, worked out by formula, while the meshes have flat sides and fall a
    /// little short. The rounded box of 3 by 2 by 2 with radius 1 is really a capsule: a cylinder
    /// of length 1 and a ball, or 1 + 4/3 = 7/3 of pi. The lathe is two cones of heights 1 and 2,
    /// and the tube two of height 3.
    /// </summary>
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

    // Each shape with every other line left out of its coarse form, and built again there with fewer sides.
    public static TheoryData<string, bool> Names
    {
        get
        {
            var names = new TheoryData<string, bool>();
            foreach (var name in Solids.Keys)
            {
                names.Add(name, false);
                names.Add(name, true);
            }

            return names;
        }
    }

    // The signed volume is right only if the surface is closed, of the right size, and every triangle faces outwards.
    // The coarse form has to hold together just as well, with a little less inside its fewer sides.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_shape_encloses_its_volume_with_unit_normals_also_when_mirrored_and_moved_and_in_its_coarse_form(string name, bool rebuilt)
    {
        var (add, volume) = Solids[name];
        // The shapes of 48 sides fall below 64, so this builder makes them again with 48 * 0.5 =
        // 24; the default builder drops every other line instead.
        var kit = rebuilt ? new MeshBuilder { CoarseFrom = 64, CoarseSideShare = 0.5f } : new MeshBuilder();
        add(kit);
        // Scaling by -2 mirrors the copy and doubles its volume, so the two together enclose 1 + 2
        // = 3 volumes. If the mirrored triangles kept their winding they would count as -2 and the
        // sum would be -1.
        using (kit.At(new(5, -3, 2), pitch: 30, yaw: 70))
        using (kit.Scaled(-2, 1, 1))
            add(kit);
        var mesh = kit.Build();

        float Enclosed(int[] indices)
        {
            Vector3 Corner(int index) => mesh.Vertices[indices[index]].Position;
            // Each triangle makes a tetrahedron with the origin, whose signed volume is a · (b ×
            // c) / 6. Parts outside a closed surface cancel out, so the shape may lie anywhere.
            return Enumerable.Range(0, indices.Length / 3)
                .Sum(i => Vector3.Dot(Corner(3 * i), Vector3.Cross(Corner((3 * i) + 1), Corner((3 * i) + 2))) / 6);
        }

        // The allowance is a share of one volume, not of all three: 4% here is about 1.3% of the
        // sum.
        Assert.Equal(3 * volume, Enclosed(mesh.Indices.ToArray()), tolerance: 0.04f * volume);
        Assert.Equal(3 * volume, Enclosed(mesh.CoarseIndices.ToArray()), tolerance: 0.12f * volume);
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(1, vertex.Normal.Length(), 2e-3f));
        // A box has no round sides, and a rounded box's lines are not evenly spread.
        var hasCoarseForm = name is not ("box" or "rounded box");
        Assert.Equal(hasCoarseForm, mesh.HasCoarseForm);
        Assert.InRange(mesh.CoarseIndices.Length, 0, hasCoarseForm ? mesh.Indices.Length * 0.6 : mesh.Indices.Length);
    }

    // A ball's poles are one corner each, not one for every side; a box's corners, which face three ways, stay three.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_mesh_keeps_each_corner_once_however_often_its_shapes_give_it(string name, bool rebuilt)
    {
        var kit = rebuilt ? new MeshBuilder { CoarseFrom = 64, CoarseSideShare = 0.5f } : new MeshBuilder();
        Solids[name].Add(kit);
        var mesh = kit.Build(partSize: 4);
        var vertices = mesh.Vertices.ToArray();
        // Distinct compares whole vertices, so corners at one point may still differ in normal or
        // colour.
        Assert.Equal(vertices.Length, vertices.Distinct().Count());
        Assert.All(mesh.Indices.ToArray().Concat(mesh.CoarseIndices.ToArray()), index => Assert.InRange(index, 0, vertices.Length - 1));

        var plain = new MeshBuilder();
        // The two shapes lie on opposite sides of x = 0, so the sign of X tells their vertices
        // apart.
        plain.Box(new(9, 0, 0), Vector3.One, White);
        plain.Sphere(new(-9, 0, 0), 1, White, sides: 8);
        var points = plain.Build().Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        Assert.Equal(6 * 4, points.Count(point => point.X > 0));
        // Eight sides give three rings of eight between the two poles, with no second column where
        // the rings close.
        Assert.Equal((3 * 8) + 2, points.Count(point => point.X < 0));
    }

    // A shape of as many sides as the builder names loses every other line; one of fewer is built again with its share of them.
    [Theory]
    [InlineData(12, 16, 1, 12)]
    [InlineData(12, 12, 1, 6)]
    [InlineData(12, 12, 0.5f, 6)]
    [InlineData(10, 12, 0.75f, 8)]
    [InlineData(8, 12, 0.75f, 6)]
    [InlineData(6, 12, 0.5f, 6)]
    public void A_shape_has_the_coarse_form_that_its_sides_and_the_builder_call_for(int sides, int coarseFrom, float share, int coarseSides)
    {
        // The defaults give the plain spheres used for comparison: with at most 12 sides and a
        // share of 1 they are not thinned.
        static Mesh Sphere(int sides, int coarseFrom = 16, float share = 1)
        {
            var kit = new MeshBuilder { CoarseFrom = coarseFrom, CoarseSideShare = share };
            kit.Sphere(Vector3.Zero, 1, White, sides);
            return kit.Build();
        }

        var mesh = Sphere(sides, coarseFrom, share);
        Assert.Equal(coarseSides != sides, mesh.HasCoarseForm);
        Assert.Equal(Sphere(sides).TriangleCount, mesh.TriangleCount);
        Assert.Equal(Sphere(coarseSides).TriangleCount, mesh.CoarseIndices.Length / 3);
    }

    [Fact]
    public void What_one_form_alone_is_given_stays_out_of_the_other()
    {
        var kit = new MeshBuilder();
        kit.Box(Vector3.Zero, Vector3.One, White);
        void Flake(float y) => kit.Triangle(
            kit.Vertex(new(0, y, 0), Vector3.UnitZ, White), kit.Vertex(new(1, y, 0), Vector3.UnitZ, White), kit.Vertex(new(0, y + 1, 0), Vector3.UnitZ, White));
        // The first action fills the fine form and the second the coarse one. Here the coarse form
        // gets nothing in place of the ball and the flake.
        kit.Either(() => { kit.Sphere(new(3, 0, 0), 1, White, 8); Flake(5); }, () => { });
        kit.Either(() => kit.Box(new(0, 3, 0), Vector3.One, White), () => kit.Tube([Vector3.Zero, Vector3.UnitZ], 0.4f, White, 5));
        var mesh = kit.Build();

        Assert.True(mesh.HasCoarseForm);
        Assert.Equal(12 + Sphere(8) + 1 + 12, mesh.TriangleCount);
        // The tube has one stretch of five sides, two triangles each, and no end caps.
        Assert.Equal(12 + (5 * 2), mesh.CoarseIndices.Length / 3);
        // The centre box and the tube lie within 1.5 of the origin, while all that belongs to the
        // fine form alone starts at 2 or beyond.
        Assert.All(mesh.CoarseIndices.ToArray(), index => Assert.InRange(mesh.Vertices[index].Position.Length(), 0, 1.5f));
        // One Either may not be put inside another.
        Assert.Throws<InvalidOperationException>(() => kit.Either(() => kit.Either(() => { }, () => { }), () => { }));

        static int Sphere(int sides)
        {
            var sphere = new MeshBuilder();
            sphere.Sphere(Vector3.Zero, 1, White, sides);
            return sphere.TriangleCount;
        }
    }

    // Small boxes just under a sphere's surface: the coarse form's fewer and flatter faces leave fewer of them inside.
    [Fact]
    public void An_opaque_mesh_leaves_out_what_lies_inside_one_of_its_solids_in_each_form()
    {
        static MeshBuilder Scene(bool opaque, int boxes = 60)
        {
            // The fixed seed places the same boxes in every build, so the opaque and plain meshes
            // can be compared triangle by triangle.
            var random = new Random(5);
            var kit = new MeshBuilder { Opaque = opaque };
            kit.Sphere(Vector3.Zero, 1, White, 32);
            for (var i = 0; i < boxes; i++)
            {
                var direction = Vector3.Normalize(new(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
                // The boxes' centres go from 0.9 out to just under 1, so some are well inside the
                // flat faces and others poke through.
                kit.Box(direction * (0.9f + (0.1f * i / boxes)), new(0.02f), White);
            }

            return kit;
        }

        // The shell alone tells how many indices belong to the sphere, which is added first and so
        // leads each list.
        var (everything, kept, shell) = (Scene(opaque: false).Build(), Scene(opaque: true).Build(), Scene(opaque: true, boxes: 0).Build());
        var leftOut = new List<int>();
        foreach (var (all, left, shellLength) in new[]
        {
            (everything.Indices.ToArray(), kept.Indices.ToArray(), shell.Indices.Length),
            (everything.CoarseIndices.ToArray(), kept.CoarseIndices.ToArray(), shell.CoarseIndices.Length),
        })
        {
            // The sphere must never lose triangles of its own. The comparison also needs both
            // builds to number their vertices alike, as does the Except below.
            Assert.Equal(all[..shellLength], left[..shellLength]);
            // The sphere is convex and its faces turn outwards, so a point behind all their planes
            // is inside it. The planes come from the form being checked, not from the ideal
            // sphere.
            var faces = Triangles(all[..shellLength]).Select(face => Plane.CreateFromVertices(
                everything.Vertices[face.A].Position, everything.Vertices[face.B].Position, everything.Vertices[face.C].Position)).ToArray();
            var dropped = Triangles(all).Except(Triangles(left)).ToArray();
            Assert.All(dropped.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }), corner =>
                Assert.All(faces, face => Assert.True(Plane.DotCoordinate(face, everything.Vertices[corner].Position) < 0)));
            leftOut.Add(dropped.Length);
        }

        // Twelve triangles to a box.
        Assert.True(leftOut[1] >= 5 * 12 && leftOut[0] >= leftOut[1] + (5 * 12), $"left out {leftOut[0]} and {leftOut[1]} triangles");
    }

    [Fact]
    public void Only_an_opaque_mesh_leaves_anything_out_and_only_of_the_solids_own_joint()
    {
        static int Triangles(Action<MeshBuilder> add, bool opaque = false)
        {
            var kit = new MeshBuilder { Opaque = opaque };
            add(kit);
            return kit.Build().TriangleCount;
        }

        // Adding these actions joins them into one that runs on the same builder, in order.
        Action<MeshBuilder> sphere = kit => kit.Sphere(Vector3.Zero, 1, White);
        Action<MeshBuilder> halfOut = kit => kit.Ellipsoid(new(1, 0, 0), new(0.3f), White);
        Action<MeshBuilder> Inside(int joint) => kit =>
        {
            // Joint applies to the shapes that follow, so it is put back to 0 for the ones added
            // after the capsule.
            kit.Joint = joint;
            kit.Capsule(new(-0.3f, 0, 0), new(0.3f, 0, 0), 0.2f, White);
            kit.Joint = 0;
        };

        var all = Triangles(sphere + Inside(0) + halfOut);
        Assert.Equal(Triangles(sphere) + Triangles(Inside(0)) + Triangles(halfOut), all);
        var otherJoint = Triangles(sphere + Inside(1) + halfOut, opaque: true);
        // The two scenes differ only in the capsule's joint. On the sphere's joint the whole
        // capsule goes, as it reaches just 0.5 from the centre; on another joint it stays.
        Assert.Equal(Triangles(Inside(0)), otherJoint - Triangles(sphere + Inside(0) + halfOut, opaque: true));

        // What sticks out stays, and so does the sphere, through which it sticks.
        Assert.InRange(all - otherJoint, 1, Triangles(halfOut) / 2);
    }

    private static IEnumerable<(int A, int B, int C)> Triangles(int[] indices) =>
        Enumerable.Range(0, indices.Length / 3).Select(i => (indices[3 * i], indices[(3 * i) + 1], indices[(3 * i) + 2]));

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
        // The normal is turned but neither moved nor scaled, so it keeps its length of 1.
        Assert.True(Vector3.Distance(Vector3.UnitX, vertices[0].Normal) < 1e-5f);
        // The first vertex is black because the gradient reads its own height of 0, not the 10 it
        // is placed at. The second comes after both placements have ended and stays where it was
        // given.
        Assert.Equal((SKColors.Black, SKColors.White, Vector3.UnitY), (vertices[0].Color, vertices[1].Color, vertices[1].Position));
    }

    // The graphics card reads the parts at these places, so any change to the layout would garble every mesh.
    [Fact]
    public void A_vertex_lays_out_its_parts_in_24_bytes_and_keeps_its_normal_to_within_the_packing_step()
    {
        Vertex[] one = [new(new(1, 2, 3), Vector3.UnitY, new SKColor(10, 20, 30, 40), 50, 60, 70, 80)];
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(one.AsSpan());
        Assert.Equal([1f, 2f, 3f], System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes[..12]).ToArray());
        // The normal is packed with ten bits to an axis, y above x, and 511 stands for 1.
        Assert.Equal(511u << 10, BitConverter.ToUInt32(bytes[12..16]));
        // Colour is stored as blue, green, red, alpha, and the last four values follow in the
        // order given.
        Assert.Equal([30, 20, 10, 40, 50, 60, 70, 80], bytes[16..].ToArray().Select(b => (int)b));

        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new(1, -2, 3)), Vector3.Normalize(new(-0.3f, 0.01f, -0.9f))];
        foreach (var normal in normals)
        {
            var kept = new Vertex(Vector3.Zero, normal, SKColors.White, 0, 0, 0, 0).Normal;
            // Rounding to steps of 1/511 is off by at most half a step, 1/1022, on each axis,
            // hence 3/1022 over three.
            Assert.InRange(MathF.Abs((kept - normal).X) + MathF.Abs((kept - normal).Y) + MathF.Abs((kept - normal).Z), 0, 3 / 1022f);
        }

    }
}
