/*
 * Owns SDL's video system, the window and its OpenGL context, from creation to disposal. The
 * constructor starts video, sets the context's attributes, creates window and context, and then
 * loads the OpenGL functions through that context. In a frame, Measure first tells the engine the
 * size in pixels, Follow later passes the game's wishes to the system, and Present shows the back
 * buffer. Follow compares those wishes with the state remembered here, so SDL is called when
 * something changes and not in every frame.
 */
using System.Numerics;
using Quorvane.Desktop.Device;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvane.Desktop.Window;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    /// <summary>
    /// In the window system's units, like the start size, not in framebuffer pixels.
    /// </summary>
    private const int MinWidth = 960;
    private const int MinHeight = 540;
    private const int IconSize = 128;
    private const float UnscaledDpi = 96;
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// Indexed by the shape's value, so CursorShape must count up from zero without gaps. Zero
    /// marks a cursor not created yet.
    /// </summary>
    private readonly nint[] _cursors = new nint[Enum.GetValues<CursorShape>().Length];
    private CursorShape _cursor;
    /// <summary>
    /// Null while no text is being entered.
    /// </summary>
    private SKRectI? _textArea;
    private bool _keepsScreenAwake;

    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title)
    {
        // The attributes below need video to be running, and must be set before the window is
        // created.
        StartVideo(title);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var scale = StartScale();
        _window = SDL_CreateWindow(
            title,
            (int)(StartWidth * scale),
            (int)(StartHeight * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // Creating the context also makes it current on this thread, which the swap interval and
        // the function loading below rely on.
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Fail($"OpenGL 3.3 is not available ({SDL_GetError()}). Install or update the graphics driver.");

        SDL_SetWindowMinimumSize(_window, MinWidth, MinHeight);
        // Asks for vertical sync. A refusal goes unnoticed, and FramePacer then holds the rate by
        // itself.
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The graphics driver's name for itself.</summary>
    public string Renderer => Gl.GetStringS(StringName.Renderer);

    /// <summary>The window system that SDL draws through, such as <c>x11</c>, <c>wayland</c>, <c>windows</c> or <c>cocoa</c>.</summary>
    public string VideoDriver => SDL_GetCurrentVideoDriver() ?? "none";

    /// <summary>Framebuffer pixels for each unit of the window system's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            // A size of zero becomes one pixel, so that code dividing by it or creating surfaces
            // of it keeps working.
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            // SDL reports no mode or a rate of zero when it does not know; FramePacer divides by
            // this value, so it must be positive.
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public bool IsCursorLocked { get; private set; }

    public void Measure(Screen screen)
    {
        var size = PixelSize;
        screen.Width = (int)size.X;
        screen.Height = (int)size.Y;
        // A display scale of 1.5 gives 144 dots per inch.
        screen.Dpi = UnscaledDpi * SDL_GetWindowDisplayScale(_window);
    }

    /// <summary>Brings the cursor, the input method and the screen saver in line with what the game wants.</summary>
    public void Follow(UiSystem ui, DesktopDevice device)
    {
        if (ui.Cursor != _cursor)
            ShowCursor(ui.Cursor);
        if (ui.TextInputArea != _textArea)
            TakeTextAt(ui.TextInputArea);
        // The assignment inside the call records the new state, which IsCursorLocked then shows to
        // others.
        if (device.CursorLocked != IsCursorLocked)
            SDL_SetWindowRelativeMouseMode(_window, IsCursorLocked = device.CursorLocked);
        if (device.KeepScreenAwake != _keepsScreenAwake)
            _ = (_keepsScreenAwake = device.KeepScreenAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void SetIcon(Sprite picture)
    {
        using var image = picture.Rasterize(IconSize, IconSize);
        // Bgra8888 names the order of bytes and SDL's ARGB8888 the order within a 32-bit number,
        // which on a little-endian machine is the same layout. SDL expects colours not multiplied
        // by alpha.
        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        // The surface borrows the bitmap's memory, so the bitmap must outlive it. SDL keeps its
        // own copy of the icon, which lets both go afterwards.
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Raise()
    {
        // Raising alone does not bring back a minimized window.
        if (SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    public void Dispose()
    {
        // From the inside out: the functions belong to the context and the context to the window.
        // No SDL call may follow SDL_Quit.
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        // Hints come before SDL_Init, because SDL reads several of them as it starts.
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // Leaves interrupt and terminate signals to the program; the frame loop watches
        // QuitSignals for them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Matches _keepsScreenAwake, which starts out false.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // A finger is not a mouse as well, nor the mouse a finger.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // Left to itself SDL settles for a driver that shows nothing, and its probe for Wayland complains aloud.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Fail($"No display was found ({SDL_GetError()}). Start the game from a desktop session.");
    }

    /// <summary>The display's own scale, as far as the window still fits on it.</summary>
    private static float StartScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        // On a display with scale 2 and 1920 by 1080 usable, the limit is 1.5 and the window fills
        // it. With 1024 by 768 the limit is 0.8, giving 1024 by 576. If the bounds are unknown,
        // the display's scale stands.
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / StartWidth, (float)room.h / StartHeight));
        return scale;
    }

    private static LaunchException Fail(string message)
    {
        // A constructor that throws leaves no object to dispose, so SDL is shut down here. Callers
        // put SDL_GetError into the message beforehand, while the error can still be read.
        SDL_Quit();
        return new LaunchException(message);
    }

    private void ShowCursor(CursorShape shape)
    {
        _cursor = shape;
        // By reference, so that the cursor created below is stored in the array and reused the
        // next time.
        ref var cursor = ref _cursors[(int)shape];
        if (cursor == 0)
        {
            cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    private void TakeTextAt(SKRectI? area)
    {
        if (area is { } pixels)
        {
            // The game works in framebuffer pixels and SDL in window units: at a density of 2, a
            // left edge of 200 pixels becomes 100.
            var units = SKRectI.Round(SKMatrix.CreateScale(1 / PixelDensity, 1 / PixelDensity).MapRect(pixels));
            var rect = new SDL_Rect { x = units.Left, y = units.Top, w = units.Width, h = units.Height };
            SDL_SetTextInputArea(_window, &rect, 0);
            // Input starts when an area first appears; one that merely moves updates the
            // rectangle, without restarting the input method.
            if (_textArea is null)
                SDL_StartTextInput(_window);
        }
        else
        {
            SDL_StopTextInput(_window);
        }

        // Set last, because the check above needs the previous area.
        _textArea = area;
    }
}
