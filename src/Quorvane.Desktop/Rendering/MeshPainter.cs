using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws one renderer at a time, with the program that its material and the frame call for.</summary>
internal sealed class MeshPainter(GL gl, MeshCache meshes) : IDisposable
{
    public const TextureUnit SceneryShadowUnit = TextureUnit.Texture1;
    public const TextureUnit MovingShadowUnit = TextureUnit.Texture2;

    private readonly Dictionary<MeshFeatures, Variant> _variants = [];
    private readonly Matrix4x4[] _models = new Matrix4x4[MeshRenderer.MaxJoints];
    private readonly JointView[] _views = new JointView[MeshRenderer.MaxJoints];
    private readonly List<ArcWall> _walls = [];
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;

    /// <summary>Returns the number of triangles drawn.</summary>
    public int Draw(MeshRenderer renderer, QualitySettings quality)
    {
        var material = renderer.Material;
        var shadows = (quality.SceneryShadows ? MeshFeatures.SceneryShadows : 0) | (quality.MovingShadows ? MeshFeatures.MovingShadows : 0);
        var variant = Use(renderer, material.Shading switch
        {
            Shading.Glass => MeshFeatures.Glass | MeshFeatures.PerPixel,
            Shading.Glow => MeshFeatures.Glow,
            Shading.Water => MeshFeatures.Water | MeshFeatures.PerPixel | shadows,
            _ when renderer.IsStatic => shadows,

            // Scenery fills most of the picture and is lit at its corners; models are looked at closely.
            _ => shadows | MeshFeatures.Model | (quality.SmoothHighlights ? MeshFeatures.PerPixel : 0),
        });
        gl.Uniform4(variant.Tint, material.Tint.ToVector());
        gl.Uniform4(variant.Emission, material.Emission.ToVector() with { W = material.Glow });
        if (renderer.Mesh.Parts.Count == 0)
            return meshes.Draw(renderer.Mesh, coarse: !quality.FullCurves);

        // Use has put each joint's matrix in its place. Walls hide only what stands still where it was built.
        var views = _views.AsSpan(0, Math.Max(1, renderer.Joints.Count));
        for (var i = 0; i < views.Length; i++)
            views[i] = JointView.Of(_models[i], _viewProjection, _eye);
        var hiding = renderer.IsStatic && renderer.Joints.Count == 0 && _models[0].IsIdentity ? _walls : null;
        return meshes.DrawSeen(renderer.Mesh, !quality.FullCurves, views, hiding);
    }

    /// <summary>
    /// Where the following draws are seen from, which lets them leave out what cannot be seen, also behind the walls, until
    /// <see cref="EndView"/>.
    /// </summary>
    public void View(in Matrix4x4 viewProjection, Vector3 eye, IReadOnlyList<ArcWall> walls)
    {
        (_viewProjection, _eye) = (viewProjection, eye);
        _walls.Clear();
        for (var i = 0; i < walls.Count; i++)
        {
            if (walls[i].CanHideFrom(eye))
                _walls.Add(walls[i]);
        }
    }

    /// <summary>Lets go of the walls, which belong to the scene: held on to, they would keep a scene that has gone alive.</summary>
    public void EndView() => _walls.Clear();

    public void DrawSilhouette(MeshRenderer renderer, QualitySettings quality)
    {
        var variant = Use(renderer, MeshFeatures.Silhouette);
        gl.Uniform4(variant.Tint, renderer.Material.Tint.ToVector());
        meshes.Draw(renderer.Mesh, coarse: !quality.FullCurves);
    }

    public void DrawDepth(MeshRenderer renderer, in Matrix4x4 sunView)
    {
        SetMatrices(Use(renderer, MeshFeatures.DepthOnly).SunView, new ReadOnlySpan<Matrix4x4>(in sunView));
        meshes.Draw(renderer.Mesh);
    }

    public void Dispose()
    {
        foreach (var variant in _variants.Values)
            variant.Program.Dispose();
    }

    private Variant Use(MeshRenderer renderer, MeshFeatures features)
    {
        var joints = renderer.Joints;
        if (joints.Count > 0)
            features |= MeshFeatures.Joints;
        if (!_variants.TryGetValue(features, out var variant))
            _variants[features] = variant = Compile(features);
        variant.Program.Use();
        _models[0] = renderer.Owner.Matrix;

        // A hidden part shrinks to a point, where its triangles have no area.
        for (var i = 0; i < joints.Count; i++)
            _models[i] = joints[i].ActiveInHierarchy ? joints[i].Matrix : new Matrix4x4 { M44 = 1 };
        SetMatrices(variant.Models, _models.AsSpan(0, Math.Max(1, joints.Count)));
        return variant;
    }

    private Variant Compile(MeshFeatures features)
    {
        var (vertex, fragment) = WorldShaders.Mesh(features);
        var program = new ShaderProgram(gl, vertex, fragment);
        program.Use();
        gl.Uniform1(program.Location("sceneryShadows"), SceneryShadowUnit - TextureUnit.Texture0);
        gl.Uniform1(program.Location("movingShadows"), MovingShadowUnit - TextureUnit.Texture0);
        return new Variant(program);
    }

    private void SetMatrices(int location, ReadOnlySpan<Matrix4x4> matrices) =>
        gl.UniformMatrix4(location, (uint)matrices.Length, false, MemoryMarshal.Cast<Matrix4x4, float>(matrices));

    private sealed class Variant(ShaderProgram program)
    {
        public ShaderProgram Program { get; } = program;

        public int Models { get; } = program.Location("models");

        public int SunView { get; } = program.Location("sunView");

        public int Tint { get; } = program.Location("tint");

        public int Emission { get; } = program.Location("emission");
    }
}
