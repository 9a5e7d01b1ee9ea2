/*
 * Names the view, presenter and API service that the deposit window's scope brings together.
 */
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Deposit;

public sealed class DepositLifetimeScope(DepositPageView depositView) : WindowScope<DepositPageView, DepositPresenter, DepositApiService, IDepositApiService>(depositView);
