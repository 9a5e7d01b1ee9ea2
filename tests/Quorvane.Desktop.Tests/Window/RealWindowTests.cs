/*
 * Runs a bare engine in a window on a virtual screen, drives it with synthetic mouse, key and
 * window events, and checks what the engine, the screen and other processes make of them. The
 * constructor starts the game on a scratch data folder and attaches a recorder that copies
 * incoming input into a queue the tests read. Tests reach the engine through `_game` and then poll
 * with `WaitFor` or `Patience.Until`, because a sent event arrives at a moment they do not
 * control.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Window;

/// <summary>The host around a bare engine, under real mouse, key and window events.</summary>
[Collection(InProcessHost.Name)]
public sealed class RealWindowTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly VirtualScreen _screen = new();
    private readonly InputRecorder _input;
    private readonly WindowedGame _game;

    public RealWindowTests()
    {
        var options = new HostOptions { CreateGame = platform => new GameEngine(platform) };
        _game = new WindowedGame(_screen, options, "--data-dir", _folder.Path);
        _input = _game.Do(engine => engine.Stage.Root.Add(new SceneObject()).Attach(new InputRecorder(engine.Input)));
    }

    private AppLifecycle Lifecycle => _game.Engine.Platform.Lifecycle;

    public void Dispose()
    {
        // Nested `using` blocks unwind from the inside out: the game ends first, then the screen
        // it draws on, then the folder it saves to. The screen and the folder are released even if
        // ending the game throws.
        using (_folder)
        using (_screen)
            _game.Dispose();
    }

    [Fact]
    public void Instant_clicks_the_wheel_and_shortcuts_arrive_once_and_in_order()
    {
        _screen.Click(200, 300);
        _screen.Click(640, 50);
        // X button 3 is the right button and 4 is one wheel notch upwards. The expected list has
        // no entry for the right click, neither down nor up, while the notch must arrive as `Wheel
        // = 1` at the place of the last click.
        _screen.Xdotool("click", "3", "click", "4");
        _screen.Press("ctrl+v");
        _screen.Press("Escape");

        // The release of Escape is the last thing sent, so once it is recorded the earlier events
        // should be in the queue as well.
        Patience.Until(() => _input.Events.Any(input => input is { Kind: InputKind.KeyUp, Key: Key.Escape }), "the last key");
        InputEvent[] expected =
        [
            new(InputKind.PointerDown) { Position = new Vector2(200, 300) },
            new(InputKind.PointerUp) { Position = new Vector2(200, 300) },
            new(InputKind.PointerDown) { Position = new Vector2(640, 50) },
            new(InputKind.PointerUp) { Position = new Vector2(640, 50) },
            new(InputKind.Wheel) { Position = new Vector2(640, 50), Wheel = 1 },
            new(InputKind.KeyDown) { Key = Key.V, Modifiers = KeyModifiers.Control },
            new(InputKind.KeyDown) { Key = Key.Escape },
        ];
        // These kinds are filtered out before the comparison. Key presses are not, so Ctrl+V has
        // to arrive as a single V carrying the Control modifier, with no press for the Control key
        // itself.
        InputKind[] incidental = [InputKind.PointerMove, InputKind.PointerCancel, InputKind.KeyUp];
        Assert.Equal(expected, _input.Events.Where(input => !incidental.Contains(input.Kind)));
    }

    [Fact]
    public void A_window_out_of_sight_saves_lets_go_and_stands_still_until_it_is_back()
    {
        // The key stays down while the window is hidden, so the later check that W is up shows
        // that the pause let go of it, not a key release.
        _screen.Xdotool("keydown", "w");
        _game.WaitFor(engine => engine.Input.IsDown(Key.W), "the held key");
        _game.Do(engine => engine.Platform.Preferences.SetString("note", "paused"));

        _screen.Xdotool("windowunmap", "--sync", _screen.Window);
        // A change is saved on the next turn anyway, so the saved file alone would not show that the pause has come.
        Patience.Until(() => Lifecycle.IsPaused && Recalled() == "paused", "the pause and the saved settings");
        // Taken only after the pause is confirmed. The frame count and clock must still match
        // after the wait, while `drawn` serves at the end to recognise a new drawing.
        var (frames, drawn, time) = (_game.Frames, _game.DrawnFrames, _game.Engine.Clock.Time);
        Assert.False(_game.Engine.Input.IsDown(Key.W));

        // Nothing is meant to happen, so there is no event to wait on.
        Thread.Sleep(300);
        Assert.Equal((true, frames, time), (Lifecycle.IsPaused, _game.Frames, _game.Engine.Clock.Time));

        _screen.Xdotool("keyup", "w", "windowmap", "--sync", _screen.Window);
        Patience.Until(() => _game.DrawnFrames > drawn, "the window to be drawn again");
    }

    [Fact]
    public void An_unchanged_screen_presents_nothing_until_the_window_is_resized()
    {
        // The first frames give the initial drawing time to finish. The next twenty must then pass
        // without raising the count of drawn frames.
        _game.Play(frames: 10);
        var drawn = _game.DrawnFrames;
        _game.Play(frames: 20);
        Assert.Equal(drawn, _game.DrawnFrames);

        _screen.Xdotool("windowsize", _screen.Window, "1000", "600");
        // The new size alone is not enough: the engine could know it before anything has been
        // presented at that size.
        _game.WaitFor(engine => engine.Screen is { Width: 1000, Height: 600 } && _game.DrawnFrames > drawn, "the new size to be drawn");
    }

    [Fact]
    public void A_second_launch_hands_its_link_to_the_game_and_exits()
    {
        var links = new ConcurrentQueue<string>();
        Lifecycle.OnLinkActivated += links.Enqueue;

        // The second process names the same data folder as the running game. It must exit with
        // code 0, and its link must come out of the first game's event exactly once.
        using var launch = ChildProcess.Client(VirtualScreen.NoDesktop, "--data-dir", _folder.Path, "quorvane://register");

        Assert.Equal(0, launch.WaitForExit());
        Patience.Until(() => !links.IsEmpty, "the link");
        Assert.Equal(["quorvane://register"], links);
    }

    [Fact]
    public void The_screen_and_a_capture_show_a_change_upright_in_its_own_colours()
    {
        var patch = new Panel { Color = SKColors.Blue, Width = 100, Height = 100, Anchor = Anchor.TopLeft };
        _game.Do(engine => engine.Stage.Root.Add(new Canvas { new Panel { Color = SKColors.Green }, patch }));
        // The blue patch is drawn before its colour changes, so the test covers the repainting of
        // a changed element and not just a first drawing.
        _game.Play(frames: 3);
        _game.Do(_ => patch.Color = SKColors.Orange);
        _game.Play(frames: 3);

        using var capture = _game.Await(async engine =>
        {
            await engine.Clock.EndOfFrame();
            using var image = engine.Platform.ScreenCapture.Capture();
            return SKBitmap.FromImage(image);
        });
        using var shot = _screen.Screenshot();

        // The patch covers pixels 0 to 99 both ways, so (99, 99) is its last pixel and (100, 100)
        // the first green one beyond it. In a picture turned upside down, the bottom left pixel
        // (0, 719) would be orange, and swapped red and blue channels would spoil the orange.
        Assert.All([capture, shot], picture => Assert.Equal(
            (SKColors.Orange, SKColors.Green, SKColors.Green),
            (picture.GetPixel(99, 99), picture.GetPixel(100, 100), picture.GetPixel(0, 719))));
    }

    [Fact]
    public void A_clicked_field_takes_typing_and_shares_the_clipboard_with_other_programs()
    {
        var field = new TextField { Style = new TextStyle(SKTypeface.Default, 20, SKColors.White) };
        _game.Do(engine => engine.Stage.Root.Add(new Canvas { field }));
        _game.Play(frames: 2);
        _screen.Click(600, 360);
        // Typing has to wait for the focus, or the first characters could be lost.
        _game.WaitFor(engine => engine.Ui.TextInputArea is not null, "the field to take the focus");
        _game.Play(frames: 1);

        _screen.Type("Zoe 7!");
        _screen.Press("ctrl+a");
        _screen.Press("ctrl+c");

        _game.WaitFor(engine => engine.Platform.Clipboard.Text == "Zoe 7!", "the copied text");
        // Under X11 the program that owns the selection serves its contents, so the game must
        // still be running while this separate process reads the text.
        using var reader = new ChildProcess("xclip", ["-selection", "clipboard", "-out"], _screen.Environment);
        Assert.Equal("Zoe 7!", reader.WaitForLine(_ => true));
    }

    [Fact]
    public void Quitting_saves_the_settings()
    {
        _game.Do(engine => engine.Platform.Preferences.SetString("note", "quit"));
        // The test ends the game itself, and the class's `Dispose` does so again afterwards, so
        // ending it twice must be harmless.
        _game.Dispose();
        Assert.Equal("quit", Recalled());
    }

    /// <summary>
    /// Opens the store anew at each call, so the answer comes from the data folder and not from the
    /// running game's own preferences.
    /// </summary>
    private string Recalled() => new JsonPreferences(_folder.Data).GetString("note");

    /// <summary>
    /// Copies the input state's events at each update into a queue that can be read while it is
    /// being filled. An event offered in two updates would be recorded twice and fail the exact
    /// comparison in the click test.
    /// </summary>
    private sealed class InputRecorder(InputState input) : Component, IUpdatable
    {
        public ConcurrentQueue<InputEvent> Events { get; } = new();

        public void Update(float deltaTime)
        {
            foreach (var next in input.Events)
                Events.Enqueue(next);
        }
    }
}
