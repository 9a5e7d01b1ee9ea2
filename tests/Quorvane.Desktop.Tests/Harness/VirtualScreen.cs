using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>An X server of the test's own, with a real mouse and keyboard and no window manager. The game's window fills it.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly ScratchFolder _frameBuffer = new();
    private readonly ChildProcess _server;

    public VirtualScreen()
    {
        _server = new ChildProcess("Xvfb", [
            "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _frameBuffer.Path, "-nolisten", "tcp",
            "-noreset", "-nocursor"]);
        Environment = new Dictionary<string, string?>(NoDesktop) { ["DISPLAY"] = ":" + _server.WaitForLine(line => line.Length > 0) };
    }

    /// <summary>Variables that keep a program away from the developer's own screen, keyring and speakers.</summary>
    public static IReadOnlyDictionary<string, string?> NoDesktop { get; } = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };

    /// <summary>Variables that put a program on this screen.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    /// <summary>The id of the game's window, once it is on show.</summary>
    public string Window => field ??= Xdotool("search", "--sync", "--onlyvisible", "--name", $"^{DesktopApp.ProductName}$");

    /// <summary>Presses and releases with no time between, as a trackpad's tap does.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>
    /// Clicks the button again each second until <paramref name="done"/> holds: a click that lands in a fade is lost, and the log
    /// does not tell when a fade ends.
    /// </summary>
    public void ClickUntil(Vector2 button, Func<bool> done)
    {
        Stopwatch? sinceClick = null;
        Patience.Until(
            () =>
            {
                if (done())
                    return true;
                if (sinceClick is not { ElapsedMilliseconds: < 1000 })
                {
                    Click((int)button.X, (int)button.Y);
                    sinceClick = Stopwatch.StartNew();
                }

                return false;
            },
            "a click to count");
    }

    /// <summary>Presses a key by its X name, such as <c>Escape</c> or <c>ctrl+v</c>.</summary>
    public void Press(string key) => Xdotool("key", key);

    public void Type(string text) => Xdotool("type", "--", text);

    public string Xdotool(params string[] args)
    {
        using var tool = new ChildProcess("xdotool", args, Environment);
        Assert.True(tool.WaitForExit() == 0, $"xdotool {string.Join(' ', args)}: {string.Join('\n', tool.Errors)}");
        return string.Join('\n', tool.Output);
    }

    public SKBitmap Screenshot()
    {
        // The server keeps its screen in a window-dump file, whose last part is the pixels.
        const int BytesPerLineField = 48;
        var dump = File.ReadAllBytes(Path.Combine(_frameBuffer.Path, "Xvfb_screen0"));
        var length = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(BytesPerLineField)) * Height;
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.AsSpan(dump.Length - length).CopyTo(picture.GetPixelSpan());
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()))
            pixel |= 0xFF000000;
        return picture;
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket and its lock.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _frameBuffer.Dispose();
    }
}
