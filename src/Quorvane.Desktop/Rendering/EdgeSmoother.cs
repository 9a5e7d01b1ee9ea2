using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>What is drawn between <see cref="Begin"/> and <see cref="End"/> reaches the window with its edges smoothed.</summary>
internal sealed class EdgeSmoother(GL gl, ScreenPass pass) : IDisposable
{
    private (int Width, int Height, EdgeSmoothing Smoothing) _setup;

    // With four samples a pixel, the picture is drawn off the screen and resolved into the window.
    private RenderTarget? _samples;

    // The filter draws the picture in the window, with the window's own depth buffer, and reads it back from a copy: a second
    // depth buffer would cost as much memory again as the copy does.
    private uint _copy;

    public void Begin(Screen screen, EdgeSmoothing smoothing)
    {
        if (_setup != (screen.Width, screen.Height, smoothing))
            Dispose();
        _setup = (screen.Width, screen.Height, smoothing);
        if (smoothing != EdgeSmoothing.Multisample)
        {
            BindWindow(FramebufferTarget.Framebuffer);
            return;
        }

        _samples ??= new RenderTarget(gl, screen.Width, screen.Height, InternalFormat.Rgba8, InternalFormat.DepthComponent24, 4);
        _samples.Bind();
    }

    /// <summary>Leaves the window's framebuffer bound.</summary>
    public void End()
    {
        var (width, height, smoothing) = _setup;
        if (smoothing == EdgeSmoothing.Multisample)
        {
            BindWindow(FramebufferTarget.DrawFramebuffer);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        BindWindow(FramebufferTarget.Framebuffer);
        if (smoothing != EdgeSmoothing.Filter)
            return;
        if (_copy == 0)
        {
            unsafe
            {
                _copy = gl.NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, width, height);
            }
        }

        gl.BindTexture(TextureTarget.Texture2D, _copy);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)width, (uint)height);
        pass.Draw(WorldShaders.SmoothingFragment, _copy);
    }

    /// <summary>Frees the pictures. The next frame makes them anew.</summary>
    public void Dispose()
    {
        _samples?.Dispose();
        _samples = null;
        if (_copy != 0)
            gl.DeleteTexture(_copy);
        _copy = 0;
    }

    private void BindWindow(FramebufferTarget target)
    {
        gl.BindFramebuffer(target, 0);
        gl.Viewport(0, 0, (uint)_setup.Width, (uint)_setup.Height);
    }
}
