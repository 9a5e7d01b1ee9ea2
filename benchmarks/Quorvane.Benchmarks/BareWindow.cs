/*
 * Opens an SDL window with an OpenGL 3.3 core context, draws a fixed number of frames as fast as
 * it can and reports the first picture, the median frame time and the resident memory through
 * Subject. Run needs its order: the context comes first, then the GL bindings loaded from it, then
 * PrepareTexturedQuad, whose program, texture and blend state stay bound for the whole loop. Suite
 * launches it in a process of its own and divides the game's start, frame and memory figures by
 * these.
 */
using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorvane.Benchmarks;

/// <summary>The yardstick: a window that clears, blends one screen-sized texture over that, and presents.</summary>
internal static unsafe class BareWindow
{
    public const string Name = "bare";

    private const int Width = 1280;
    private const int Height = 720;
    private const int Frames = 400;

    public static void Run()
    {
        // SDL picks the video driver in SDL_Init, so the hint has to be set before it.
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null && OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        // Read when the context is created, so they precede the window; the shaders' "#version 330
        // core" needs this version.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        var window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null || SDL_GL_CreateContext(window) is null)
            throw new InvalidOperationException($"No OpenGL window could be opened: {SDL_GetError()}");
        // With vertical sync on, the swap would wait for the display and the median would show its
        // refresh interval.
        SDL_GL_SetSwapInterval(0);
        using var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        PrepareTexturedQuad(gl);

        var frames = new List<double>();
        while (frames.Count < Frames)
        {
            var start = Stopwatch.GetTimestamp();
            SDL_PumpEvents();
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
            SDL_GL_SwapWindow(window);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Only after the first swap, because Subject.Launch notes the time at which it reads
            // this line.
            if (frames.Count == 1)
                Subject.Report(Subject.FirstPicture, 0);
        }

        Subject.Report("frame_ms", frames.Median());
        Subject.Report("memory_mb", Subject.ResidentMegabytes);
        SDL_Quit();
    }

    private static void PrepareTexturedQuad(GL gl)
    {
        var program = gl.CreateProgram();
        void Attach(ShaderType type, string source)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, "#version 330 core\n" + source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }

        // No vertex buffer is needed: ids 0 to 3 give uv (0,0), (1,0), (0,1), (1,1), hence the
        // corners (-1,-1), (1,-1), (-1,1), (1,1), a strip that covers the window.
        Attach(ShaderType.VertexShader, "out vec2 uv; void main() { uv = vec2(gl_VertexID & 1, gl_VertexID >> 1); gl_Position = vec4(uv * 2.0 - 1.0, 0, 1); }");
        Attach(ShaderType.FragmentShader, "uniform sampler2D pixels; in vec2 uv; out vec4 colour; void main() { colour = texture(pixels, uv); }");
        gl.LinkProgram(program);
        gl.UseProgram(program);
        // A core profile draws nothing without a bound vertex array, even when no attribute is
        // read.
        gl.BindVertexArray(gl.GenVertexArray());

        var pixels = new uint[Width * Height];
        Array.Fill(pixels, 0x80402010);
        gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
        // The default minifying filter reads mipmaps; with only level 0 uploaded, the texture
        // would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexImage2D<uint>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Bgra, PixelType.UnsignedByte, pixels);
        gl.Enable(EnableCap.Blend);
        // The source colour is added unscaled, as premultiplied alpha expects, and the cleared
        // colour is scaled by one minus the source's alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ClearColor(0.2f, 0.4f, 0.6f, 1);
    }
}
