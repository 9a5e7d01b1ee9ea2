using Quorvane.Engine.Input;
using SkiaSharp;

namespace Quorvane.Engine.Platform;

/// <summary>
/// An opaque, zoomable web page that the game draws itself. Call it on the main thread, where its events are raised too.
/// No call blocks, and no event follows <see cref="IDisposable.Dispose"/>.
/// </summary>
public interface IWebView : IDisposable
{
    /// <summary>The page's script called <c>Quorvane.call(text)</c>. Any page can say anything: this is never proof of payment.</summary>
    event Action<string>? OnMessage;

    /// <summary>A page could not be loaded, or an address that is not http or https was refused.</summary>
    event Action<string>? OnError;

    /// <summary>The top-level page began to load this address.</summary>
    event Action<string>? OnStarted;

    /// <summary>The top-level page at this address has loaded. Not raised for the browser's own error page.</summary>
    event Action<string>? OnLoaded;

    /// <summary>No usable browser could be started for this address, or it stopped while showing it. The next load tries again.</summary>
    event Action<WebAddress>? OnUnavailable;

    event Action? OnFrameChanged;

    /// <summary>The latest picture, or null from a load until that page's first. The view owns it and disposes it with the next.</summary>
    SKImage? Frame { get; }

    /// <summary>A hidden view keeps its page and sends no frames.</summary>
    bool Visible { get; set; }

    void Load(WebAddress address);

    /// <summary>Sets the size in device pixels, and how many of them make one of the page's pixels.</summary>
    void Resize(int width, int height, float scale);

    void RunScript(string script);

    /// <summary>
    /// Hands the page what the player did, with positions in device pixels from the view's top left.
    /// The wheel zooms while <see cref="KeyModifiers.Control"/> is held.
    /// </summary>
    void Send(InputEvent input);
}
