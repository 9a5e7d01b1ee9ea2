/*
 * Runs the unpacked Linux practice build against a private headless weston and checks that its
 * sign-in page reaches the screen. The constructor starts the compositor and waits for it; the
 * test then follows the game's output to the page and takes pictures until the button's colour
 * shows. Compositor, game and screenshooter get the same environment, whose runtime folder and
 * socket name bring them together.
 */
using Quorvane.Art.Theme;
using Quorvane.Desktop.Tests.Harness;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Release;

/// <summary>The Linux practice build, as a player unpacks it, on a headless Wayland compositor with no X server anywhere.</summary>
public sealed class WaylandTests : IDisposable
{
    private readonly ReleaseArchive _build = ReleaseArchive.Unpack("Quorvane-Practice", "linux-x64");
    private readonly ScratchFolder _runtime = new();
    private readonly ScratchFolder _data = new();
    private readonly ScratchFolder _shots = new();
    private readonly string _socket = $"quorvane-{Environment.ProcessId}";
    private readonly ChildProcess _compositor;

    public WaylandTests()
    {
        // Its screenshooter only answers with --debug.
        _compositor = new ChildProcess(
            "weston",
            ["--backend=headless-backend.so", "--use-pixman", $"--socket={_socket}", $"--width={VirtualScreen.Width}",
                $"--height={VirtualScreen.Height}", "--idle-time=0", "--debug"],
            Wayland);
        // A client started before the socket exists would have nothing to connect to.
        Patience.Until(() => File.Exists(Path.Combine(_runtime.Path, _socket)), "the compositor's socket");
    }

    /// <summary>
    /// Clients join the two values into the socket's path, the same one that the constructor waits
    /// for.
    /// </summary>
    private Dictionary<string, string?> Wayland => new(VirtualScreen.NoDesktop)
    {
        ["XDG_RUNTIME_DIR"] = _runtime.Path,
        ["WAYLAND_DISPLAY"] = _socket,
    };

    public void Dispose()
    {
        // The compositor stops first, then the folders go in reverse order, so none is deleted
        // while it still runs. A failure in one step does not keep the others from being disposed.
        using (_build)
        using (_runtime)
        using (_data)
        using (_shots)
            _compositor.Dispose();
    }

    [LinuxFact]
    public void The_Linux_build_draws_its_sign_in_page()
    {
        using var game = new ChildProcess(_build.Has("Quorvane-Practice/Quorvane-Practice"), ["--data-dir", _data.Path], Wayland);
        Assert.Contains(" through wayland; ", game.WaitForLine(line => line.Contains("; data in ", StringComparison.Ordinal)));
        game.WaitForLine(line => line.EndsWith("Navigated to Auth", StringComparison.Ordinal));

        SKBitmap? picture = null;
        Patience.Until(
            () =>
            {
                // Each try frees the picture before it; the last one outlives the wait for the
                // checks below.
                picture?.Dispose();
                picture = Screenshot();
                return Pictures.FindPatch(picture, Palette.Game, leastArea: 8_000) is not null;
            },
            "the sign-in button on the compositor's screen");

        Pictures.AssertNotBlank(picture!, "On Wayland, the sign-in page");
        using (var file = File.Create(Path.Combine(ReleaseArchive.Screenshots, "wayland-sign-in.png")))
            picture!.Encode(file, SKEncodedImageFormat.Png, 100);
        picture!.Dispose();
    }

    /// <summary>
    /// Takes one picture of the compositor's screen, which the caller must dispose.
    /// </summary>
    private SKBitmap Screenshot()
    {
        // It writes its picture into the folder that it is started in.
        var start = new System.Diagnostics.ProcessStartInfo("weston-screenshooter") { WorkingDirectory = _shots.Path };
        foreach (var (name, value) in Wayland)
            start.Environment[name] = value;
        using (var shooter = System.Diagnostics.Process.Start(start)!)
            Assert.True(shooter.WaitForExit(Patience.Limit), "The screenshooter did not end.");
        // Single holds because each shot is deleted once decoded; one left behind would make the
        // next call find two.
        var shot = Directory.GetFiles(_shots.Path, "*.png").Single();
        var picture = SKBitmap.Decode(shot);
        File.Delete(shot);
        return picture;
    }
}
