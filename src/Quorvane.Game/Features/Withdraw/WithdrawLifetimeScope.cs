using Quorvane.Engine.Scopes;
using Quorvane.Game.Domain.Wallet;
using Quorvane.Game.Services.Endpoints;

namespace Quorvane.Game.Features.Withdraw;

public sealed class WithdrawLifetimeScope(WithdrawPageView withdrawView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(withdrawView);
        builder.Service<WithdrawPresenter>();
        builder.Service<CashoutApiService, ICashoutApiService>();
    }
}
