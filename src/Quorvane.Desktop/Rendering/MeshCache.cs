using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>The graphics card's copies of the meshes. One that no live renderer has shown for a while is freed.</summary>
internal sealed class MeshCache(GL gl) : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<Mesh, Buffers> _buffers = [];
    private int _frames;

    public bool IsEmpty => _buffers.Count == 0;

    /// <summary>Uploads what is new, seen or not, so that turning round never stalls.</summary>
    public void Keep(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var mesh = renderers[i].Mesh;
            if (!_buffers.TryGetValue(mesh, out var buffers))
                _buffers[mesh] = buffers = Upload(mesh);
            buffers.InUse = true;
        }

        if (++_frames % FramesBetweenSweeps != 0)
            return;
        foreach (var (mesh, buffers) in _buffers)
        {
            if (!buffers.InUse)
                Free(mesh, buffers);
            buffers.InUse = false;
        }
    }

    public unsafe void Draw(Mesh mesh)
    {
        gl.BindVertexArray(_buffers[mesh].Layout);
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Frees every copy. The cache may be used again.</summary>
    public void Dispose()
    {
        foreach (var (mesh, buffers) in _buffers)
            Free(mesh, buffers);
    }

    private unsafe Buffers Upload(Mesh mesh)
    {
        var buffers = new Buffers(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(buffers.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.LayOutVertices(sizeof(Vertex), floats: [3, 3], byteQuads: 2);
        return buffers;
    }

    private void Free(Mesh mesh, Buffers buffers)
    {
        gl.DeleteVertexArray(buffers.Layout);
        gl.DeleteBuffer(buffers.Vertices);
        gl.DeleteBuffer(buffers.Indices);
        _buffers.Remove(mesh);
    }

    private sealed record Buffers(uint Layout, uint Vertices, uint Indices)
    {
        public bool InUse { get; set; }
    }
}
