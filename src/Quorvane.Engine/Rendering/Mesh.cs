namespace Quorvane.Engine.Rendering;

/// <summary>
/// Triangles that never change, so any number of renderers and threads may share them. Made by a <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;

    internal Mesh(Vertex[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        foreach (var vertex in vertices)
            Bounds = Bounds.Union(new Bounds(vertex.Position, vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    /// <summary>Three to a triangle, clockwise as seen from outside.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    public Bounds Bounds { get; } = Bounds.Empty;
}
