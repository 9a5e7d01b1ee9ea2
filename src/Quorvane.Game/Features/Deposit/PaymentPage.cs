using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Deposit;

/// <summary>An invoice's web page over the whole screen, below a band that names its site and holds the close button.</summary>
public sealed class PaymentPage : Canvas
{
    // In canvas units: on a 1920 by 1080 screen the band is 150 pixels high, and the close button 126 from the right edge.
    private const float TopMargin = 100;
    private const float SideMargin = 84;
    private const float FadeSeconds = 0.15f;

    private const string WhiteBackground = """

            document.body.style.backgroundColor = 'white';

        """;

    private readonly WebViewPanel _web;
    private readonly Label _site = Ui.Caption().Lines(1).Colored(Palette.Line);
    private readonly Panel _loading = Cover(Ui.EmptyState(Spots.Gems, "Opening the payment page..."), new Spinner().Aligned(Align.Center));
    private readonly Panel _failure;
    private WebAddress? _address;
    private bool _isLoading;

    /// <param name="view">Is disposed with the page.</param>
    /// <param name="onClose">The player pressed the close button or the back key.</param>
    /// <param name="onUnavailable">The player is waiting for this address, and no browser can show it here.</param>
    public PaymentPage(IWebView view, Action onClose, Action<WebAddress> onUnavailable)
    {
        Name = "WebViewTopCanvas_Auto";
        SortingOrder = CanvasOrder.PaymentPage;
        Active = false;

        var close = Ui.SecondaryButton("Back to the game", Glyph.CloseThick).Compact().Clicked(onClose);
        var retry = Ui.PrimaryButton("Try again", Glyph.Refresh).Aligned(Align.Center).Clicked(() => Open(_address!));
        _web = new WebViewPanel(view) { Name = "Payment page" };
        _failure = Cover(Ui.EmptyState(Spots.Offline, "The payment page could not be loaded."), retry);
        var screen = Add(Ui.Column(0, Band(close), Ui.Overlay(_web, _loading, _failure).Growing()));
        var fadeIn = new TweenAnimation(FadeSeconds, new TweenClip(TweenAnimation.In, Ease.OutQuad, t => screen.Opacity = t));
        screen.With(fadeIn).With(new TweenAutoPlay(fadeIn)).With(new BackKeyHandler(close.Click));

        view.OnMessage += message => EngineLog.Info($"JS Message: {message}");
        view.OnError += OnError;
        view.OnStarted += OnStarted;
        view.OnLoaded += OnLoaded;
        view.OnFrameChanged += () => _loading.Active = !_web.HasFrame;
        view.OnUnavailable += address =>
        {
            if (ActiveInHierarchy)
                onUnavailable(address);
        };
    }

    public void Open(WebAddress address)
    {
        _address = address;
        ShowSite(address.Url);
        _failure.Active = false;
        _isLoading = _loading.Active = Active = true;
        _web.View.Load(address);
        _web.Focus();
    }

    private static Panel Cover(params IEnumerable<Widget> content) =>
        new Panel { Color = Palette.Card, Flow = Flow.Column, Gap = Metrics.Medium, Justify = Align.Center }.Holding(content);

    private Panel Band(Button close)
    {
        var title = Ui.Column(0, Ui.Title("Pay your invoice").Colored(Palette.White), _site);
        return new Panel { Color = Palette.Night, Height = TopMargin }.Holding(
            new Panel { Color = Palette.Shop, Height = Metrics.Tiny }.At(Anchor.AcrossBottom),
            Ui.Row(Metrics.Medium, Ui.Picture(Currencies.Gem, Metrics.ControlHeight), title.Growing(), close).Padded((SideMargin, 0)));
    }

    private void OnStarted(string url)
    {
        EngineLog.Info($"Started loading: {url}");
        _isLoading = true;
    }

    private void OnLoaded(string url)
    {
        EngineLog.Info($"Loaded: {url}");
        _web.View.RunScript(WhiteBackground);
        _isLoading = _failure.Active = false;
        ShowSite(url);
    }

    private void OnError(string error)
    {
        EngineLog.Error($"WebView Error: {error}");

        // A link that was refused leaves its page standing, and the player may be half way through paying on it.
        _failure.Active |= _isLoading;
    }

    private void ShowSite(string url) => _site.Text = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? $"{uri.Scheme}://{uri.IdnHost}" : "";
}
