using System.Numerics;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>The graphics card's copies of the meshes. One that no live renderer has shown for a while is freed.</summary>
internal sealed class MeshCache(GL gl) : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<Mesh, Buffers> _buffers = [];
    private uint[] _counts = [];
    private nint[] _offsets = [];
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

    /// <summary>
    /// Draws the runs of the mesh, or of its coarse form, that may be seen (see <see cref="MeshPart.MayBeSeen"/>), each as its
    /// joint's view has it, that are in reach of the eye (see <see cref="MeshPart.IsInReach"/>), and that none of the walls hides
    /// from the eye of the first view: all of it when the mesh has no runs.
    /// Walls are only for a mesh that is drawn where it was built. Returns the number of triangles drawn.
    /// </summary>
    public unsafe int DrawSeen(Mesh mesh, bool coarse, ReadOnlySpan<JointView> views, List<ArcWall>? walls = null)
    {
        var parts = coarse ? mesh.CoarseParts : mesh.Parts;
        if (parts.Count == 0)
            return Draw(mesh, coarse);

        var buffers = _buffers[mesh];
        var form = coarse && buffers.Coarse is { } coarseForm ? coarseForm : buffers.Fine;
        var indexSize = buffers.IndexType == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(uint);
        var (runs, drawn, runStart, end) = (0, 0, 0, -1);
        if (_counts.Length < parts.Count)
            (_counts, _offsets) = (new uint[parts.Count], new nint[parts.Count]);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];

            // Without joints, the whole mesh is in the renderer's space, as the shader has it.
            ref readonly var view = ref views[views.Length == 1 ? 0 : part.Joint];
            var seen = !view.Hidden && part.IsInReach(view.Eye) && part.MayBeSeen(view.ModelViewProjection, view.Eye);
            if (!seen || (walls is not null && IsWalledOff(part, views[0].Eye, walls)))
                continue;

            // Runs that follow on from each other are drawn as one.
            if (part.Start != end)
                (runStart, _offsets[runs++]) = (part.Start, part.Start * indexSize);
            end = part.Start + part.Count;
            _counts[runs - 1] = (uint)(end - runStart);
            drawn += part.Count;
        }

        if (runs == 0)
            return 0;
        gl.BindVertexArray(form.Layout);
        fixed (uint* counts = _counts)
        fixed (nint* offsets = _offsets)
            gl.MultiDrawElements(PrimitiveType.Triangles, counts, buffers.IndexType, (void**)offsets, (uint)runs);
        return drawn / 3;
    }

    private static bool IsWalledOff(in MeshPart part, Vector3 eye, List<ArcWall> walls)
    {
        // Grass and leaves sway in the wind, as far as this.
        var swayed = new Bounds(part.Bounds.Min - new Vector3(0.2f), part.Bounds.Max + new Vector3(0.2f));
        foreach (var wall in walls)
        {
            if (wall.Hides(eye, swayed))
                return true;
        }

        return false;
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

/// <summary>How the eye sees the space of one of a renderer's joints, or of a renderer without joints.</summary>
/// <param name="Eye">The eye, in that space.</param>
/// <param name="Hidden">The joint is inactive, and what it carries is not drawn.</param>
internal readonly record struct JointView(Matrix4x4 ModelViewProjection, Vector3 Eye, bool Hidden)
{
    // A hidden joint's matrix shrinks its part to a point, and has no inverse.
    public static JointView Of(in Matrix4x4 model, in Matrix4x4 viewProjection, Vector3 eye) => Matrix4x4.Invert(model, out var toModel)
        ? new(model * viewProjection, Vector3.Transform(eye, toModel), false)
        : new(default, default, true);
}
