/*
 * Each call becomes a delegate queued on a channel for the worker, and the worker's reports come
 * back through the synchronization context captured at construction. The first Load creates the
 * channel and starts the browser; commands issued before that are dropped, so Load sends the size
 * and visibility itself. Each Load, and a browser failure, raises a load number by which late
 * pictures of an earlier page are recognised and disposed.
 */
using System.Threading.Channels;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;
using SkiaSharp;

namespace Quorvane.Desktop.WebView;

/// <summary>The main thread's side of a web view. Calls are queued for a worker that owns the browser, and its news is posted back.</summary>
internal sealed class ChromiumWebView(IEnumerable<string> executables, BrowserProfiles profiles, IClipboard clipboard)
    : IWebView, IPageListener
{
    private const float ZoomPerNotch = 1.1f;
    private const float MinZoom = 0.5f;
    private const float MaxZoom = 3;

    private readonly SynchronizationContext _mainThread =
        SynchronizationContext.Current ?? throw new InvalidOperationException("Make a web view on the main thread.");

    /// <summary>
    /// Null until the first Load and again after the browser fails, so that the next Load starts a
    /// new one.
    /// </summary>
    private Channel<Func<BrowserPage, Task>>? _commands;
    private Viewport _size = new(1280, 720, 1);
    /// <summary>
    /// Multiplies the scale, by which the page then divides its layout size: at scale 1 and zoom 2,
    /// a view 1280 wide is laid out 640 wide.
    /// </summary>
    private float _zoom = 1;
    private WebAddress? _address;
    private int _load;
    private bool _mayCopy;
    private bool _isDisposed;

    public event Action<string>? OnMessage;

    public event Action<string>? OnError;

    public event Action<string>? OnStarted;

    public event Action<string>? OnLoaded;

    public event Action<WebAddress>? OnUnavailable;

    public event Action? OnFrameChanged;

    public SKImage? Frame { get; private set; }

    public bool Visible
    {
        get;
        set
        {
            field = value;
            Enqueue(page => page.SetVisibleAsync(value));
        }
    }

    public void Load(WebAddress address)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        if (_commands is null)
        {
            _commands = Channel.CreateUnbounded<Func<BrowserPage, Task>>();
            RunBrowserAsync(_commands).Forget();
        }

        _address = address;
        _zoom = 1;
        // Copied now because the queued commands run later, when another Load may have changed
        // both.
        var (load, visible) = (++_load, Visible);
        Show(null);
        SendSize();
        Enqueue(page => page.SetVisibleAsync(visible));
        Enqueue(page => page.LoadAsync(address, load));
    }

    public void Resize(int width, int height, float scale)
    {
        _size = new Viewport(Math.Max(1, width), Math.Max(1, height), scale);
        SendSize();
    }

    public void RunScript(string script) => Enqueue(page => page.RunScriptAsync(script));

    public void Send(InputEvent input)
    {
        // The player cannot mean anything by pressing a page that is not on screen.
        if (Frame is null || !Visible)
            return;

        // Stays set until the next copy report uses it up.
        _mayCopy |= input.Kind is InputKind.PointerDown or InputKind.KeyDown;
        if (input is { Kind: InputKind.Wheel, Modifiers: KeyModifiers.Control })
        {
            // Twelve notches up from 1 would give about 3.14 and are held at 3.
            _zoom = Math.Clamp(_zoom * MathF.Pow(ZoomPerNotch, input.Wheel), MinZoom, MaxZoom);
            SendSize();
            return;
        }

        // A browser without a window has a clipboard of its own.
        if (input is { Kind: InputKind.KeyDown, Key: Key.V, Modifiers: KeyModifiers.Control })
            input = new InputEvent(InputKind.Text) { Text = clipboard.Text };
        Enqueue(page => page.SendAsync(input));
    }

    public void Dispose()
    {
        _isDisposed = true;
        // The worker still runs what is queued, then leaves its loop and closes the browser.
        _commands?.Writer.TryComplete();
        Frame?.Dispose();
        Frame = null;
    }

    void IPageListener.Started(string url) => Post(() => OnStarted?.Invoke(url));

    void IPageListener.Loaded(string url) => Post(() => OnLoaded?.Invoke(url));

    void IPageListener.Failed(string error) => Post(() => OnError?.Invoke(error));

    void IPageListener.Messaged(string message) => Post(() => OnMessage?.Invoke(message));

    void IPageListener.Copied(string text) => Post(() =>
    {
        // One copy for one press, so that a page left open cannot swap an address that the player copied elsewhere.
        if (_mayCopy && Visible)
            clipboard.Text = text;
        _mayCopy = false;
    });

    /// <summary>
    /// This side owns the picture once it is handed over, so a stale one is disposed here; Post
    /// would drop it undisposed after Dispose.
    /// </summary>
    void IPageListener.Painted(SKImage frame, int load) => _mainThread.Post(
        _ =>
        {
            if (_isDisposed || load != _load)
                frame.Dispose();
            else
                Show(frame);
        },
        null);

    private async Task RunBrowserAsync(Channel<Func<BrowserPage, Task>> commands)
    {
        try
        {
            // Task.Run keeps the worker off the main thread, while this await returns to the
            // caller's context, where the catch block may touch the fields and raise events.
            await Task.Run(() => BrowserWorker.RunAsync(executables, profiles, commands, this));
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"The web view has no browser: {exception.Message}");
            // Cleared before the event below, so that a handler may call Load at once and get a
            // new browser.
            _commands = null;
            if (_isDisposed)
                return;
            // Pictures already posted by the failed browser no longer match and are disposed on
            // arrival.
            _load++;
            Show(null);
            OnUnavailable?.Invoke(_address!);
        }
    }

    /// <summary>The size is read when the command runs, so a window being dragged builds up no backlog.</summary>
    private void SendSize() => Enqueue(page => page.ResizeAsync(_size with { Scale = _size.Scale * _zoom }));

    /// <summary>
    /// Does nothing without a channel or once it is completed; callers are not told.
    /// </summary>
    private void Enqueue(Func<BrowserPage, Task> command) => _commands?.Writer.TryWrite(command);

    /// <summary>
    /// Takes ownership of the new frame and disposes the old one before the event, so a subscriber
    /// must read Frame again and keep no earlier picture.
    /// </summary>
    private void Show(SKImage? frame)
    {
        Frame?.Dispose();
        Frame = frame;
        OnFrameChanged?.Invoke();
    }

    private void Post(Action news) => _mainThread.Post(
        _ =>
        {
            if (!_isDisposed)
                news();
        },
        null);
}
