using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>A picture off the screen, with a colour texture, a depth texture or both.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _framebuffer;

    public unsafe RenderTarget(GL gl, int width, int height, InternalFormat? color, InternalFormat? depth)
    {
        (_gl, Width, Height) = (gl, width, height);
        _framebuffer = gl.GenFramebuffer();
        Bind();
        if (color is { } colorFormat)
        {
            Color = gl.NewTexture(colorFormat, PixelFormat.Rgba, width, height);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Color, 0);
        }
        else
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        if (depth is { } depthFormat)
        {
            Depth = gl.NewTexture(depthFormat, PixelFormat.DepthComponent, width, height);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Depth, 0);
        }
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
        _gl.DeleteTexture(Color);
        _gl.DeleteTexture(Depth);
    }
}
