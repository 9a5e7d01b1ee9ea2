/*
 * Offers banners from two separate sources: GetActiveBannersAsync returns records built in code,
 * while GetAPIBannersAsync requests "/banners" through the inherited Get.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;
using Quorvane.Engine.Timing;

namespace Quorvane.Game.Features.Banner;

public sealed class BannerApiService(IApiConfig config, IGameApiService apiService, GameClock clock)
    : EndpointService(apiService, config), IBannerApiService
{
    public async Task<BannerData[]> GetActiveBannersAsync(CancellationToken ct = default)
    {
        await clock.Delay(0.5f, ct);
        // Each call builds a new array with new records, so a caller that changes them does not
        // affect the next call.
        return
        [
            new() { Id = "banner_1", ImgUrl = "https://quorvane.example/banner_1.png", Type = "game", Redirect = "deposit" },
            new() { Id = "banner_2", ImgUrl = "https://quorvane.example/banner_2.png", Type = "web", Redirect = "https://quorvane.example" },
        ];
    }

    public Task<ApiResponseDto<BannerData[]>> GetAPIBannersAsync(CancellationToken ct = default) => Get<BannerData[]>("/banners", ct);
}
