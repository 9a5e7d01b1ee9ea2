/*
 * Registers what the main menu's objects can have injected: scene objects that already exist and
 * arrive through the required properties, and services that are given by type, mostly behind an
 * interface. Configure reads the properties, so whoever creates the scope must fill them first.
 */
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Referral;
using Quorvane.Game.Features.Tutorial;
using Quorvane.Game.Services;
using Quorvane.Game.Shell.Links;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.MainMenu;

public sealed class MainMenuLifetimeScope : LifetimeScope
{
    public required ScenePageContainer ScenePageContainer { get; init; }

    public required TopBarView TopBarView { get; init; }

    public required TutorialSequence TutorData { get; init; }

    public required TutorialPopup TutorialPopup { get; init; }

    public required ReferralCodeFill ReferralCodeFill { get; init; }

    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(ScenePageContainer);
        builder.Component(TopBarView);
        builder.Service<PlaceApiService, IPlaceApiService>();
        // MainMenuPageView receives this presenter in Construct, where it sets itself as the view
        // and at once requests the places, which relies on IPlaceApiService.
        builder.Service<MainMenuPresenter>();
        ScenePageContainer.InjectPages(builder);
        builder.Instance(TutorData);
        builder.Service<TutorialService, ITutorialService>();
        // Registered under its interface, so consumers ask for ITutorialView and not for the
        // popup's own type.
        builder.Component<ITutorialView>(TutorialPopup);
        builder.Service<ReferralApiService, IReferralApiService>();
        builder.Service<BannerApiService, IBannerApiService>();
        builder.Service<AddressableAssetService, IAssetProvider>();
        builder.Service<ImageLoaderService, IImageLoaderService>();
        builder.Service<RedirectRouter, IRedirectRouter>();
        // These three handlers share one interface, whereas the other interfaces here have a
        // single implementation each.
        builder.Service<DepositRedirectHandler, IRedirectHandler>();
        builder.Service<EventRedirectHandler, IRedirectHandler>();
        builder.Service<ShopRedirectHandler, IRedirectHandler>();
        builder.Inject(ReferralCodeFill);
    }
}
