using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws the 3D world as the main camera sees it. It compiles and uploads nothing until there is such a camera.</summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly Atmosphere ClearDay = new();
    private static readonly Comparison<Sighting> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly GL _gl;
    private readonly MeshCache _meshes;
    private readonly MeshPainter _painter;
    private readonly ScreenPass _screen;
    private readonly ShadowMaps _shadows;
    private readonly uint _uniforms;
    private readonly List<Sighting> _solids = [];
    private readonly List<Sighting> _glows = [];
    private readonly List<Sighting> _glass = [];
    private SpriteBatch? _sprites;
    private RenderTarget? _picture;
    private uint _ms; private readonly string? _aa = Environment.GetEnvironmentVariable("AA");

    public WorldRenderer(GL gl)
    {
        _gl = gl;
        _meshes = new MeshCache(gl);
        _painter = new MeshPainter(gl, _meshes);
        _screen = new ScreenPass(gl);
        _shadows = new ShadowMaps(gl, _painter, _screen);
        _uniforms = gl.GenBuffer();
    }

    /// <summary>The meshes that the graphics card holds.</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>The triangles of the meshes that the last frame did not cull.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>
    /// Fills the default framebuffer, which needs a depth buffer, and leaves depth test, culling and blending off.
    /// Without a live camera it draws nothing, frees the last scene's memory and returns false.
    /// </summary>
    public bool Render(GameEngine engine)
    {
        if (Camera.Main(engine.Stage) is not { } camera)
        {
            ReleaseScene();
            return false;
        }

        var atmospheres = engine.Stage.Live<Atmosphere>();
        var air = atmospheres.Count > 0 ? atmospheres[^1] : ClearDay;
        var renderers = engine.Stage.Live<MeshRenderer>();
        var frame = new FrameUniforms(camera, engine.Screen, air, engine.Clock.Time);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.FrontFace(FrontFaceDirection.CW);
        _meshes.Keep(renderers);
        _shadows.Update(renderers, air, engine.Quality, ref frame);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms);
        _gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<FrameUniforms>(in frame), BufferUsageARB.StreamDraw);
        Gather(renderers, camera, frame);

        var (width, height) = (engine.Screen.Width, engine.Screen.Height);
        if (_picture is not null && (!engine.Quality.SmoothEdges || _picture.Width != width || _picture.Height != height))
            ReleasePicture();
        if (_aa == "ms" && engine.Quality.SmoothEdges)
        {
            if (_ms == 0)
            {
                _ms = _gl.GenFramebuffer();
                _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _ms);
                foreach (var (f, a) in new[] { (InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0), (InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment) })
                {
                    var r = _gl.GenRenderbuffer();
                    _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, r);
                    _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, 4, f, (uint)width, (uint)height);
                    _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, a, RenderbufferTarget.Renderbuffer, r);
                }
            }
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _ms);
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            DrawScene(engine, frame);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            BindWindow(width, height);
        }
        else if (engine.Quality.SmoothEdges && _aa != "no")
        {
            _picture ??= new RenderTarget(_gl, width, height, InternalFormat.Rgba8, InternalFormat.DepthComponent24);
            _picture.Bind();
            DrawScene(engine, frame);
            BindWindow(width, height);
            _screen.Draw(WorldShaders.SmoothingFragment, _picture.Color);
        }
        else
        {
            BindWindow(width, height);
            DrawScene(engine, frame);
        }

        return true;
    }

    public void Dispose()
    {
        ReleaseScene();
        _painter.Dispose();
        _screen.Dispose();
        _sprites?.Dispose();
        _gl.DeleteBuffer(_uniforms);
    }

    private void Gather(IReadOnlyList<MeshRenderer> renderers, Camera camera, in FrameUniforms frame)
    {
        TriangleCount = 0;
        var eye = frame.Eye.AsVector3();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var bounds = renderer.WorldBounds;
            if (!bounds.MayBeSeenBy(frame.ViewProjection))
                continue;
            TriangleCount += renderer.Mesh.TriangleCount;
            var distance = Vector3.Distance(eye, bounds.Center);
            if (renderer.Material.Shading == Shading.Glass)
                _glass.Add(new Sighting(renderer, -distance));
            else if (renderer.Material.Shading == Shading.Glow)
                _glows.Add(new Sighting(renderer, 0));
            else // Counting its size puts the ground after what stands on it.
                _solids.Add(new Sighting(renderer, distance + bounds.Extent.Length()));
        }

        if (camera.OcclusionCulling)
            _solids.Sort(ByOrder);
        _glass.Sort(ByOrder);
    }

    private void DrawScene(GameEngine engine, in FrameUniforms frame)
    {
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        Drain(_solids, engine.Quality);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _screen.DrawSky();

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

    private void Drain(List<Sighting> sightings, QualitySettings quality)
    {
        foreach (var sighting in sightings)
            _painter.Draw(sighting.Renderer, quality);
        sightings.Clear();
    }

    private void BindWindow(int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    private void ReleaseScene()
    {
        _meshes.Dispose();
        _shadows.Dispose();
        ReleasePicture();
    }

    private void ReleasePicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private readonly record struct Sighting(MeshRenderer Renderer, float Order);
}
