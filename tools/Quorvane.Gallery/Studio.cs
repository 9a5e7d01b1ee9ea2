using Quorvane.Desktop.Rendering;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvane.Gallery;

/// <summary>
/// Photographs 3D sets with the game's own renderer, in a hidden window of its own, each on a new engine whose clock only moves
/// when the set asks it to. The same set at the same size gives the same picture every time, on the same graphics driver, whatever
/// was photographed before it.
/// </summary>
public sealed unsafe class Studio : IDisposable
{
    /// <summary>The largest picture it takes.</summary>
    public const int MaxWidth = 640;
    public const int MaxHeight = 360;

    // Each picture is drawn at twice its size and then halved: edges come out smooth, and less sensitive to the driver's rounding.
    private const int Oversampling = 2;

    private const float FrameTime = 1 / 60f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GL _gl;
    private readonly WorldRenderer _renderer;

    /// <param name="steady">Leaves out particles, whose paths are random, so that pictures can be held against references.</param>
    public Studio(bool steady)
    {
        Steady = steady;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display for the 3D pictures ({SDL_GetError()}). Run it under ./gallery, which starts one.");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        _window = SDL_CreateWindow("Quorvane gallery", MaxWidth * Oversampling, MaxHeight * Oversampling, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw new InvalidOperationException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _renderer = new WorldRenderer(_gl);
    }

    public bool Steady { get; }

    /// <summary>Puts the set on the stage, lets it play, poses it, and takes its picture; the set is destroyed after.</summary>
    /// <param name="play">Seconds of game time before the picture, in steps of a sixtieth.</param>
    /// <param name="pose">Called after the play, as the main thread: a cut to a fixed point of an animation, say.</param>
    public SKImage Shoot(WorldObject set, SKSizeI size, float play = 0, Action? pose = null)
    {
        if (size.Width > MaxWidth || size.Height > MaxHeight)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"The studio takes pictures of up to {MaxWidth} by {MaxHeight}.");

        // The shaders see the clock's time, which must not depend on the sets that came before.
        using var harness = new EngineHarness();
        var engine = harness.Engine;
        (engine.Screen.Width, engine.Screen.Height) = (size.Width * Oversampling, size.Height * Oversampling);
        harness.Do(() => engine.Stage.Root.Add(set));
        try
        {
            Play(harness, 0);
            if (Steady)
                harness.Do(() => Array.ForEach([.. set.GetComponentsInChildren<ParticleEmitter>()], emitter => emitter.Owner.Active = false));
            Play(harness, play);
            if (pose is not null)
                harness.Do(pose);
            Play(harness, 0);

            // The first frame of a set draws all of it, seen or not, and settles the shadows; the second is the one to keep.
            harness.Do(() => _renderer.Render(engine));
            harness.Do(() => _renderer.Render(engine));
            using var large = ReadBack(new SKSizeI(engine.Screen.Width, engine.Screen.Height));
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            surface.Canvas.DrawImage(large, SKRect.Create(size.Width, size.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return surface.Snapshot();
        }
        finally
        {
            harness.Do(set.Destroy);
            Play(harness, 0);

            // Without a camera the renderer lets go of the set's meshes.
            harness.Do(() => _renderer.Render(engine));
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void Play(EngineHarness harness, float seconds)
    {
        harness.FrameTime = seconds > 0 ? FrameTime : 0;
        harness.Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));
    }

    // The renderer fills the bottom left of the window's back buffer, which is read before anything is shown.
    private SKImage ReadBack(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bottomUp = new SKBitmap(info);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ReadBuffer(ReadBufferMode.Back);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        _gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());
        var bytes = bottomUp.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;
        using var upright = new SKBitmap(info);
        for (var row = 0; row < size.Height; row++)
            bytes.Slice(row * info.RowBytes, info.RowBytes).CopyTo(upright.GetPixelSpan(0, size.Height - 1 - row));
        return SKImage.FromBitmap(upright);
    }
}
