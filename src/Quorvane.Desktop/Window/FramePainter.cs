using Quorvane.Desktop.Rendering;
using Quorvane.Engine;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>Puts a frame together in the window's back buffer, and only when it differs from the one on show.</summary>
internal sealed class FramePainter(GL gl, GameEngine engine) : IDisposable
{
    private readonly UiLayer _ui = new(gl);
    private readonly WorldRenderer _world = new(gl);
    private bool _stale = true;
    private bool _drawn;

    /// <summary>Has the next frame drawn although nothing changed, as when the window was uncovered.</summary>
    public void Invalidate() => _stale = true;

    public void PaintUi()
    {
        var changed = engine.Ui.Paint();
        _stale |= _ui.Upload(engine.Ui.Pixels, changed);
    }

    /// <summary>False when there is nothing new to present.</summary>
    public bool DrawIfChanged()
    {
        var hasWorld = _world.Render(engine);
        _drawn = _stale || hasWorld;

        // The world changes every frame, and the frame after its last must wipe it.
        _stale = hasWorld;
        if (_drawn)
            _ui.Draw(hasWorld);
        return _drawn;
    }

    /// <summary>This frame's picture. The back buffer holds it only until it is presented.</summary>
    public unsafe SKImage ReadBack()
    {
        if (!_drawn)
            _ui.Draw(_world.Render(engine));
        var info = new SKImageInfo(engine.Screen.Width, engine.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bottomUp = new SKBitmap(info);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(0, 0, (uint)info.Width, (uint)info.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());

        // The window's alpha channel means nothing.
        var bytes = bottomUp.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;
        using var upright = new SKBitmap(info);
        for (var row = 0; row < info.Height; row++)
            bytes.Slice(row * info.RowBytes, info.RowBytes).CopyTo(upright.GetPixelSpan(0, info.Height - 1 - row));
        upright.SetImmutable();
        return SKImage.FromBitmap(upright);
    }

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }
}
