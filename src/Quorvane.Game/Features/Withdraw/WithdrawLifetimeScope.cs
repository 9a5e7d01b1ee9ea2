using Quorvane.Engine.Scopes;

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
