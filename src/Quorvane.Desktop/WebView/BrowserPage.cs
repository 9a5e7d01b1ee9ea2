using PuppeteerSharp;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.WebView;

/// <summary>The browser's one tab, as a worker drives it: one call at a time.</summary>
internal sealed class BrowserPage
{
    private readonly ICDPSession _session;
    private readonly PageNavigation _navigation;
    private readonly Screencast _screencast;
    private readonly PageInput _input;
    private Viewport? _viewport;

    private BrowserPage(ICDPSession session, PageNavigation navigation, IPageListener listener)
    {
        _session = session;
        _navigation = navigation;
        _screencast = new Screencast(session, navigation, listener);
        _input = new PageInput(session);
    }

    public static async Task<BrowserPage> AttachAsync(IPage tab, IPageListener listener)
    {
        await PageScript.InstallAsync(tab, listener);

        // A script's dialog would be invisible and stop the page. A question is answered "no": the player has agreed to nothing.
        tab.Dialog += (_, opened) =>
            (opened.Dialog.DialogType == DialogType.BeforeUnload ? opened.Dialog.Accept() : opened.Dialog.Dismiss()).ForgetWithPage();

        var session = await tab.CreateCDPSessionAsync();
        await session.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true });
        await session.SendAsync("Browser.setDownloadBehavior", new { behavior = "deny" });
        return new BrowserPage(session, await PageNavigation.AttachAsync(session, listener), listener);
    }

    public Task LoadAsync(WebAddress address, int load) => _navigation.LoadAsync(address, load);

    public Task SetVisibleAsync(bool visible)
    {
        _screencast.SetRunning(visible);
        return Task.CompletedTask;
    }

    public Task SendAsync(InputEvent input) => _input.SendAsync(input);

    public Task RunScriptAsync(string script) => _session.SendAsync("Runtime.evaluate", new { expression = script });

    public async Task ResizeAsync(Viewport viewport)
    {
        if (viewport == _viewport)
            return;
        _viewport = viewport;
        await _session.SendAsync("Emulation.setDeviceMetricsOverride", new
        {
            width = (int)MathF.Ceiling(viewport.Width / viewport.Scale),
            height = (int)MathF.Ceiling(viewport.Height / viewport.Scale),
            deviceScaleFactor = 0,
            mobile = false,

            // The screencast ignores an emulated pixel density. Magnifying the page into a surface of the full size keeps it sharp.
            scale = viewport.Scale,
            dontSetVisibleSize = true,
        });
        await _session.SendAsync("Emulation.setVisibleSize", new { width = viewport.Width, height = viewport.Height });
        _screencast.Restart();
    }
}
