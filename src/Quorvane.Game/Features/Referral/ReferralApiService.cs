/*
 * Sends the two referral requests through the endpoint base class: a GET for the list and a POST
 * for a code.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Referral;

public sealed class ReferralApiService(IApiConfig config, IGameApiService apiService)
    : EndpointService(apiService, config), IReferralApiService
{
    public Task<ApiResponseDto<ReferralData[]>> GetListReferralAsync(CancellationToken ct = default) =>
        Get<ReferralData[]>("/referrals", ct);

    /// <summary>
    /// The code goes out as it comes, null included.
    /// </summary>
    public Task<ApiResponseDto<object>> InputReferralCodeAsync(string? code, CancellationToken ct = default) =>
        Post<object>("/referrals/input-code", new { referralCode = code }, ct);
}
