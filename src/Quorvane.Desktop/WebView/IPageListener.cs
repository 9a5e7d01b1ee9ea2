using SkiaSharp;

namespace Quorvane.Desktop.WebView;

/// <summary>What a <see cref="BrowserPage"/> reports, from worker threads.</summary>
internal interface IPageListener
{
    void Started(string url);

    void Loaded(string url);

    void Failed(string error);

    void Messaged(string message);

    void Copied(string text);

    /// <summary>Hands over a picture, with the number of the load that it belongs to.</summary>
    void Painted(SKImage frame, int load);
}
