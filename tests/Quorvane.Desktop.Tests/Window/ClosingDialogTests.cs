/*
 * Plays the windowed game on a virtual screen against a sandbox server whose requests and answers
 * the tests can reach. The player finds controls by their labels, and code that needs the engine
 * is handed to the game through Do and WaitFor. Each test signs in as the veteran from a new data
 * folder, then checks the server's recorded requests or whether a weakly held object has been
 * collected.
 */
using System.Numerics;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Rendering;
using Quorvane.Game.Features.LabTube;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Desktop.Tests.Window;

/// <summary>
/// The veteran in the meadow, drawn by the game's own renderer: clicking a dialog's cross with the X server's mouse while a tube's
/// button lies beneath it, and leaving the place.
/// </summary>
[Collection(InProcessHost.Name)]
public sealed class ClosingDialogTests : IDisposable
{
    private const string Beneath = "Collect 2";

    private readonly ScratchFolder _data = new();
    private readonly VirtualScreen _screen = new();
    private readonly WindowedGame _game;
    private readonly PlayerAtWindow _player;
    /// <summary>
    /// Set by the callback in the constructor, when the host hands over its server.
    /// </summary>
    private SandboxServer _server = null!;

    /// <summary>
    /// The preferences have to be on disk before the game is built, because it is started on this
    /// data folder.
    /// </summary>
    public ClosingDialogTests()
    {
        // Only the banners stand between the veteran and the places.
        File.WriteAllText(Path.Combine(_data.Path, "preferences.json"), """{"HasInputReferralCode":1,"MainMenu_Opening":1}""");
        var options = PracticeHost.Options(new FakePlatform(), server =>
        {
            _server = server;
            // A successful answer with an empty list leaves no banner to show.
            _server.Faults.Always("/banners", Fault.Answer(200, """{"status":"success","data":[]}"""));
        });
        _game = new WindowedGame(_screen, options, "--data-dir", _data.Path);
        _player = new PlayerAtWindow(_screen, _game);
    }

    /// <summary>
    /// The game goes first, then the screen it draws on, and last the folder it writes to, even if
    /// one of them throws.
    /// </summary>
    public void Dispose()
    {
        using (_data)
        using (_screen)
            _game.Dispose();
    }

    [Fact]
    public void Neither_a_tap_nor_a_double_click_on_the_cross_reaches_the_tube_button_beneath()
    {
        _player.Click("Sign in with Google");
        _player.Click("Veteran");
        _player.Click("Enter place 1");
        _player.Click("Let's go");
        _player.WaitForControl("Leave place");

        foreach (var clicks in new[] { "1", "2" })
        {
            _player.Click("Settings");
            var cross = _player.WaitForControl("Close");
            PutTheButtonUnder(cross);
            // The last argument is the left mouse button. With two clicks, the second comes 80
            // milliseconds later, when the first may already have closed the dialog and bared the
            // button.
            _screen.Xdotool("mousemove", $"{(int)cross.X}", $"{(int)cross.Y}", "click", "--repeat", clicks, "--delay", "80", "1");

            _player.WaitForControl(Beneath);
            Assert.Empty(_server.Requests.To("/gameplay/*"));
        }

        // A plain click on the same button does reach the server, which shows that the silence
        // above was not due to a dead button.
        _player.Click(Beneath);
        Patience.Until(() => _server.Requests.To("/gameplay/*/collect").Count == 1, "the collect");
    }

    [Fact]
    public void A_place_that_has_been_left_is_let_go()
    {
        _player.Click("Sign in with Google");
        _player.Click("Veteran");
        _player.Click("Enter place 1");
        _player.Click("Let's go");
        _player.WaitForControl("Leave place");
        // The weak reference is made inside the call, so the test itself keeps no hold on the
        // place.
        var place = _game.Do(engine => new WeakReference(engine.Stage.Live<ArcWall>().First().Owner));

        _player.Click("Leave place");
        _player.Click("Leave");
        _player.WaitForControl("Enter place 1");
        _game.Play(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers survive the first collection; the second takes them, and what
        // they held, once the finalizers have run.
        GC.Collect();
        Assert.False(place.IsAlive, "The meadow is still held in the main menu.");
    }

    [Fact]
    public void The_track_that_the_place_takes_over_from_is_given_back()
    {
        _player.Click("Sign in with Google");
        _player.Click("Veteran");
        _player.WaitForControl("Enter place 1");
        _game.Play(120);
        var menuTrack = _game.Do(engine => new WeakReference(TrackOnAir(engine)));

        _player.Click("Enter place 1");
        _player.Click("Let's go");
        _player.WaitForControl("Leave place");
        // If the menu's track is already gone, Target is null, and whichever track is playing then
        // counts as the new one.
        _game.WaitFor(engine => TrackOnAir(engine) is { } track && track != menuTrack.Target, "the place's own music");

        // Nothing here allocates enough for the collector to come by itself: the game has to hand the track back.
        _game.WaitFor(_ => !menuTrack.IsAlive, "the main menu's track to be given back");
    }

    private static AudioClip? TrackOnAir(GameEngine engine) =>
        engine.Stage.Live<AudioSource>().Single(source => source.Owner.Name == "BGM_Source").Clip;

    // The tube is moved in the world until its button floats under the spot.
    private void PutTheButtonUnder(Vector2 spot) => _game.WaitFor(
        engine =>
        {
            var tube = engine.Stage.Live<LabTubeView>().Single(view => view.Claim.Name == Beneath);
            // The way in screen pixels from the button's middle to the spot, measured before this
            // round's move.
            var miss = spot - tube.Claim.LocalToScreen(tube.Claim.Size / 2);
            var camera = Camera.Main(engine.Stage)!;
            var foot = tube.Owner.Position;
            var onScreen = camera.WorldToScreen(foot, engine.Screen).AsVector2();
            // How far one unit of movement in the world shifts the tube on screen. At 50 pixels a
            // unit, a miss of 100 pixels asks for a move of 2 units.
            var perRight = camera.WorldToScreen(foot + camera.Owner.Right, engine.Screen).AsVector2() - onScreen;
            var perUp = camera.WorldToScreen(foot + Vector3.UnitY, engine.Screen).AsVector2() - onScreen;
            tube.Owner.Position = foot + (camera.Owner.Right * miss.X / perRight.X) + (Vector3.UnitY * miss.Y / perUp.Y);
            // Perspective makes one step inexact, so the wait repeats it until the button was
            // found within a pixel of the spot.
            return miss.Length() < 1;
        },
        "the tube's button under the cross");
}
