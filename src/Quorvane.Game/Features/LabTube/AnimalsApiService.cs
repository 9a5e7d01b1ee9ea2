/*
 * Sends each animal order as one HTTP call, a GET for the kinds on sale and POSTs for buying,
 * collecting and care, and passes every id through Segment before it enters the path.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.LabTube;

public sealed class AnimalsApiService(IApiConfig config, IGameApiService apiService)
    : EndpointService(apiService, config), IAnimalsApiService
{
    public Task<ApiResponseDto<AnimalType[]>> GetListAnimalsAsync(CancellationToken ct = default) => Get<AnimalType[]>("/animals", ct);

    /// <summary>
    /// The kind goes into the path; the place and the tube travel in the body, where envPos is sent
    /// as envPosition.
    /// </summary>
    public Task<ApiResponseDto<BuyAnimalResponse>> BuyAnimalsAsync(
        string? id, string? userPlaceId, int envPos, CancellationToken ct = default) =>
        Post<BuyAnimalResponse>($"/animals/{Segment(id)}", new { userPlaceId, envPosition = envPos }, ct);

    public Task<ApiResponseDto<ClaimAnimalResponse>> CollectEnergyAsync(string? fieldId, CancellationToken ct = default) =>
        Post<ClaimAnimalResponse>($"/gameplay/{Segment(fieldId)}/collect", null, ct);

    public Task<ApiResponseDto<UpdateAnimalResponse>> UpdateAnimalAsync(string? fieldId, string updateType, CancellationToken ct = default) =>
        Post<UpdateAnimalResponse>($"/gameplay/{Segment(fieldId)}/{Segment(updateType)}", null, ct);
}
