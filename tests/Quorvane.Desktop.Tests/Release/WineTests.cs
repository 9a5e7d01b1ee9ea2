using System.Numerics;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Release;

/// <summary>
/// The Windows practice build, as a player unpacks it, played under Wine on a virtual screen with real clicks. Where to click
/// comes from the same game run headless beside it, which lays out the same screen the same way.
/// </summary>
public sealed class WineTests : IDisposable
{
    private readonly ReleaseArchive _build = ReleaseArchive.Unpack("Quorvane-Practice", "win-x64");
    private readonly ScratchFolder _prefix = new();
    private readonly ScratchFolder _data = new();
    private readonly VirtualScreen _screen = new();
    private readonly Dictionary<string, string?> _wine;

    public WineTests()
    {
        _wine = new Dictionary<string, string?>(_screen.Environment)
        {
            ["WINEPREFIX"] = _prefix.Path,
            ["WINEDEBUG"] = "-all",
            // Wine cannot give the runtime memory that is writable and executable by turns, which Windows can.
            ["DOTNET_EnableWriteXorExecute"] = "0",
        };
    }

    private string Log => ReadLog(Path.Combine(_data.Path, LogOutput.FileName));

    /// <summary>Whether a line of the game's log ends so: the navigator says "Navigated to X" once X is on show.</summary>
    private bool Logged(string ending) => Log.Split('\n').Any(line => line.TrimEnd().EndsWith(ending, StringComparison.Ordinal));

    public void Dispose()
    {
        using (_build)
        using (_prefix)
        using (_data)
        using (_screen)
        using (var stop = new ChildProcess("wineserver", ["--kill"], _wine))
            stop.WaitForExit();
    }

    [LinuxFact]
    public void The_Windows_practice_build_signs_in_enters_a_place_and_closes()
    {
        using (var boot = new ChildProcess("wineboot", ["--init"], _wine))
            Assert.Equal(0, boot.WaitForExit());
        var program = _build.Has("Quorvane-Practice/Quorvane-Practice.exe");
        using var game = new ChildProcess("wine", [program, "--data-dir", "Z:" + _data.Path.Replace('/', '\\')], _wine);
        using var guide = GameHarness.Launch();

        WaitForLog("Navigated to Auth");
        Keep(Settled("the sign-in page"), "wine-sign-in");

        // Each row is what the player clicks and what the game's log then says; the clicks are repeated until it does.
        (string[] Clicks, string Proof)[] story =
        [
            (["Sign in with Google", "Veteran"], "Navigated to MainMenu"),
            (["Close banner"], "Banner top-up closed."),
            (["Close banner"], "All banners have been closed."),
            (["Skip"], "User skipped the tutorial."),
            (["Enter place 1"], "Navigated to EnterRegion"),
            (["Let's go"], "Navigated to InGame"),
        ];
        SKBitmap? menu = null;
        foreach (var (clicks, proof) in story)
        {
            var aims = clicks.Select(caption => Aim(guide, caption)).ToList();
            if (clicks[0] == "Enter place 1")
                menu = Keep(Settled("the main menu"), "wine-main-menu");
            Patience.Until(() => ClickUntil(aims, proof), $"\"{proof}\" after {string.Join(", ", clicks)}");
        }

        var place = Keep(Settled("the place"), "wine-place");
        Assert.True(Differs(place, menu!), "The place looks like the main menu.");

        // Windows turns the shortcut into a request to close the window, which the game takes for a quit.
        _screen.Press("alt+F4");
        Assert.Equal(0, game.WaitForExit());
    }

    private static string ReadLog(string path)
    {
        if (!File.Exists(path))
            return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    // The control's middle once it has stopped moving, after which the guide clicks it too, to come to the next screen.
    private static Vector2 Aim(GameHarness guide, string caption)
    {
        guide.WaitForControl(caption);
        guide.Advance(1);
        var control = guide.WaitForControl(caption);
        var middle = control.LocalToScreen(control.Size / 2);
        guide.Click(control);
        return middle;
    }

    private static bool Differs(SKBitmap one, SKBitmap other)
    {
        var changed = 0;
        for (var y = 0; y < one.Height; y += 8)
        {
            for (var x = 0; x < one.Width; x += 8)
                changed += Pictures.IsAbout(one.GetPixel(x, y), other.GetPixel(x, y)) ? 0 : 1;
        }

        return changed > one.Width * one.Height / 64 / 4;
    }

    private bool ClickUntil(List<Vector2> aims, string proof)
    {
        foreach (var aim in aims)
        {
            _screen.Click((int)aim.X, (int)aim.Y);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(15) && !Logged(proof))
            Thread.Sleep(100);
        return Logged(proof);
    }

    private void WaitForLog(string line) => Patience.Until(() => Logged(line), $"\"{line}\" in the log");

    // A picture that is not blank and has stood still for a second, so that no fade is caught half-way.
    private SKBitmap Settled(string what)
    {
        SKBitmap? last = null;
        Patience.Until(
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                var now = _screen.Screenshot();
                var still = last is not null && !Differs(now, last);
                last?.Dispose();
                last = now;
                return still;
            },
            $"{what} to stand still");
        Pictures.AssertNotBlank(last!, $"Under Wine, {what}");
        return last!;
    }

    private static SKBitmap Keep(SKBitmap picture, string name)
    {
        using var file = File.Create(Path.Combine(ReleaseArchive.Screenshots, name + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return picture;
    }
}
