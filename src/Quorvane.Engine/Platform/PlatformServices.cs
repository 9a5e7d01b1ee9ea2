namespace Quorvane.Engine.Platform;

/// <summary>Everything a host hands to the game. The project scope registers each member under its own type.</summary>
public sealed record PlatformServices
{
    public required AppInfo App { get; init; }

    public required AppLifecycle Lifecycle { get; init; }

    public required TimeProvider WallClock { get; init; }

    /// <summary>Where the game's log lines go: everything its thread writes, and all the work that it starts.</summary>
    public required LogSink Log { get; init; }

    public required IPreferences Preferences { get; init; }

    public required IProtectedStorage ProtectedStorage { get; init; }

    public required ITextResources Resources { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required IExternalBrowser Browser { get; init; }

    public required IWebViewFactory WebViews { get; init; }

    public required IDevice Device { get; init; }

    public required IScreenCapture ScreenCapture { get; init; }

    public required IGallery Gallery { get; init; }
}
