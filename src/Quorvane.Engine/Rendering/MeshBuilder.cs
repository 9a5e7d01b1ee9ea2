using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Gathers shapes into one mesh; <see cref="MeshShapes"/> holds the shapes. Builders share nothing, so each thread may use its own.
/// </summary>
/// <example><code>
/// var kit = new MeshBuilder();
/// kit.Ellipsoid(Vector3.Zero, new(0.3f, 0.25f, 0.3f), fur);
/// using (kit.At(new(0.1f, 0.2f, 0), roll: -15))
///     kit.Capsule(Vector3.Zero, new(0, 0.3f, 0), 0.05f, fur);
/// var head = kit.Build();
/// </code></example>
public sealed class MeshBuilder
{
    private const int FewestCoarseSides = 6;
    private const int NoBand = -1;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _coarseIndices = [];
    private readonly List<Shell> _solids = [];
    private readonly List<MeshBand> _bands = [];
    private readonly List<(int From, int To, int Band, Vector2 Anchor)> _banded = [];
    private bool _hasCoarseForm;
    private bool _banding;
    private Form _adding = Form.Both;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    /// <summary>The entry of <see cref="MeshRenderer.Joints"/> that carries the following shapes, given in its space.</summary>
    public int Joint { get; set; }

    /// <summary>How much the wind moves the following shapes, per metre above the origin of the space they are given in.</summary>
    public float Sway { get; set; }

    /// <summary>The part size for a model: one square, so that its runs go by joint and facing alone.</summary>
    public const float WholeModel = float.PositiveInfinity;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>
    /// A sheet that allows it, with at least this many cells across or half as many along, has every other line of them left out
    /// of the mesh's coarse form in that direction. Shapes that are seen from close by need more than those that stay far off.
    /// </summary>
    public int CoarseFrom { get; init; } = 16;

    /// <summary>
    /// A round shape with too few sides to lose every other line (see <see cref="CoarseFrom"/>) is built again for the coarse form
    /// with this share of its sides, to an even number and no fewer than six, so that none turns into a box. At 1 it keeps them all.
    /// </summary>
    public float CoarseSideShare { get; init; } = 1;

    /// <summary>A <see cref="CoarseFrom"/> that no shape reaches: every line stays in the coarse form.</summary>
    public const int KeepEveryLine = int.MaxValue;

    /// <summary>
    /// The mesh is drawn opaque, never blended. Its solid shapes (see <see cref="Solid"/>) then hide what lies inside them, of the
    /// same joint, and <see cref="Build"/> leaves that out.
    /// </summary>
    public bool Opaque { get; init; }

    /// <summary>Moves, turns (in degrees) and scales the shapes added until the result is disposed. Placements nest.</summary>
    public Placement At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(position, WorldObject.Euler(pitch, yaw, roll), new Vector3(scale));

    /// <inheritdoc cref="At(Vector3, float, float, float, float)"/>
    public Placement At(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var outer = new Placement(this, _transform);
        Place(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * _transform);
        return outer;
    }

