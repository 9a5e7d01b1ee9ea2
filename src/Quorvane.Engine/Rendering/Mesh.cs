using System.Numerics;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Triangles that never change, so any number of renderers and threads may share them. Made by a <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _coarseIndices;

    internal Mesh(
        Vertex[] vertices,
        int[] indices,
        int[]? coarseIndices = null,
        float? partSize = null,
        MeshBand[]? bands = null,
        (int Band, Vector2 Anchor)[]? coarseBandOf = null)
    {
        (vertices, indices, coarseIndices) = Welded(vertices, indices, coarseIndices);
        _vertices = vertices;
        foreach (var vertex in vertices)
            Bounds = Bounds.Including(vertex.Position);
        if (partSize is not { } size)
        {
            _indices = indices;
            _coarseIndices = coarseIndices ?? indices;
            return;
        }

        (_indices, Parts) = MeshPartition.Split(vertices, indices, size);
        (_coarseIndices, CoarseParts) = coarseIndices is null ? (_indices, Parts) : MeshPartition.Split(vertices, coarseIndices, size, bands, coarseBandOf);
        _vertices = MeshPartition.InOrderOfUse(vertices, _coarseIndices, _indices);
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    /// <summary>Three to a triangle, clockwise as seen from outside.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>
    /// The same surface with the larger round shapes given every other side and row: the same vertices, fewer triangles.
    /// The same as <see cref="Indices"/> where the mesh has no such shapes.
    /// </summary>
    public ReadOnlySpan<int> CoarseIndices => _coarseIndices;

    public bool HasCoarseForm => _coarseIndices != _indices;

    public Bounds Bounds { get; } = Bounds.Empty;

    /// <summary>The runs that <see cref="Indices"/> is made of, or none when the mesh is drawn only as a whole.</summary>
    public IReadOnlyList<MeshPart> Parts { get; } = [];

    /// <summary>The runs that <see cref="CoarseIndices"/> is made of.</summary>
    public IReadOnlyList<MeshPart> CoarseParts { get; } = [];

    // Shapes repeat corners that are alike in every way, such as the many corners of a ball at its poles, one for each side.
    // Drawn, each is transformed and lit anew: kept once, the same picture costs less.
    private static (Vertex[] Vertices, int[] Indices, int[]? CoarseIndices) Welded(Vertex[] vertices, int[] indices, int[]? coarseIndices)
    {
        var kept = new Dictionary<Vertex, int>(vertices.Length);
        var places = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!kept.TryGetValue(vertices[i], out places[i]))
                kept.Add(vertices[i], places[i] = kept.Count);
        }

        if (kept.Count == vertices.Length)
            return (vertices, indices, coarseIndices);
        var welded = new Vertex[kept.Count];
        foreach (var (vertex, place) in kept)
            welded[place] = vertex;
        int[] Renumbered(int[] list) => Array.ConvertAll(list, index => places[index]);
        var fine = Renumbered(indices);
        return (welded, fine, coarseIndices is null ? null : coarseIndices == indices ? fine : Renumbered(coarseIndices));
    }
}
