using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.Referral;

public sealed class ReferralLifetimeScope(ReferralPageView referralView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Service<ReferralApiService, IReferralApiService>();
        builder.Service<ReferralPresenter>();
        builder.Component(referralView);
    }
}
