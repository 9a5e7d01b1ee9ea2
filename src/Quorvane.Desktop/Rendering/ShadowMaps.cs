using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// The world as the sun sees it. The scenery's map is soft and drawn again only when the scenery changes;
/// a second, sharper one holds what moves near the camera and is drawn every frame.
/// </summary>
internal sealed class ShadowMaps(GL gl, MeshPainter painter, ScreenPass screen) : IDisposable
{
    private const int Size = 1024;
    private const float MovingRadius = 11;

    private RenderTarget? _scenery;
    private RenderTarget? _moving;
    private int _sceneryKey;

    /// <summary>Brings the maps that the quality level uses up to date, binds them and tells the frame where they lie.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers, Atmosphere air, QualitySettings quality, ref FrameUniforms frame)
    {
        if (!quality.SceneryShadows)
        {
            Dispose();
            return;
        }

        var radius = air.ShadowRadius;
        var up = air.SunDirection.Y < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -air.SunDirection, up) * Matrix4x4.CreateScale(
            1 / radius, 1 / radius, 0.6f / radius);
        frame.SceneryShadowView = view;
        var key = KeyOf(renderers, air);
        if (_scenery is null || key != _sceneryKey)
            DrawScenery(renderers, view);
        _sceneryKey = key;
        if (quality.MovingShadows)
            DrawMoving(renderers, radius / MovingRadius, ref frame);
        Bind(MeshPainter.SceneryShadowUnit, _scenery!.Color);
        Bind(MeshPainter.MovingShadowUnit, _moving?.Depth ?? 0);
    }

    /// <summary>Frees the maps. The next update makes them anew.</summary>
    public void Dispose()
    {
        _scenery?.Dispose();
        _moving?.Dispose();
        _scenery = _moving = null;
    }

    private static int KeyOf(IReadOnlyList<MeshRenderer> renderers, Atmosphere air)
    {
        var key = RuntimeHelpers.GetHashCode(air);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { IsStatic: true, Material.CastsShadow: true })
                key = HashCode.Combine(key, RuntimeHelpers.GetHashCode(renderers[i]));
        }

        return key;
    }

    private void DrawScenery(IReadOnlyList<MeshRenderer> renderers, in Matrix4x4 view)
    {
        // A software renderer keeps a batch's textures until it reuses that batch. With none queued, this work gets the one reused next.
        gl.Finish();
        using var depths = new RenderTarget(gl, 2 * Size, 2 * Size, null, InternalFormat.DepthComponent16);
        DrawCasters(depths, renderers, view, isStatic: true);
        gl.Finish();
        _scenery ??= new RenderTarget(gl, Size, Size, InternalFormat.RG32f, null);
        _scenery.Bind();
        screen.Draw(WorldShaders.MomentsFragment, depths.Depth);
        gl.Finish();
    }

    private void DrawMoving(IReadOnlyList<MeshRenderer> renderers, float zoom, ref FrameUniforms frame)
    {
        if (_moving is null)
        {
            _moving = new RenderTarget(gl, Size, Size, null, InternalFormat.DepthComponent16);
            gl.SetTexture(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        }

        // The map moves in whole texels, or the shadows' edges would crawl.
        var focus = Vector3.Transform((frame.Eye + (frame.CameraForward * MovingRadius * 0.7f)).AsVector3(), frame.SceneryShadowView);
        var texels = zoom * Size / 2;
        var center = Vector2.Round(focus.AsVector2() * texels) / texels;
        var view = frame.SceneryShadowView * Matrix4x4.CreateTranslation(-center.X, -center.Y, 0) * Matrix4x4.CreateScale(zoom, zoom, 1);
        frame.MovingShadowFrame = new Vector4((center + Vector2.One) / 2, zoom, 1f / Size);

        // Drawn every frame, so only the faces towards the sun: what lies nearest the sun along a ray is one of them, but where
        // the ray grazes the open edge of a thin shape. The others would double the triangles that a software renderer sets up.
        gl.Enable(EnableCap.CullFace);
        DrawCasters(_moving, renderers, view, isStatic: false);
        gl.Disable(EnableCap.CullFace);
    }

    // The outermost texels stay empty, so that whatever lies beyond the map is lit.
    private void DrawCasters(RenderTarget target, IReadOnlyList<MeshRenderer> renderers, in Matrix4x4 view, bool isStatic)
    {
        const int Margin = 4;
        target.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(Margin, Margin, (uint)(target.Width - (2 * Margin)), (uint)(target.Height - (2 * Margin)));
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Material.CastsShadow && renderer.IsStatic == isStatic && renderer.WorldBounds.MayBeSeenBy(view))
                painter.DrawDepth(renderer, view);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    private void Bind(TextureUnit unit, uint texture)
    {
        gl.ActiveTexture(unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }
}
