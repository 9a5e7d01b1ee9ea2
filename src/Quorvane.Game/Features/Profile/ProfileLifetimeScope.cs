/*
 * Offers the presenter as a service and takes in the page that the template has built.
 */
using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.Profile;

public sealed class ProfileLifetimeScope(ProfilePageView userProfileView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Service<ProfilePresenter>();
        builder.Component(userProfileView);
    }
}
