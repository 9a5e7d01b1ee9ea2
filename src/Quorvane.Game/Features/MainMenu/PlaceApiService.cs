/*
 * Maps the place requests to endpoints under "/places" and leaves the sending to the base class.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.MainMenu;

public sealed class PlaceApiService(IApiConfig config, IGameApiService apiService) : EndpointService(apiService, config), IPlaceApiService
{
    public Task<ApiResponseDto<PlaceData[]>> GetListPlaceAsync(CancellationToken ct = default) => Get<PlaceData[]>("/places", ct);

    public Task<ApiResponseDto<UserPlaceData>> OpenPlaceAsync(string? id, CancellationToken ct = default) =>
        Get<UserPlaceData>($"/places/{Segment(id)}/open", ct);

    /// <summary>
    /// Differs from opening a place by the verb as well as the path: buying posts to the place
    /// itself, without a body.
    /// </summary>
    public Task<ApiResponseDto<BuyPlaceResponse>> BuyPlaceAsync(string? id, CancellationToken ct = default) =>
        Post<BuyPlaceResponse>($"/places/{Segment(id)}", null, ct);
}
