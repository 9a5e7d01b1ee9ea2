namespace Quorvane.Art.Theme;

/// <summary>Sorting orders of the canvases, back to front.</summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Windows = 100;
    public const int PaymentPage = 9999;

    /// <summary>Above even the payment page's band, so that a deposit's notice shows while the page is open.</summary>
    public const int Overlay = 10_000;
    public const int AboveOverlay = 20_000;
}
