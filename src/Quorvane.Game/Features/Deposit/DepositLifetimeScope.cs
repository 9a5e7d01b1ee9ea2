using Quorvane.Engine.Scopes;
using Quorvane.Game.Domain.Wallet;
using Quorvane.Game.Services.Endpoints;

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
