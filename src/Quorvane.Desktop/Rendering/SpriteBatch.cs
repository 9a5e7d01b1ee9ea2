/*
 * Gathers a frame's blob shadows and particles as textured quads in one list of corners, so that
 * one shader, one atlas and one draw call paint them. Draw empties the list, the two Add overloads
 * work out each quad's place, axes and colour, and AddQuad turns that into six corners. Colours
 * are premultiplied, so the caller must already have set blending to One and OneMinusSrcAlpha;
 * depth and culling state are left to the caller too.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws all blob shadows and particles in one call.</summary>
internal sealed class SpriteBatch : IDisposable
{
    private const float ShadowLift = 0.025f;

    // Nearer than this a particle fades, before it can fill the picture.
    private const float FadeDistance = 1.2f;

    private static readonly Vector3 ShadowColor = new(0.05f, 0.08f, 0.2f);

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly uint _atlas;
    private readonly uint _layout;
    private readonly uint _buffer;
    private readonly List<Corner> _corners = new(4096);

    public unsafe SpriteBatch(GL gl)
    {
        _gl = gl;
        _program = new ShaderProgram(gl, WorldShaders.SpriteVertex, WorldShaders.SpriteFragment);
        using var picture = ParticleAtlas.Draw();
        _atlas = gl.NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, picture.Width, picture.Height, (void*)picture.GetPixels());
        gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 3);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        (_layout, _buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        // The vertex array records its attributes against the buffer bound at that moment, so both
        // must be bound first. The parts follow the field order of Corner and the shader's
        // locations 0 to 2.
        Bind();
        gl.LayOutVertices(sizeof(Corner), VertexPart.Vector3, VertexPart.Vector2, VertexPart.ByteQuad);
    }

    public void Draw(Stage stage, QualitySettings quality, in FrameUniforms frame)
    {
        _corners.Clear();
        var shadows = stage.Live<BlobShadow>();
        for (var i = 0; i < shadows.Count; i++)
            Add(shadows[i], quality.MovingShadows ? 0.55f : 1);
        var emitters = stage.Live<ParticleEmitter>();
        for (var i = 0; i < emitters.Count; i++)
            Add(emitters[i], frame);
        if (_corners.Count == 0)
            return;
        _program.Use();
        Bind();
        _gl.BindTexture(TextureTarget.Texture2D, _atlas);
        _gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_corners), BufferUsageARB.StreamDraw);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)_corners.Count);
    }

    public void Dispose()
    {
        _program.Dispose();
        _gl.DeleteTexture(_atlas);
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_buffer);
    }

    private void Bind()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
    }

    private void Add(BlobShadow shadow, float strength)
    {
        var position = shadow.Owner.Position;
        var ground = shadow.GroundHeight ?? position.Y;
        // At or below ground level this is 1; 2 units up it is 1 / (1 + 1) = 0.5, so a shadow
        // pales as its owner rises.
        var nearness = 1 / (1 + (MathF.Max(0, position.Y - ground) * 0.5f));
        var radius = shadow.Radius * 1.3f * shadow.Owner.Matrix.X.Length();
        var color = new Vector4(ShadowColor, 1) * shadow.Opacity * strength * nearness;
        AddQuad(position with { Y = ground + ShadowLift }, Vector3.UnitX * radius, Vector3.UnitZ * radius, ParticleAtlas.ShadowCell, color);
    }

    private void Add(ParticleEmitter emitter, in FrameUniforms frame)
    {
        var (right, up) = (frame.CameraRight.AsVector3(), frame.CameraUp.AsVector3());
        foreach (ref readonly var particle in emitter.Particles)
        {
            var ahead = Vector3.Dot(particle.Position - frame.Eye.AsVector3(), frame.CameraForward.AsVector3());
            var color = particle.Color.ToVector();
            // At 1.2 ahead the factor reaches 1 and at 0.9 it is 0.5. At 0.6 or nearer, or behind
            // the eye, it is zero or less and the particle is skipped.
            var opacity = color.W * MathF.Min(1, (2 * ahead / FadeDistance) - 1);
            if (opacity <= 0)
                continue;
            var (sin, cos) = float.SinCos(particle.Angle);
            var half = particle.Size / 2;
            // Opacity already holds the colour's own alpha, so W is free to steer blending: a glow
            // of 0 covers what lies behind, while a glow of 1 gives alpha 0 and only adds light.
            color = (color with { W = 1 - emitter.Glow }) * opacity;
            AddQuad(particle.Position, ((right * cos) + (up * sin)) * half, ((up * cos) - (right * sin)) * half, (int)emitter.Shape, color);
        }
    }

    private void AddQuad(Vector3 center, Vector3 right, Vector3 up, int cell, Vector4 premultiplied)
    {
        // Nothing clamps here, so each channel must stay within 0 to 1: 1.2 would give 306, whose
        // ninth bit spills into the next channel.
        var bytes = premultiplied * 255;
        var color = (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
        var (left, edge) = ((float)cell / ParticleAtlas.Cells, (cell + 1f) / ParticleAtlas.Cells);
        var topLeft = new Corner(center - right + up, new Vector2(left, 0), color);
        var bottomRight = new Corner(center + right - up, new Vector2(edge, 1), color);
        _corners.Add(topLeft);
        _corners.Add(new Corner(center + right + up, new Vector2(edge, 0), color));
        _corners.Add(bottomRight);
        _corners.Add(topLeft);
        _corners.Add(bottomRight);
        _corners.Add(new Corner(center - right - up, new Vector2(left, 1), color));
    }

    /// <summary>
    /// Uploaded as raw bytes, so the field order is the vertex format: 12 + 8 + 4 = 24 bytes a
    /// corner.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector3 Position, Vector2 AtlasPoint, uint Color);
}
