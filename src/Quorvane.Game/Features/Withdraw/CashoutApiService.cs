/*
 * Gives each cashout call its route, its verb and the type of its answer, and leaves the exchange
 * itself to the helpers inherited from EndpointService.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Withdraw;

public sealed class CashoutApiService(IApiConfig config, IGameApiService apiService)
    : EndpointService(apiService, config), ICashoutApiService
{
    public Task<ApiResponseDto<CashoutResponse>> RequestCashoutAsync(CashoutRequest request, CancellationToken ct = default) =>
        Post<CashoutResponse>("/cashouts", request, ct);

    public Task<ApiResponseDto<CashoutSettingItem[]>> GetCashoutSettingsAsync(CancellationToken ct = default) =>
        Get<CashoutSettingItem[]>("/cashouts/settings", ct);

    /// <summary>
    /// The same route that a cashout is posted to, read here one page at a time.
    /// </summary>
    public Task<ApiResponseDto<CashoutHistoryData[]>> GetCashoutHistoryAsync(int page, int limit, CancellationToken ct = default) =>
        GetPage<CashoutHistoryData>("/cashouts", page, limit, ct);

    public Task<ApiResponseDto<TOTPResponse>> GetBindTOTPAsync(CancellationToken ct = default) =>
        Get<TOTPResponse>("/users/bind-TOTP", ct);
}
