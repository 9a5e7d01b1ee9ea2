/*
 * Drives a web view over the pages of TestSite and compares what it reports and draws. Create
 * turns the view's events into lines in _news, Expect waits for a line, and WaitForColor samples a
 * pixel of the current frame. Click works out positions from a control's row and _scale, so _scale
 * must follow the size of the page's pixels on screen. Lines stay in _news, so a repeated event
 * needs a text of its own, such as a rising count, or its old line removed first, as OpenForm
 * does. Browser processes are found through /proc.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Desktop.WebView;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Testing;
using SkiaSharp;
using Row = Quorvane.Desktop.Tests.WebView.TestSite.Row;

namespace Quorvane.Desktop.Tests.WebView;

/// <summary>Runs the installed browser. Each test starts one, so each covers several things.</summary>
public sealed class ChromiumWebViewTests : IClassFixture<TestSite>, IDisposable
{
    private readonly EngineHarness _game = new();
    private readonly string _profiles = Directory.CreateTempSubdirectory("quorvane-web-").FullName;
    private readonly List<string> _news = [];
    private readonly TestSite _site;
    private IWebView _view;
    private float _scale = 1;

    public ChromiumWebViewTests(TestSite site)
    {
        _site = site;
        // A profile left by an earlier run, which building the factory on the next line should
        // sweep away.
        Directory.CreateDirectory(Path.Combine(_profiles, "left-by-a-killed-game"));
        _view = Create(new ChromiumWebViewFactory(_profiles, _game.Platform));
    }

    [Fact]
    public void ReportsLoadsRunsScriptsAndShowsNothingOfTheLastPage()
    {
        OpenForm();
        // Size reports may fall anywhere among the others, so they are left out; the rest must be
        // exactly these two, in this order.
        Assert.Equal([$"started {_site["/"]}", $"loaded {_site["/"]}"], _news.Where(news => !news.StartsWith("size")));

        _view.RunScript("document.body.style.backgroundColor = 'red';");
        WaitForColor(SKColors.Red);

        _view.Visible = false;
        _view.Load(_site["/green"]);
        _view.Visible = true;
        // The red page was hidden while the next one was requested, so there must be no frame at
        // all until the new page has drawn.
        Assert.Null(_view.Frame);
        // From here on, each new frame is checked, so even a single flash of the old red page
        // fails.
        _view.OnFrameChanged += () => Assert.False(Shows(SKColors.Red, 400, 300));
        WaitForColor(SKColors.Lime);

        _view.Load(_site["/empty"]);
        Expect($"error There is no page at {_site["/empty"]}");
        Assert.Null(_view.Frame);

        // Being absolute, this address replaces the site's own in the indexer.
        _view.Load(_site["http://127.0.0.1:2/"]);
        Expect("error Could not load http://127.0.0.1:2/");
        OpenForm();
        // The root address is also the beginning of the site's other addresses, so this catches a
        // load reported from elsewhere, such as the browser's own error page.
        Assert.DoesNotContain(_news, news => news.StartsWith("loaded") && !news.Contains(_site["/"].Url));
    }

    [Fact]
    public void TakesMouseKeyboardTouchAndClipboard()
    {
        OpenForm();
        Click(Row.Button);
        Expect("clicked 1");
        Click(Row.Button, pointer: 1);
        Expect("clicked 2");

        Click(Row.Field);
        foreach (var letter in "Zoë x")
            _view.Send(new InputEvent(InputKind.Text) { Text = letter.ToString() });
        // Backspace takes the x and leaves the space, so the paste that follows makes "Zoë
        // pasted".
        Press(Key.Backspace);
        _game.Platform.Text = "pasted";
        Press(Key.V, KeyModifiers.Control);
        Press(Key.Enter);
        Expect("value Zoë pasted");
        Expect("entered");
        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        _game.WaitFor(() => _game.Platform.Text == "Zoë pasted", "the selection to be copied");
        Click(Row.Copy);
        _game.WaitFor(() => _game.Platform.Text == "0xADDRESS", "the address to be copied");
        // No click stands behind this script. The word "tried" comes only if the promise resolves,
        // so the page is told that its write worked while the platform's clipboard keeps the
        // address.
        _view.RunScript("navigator.clipboard.writeText('0xTHIEF').then(() => Quorvane.call('tried'))");
        Expect("tried");
        Assert.Equal("0xADDRESS", _game.Platform.Text);

        // The page's confirm is answered with false without anyone being asked.
        Click(Row.Question);
        Expect("answered false");

        Click(Row.List);
        WaitForColor(SKColors.Magenta, 150, 300);
        // The open list covers this row: the click lands at 100, 260, inside the 200 pixel tall
        // second option, and not on the link below it.
        Click(Row.OtherProgram);
        Expect("chose two");

        // Two notches down scroll by 200, which is 100 page pixels each.
        _view.Send(new InputEvent(InputKind.Wheel) { Position = new Vector2(300, 100), Wheel = -2 });
        Expect("scrolled 200");
    }

    [Fact]
    public void FollowsSizeScaleAndZoom()
    {
        OpenForm();

        // At scale 2 the page measures 1600 / 2 by 1000 / 2, or 800x500. Setting _scale in the
        // same call keeps later clicks on their controls.
        _view.Resize(1600, 1000, _scale = 2);
        Expect("size 800x500");
        _game.WaitFor(() => _view.Frame is { Width: 1600, Height: 1000 }, "a frame of the new size");
        // The green frame follows the ten rows, at 400 to 440 page pixels. Pixel 380, 860 is 190,
        // 430 on the page, inside it; the blue pixel near the corner shows that the whole new size
        // is drawn.
        WaitForColor(SKColors.Lime, 380, 860);
        WaitForColor(SKColors.Blue, 1500, 990);
        Click(Row.Question);
        Expect("answered false");

        // Fifty notches ask for far more than is allowed. Zooming out stops at one page pixel for
        // each frame pixel, so the page becomes 1600x1000 and clicks need a scale of 1.
        _view.Send(new InputEvent(InputKind.Wheel) { Wheel = -50, Modifiers = KeyModifiers.Control });
        _scale = 1;
        Expect("size 1600x1000");
        WaitForColor(SKColors.Lime, 190, 430);
        Click(Row.Copy);
        _game.WaitFor(() => _game.Platform.Text == "0xADDRESS", "a click on the zoomed page");
    }

    [Fact]
    public void RefusesOtherProgramsAndKeepsToOneWindow()
    {
        OpenForm();
        (Row Row, string Address)[] ways =
        [
            (Row.OtherProgramInFrame, "wallet:frame"),
            (Row.OtherProgram, "wallet:link"),
            (Row.OtherProgramInNewWindow, "wallet:window"),
            (Row.Redirect, "wallet:redirect"),
        ];
        var clicks = 0;
        foreach (var (row, address) in ways)
        {
            Click(row);
            Expect($"error Refused an address that is not http or https: {address}");
            // A reload would start the page's count again at 0, so the rising number shows that
            // the form stayed in place after the refusal.
            Click(Row.Button);
            Expect($"clicked {++clicks}");
        }

        // The link asks for a new window, but its page must open in this view. The middle of the
        // form is blue, so green there means the whole page has changed.
        Click(Row.NewWindow);
        Expect($"loaded {_site["/green"]}");
        WaitForColor(SKColors.Lime);
    }

    [Fact]
    public void TheBrowserStartsAtTheFirstLoadAndComesBackAfterACrash()
    {
        _game.WaitFor(() => !Directory.Exists(_profiles), "the old profile to be swept");
        Assert.Empty(BrowserProcesses());
        OpenForm();

        // For a moment, a helper process that is starting or ending has no type either.
        List<int> typeless = [];
        // Chromium's helper processes carry a --type= argument, and the main process does not.
        _game.WaitFor(() => (typeless = BrowserProcesses().FindAll(id => !CommandLine(id).Contains("--type="))).Count == 1, "the main process");
        using (var browser = Process.GetProcessById(typeless[0]))
            browser.Kill();
        Expect($"unavailable {_site["/"]}");
        Assert.Null(_view.Frame);
        // Helpers can outlive the main process for a moment; the form is opened again only when
        // they are gone.
        _game.WaitFor(() => BrowserProcesses().Count == 0, "the rest of the browser to exit");
        OpenForm();
    }

    [Fact]
    public void SaysWhenNoBrowserWorks()
    {
        // One path does not exist, and the other is a real file that is not a program, so both
        // ways of failing to start are met.
        var notAProgram = typeof(TestSite).Assembly.Location;
        _view = Create(new ChromiumWebViewFactory(_profiles, _game.Platform) { Executables = ["/no/such/browser", notAProgram] });

        _game.Do(() => _view.Load(_site["/"]));

        Expect($"unavailable {_site["/"]}");
    }

    /// <summary>Every test also proves that disposing a view ends its browser and deletes its profile.</summary>
    public void Dispose()
    {
        // A crashed browser's last processes may write to its profile again; that one is left to the next start's sweep.
        var running = BrowserProcesses().Select(CommandLine).ToList();
        var folders = Directory.Exists(_profiles) ? Directory.GetDirectories(_profiles) : [];
        // Only profiles named by a process that is still running are expected to go; this must be
        // gathered before the view is disposed.
        var profiles = folders.Where(folder => running.Any(line => line.Contains(folder))).ToList();
        _view.Dispose();
        _game.WaitFor(() => BrowserProcesses().Count == 0 && !profiles.Any(Directory.Exists), "the browser and its profile to go");
        if (Directory.Exists(_profiles))
            Directory.Delete(_profiles, recursive: true);
        _game.Dispose();
    }

    /// <summary>
    /// A process can end between being listed and being read. Its command line then counts as empty
    /// and matches nothing.
    /// </summary>
    private static string CommandLine(int process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process}/cmdline");
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>
    /// The temporary folder's name is unique and appears in the browser's arguments, so browsers of
    /// other tests are not counted.
    /// </summary>
    private List<int> BrowserProcesses() =>
        [.. Process.GetProcesses().Select(process => process.Id).Where(id => CommandLine(id).Contains(_profiles))];

    private IWebView Create(ChromiumWebViewFactory factory)
    {
        var view = _game.Do(factory.Create);
        var mainThread = _game.Engine.MainThread;
        // An event raised on another thread is noted under a different text, so the test waiting
        // for it fails and shows why.
        void Note(string news) => _news.Add(SynchronizationContext.Current == mainThread ? news : "off the main thread");
        view.OnMessage += Note;
        view.OnError += error => Note($"error {error}");
        view.OnStarted += url => Note($"started {url}");
        view.OnLoaded += url => Note($"loaded {url}");
        view.OnUnavailable += address => Note($"unavailable {address}");
        view.Resize(800, 600, 1);
        view.Visible = true;
        return view;
    }

    private void OpenForm()
    {
        // The line of an earlier load would satisfy Expect at once, so it is removed first.
        _news.Remove($"loaded {_site["/"]}");
        _game.Do(() => _view.Load(_site["/"]));
        Expect($"loaded {_site["/"]}");
        // A page can be loaded before it is drawn; blue in the middle shows that the form is on
        // screen.
        WaitForColor(SKColors.Blue);
    }

    private void Expect(string news)
    {
        try
        {
            _game.WaitFor(() => _news.Contains(news), news);
        }
        catch (TimeoutException timeout)
        {
            Assert.Fail($"{timeout.Message}\nThe view reported: {string.Join(", ", _news)}");
        }
    }

    private void WaitForColor(SKColor color, int x = 400, int y = 300) => _game.WaitFor(() => Shows(color, x, y), $"{color} at {x}, {y}");

    /// <summary>
    /// No frame, or one too small to hold the point, counts as not shown, so waiting simply goes on
    /// through a load or a resize.
    /// </summary>
    private bool Shows(SKColor color, int x, int y) =>
        _view.Frame is { } frame && x < frame.Width && y < frame.Height
        && Pictures.IsAbout(frame.PeekPixels().GetPixelColor(x, y), color);

    private void Click(Row row, int pointer = InputEvent.Mouse)
    {
        // This is the middle of a 200 by 40 control. Row.Question is 4, so it is clicked at 100,
        // 180, or at 200, 360 when the scale is 2.
        var position = new Vector2(100, (40 * (int)row) + 20) * _scale;
        _view.Send(new InputEvent(InputKind.PointerDown) { Position = position, Pointer = pointer });
        _view.Send(new InputEvent(InputKind.PointerUp) { Position = position, Pointer = pointer });
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        _view.Send(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = modifiers });
        _view.Send(new InputEvent(InputKind.KeyUp) { Key = key, Modifiers = modifiers });
    }
}
