/*
 * Reads the list of friends the player has invited, and submits a referral code.
 */
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Referral;

public interface IReferralApiService
{
    Task<ApiResponseDto<ReferralData[]>> GetListReferralAsync(CancellationToken ct = default);

    Task<ApiResponseDto<object>> InputReferralCodeAsync(string? code, CancellationToken ct = default);
}
