/*
 * Tests the panel that shows a web page inside the UI, with a fake view that records the size,
 * visibility and input it is given. The constructor places the panel on a screen of 2560 by 1440,
 * which means two pixels to a unit, so the numbers reveal any mix-up of units and pixels. Play
 * sends input through the engine, and PixelAt reads what has been painted.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Engine.Tests.UI;

public sealed class WebViewPanelTests : IDisposable
{
    private readonly EngineHarness _game = new();
    private readonly FakeWebView _view = new();
    private readonly WebViewPanel _panel;

    public WebViewPanelTests()
    {
        (_game.Engine.Screen.Width, _game.Engine.Screen.Height) = (2560, 1440);
        // A top margin of 100 units is 200 pixels at this scale, so the panel covers rows 200 to
        // 1439.
        _panel = new WebViewPanel(_view) { Margin = new Insets(0, 100, 0, 0) };
        _game.Do(() => _game.Engine.Stage.Root.Add(new Canvas { _panel }));
        _game.Step();
    }

    [Fact]
    public void DrawsTheLatestFrameAndKeepsTheViewInStep()
    {
        // 1440 - 200 leaves a height of 1240; the third value is the number of pixels to a unit.
        Assert.Equal(((2560, 1240, 2f), true), (_view.Size, _view.Visible));
        WebAddress.TryParse("https://pay.example/1", out var address);
        _view.Load(address!);
        // Until the first frame arrives the panel is plain white.
        Assert.Equal((false, SKColors.White), (_panel.HasFrame, PixelAt(0, 200)));

        _view.FinishLoading(SKColors.Red);
        Assert.True(_panel.HasFrame);
        Assert.Equal([default, SKColors.Red, SKColors.Red], [PixelAt(0, 199), PixelAt(0, 200), PixelAt(2559, 1439)]);

        (_game.Engine.Screen.Width, _game.Engine.Screen.Height) = (1280, 800);
        _game.Step();
        // At 1280 by 800 the scale is 1, so the margin takes 100 pixels and leaves 700.
        Assert.Equal((1280, 700, 1f), _view.Size);

        _game.Do(() => _panel.Active = false);
        Assert.False(_view.Visible);
        // The panel owns the view that it was given and disposes of it when destroyed.
        _game.Do(_panel.Destroy);
        Assert.True(_view.IsDisposed);
    }

    [Fact]
    public void ForwardsInputInTheViewsPixelsButNotTheBackKey()
    {
        InputEvent[] pointing =
        [
            At(InputKind.PointerMove), At(InputKind.PointerDown), At(InputKind.PointerMove), At(InputKind.PointerUp),
            At(InputKind.Wheel) with { Wheel = 1, Modifiers = KeyModifiers.Control }, At(InputKind.PointerDown), At(InputKind.PointerCancel),
        ];
        InputEvent[] typing = [new(InputKind.KeyDown) { Key = Key.Tab }, new(InputKind.Text) { Text = "ë" }];
        Play(At(InputKind.PointerMove));
        // Drops what the first move brought about, so that the comparison sees only the events of
        // the next Play.
        _view.Input.Clear();

        Play([.. typing, new(InputKind.KeyDown) { Key = Key.Escape }, .. pointing]);

        // Escape is missing from the expected list. The position loses the 200 pixels of the
        // margin, from (300, 300) to (300, 100), and the order of events stays.
        Assert.Equal([.. typing, .. pointing.Select(input => input with { Position = new Vector2(300, 100) })], _view.Input);
    }

    [Fact]
    public void APressThatThePanelLosesIsNoClickOnThePage()
    {
        Play(At(InputKind.PointerDown));

        _panel.Interactable = false;
        _game.Step();

        // The view must hear a cancel and no PointerUp, as a release would finish the click on the
        // page.
        Assert.Equal([InputKind.PointerDown, InputKind.PointerCancel], _view.Input.Select(input => input.Kind));
    }

    public void Dispose() => _game.Dispose();

    private static InputEvent At(InputKind kind) => new(kind) { Position = new Vector2(300, 300) };

    /// <summary>
    /// Pushes all the events before the one step, so they are handled in the same frame.
    /// </summary>
    private void Play(params InputEvent[] events)
    {
        foreach (var input in events)
            _game.Engine.Input.Push(input);
        _game.Step();
    }

    private SKColor PixelAt(int x, int y)
    {
        _game.Engine.Ui.Paint();
        return _game.Engine.Ui.Pixels.GetPixel(x, y);
    }
}
