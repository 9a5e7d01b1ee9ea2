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

    /// <summary>Draws the mesh, or its coarse form. Returns the number of triangles drawn.</summary>
    public unsafe int Draw(Mesh mesh, bool coarse = false)
    {
        var buffers = _buffers[mesh];
        var (form, count) = coarse && buffers.Coarse is { } coarseForm ? (coarseForm, mesh.CoarseIndices.Length) : (buffers.Fine, mesh.Indices.Length);
        gl.BindVertexArray(form.Layout);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, buffers.IndexType, null);
        return count / 3;
    }

    /// <summary>Frees every copy. The cache may be used again.</summary>
    public void Dispose()
    {
        foreach (var (mesh, buffers) in _buffers)
            Free(mesh, buffers);
    }

    // The coarse form shares the vertices, with a layout and indices of its own. Most meshes need only 16-bit indices.
    private unsafe Buffers Upload(Mesh mesh)
    {
        var shortIndices = mesh.Vertices.Length <= ushort.MaxValue + 1;
        var vertices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        Form LayOut(ReadOnlySpan<int> indices)
        {
            var form = new Form(gl.GenVertexArray(), gl.GenBuffer());
            gl.BindVertexArray(form.Layout);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, form.Indices);
            if (shortIndices)
            {
                var narrow = new ushort[indices.Length];
                for (var i = 0; i < indices.Length; i++)
                    narrow[i] = (ushort)indices[i];
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<ushort>)narrow, BufferUsageARB.StaticDraw);
            }
            else
            {
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
            }

            gl.LayOutVertices(sizeof(Vertex), VertexPart.Vector3, VertexPart.PackedNormal, VertexPart.ByteQuad, VertexPart.ByteQuad);
            return form;
        }

        var indexType = shortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        return new Buffers(vertices, LayOut(mesh.Indices), mesh.HasCoarseForm ? LayOut(mesh.CoarseIndices) : null, indexType);
    }

    private void Free(Mesh mesh, Buffers buffers)
    {
        Delete(buffers.Fine);
        if (buffers.Coarse is { } coarse)
            Delete(coarse);
        gl.DeleteBuffer(buffers.Vertices);
        _buffers.Remove(mesh);
    }

    private void Delete(Form form)
    {
        gl.DeleteVertexArray(form.Layout);
        gl.DeleteBuffer(form.Indices);
    }

    private readonly record struct Form(uint Layout, uint Indices);

    private sealed record Buffers(uint Vertices, Form Fine, Form? Coarse, DrawElementsType IndexType)
    {
        public bool InUse { get; set; }
    }
}
