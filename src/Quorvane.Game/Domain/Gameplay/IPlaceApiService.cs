/*
 * Declares the calls for places: listing them, opening one and buying one, each answered in an
 * ApiResponseDto and taking a cancellation token.
 */
using Quorvane.Api.Records;

namespace Quorvane.Game.Domain.Gameplay;

public interface IPlaceApiService
{
    Task<ApiResponseDto<PlaceData[]>> GetListPlaceAsync(CancellationToken ct = default);

    Task<ApiResponseDto<UserPlaceData>> OpenPlaceAsync(string? id, CancellationToken ct = default);

    Task<ApiResponseDto<BuyPlaceResponse>> BuyPlaceAsync(string? id, CancellationToken ct = default);
}
