using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Banner;

public static class BannerTemplate
{
    public const string Key = "UI_Banner";

    private const float PictureWidth = 928;
    private const float PictureHeight = 464;
    private const float PictureRadius = Metrics.CardRadius - Metrics.Small;

    /// <summary>The scrim that banners are shown on. It stays between two of them, and takes the clicks and the back key meanwhile.</summary>
    public static Widget Container() => Ui.Scrim().With(new BackKeyHandler()).Hidden();

    public static Widget Build()
    {
        // A picture of other proportions is shown whole, because its words may run to its edges.
        var picture = new Image { Name = "Banner picture", Sprite = Spots.BannerFallback, Radius = PictureRadius };
        var mount = new Panel { Color = Palette.Well, Radius = PictureRadius }.Sized(PictureWidth, PictureHeight).Holding(picture);
        var card = Ui.Card(mount).Padded(Metrics.Small);
        var redirect = new Button { Name = "Open banner" }.Holding(card).With(new HoverLift(card));
        var close = Ui.IconButton("Close banner", Glyph.CloseThick, Palette.Danger, Metrics.ControlHeight);

        var banner = Ui.Overlay(redirect, close.Floating(Anchor.TopRight, new Insets(Top: -Metrics.Large, Right: -Metrics.Medium)));
        var popIn = new TweenAnimation(0.3f, new TweenClip(TweenAnimation.In, Ease.Linear, t =>
            (banner.Opacity, banner.Scale) = (Ease.OutCubic(t), float.Lerp(0.86f, 1, Ease.OutBack(t)))));
        var view = new BannerView { ImageCard = picture, ButtonRedirect = redirect };
        redirect.OnClick += view.OnRedirectClicked;
        close.OnClick += view.OnCloseClicked;
        return banner.At(Anchor.Center).With(popIn).With(new TweenAutoPlay(popIn)).With(new BackKeyHandler(close.Click)).With(view);
    }
}
