/*
 * Ties the withdrawal page to its presenter and its cashout service.
 */
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Withdraw;

public sealed class WithdrawLifetimeScope(WithdrawPageView withdrawView) : WindowScope<WithdrawPageView, WithdrawPresenter, CashoutApiService, ICashoutApiService>(withdrawView);
