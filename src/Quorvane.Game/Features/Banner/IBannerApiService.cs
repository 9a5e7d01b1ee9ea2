using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Banner;

public interface IBannerApiService
{
    /// <summary>Two built-in sample banners, after half a second and without a request.</summary>
    Task<BannerData[]> GetActiveBannersAsync(CancellationToken ct = default);

    Task<ApiResponseDto<BannerData[]>> GetAPIBannersAsync(CancellationToken ct = default);
}
