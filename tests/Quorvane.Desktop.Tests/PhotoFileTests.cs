/*
 * Checks what a failed save leaves in the gallery folder, once on a disk too small for the picture
 * and once with the game killed during the write. The first test runs the game in place on a
 * harness and swaps the screen capture for noise. The second starts the built assembly under
 * strace on a virtual screen and clicks where FindButtons, which walks a headless game of the same
 * size through the same screens, found the buttons. Both tell an unfinished picture from a
 * finished one by its leading dot and .part ending.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Api.Session;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Desktop.Tests;

/// <summary>Photos on a real file system: one that fills, and the shipped executable killed in the middle of writing one.</summary>
public sealed class PhotoFileTests
{
    [Fact]
    public void A_photo_that_does_not_fit_leaves_nothing_and_an_old_draft_is_swept_away()
    {
        using var disk = new TinyDisk(256);
        using var game = GameHarness.InPlace();
        game.Platform.GalleryFolder = disk.Path;
        var stale = Path.Combine(disk.Path, ".Photo_20260314_085000.png.part");
        File.WriteAllText(stale, "left by a killed game");
        // The hour is counted back from the platform's own clock, so the draft's age in the game
        // does not depend on the real date.
        File.SetLastWriteTimeUtc(stale, game.Platform.WallClock.GetUtcNow().UtcDateTime.AddHours(-1));

        // Noise does not compress, so its picture is megabytes.
        game.Platform.CaptureScreen = () =>
        {
            // The fixed seed repeats the same picture in each run: 1280 × 720 pixels of four bytes
            // are 3,686,400 bytes before encoding.
            var random = new Random(7);
            using var noise = new SKBitmap(1280, 720);
            random.NextBytes(noise.GetPixelSpan());
            return SKImage.FromBitmap(noise);
        };
        game.Click("Photo mode");
        game.Click("Take photo");
        game.PlayUntil(() => game.Log.Has("[Screenshot] Gagal menyimpan ke Galeri"), "the failed photo");

        // GetFiles lists dot files too, so an empty result covers the photo, its draft and the
        // stale draft at once.
        Assert.Empty(Directory.GetFiles(disk.Path));
        Assert.Empty(game.Platform.AnnouncedFiles);
    }

    [Fact]
    public async Task A_game_killed_while_it_writes_a_photo_leaves_no_broken_photo_in_the_gallery()
    {
        var (enter, letsGo, photoMode, takePhoto) = FindButtons();
        await using var server = await SandboxServer.StartAsync();
        using var home = new ScratchFolder();
        using var screen = new VirtualScreen();
        var data = new DataFolder(Path.Combine(home.Path, "data"));
        var gallery = Path.Combine(home.Path, "Pictures", DesktopApp.ProductName);
        server.Faults.Always("/banners", Fault.Answer(200, """{"status":"success","data":[]}"""));
        // The token, settings and preferences must be on disk before the game starts, because the
        // test signs in nowhere: it waits for MainMenu and clicks on from there.
        new ProtectedFile(data, new FakeKeyring { Available = false }).Set(AuthStore.TokenKey, server.IssueRefreshToken(PracticeAccounts.Veteran));
        File.WriteAllText(data.PathOf("env"), server.EnvironmentFile);
        var earlier = new JsonPreferences(data);
        earlier.SetInt("HasInputReferralCode", 1);
        earlier.SetInt("MainMenu_Opening", 1);
        earlier.Save();

        // The tracer holds up every write to a photo's file, under each name that the next two minutes can give it.
        var now = DateTime.Now;
        // The range runs from 2 seconds before now to 117 after: 120 names, 240 paths with their
        // drafts. A photo stamped later would be written without delay.
        var photoFiles = Enumerable.Range(-2, 120).Select(second => $"Photo_{now.AddSeconds(second):yyyyMMdd_HHmmss}.png")
            .SelectMany(name => new[] { name, $".{name}.part" }).SelectMany(name => new[] { "-P", Path.Combine(gallery, name) });
        var environment = new Dictionary<string, string?>(screen.Environment) { ["HOME"] = home.Path, ["XDG_CONFIG_HOME"] = null };
        // Each write to a listed path waits 60 seconds before the kernel carries it out, which
        // leaves time for the kill. Following threads with -f matters because the write need not
        // come from the first one.
        using var tracer = new ChildProcess(
            "strace",
            ["-f", "--seccomp-bpf", "-qq", "-o", "/dev/null", "-e", "trace=write,pwrite64", "-e", "inject=write,pwrite64:delay_enter=60s",
                .. photoFiles, "--", "dotnet", typeof(DesktopApp).Assembly.Location, "--data-dir", data.Path, "--env", data.PathOf("env")],
            environment);
        tracer.WaitForLine(line => line.Contains("Navigated to MainMenu"));
        screen.ClickUntil(enter, () => tracer.Output.Any(line => line.Contains("Navigated to EnterRegion")));
        screen.ClickUntil(letsGo, () => tracer.Output.Any(line => line.Contains("Navigated to InGame")));

        // Photo mode tells nothing in the log, so each try clicks both buttons.
        var tries = Stopwatch.StartNew();
        Patience.Until(
            () =>
            {
                // A draft counts as well, so the wait ends while its first write is still held up.
                if (Directory.Exists(gallery) && Directory.GetFiles(gallery).Length > 0)
                    return true;
                if (tries.ElapsedMilliseconds > 1500)
                {
                    screen.Click((int)photoMode.X, (int)photoMode.Y);
                    Thread.Sleep(500);
                    screen.Click((int)takePhoto.X, (int)takePhoto.Y);
                    tries.Restart();
                }

                return false;
            },
            "a photo to be begun");

        // The kernel lists the tracer's children here; the only one is the game, and that process,
        // not strace, has to die.
        var game = File.ReadAllText($"/proc/{tracer.Id}/task/{tracer.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries).Single();
        using (var kill = new ChildProcess("kill", ["-9", game]))
            Assert.Equal(0, kill.WaitForExit());
        // A killed process stays as a zombie, state Z, until its parent collects it, so either
        // sign means that it writes no more.
        Patience.Until(() => !File.Exists($"/proc/{game}/stat") || File.ReadAllText($"/proc/{game}/stat").Contains(") Z "), "the game to die");

        var listed = Directory.GetFiles(gallery).Where(file => !Path.GetFileName(file).StartsWith('.')).ToList();
        Assert.All(listed, photo => Assert.NotNull(SKBitmap.Decode(photo)));
        // The check above also passes on an empty list; the one draft left behind proves that the
        // kill struck during a write.
        Assert.Single(Directory.GetFiles(gallery, ".Photo_*.part"));

    }

    /// <summary>
    /// Measures each button before clicking it, since the click leads to the screen that holds the
    /// next one.
    /// </summary>
    private static (Vector2 Enter, Vector2 LetsGo, Vector2 PhotoMode, Vector2 TakePhoto) FindButtons()
    {
        using var game = GameHarness.AtMainMenu();
        game.Resize(VirtualScreen.Width, VirtualScreen.Height);
        var enter = Settled("Enter place 1");
        game.Click("Enter place 1");
        var letsGo = Settled("Let's go");
        game.Click("Let's go");
        var photoMode = Settled("Photo mode");
        game.Click("Photo mode");
        return (enter, letsGo, photoMode, Settled("Take photo"));

        // Controls slide and fade into place.
        Vector2 Settled(string caption)
        {
            game.WaitForControl(caption);
            game.Advance(1);
            // Looked up again after the pause, so that the position is the resting one and not one
            // from the middle of the slide.
            var widget = game.WaitForControl(caption);
            return widget.LocalToScreen(widget.Size / 2);
        }
    }
}
