using Quorvane.Api.Config;
using Quorvane.Desktop.Device;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.WebView;
using Quorvane.Desktop.Window;
using Quorvane.Engine;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop;

/// <summary>The game on the desktop's services, put together in the background. Disposing it saves.</summary>
internal sealed class HostedGame : IDisposable
{
    private const int MaxWarmUpFrames = 10;

    private readonly CommandLine _line;
    private readonly LogSink _log;
    private readonly Task<LocalBackend>? _backend;
    private readonly Task<GameEngine> _engine;
    private volatile bool _taken;
    private bool _disposed;

    public HostedGame(CommandLine line, HostOptions options, DataFolder folder, LogSink log)
    {
        _line = line;
        _log = log;
        if (options.StartBackend is { } startBackend)
            _backend = Task.Run(() => startBackend(folder.Path));
        _engine = Task.Run(() => WarmUp(options.CreateGame(CreatePlatform(folder))));
    }

    public DesktopDevice Device { get; } = new();

    public ScreenCapture Capture { get; } = new();

    private static HostPlatform Platform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    /// <summary>Waits until the game is made. From then on it belongs to the calling thread.</summary>
    public GameEngine TakeEngine()
    {
        _taken = true;
        return AtStartOrExit(_engine);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        TakeEngine().Dispose();
        if (_backend is not null)
            AtStartOrExit(AtStartOrExit(_backend).Server.DisposeAsync().AsTask());
    }

    /// <summary>
    /// Waits for work of the host's own: before the first frame, nothing can be drawn without the game or the backend's settings,
    /// and after the last, the process must not end before the backend has closed. No frame runs in either wait.
    /// </summary>
#pragma warning disable RS0030
    private static T AtStartOrExit<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static void AtStartOrExit(Task task) => task.GetAwaiter().GetResult();
#pragma warning restore RS0030

    /// <summary>Runs the first and slowest frames, in which no game time passes, for as long as the window is still opening.</summary>
    private GameEngine WarmUp(GameEngine engine)
    {
        for (var frame = 0; frame < MaxWarmUpFrames && !_taken; frame++)
        {
            engine.Step(0);
            engine.Ui.Paint();
            engine.EndFrame();
        }

        return engine;
    }

    private PlatformServices CreatePlatform(DataFolder folder) => new()
    {
        ProtectedStorage = new ProtectedFile(folder, new SystemKeyring(folder)),
        App = new AppInfo(DesktopApp.ProductName, typeof(HostedGame).Assembly.GetName().Version!.ToString(3), Platform, DeviceId.Of(folder)),
        Lifecycle = new AppLifecycle { LaunchLink = _line.Link },
        WallClock = _log.Clock,
        Log = _log,
        Preferences = new JsonPreferences(folder),
        Resources = new TextResources(ApiConfig.ResourceName, ReadEnvironment),
        Clipboard = new SystemClipboard(),
        ShareSheet = new ClipboardShareSheet(new SystemClipboard()),
        Browser = new SystemBrowser(),
        WebViews = new ChromiumWebViewFactory(folder.PathOf("web-profiles"), new SystemClipboard()),
        Device = Device,
        ScreenCapture = Capture,
        Gallery = new PicturesGallery(DesktopApp.ProductName),
    };

    private string? ReadEnvironment() => _backend is null
        ? TextResources.ReadFile(_line.EnvFile ?? Path.Combine(AppContext.BaseDirectory, ApiConfig.ResourceName))
        : AtStartOrExit(_backend).Environment;
}
