/*
 * Owns a framebuffer and the textures attached to it, which live and die together. The constructor
 * binds the framebuffer before attaching, as attachments go to the bound one, and leaves it bound.
 * With one sample, the texture attached last also stays bound, which ShadowMaps uses to set its
 * depth comparison.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>A picture off the screen, with a colour texture, a depth texture or both.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _framebuffer;

    public RenderTarget(GL gl, int width, int height, InternalFormat? color, InternalFormat? depth, uint samples = 1)
    {
        (_gl, Width, Height) = (gl, width, height);
        _framebuffer = gl.GenFramebuffer();
        Bind();
        if (color is { } colorFormat)
        {
            Color = Attach(FramebufferAttachment.ColorAttachment0, colorFormat, PixelFormat.Rgba, samples);
        }
        else
        {
            // With no colour to write or read, both buffers are switched off, or the framebuffer
            // could count as incomplete.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        if (depth is { } depthFormat)
            Depth = Attach(FramebufferAttachment.DepthAttachment, depthFormat, PixelFormat.DepthComponent, samples);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Color { get; }

    public uint Depth { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        // A picture that was not asked for has the name 0, which OpenGL ignores here.
        _gl.DeleteTexture(Color);
        _gl.DeleteTexture(Depth);
    }

    private unsafe uint Attach(FramebufferAttachment attachment, InternalFormat storage, PixelFormat format, uint samples)
    {
        var texture = samples > 1 ? _gl.GenTexture() : _gl.NewTexture(storage, format, Width, Height);
        // Multisampled textures have a target of their own and take no filter or wrap settings, so
        // NewTexture cannot make them.
        if (samples > 1)
        {
            _gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
            _gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, samples, storage, (uint)Width, (uint)Height, true);
        }

        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
