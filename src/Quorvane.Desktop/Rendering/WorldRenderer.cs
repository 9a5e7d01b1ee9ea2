using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws the 3D world as the main camera sees it. It compiles and uploads nothing until there is such a camera.</summary>
public sealed class WorldRenderer : IDisposable
{
    // A software renderer transforms on this thread and fills pixels on others. Handing work over early lets the two overlap,
    // but each hand-over costs this thread about as much as two thousand triangles.
    private const int TrianglesPerFlush = 20_000;

    private const float OverheadHeight = 4;

    private static readonly Atmosphere ClearDay = new();
    private static readonly Comparison<Sighting> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly GL _gl;
    private readonly MeshCache _meshes;
    private readonly MeshPainter _painter;
    private readonly ScreenPass _screen;
    private readonly ShadowMaps _shadows;
    private readonly EdgeSmoother _smoother;
    private readonly uint _uniforms;
    private readonly List<Sighting> _solids = [];
    private readonly List<Sighting> _showingThrough = [];
    private readonly List<Sighting> _glows = [];
    private readonly List<Sighting> _glass = [];
    private SpriteBatch? _sprites;

    public WorldRenderer(GL gl)
    {
        _gl = gl;
        _meshes = new MeshCache(gl);
        _painter = new MeshPainter(gl, _meshes);
        _screen = new ScreenPass(gl);
        _shadows = new ShadowMaps(gl, _painter, _screen);
        _smoother = new EdgeSmoother(gl, _screen);
        _uniforms = gl.GenBuffer();
    }

    /// <summary>
    /// Fills the default framebuffer, which needs a depth buffer, and leaves depth test, culling and blending off.
    /// Without a live camera it draws nothing, frees the last scene's meshes and returns false.
    /// </summary>
    public bool Render(GameEngine engine)
    {
        if (Camera.Main(engine.Stage) is not { } camera)
        {
            // The render targets stay. A driver may hold on to deleted ones, and new ones for each scene would pile up.
            _meshes.Dispose();
            return false;
        }

        var atmospheres = engine.Stage.Live<Atmosphere>();
        var air = atmospheres.Count > 0 ? atmospheres[^1] : ClearDay;
        var renderers = engine.Stage.Live<MeshRenderer>();
        var frame = new FrameUniforms(camera, engine.Screen, air, engine.Clock.Time);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.FrontFace(FrontFaceDirection.CW);

        // A scene's first frame draws everything, so that no shader is compiled later, when the player turns round.
        var cull = !_meshes.IsEmpty;
        _meshes.Keep(renderers);
        _shadows.Update(renderers, air, engine.Quality, ref frame);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms);
        _gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<FrameUniforms>(in frame), BufferUsageARB.StreamDraw);
        Gather(renderers, camera, engine.Quality, frame, cull);
        _painter.View(frame.ViewProjection, frame.Eye.AsVector3(), engine.Stage.Live<ArcWall>());
        _smoother.Begin(engine.Screen, engine.Quality.Smoothing);
        DrawScene(engine, frame);
        _painter.EndView();
        _smoother.End();
        return true;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shadows.Dispose();
        _smoother.Dispose();
        _painter.Dispose();
        _screen.Dispose();
        _sprites?.Dispose();
        _gl.DeleteBuffer(_uniforms);
    }

    // Solids are ordered by their far side, which puts the ground after what stands on it.
    private void Gather(IReadOnlyList<MeshRenderer> renderers, Camera camera, QualitySettings quality, in FrameUniforms frame, bool cull)
    {
        var eye = frame.Eye.AsVector3();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var bounds = renderer.WorldBounds;
            if ((renderer.IsDetail && !quality.Details) || (cull && !bounds.MayBeSeenBy(frame.ViewProjection)))
                continue;
            var distance = Vector3.Distance(eye, bounds.Center);
            if (renderer.Material.Shading == Shading.Glass)
                _glass.Add(new Sighting(renderer, -distance));
            else if (renderer.Material.Shading == Shading.Glow)
                _glows.Add(new Sighting(renderer, 0));
            else if (renderer.Material.ShowsThrough && eye.Y - bounds.Center.Y > OverheadHeight)
                _showingThrough.Add(new Sighting(renderer, 0));
            else
                _solids.Add(new Sighting(renderer, distance + bounds.Extent.Length()));
        }

        if (camera.OcclusionCulling)
            _solids.Sort(ByOrder);
        _glass.Sort(ByOrder);
    }

    // The sky goes first, under everything, and is handed over at once: a software renderer then paints it while this thread is
    // still busy with the scene's triangles, instead of after them. The solids are handed over before what is blended over them.
    private void DrawScene(GameEngine engine, in FrameUniforms frame)
    {
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Disable(EnableCap.DepthTest);
        _screen.DrawSky();
        _gl.Flush();

        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        Drain(_solids, engine.Quality);
        DrawSilhouettes(engine.Quality);
        Drain(_showingThrough, engine.Quality);
        _gl.Flush();

        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Drain(_glows, engine.Quality);
        (_sprites ??= new SpriteBatch(_gl)).Draw(engine.Stage, engine.Quality, frame);
        _gl.Enable(EnableCap.CullFace);
        Drain(_glass, engine.Quality);

        _gl.DepthMask(true);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
    }

    // Before the meshes themselves, or one part of a model would count as hiding another. Blended over what hides them.
    private void DrawSilhouettes(QualitySettings quality)
    {
        if (_showingThrough.Count == 0)
            return;
        _gl.DepthMask(false);
        _gl.DepthFunc(DepthFunction.Greater);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        foreach (var (renderer, _) in _showingThrough)
            _painter.DrawSilhouette(renderer, quality);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
    }

    private void Drain(List<Sighting> sightings, QualitySettings quality)
    {
        var pending = 0;
        foreach (var (renderer, _) in sightings)
        {
            pending += _painter.Draw(renderer, quality);
            if (pending < TrianglesPerFlush)
                continue;
            _gl.Flush();
            pending = 0;
        }

        sightings.Clear();
    }

    private readonly record struct Sighting(MeshRenderer Renderer, float Order);
}
