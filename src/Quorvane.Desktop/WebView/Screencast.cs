using System.Text.Json;
using PuppeteerSharp;
using SkiaSharp;

namespace Quorvane.Desktop.WebView;

/// <summary>The tab's pictures, decoded on the thread that receives them. The browser sends one only when the page has changed.</summary>
internal sealed class Screencast
{
    private const int Quality = 92;

    private readonly ICDPSession _session;
    private readonly PageNavigation _navigation;
    private readonly IPageListener _listener;
    private volatile bool _isRunning;

    public Screencast(ICDPSession session, PageNavigation navigation, IPageListener listener)
    {
        _session = session;
        _navigation = navigation;
        _listener = listener;
        session.On("Page.screencastFrame", OnFrame);

        // The browser refuses to start between two documents, so ask again in each new one.
        session.On("Page.domContentEventFired", _ => Resume());
        session.On("Page.loadEventFired", _ => Resume());
    }

    public void SetRunning(bool running)
    {
        _isRunning = running;
        if (running)
            Resume();
        else
            _session.Post("Page.stopScreencast");
    }

    /// <summary>
    /// Has the browser send the current picture. After a change of size it may otherwise send none until the page changes again,
    /// and the old picture would stay, cropped or short of the edges.
    /// </summary>
    public void Restart()
    {
        if (!_isRunning)
            return;
        _session.Post("Page.stopScreencast");
        Resume();
    }

    private void Resume()
    {
        if (_isRunning)
            _session.Post("Page.startScreencast", new { format = "jpeg", quality = Quality });
    }

    private void OnFrame(JsonElement message)
    {
        if (_navigation.ShownLoad is > 0 and var load)
        {
            // An image made from the encoded bytes would put off decoding until the main thread draws it.
            using var pixels = SKBitmap.Decode(message.GetProperty("data").GetBytesFromBase64());
            pixels.SetImmutable();
            _listener.Painted(SKImage.FromBitmap(pixels), load);
        }

        _session.Post("Page.screencastFrameAck", new { sessionId = message.GetProperty("sessionId").GetInt32() });
    }
}
