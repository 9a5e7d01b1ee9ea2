namespace Quorvane.Desktop.WebView;

/// <summary>A view's size in device pixels, and how many of them make one of the page's pixels.</summary>
internal sealed record Viewport(int Width, int Height, float Scale);
