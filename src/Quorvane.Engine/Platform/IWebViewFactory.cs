namespace Quorvane.Engine.Platform;

public interface IWebViewFactory
{
    /// <summary>Makes a hidden, empty view. It costs nothing until its first <see cref="IWebView.Load"/>.</summary>
    IWebView Create();
}
