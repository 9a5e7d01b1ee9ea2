/*
 * Declares the asynchronous calls that list, open and buy places; MainMenuLifetimeScope binds them
 * to PlaceApiService.
 */
using Quorvane.Api.Records;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.MainMenu;

public interface IPlaceApiService
{
    Task<ApiResponseDto<PlaceData[]>> GetListPlaceAsync(CancellationToken ct = default);

    Task<ApiResponseDto<UserPlaceData>> OpenPlaceAsync(string? id, CancellationToken ct = default);

    Task<ApiResponseDto<BuyPlaceResponse>> BuyPlaceAsync(string? id, CancellationToken ct = default);
}
