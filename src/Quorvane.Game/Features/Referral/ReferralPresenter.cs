/*
 * Fetches the referral history and supplies the base address for the invitation. GetListHistory
 * goes through the base class's Run, whose handler passes the answer's data to the page, and the
 * page then opens its history panel.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Users;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Referral;

public sealed class ReferralPresenter(
    IUserRepository userRepository, IGlobalUIService globalUI, IReferralApiService referralApi, IApiConfig apiConfig)
    : AccountPresenter<ReferralPageView>(userRepository, globalUI)
{
    private static readonly Operation Listing = new("Get referral history failed: ", "Failed to get referral history");

    public string ApiLandingUrl => apiConfig.API_LANDING_URL;

    public Task GetListHistory() => Run(Listing, referralApi.GetListReferralAsync, answer => View.SetListReferral(answer.Data));
}
