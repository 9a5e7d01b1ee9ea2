using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Banner;

public sealed class BannerView : Component
{
    private BannerPresenter _presenter = null!;

    public required Image ImageCard { get; init; }

    public required Button ButtonRedirect { get; init; }

    public required Button ButtonClose { get; init; }

    public void Construct(BannerPresenter presenter)
    {
        _presenter = presenter;
        ButtonRedirect.SetOnClick(OnRedirectClicked);
        ButtonClose.SetOnClick(OnCloseClicked);
    }

    public void SetSprite(Sprite sprite) => ImageCard.Sprite = sprite;

    public void SetInteractable(bool interactable) => ButtonRedirect.Enabled = interactable;

    public void DestroySelf() => Owner.Destroy();

    private void OnRedirectClicked() => _presenter.HandleRedirect();

    private void OnCloseClicked() => _presenter.Close();
}
