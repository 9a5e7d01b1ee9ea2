/*
 * Names the page, presenter and service of the referral window for the shared window scope.
 */
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Referral;

public sealed class ReferralLifetimeScope(ReferralPageView referralView) : WindowScope<ReferralPageView, ReferralPresenter, ReferralApiService, IReferralApiService>(referralView);
