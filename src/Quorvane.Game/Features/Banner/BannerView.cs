/*
 * Connects a banner's widgets to its presenter: clicks go to the presenter given to Construct,
 * which calls back to set the picture, switch the redirect button or remove the banner.
 */
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Banner;

public sealed class BannerView : Component
{
    private BannerPresenter? _presenter;

    public required Image ImageCard { get; init; }

    public required Button ButtonRedirect { get; init; }

    public void Construct(BannerPresenter presenter) => _presenter = presenter;

    public void SetSprite(Sprite sprite) => ImageCard.Sprite = sprite;

    /// <summary>
    /// Affects the redirect button alone, so the banner can still be closed while its picture
    /// loads.
    /// </summary>
    public void SetInteractable(bool interactable) => ButtonRedirect.Enabled = interactable;

    public void DestroySelf() => Owner.Destroy();

    /// <summary>Does nothing until the banner has its presenter.</summary>
    public void OnRedirectClicked() => _presenter?.HandleRedirect();

    /// <inheritdoc cref="OnRedirectClicked"/>
    public void OnCloseClicked() => _presenter?.Close();
}
