using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.Deposit;

public sealed class DepositLifetimeScope(DepositPageView depositView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(depositView);
        builder.Service<DepositPresenter>();
        builder.Service<DepositApiService, IDepositApiService>();
    }
}
