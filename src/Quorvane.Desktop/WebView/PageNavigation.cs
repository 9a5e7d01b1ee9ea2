using System.Text.Json;
using PuppeteerSharp;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.WebView;

/// <summary>Follows where the tab goes, and keeps it to one tab and to http and https.</summary>
internal sealed class PageNavigation
{
    private const string Blank = "about:blank";

    private readonly ICDPSession _session;
    private readonly IPageListener _listener;

    /// <summary>The id of the tab, which is also that of its top-level frame.</summary>
    private readonly string _tab;

    private volatile int _requestedLoad;
    private volatile int _shownLoad;
    private string? _loadingUrl;

    private PageNavigation(ICDPSession session, IPageListener listener, string tab)
    {
        _session = session;
        _listener = listener;
        _tab = tab;
        session.On("Fetch.requestPaused", OnDocumentPaused);
        session.On("Page.frameNavigated", message => OnCommitted(message.GetProperty("frame")));
        session.On("Page.loadEventFired", _ => OnLoaded());
        session.On("Page.frameRequestedNavigation", OnNavigationRequested);
        session.On("Page.windowOpen", OnWindowRequested);
        session.On("Target.targetCreated", message => OnTargetCreated(message.GetProperty("targetInfo")));
    }

    /// <summary>The number of the load whose page the tab shows; 0 while it is blank.</summary>
    public int ShownLoad => _shownLoad;

    public static string Refusal(string? url) => $"Refused an address that is not http or https: {url}";

    public static async Task<PageNavigation> AttachAsync(ICDPSession session, IPageListener listener)
    {
        var tab = await session.SendAsync<JsonElement>("Target.getTargetInfo");
        var navigation = new PageNavigation(session, listener, tab.GetProperty("targetInfo").Text("targetId")!);
        await session.SendAsync("Page.enable");
        await session.SendAsync("Target.setDiscoverTargets", new { discover = true });
        await session.SendAsync("Fetch.enable", new
        {
            patterns = new[]
            {
                new { resourceType = "Document", requestStage = "Request" },
                new { resourceType = "Document", requestStage = "Response" },
            },
        });
        return navigation;
    }

    public async Task LoadAsync(WebAddress address, int load)
    {
        // Leave the last page first: were the new one slow or refused, the player would be looking at another invoice.
        if (Interlocked.Exchange(ref _requestedLoad, 0) != 0)
            await _session.SendAsync("Page.navigate", new { url = Blank });
        _requestedLoad = load;
        NavigateAsync(address, load).ForgetWithPage();
    }

    private static string? RedirectTarget(JsonElement response) =>
        response.TryGetProperty("responseStatusCode", out var status) && status.GetInt32() is >= 300 and < 400
        && response.TryGetProperty("responseHeaders", out var headers)
            ? headers.EnumerateArray()
                .Where(header => "location".Equals(header.Text("name"), StringComparison.OrdinalIgnoreCase))
                .Select(header => header.Text("value"))
                .FirstOrDefault()
            : null;

    /// <summary>A download or an empty answer ends a load without even an error page.</summary>
    private async Task NavigateAsync(WebAddress address, int load)
    {
        var result = await _session.SendAsync<JsonElement>("Page.navigate", new { url = address.Url });
        if (result.Text("errorText") == "net::ERR_ABORTED" && load == _requestedLoad)
            _listener.Failed($"There is no page at {address}");
    }

    private void OnDocumentPaused(JsonElement document)
    {
        var requestId = document.Text("requestId");
        var url = document.GetProperty("request").Text("url")!;
        if (RedirectTarget(document) is { } location
            && !(Uri.TryCreate(new Uri(url), location, out var target) && WebAddress.TryParse(target.AbsoluteUri, out _)))
        {
            _listener.Failed(Refusal(location));
            _session.Post("Fetch.failRequest", new { requestId, errorReason = "Aborted" });
            return;
        }

        var isRequest = !document.TryGetProperty("responseStatusCode", out _) && !document.TryGetProperty("responseErrorReason", out _);
        if (isRequest && document.Text("frameId") == _tab)
            _listener.Started(url);
        _session.Post("Fetch.continueRequest", new { requestId });
    }

    /// <summary>Reports what the profile's block list is about to stop in an inner frame.</summary>
    private void OnNavigationRequested(JsonElement request)
    {
        if (request.Text("frameId") != _tab
            && Uri.TryCreate(request.Text("url"), UriKind.Absolute, out var target)
            && target.Scheme is not ("http" or "https" or "about" or "blob" or "data" or "javascript"))
        {
            _listener.Failed(Refusal(target.OriginalString));
        }
    }

    private void OnCommitted(JsonElement frame)
    {
        if (frame.Text("id") != _tab)
            return;
        var url = frame.Text("url");
        _shownLoad = url == Blank ? 0 : _requestedLoad;
        _loadingUrl = WebAddress.TryParse(url, out _) ? url + frame.Text("urlFragment") : null;
        if (frame.Text("unreachableUrl") is { } unreachable)
            _listener.Failed($"Could not load {unreachable}");
    }

    private void OnLoaded()
    {
        if (_loadingUrl is { } url)
            _listener.Loaded(url);
        _loadingUrl = null;
    }

    /// <summary>What the player opens "in a new window" opens in this one.</summary>
    private void OnWindowRequested(JsonElement request)
    {
        var url = request.Text("url");
        if (!WebAddress.TryParse(url, out var address))
            _listener.Failed(Refusal(url));
        else if (request.GetProperty("userGesture").GetBoolean())
            _session.Post("Page.navigate", new { url = address.Url });
    }

    /// <summary>A second tab would come to the front and freeze the picture of this one.</summary>
    private void OnTargetCreated(JsonElement target)
    {
        if (target.Text("type") != "page" || target.Text("targetId") == _tab)
            return;
        _session.Post("Target.closeTarget", new { targetId = target.Text("targetId") });
        _session.Post("Page.bringToFront");
    }
}
