using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Testing;

/// <summary>A device held in memory. Hand the same one to a second game to play a restart.</summary>
public sealed class FakePlatform : ITextResources, IClipboard, IShareSheet, IExternalBrowser, IWebViewFactory, IDevice, IScreenCapture, IGallery
{
    public MemoryStore Preferences { get; } = new();

    public MemoryStore Secrets { get; } = new();

    public ManualTime WallClock { get; } = new();

    /// <summary>The log of every game on this device, stamped by its wall clock.</summary>
    public LogSink Log => field ??= new LogSink(WallClock);

    public Dictionary<string, string> Resources { get; } = [];

    public List<string> OpenedAddresses { get; } = [];

    public List<SharedText> Shared { get; } = [];

    public bool HasBrowser { get; set; } = true;

    /// <summary>Every web view that the game has made.</summary>
    public List<FakeWebView> WebViews { get; } = [];

    public FakeGoogleAccounts GoogleAccounts { get; } = new();

    public string Text { get; set; } = "";

    public bool KeepScreenAwake { get; set; }

    public bool CursorLocked { get; set; }

    public bool AsksForNotifications { get; set; }

    public HashSet<string> Permissions { get; } = [];

    /// <summary>Where photos go. Nothing makes the folder until the game does.</summary>
    public string GalleryFolder { get; set; } = Path.Combine(Path.GetTempPath(), $"quorvane-gallery-{Guid.NewGuid():N}");

    public List<(string Path, string MimeType)> AnnouncedFiles { get; } = [];

    /// <summary>Called for each capture of the screen; the default is a small blank picture.</summary>
    public Func<SKImage> CaptureScreen { get; set; } = () => SKImage.FromPixelCopy(new SKImageInfo(16, 9), new byte[16 * 9 * 4]);

    string IGallery.Folder => GalleryFolder;

    public PlatformServices Services(string? launchLink = null) => new()
    {
        App = new AppInfo("Quorvane", "1.0.0", HostPlatform.Linux, "test-device"),
        Lifecycle = new AppLifecycle { LaunchLink = launchLink },
        WallClock = WallClock,
        Log = Log,
        Preferences = Preferences,
        ProtectedStorage = Secrets,
        Resources = this,
        Clipboard = this,
        ShareSheet = this,
        Browser = this,
        WebViews = this,
        Device = this,
        ScreenCapture = this,
        Gallery = this,
    };

    string? ITextResources.Load(string name) => Resources.GetValueOrDefault(name);

    bool IShareSheet.Share(SharedText content)
    {
        Shared.Add(content);
        return true;
    }

    bool IExternalBrowser.Open(WebAddress address)
    {
        if (HasBrowser)
            OpenedAddresses.Add(address.Url);
        return HasBrowser;
    }

    IWebView IWebViewFactory.Create()
    {
        WebViews.Add(new FakeWebView());
        return WebViews[^1];
    }

    SKImage IScreenCapture.Capture() => CaptureScreen();

    void IGallery.Announce(string path, string mimeType) => AnnouncedFiles.Add((path, mimeType));

    bool IDevice.HasPermission(string permission) => Permissions.Contains(permission);

    void IDevice.RequestPermission(string permission) => Permissions.Add(permission);
}
