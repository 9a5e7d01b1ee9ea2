using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop.Rendering;

/// <summary>What is drawn between <see cref="Begin"/> and <see cref="End"/> reaches the window with its edges smoothed.</summary>
internal sealed class EdgeSmoother(GL gl, ScreenPass pass) : IDisposable
{
    private (int Width, int Height, EdgeSmoothing Smoothing) _setup;
    private RenderTarget? _picture;

    public void Begin(Screen screen, EdgeSmoothing smoothing)
    {
        if (_setup != (screen.Width, screen.Height, smoothing))
            Dispose();
        _setup = (screen.Width, screen.Height, smoothing);
        if (smoothing == EdgeSmoothing.None)
        {
            BindWindow(FramebufferTarget.Framebuffer);
            return;
        }

        var samples = smoothing == EdgeSmoothing.Multisample ? 4u : 1u;
        _picture ??= new RenderTarget(gl, screen.Width, screen.Height, InternalFormat.Rgba8, InternalFormat.DepthComponent24, samples);
        _picture.Bind();
    }

    /// <summary>Leaves the window's framebuffer bound.</summary>
    public void End()
    {
        if (_picture is null)
            return;
        var (width, height, smoothing) = _setup;
        if (smoothing == EdgeSmoothing.Multisample)
        {
            BindWindow(FramebufferTarget.DrawFramebuffer);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        BindWindow(FramebufferTarget.Framebuffer);
        if (smoothing == EdgeSmoothing.Filter)
            pass.Draw(WorldShaders.SmoothingFragment, _picture.Color);
    }

    /// <summary>Frees the picture. The next frame makes it anew.</summary>
    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private void BindWindow(FramebufferTarget target)
    {
        gl.BindFramebuffer(target, 0);
        gl.Viewport(0, 0, (uint)_setup.Width, (uint)_setup.Height);
    }
}
