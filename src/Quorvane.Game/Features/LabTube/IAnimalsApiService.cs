using Quorvane.Api.Records;

namespace Quorvane.Game.Features.LabTube;

public interface IAnimalsApiService
{
    Task<ApiResponseDto<AnimalType[]>> GetListAnimalsAsync(CancellationToken ct = default);

    /// <summary>Buys an animal of the kind <paramref name="id"/> into the tube at <paramref name="envPos"/>.</summary>
    Task<ApiResponseDto<BuyAnimalResponse>> BuyAnimalsAsync(
        string? id, string? userPlaceId, int envPos, CancellationToken ct = default);

    Task<ApiResponseDto<ClaimAnimalResponse>> CollectEnergyAsync(string? fieldId, CancellationToken ct = default);

    /// <param name="updateType">"feed" or "heal".</param>
    Task<ApiResponseDto<UpdateAnimalResponse>> UpdateAnimalAsync(string? fieldId, string updateType, CancellationToken ct = default);
}