    /// <summary>Stretches the following shapes along the axes; a negative factor mirrors them.</summary>
    public Placement Scaled(float x, float y, float z) => At(Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z));

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, in Paint paint)
    {
        _vertices.Add(new Vertex(
            Vector3.Transform(position, _transform),
            Vector3.Normalize(Vector3.TransformNormal(normal, _normalTransform)),
            paint.ColorAt(position, Vector3.Normalize(normal)),
            ToByte(paint.Glow),
            ToByte(paint.Gloss),
            ToByte(Sway * position.Y),
            (byte)Joint));
        return _vertices.Count - 1;
    }

    /// <summary>Joins three vertices, in any order: the triangle faces the way their normals do. One without area is dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var start = _indices.Count;
        Face(Adding, a, b, c);
        if (_adding == Form.Both)
            KeepInCoarseForm(start);
    }

    /// <summary>
    /// Adds what the first action adds to the full form alone, and what the second adds to the coarse form alone: a plainer shape
    /// in its place, or none. The two do not nest.
    /// </summary>
    public void Either(Action full, Action coarse)
    {
        if (_adding != Form.Both)
            throw new InvalidOperationException("The shapes of one form cannot have forms of their own.");
        _hasCoarseForm = true;
        try
        {
            _adding = Form.Full;
            full();
            _adding = Form.Coarse;
            coarse();
        }
        finally
        {
            _adding = Form.Both;
        }
    }

    /// <summary>
    /// Adds what the action adds to both forms, but has the coarse form draw it only while the eye is within so many metres of the
    /// square of ground where it stands (the origin of the present placement): for details too small to tell apart from farther
    /// off. Needs a mesh in runs, and does not nest. Its solids hide only what it adds itself.
    /// </summary>
    public void Within(float reach, Action add)
    {
        if (_adding != Form.Both || _banding)
            throw new InvalidOperationException("The shapes of one form cannot have forms of their own.");
        var origin = Vector3.Transform(Vector3.Zero, _transform);
        var start = _coarseIndices.Count;
        try
        {
            _banding = true;
            add();
        }
        finally
        {
            _banding = false;
        }

        Band(new MeshBand(reach), start, new Vector2(origin.X, origin.Z));
    }

    /// <summary>
    /// Adds a round shape of so many sides through the action, which is called again with fewer for the coarse form where
    /// <see cref="CoarseSideShare"/> asks for that.
    /// </summary>
    public void Round(int sides, Action<int> add)
    {
        var fewer = Math.Max(FewestCoarseSides, 2 * (int)MathF.Ceiling(sides * CoarseSideShare / 2));
        if (sides >= CoarseFrom || fewer >= sides || _adding != Form.Both)
            add(sides);
        else
            Either(() => add(sides), () => add(fewer));
    }

    /// <summary>
    /// Adds a sheet of so many cells, asking for the position and normal at each column and row.
    /// A closed sheet joins its last column to its first. The coarse form keeps every line unless the sheet allows otherwise.
    /// </summary>
    public void Sheet(
        int columns,
        int rows,
        bool closed,
        in Paint paint,
        Func<int, int, (Vector3 Position, Vector3 Normal)> pointAt,
        Coarsening coarsening = Coarsening.None)
    {
        var first = _vertices.Count;
        var stride = closed ? columns : columns + 1;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column < stride; column++)
            {
                var (position, normal) = pointAt(column, row);
                Vertex(position, normal, paint);
            }
        }

        var coarseColumns = coarsening.HasFlag(Coarsening.Columns) && columns >= CoarseFrom;
        var coarseRows = coarsening.HasFlag(Coarsening.Rows) && 2 * rows >= CoarseFrom;
        var start = _indices.Count;
        Cells(Adding, first, stride, Lines(columns, halve: false), Lines(rows, halve: false));
        if (_adding != Form.Both)
            return;
        if (!coarseColumns && !coarseRows)
        {
            KeepInCoarseForm(start);
            return;
        }

        _hasCoarseForm = true;
        Cells(_coarseIndices, first, stride, Lines(columns, coarseColumns), Lines(rows, coarseRows));
    }

    /// <summary>Adds what the action adds as one closed convex surface, which in an opaque mesh hides what lies inside it.</summary>
    public void Solid(Action add)
    {
        var (fine, coarse) = (_indices.Count, _coarseIndices.Count);
        add();
        if (Opaque)
            _solids.Add(new Shell((byte)Joint, fine.._indices.Count, coarse.._coarseIndices.Count));
    }

    /// <summary>
    /// Given a size, for a large mesh whose triangles face many ways or lie far apart: they are put in runs (<see cref="Mesh.Parts"/>)
    /// by their joint, the square of that many metres that they stand over and the way they face most, so that a draw can leave
    /// out what is not seen. A model is one square (<see cref="WholeModel"/>).
    /// </summary>
    public Mesh Build(float? partSize = null)
    {
        if (_banded.Count > 0 && partSize is null)
            throw new InvalidOperationException("Shapes kept to a distance need a mesh in runs.");
        var fine = Unburied(_indices, static solid => solid.Fine, null);
        if (!_hasCoarseForm && _banded.Count == 0)
            return new([.. _vertices], Indices(_indices, fine), null, partSize);

        var bandOf = new (int Band, Vector2 Anchor)[_coarseIndices.Count / 3];
        foreach (var (from, to, band, anchor) in _banded)
            bandOf.AsSpan(from, to - from).Fill((band, anchor));
        var coarse = Unburied(_coarseIndices, static solid => solid.Coarse, bandOf);
        return new([.. _vertices], Indices(_indices, fine), Indices(_coarseIndices, coarse), partSize, [.. _bands],
            _banded.Count == 0 ? null : coarse is null ? bandOf : [.. coarse.Select(triangle => bandOf[triangle])]);
    }

    // Triangles of the coarse form added since then keep to the band's distance.
    private void Band(MeshBand band, int start, Vector2 anchor)
    {
        var number = _bands.IndexOf(band);
        if (number < 0)
        {
            const int MostBands = 15;
            if (_bands.Count == MostBands)
                throw new InvalidOperationException($"A mesh holds no more than {MostBands} distances.");
            _bands.Add(band);
            number = _bands.Count - 1;
        }

        if (_coarseIndices.Count > start)
            _banded.Add((start / 3, _coarseIndices.Count / 3, number + 1, anchor));
    }

    private static int[] Indices(List<int> indices, List<int>? kept)
    {
        if (kept is null)
            return [.. indices];
        var result = new int[kept.Count * 3];
        for (var i = 0; i < kept.Count; i++)
            CollectionsMarshal.AsSpan(indices).Slice(3 * kept[i], 3).CopyTo(result.AsSpan(3 * i));
        return result;
    }

    // The grid lines from 0 to the count: all of them, or every other one and the last.
    private static int[] Lines(int count, bool halve)
    {
        var step = halve ? 2 : 1;
        return [.. Enumerable.Range(0, (count / step) + 1).Select(line => line * step), .. count % step == 0 ? [] : new[] { count }];
    }

    private void Cells(List<int> into, int first, int stride, int[] columns, int[] rows)
    {
        for (var row = 1; row < rows.Length; row++)
        {
            for (var column = 1; column < columns.Length; column++)
            {
                int At(int line, int across) => first + (rows[line] * stride) + (columns[across] % stride);
                Face(into, At(row - 1, column - 1), At(row - 1, column), At(row, column));
                Face(into, At(row - 1, column - 1), At(row, column), At(row, column - 1));
            }
        }
    }

    // Where a shape's triangles go: the full form, also copied to the coarse form unless a form is being built alone.
    private List<int> Adding => _adding == Form.Coarse ? _coarseIndices : _indices;

    // The triangles added since then are in the coarse form as they are.
    private void KeepInCoarseForm(int start) => _coarseIndices.AddRange(CollectionsMarshal.AsSpan(_indices)[start..]);

    private void Face(List<int> into, int a, int b, int c)
    {
        var (first, second, third) = (_vertices[a], _vertices[b], _vertices[c]);
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face.LengthSquared() < 1e-16f)
            return;
        var outward = Vector3.Dot(face, first.Normal + second.Normal + third.Normal) >= 0;
        into.AddRange(outward ? [a, b, c] : [a, c, b]);
    }

    // The triangles that an eye outside every solid could see: all but those wholly inside one. A ray from the eye to such a
    // triangle crosses a face of the solid first, which is drawn, or else itself inside a solid that the ray has entered before.
    // A solid of shapes kept to a distance hides only what is drawn with it. Returns the numbers of the triangles kept, or null
    // for all of them.
    private List<int>? Unburied(List<int> indices, Func<Shell, Range> facesOf, (int Band, Vector2 Anchor)[]? bandOf)
    {
        var solids = Hulls(indices, facesOf, bandOf);
        if (solids.Count == 0)
            return null;

        // Most triangles of a large mesh lie nowhere near most of its solids.
        var nearby = new Dictionary<(int X, int Z), List<Hull>>();
        foreach (var solid in solids)
        {
            var (min, max) = (Cell(solid.Bounds.Min), Cell(solid.Bounds.Max));
            for (var x = min.X; x <= max.X; x++)
            {
                for (var z = min.Z; z <= max.Z; z++)
                {
                    if (!nearby.TryGetValue((x, z), out var list))
                        nearby[(x, z)] = list = [];
                    list.Add(solid);
                }
            }
        }

        var kept = new List<int>(indices.Count / 3);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (_vertices[indices[i]], _vertices[indices[i + 1]], _vertices[indices[i + 2]]);
            var band = bandOf is null ? 0 : bandOf[i / 3].Band;
            if (!nearby.TryGetValue(Cell(a.Position), out var candidates) || !IsBuried(candidates, band, a, b, c))
                kept.Add(i / 3);
        }

        return kept;
    }

    private static bool IsBuried(List<Hull> candidates, int band, in Vertex a, in Vertex b, in Vertex c)
    {
        foreach (var solid in candidates)
        {
            if ((solid.Band == 0 || solid.Band == band) && solid.Holds(a, b, c))
                return true;
        }

        return false;
    }

    private List<Hull> Hulls(List<int> indices, Func<Shell, Range> facesOf, (int Band, Vector2 Anchor)[]? bandOf)
    {
        const float MinFaceArea = 1e-12f;
        var hulls = new List<Hull>(_solids.Count);
        foreach (var solid in _solids)
        {
            var range = facesOf(solid);
            var faces = CollectionsMarshal.AsSpan(indices)[range];
            var planes = new Plane[faces.Length / 3];

            // One whose faces are of more than one band hides nothing.
            var (first, last) = (range.Start.Value / 3, (range.End.Value / 3) - 1);
            var band = bandOf is null || last < first ? 0 : bandOf[first].Band;
            for (var triangle = first; bandOf is not null && triangle <= last; triangle++)
                band = bandOf[triangle].Band == band ? band : NoBand;
            var (bounds, valid, sway) = (Bounds.Empty, true, 0);
            foreach (var index in faces)
                (bounds, sway) = (bounds.Including(_vertices[index].Position), Math.Max(sway, _vertices[index].Sway));
            for (var i = 0; i < faces.Length; i += 3)
            {
                var (a, b, c) = (_vertices[faces[i]].Position, _vertices[faces[i + 1]].Position, _vertices[faces[i + 2]].Position);
                planes[i / 3] = Plane.CreateFromVertices(a, b, c);
                valid &= Vector3.Cross(b - a, c - a).LengthSquared() > MinFaceArea;
            }

            // A sliver's plane may lean any way, and the solid would seem to reach out past it.
            if (valid && planes.Length >= 4 && band != NoBand)
                hulls.Add(new Hull(solid.Joint, (byte)sway, planes, bounds, band));
        }

        return hulls;
    }

    private static (int X, int Z) Cell(Vector3 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));

    private static byte ToByte(float amount) => (byte)MathF.Round(Math.Clamp(amount, 0, 1) * 255);

    private void Place(Matrix4x4 transform)
    {
        if (!Matrix4x4.Invert(transform, out var inverse))
            throw new ArgumentException("A placement cannot scale by zero.", nameof(transform));
        _transform = transform;
        _normalTransform = Matrix4x4.Transpose(inverse);
    }

    private enum Form
    {
        Both,
        Full,
        Coarse,
    }

    // A solid's triangles in each form.
    private readonly record struct Shell(byte Joint, Range Fine, Range Coarse);

    // The inside of a solid, where its faces all turn away. A point must lie a little within, and farther for what the wind moves:
    // the solid and what it holds need not sway alike.
    private sealed record Hull(byte Joint, byte Sway, Plane[] Faces, Bounds Bounds, int Band)
    {
        private const float Depth = 0.01f;

        // The farthest that the wind carries a vertex sideways, for its greatest sway; the mesh shader moves it so.
        private const float WindReach = 0.175f;

        public bool Holds(in Vertex a, in Vertex b, in Vertex c) =>
            a.Joint == Joint && b.Joint == Joint && c.Joint == Joint && Within(a) && Within(b) && Within(c);

        private bool Within(in Vertex vertex)
        {
            var (point, depth) = (vertex.Position, Depth + (WindReach * Math.Max(Sway, vertex.Sway) / byte.MaxValue));
            if (!Bounds.Contains(point))
                return false;
            foreach (var face in Faces)
            {
                if (Plane.DotCoordinate(face, point) > -depth)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Disposing it returns the builder to the space it was in before.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}

/// <summary>Which of a sheet's directions may lose every other line in the coarse form: only those whose lines are evenly spread.</summary>
[Flags]
public enum Coarsening
{
    None = 0,
    Columns = 1,
    Rows = 2,
    Both = Columns | Rows,
}
