using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.WebView;

/// <summary>Web views on the Chromium, Chrome or Edge that the player has installed, run without a window.</summary>
public sealed class ChromiumWebViewFactory : IWebViewFactory
{
    private readonly BrowserProfiles _profiles;
    private readonly IClipboard _clipboard;

    /// <param name="profilesFolder">A folder for the browser profiles alone: what an earlier run left in it is deleted.</param>
    public ChromiumWebViewFactory(string profilesFolder, IClipboard clipboard)
    {
        _profiles = new BrowserProfiles(profilesFolder);
        _clipboard = clipboard;
    }

    /// <summary>The programs to try, in order. Those that do not exist are passed over.</summary>
    public IEnumerable<string> Executables { get; init; } = InstalledBrowsers.Candidates();

    public IWebView Create() => new ChromiumWebView(Executables, _profiles, _clipboard);
}
