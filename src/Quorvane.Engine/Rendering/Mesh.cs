namespace Quorvane.Engine.Rendering;

/// <summary>
/// Triangles that never change, so any number of renderers and threads may share them. Made by a <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _coarseIndices;

    internal Mesh(Vertex[] vertices, int[] indices, int[]? coarseIndices = null)
    {
        _vertices = vertices;
        _indices = indices;
        _coarseIndices = coarseIndices ?? indices;
        foreach (var vertex in vertices)
            Bounds = Bounds.Union(new Bounds(vertex.Position, vertex.Position));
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
}
