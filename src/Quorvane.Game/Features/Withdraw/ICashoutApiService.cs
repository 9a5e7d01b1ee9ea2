/*
 * The backend calls of the withdrawal window. WithdrawPresenter makes them, and CashoutApiService
 * carries them out; each answer comes wrapped in an ApiResponseDto, which for the history also
 * brings the paging data.
 */
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Withdraw;

public interface ICashoutApiService
{
    Task<ApiResponseDto<CashoutResponse>> RequestCashoutAsync(CashoutRequest request, CancellationToken ct = default);

    Task<ApiResponseDto<CashoutSettingItem[]>> GetCashoutSettingsAsync(CancellationToken ct = default);

    /// <param name="page">Counted from 1.</param>
    Task<ApiResponseDto<CashoutHistoryData[]>> GetCashoutHistoryAsync(int page, int limit, CancellationToken ct = default);

    Task<ApiResponseDto<TOTPResponse>> GetBindTOTPAsync(CancellationToken ct = default);
}
