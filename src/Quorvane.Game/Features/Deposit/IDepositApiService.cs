/*
 * Lists the backend calls for deposits; DepositPresenter works against this interface, and
 * DepositApiService carries the calls out.
 */
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Deposit;

public interface IDepositApiService
{
    Task<ApiResponseDto<InvoiceResponse>> CreateInvoiceAsync(InvoiceRequest request, CancellationToken ct = default);

    Task<ApiResponseDto<InvoiceResponse>> GetPendingInvoiceAsync(CancellationToken ct = default);

    /// <param name="page">Counted from 1.</param>
    Task<ApiResponseDto<HistoryData[]>> GetDepositHistoryAsync(int page, int limit, CancellationToken ct = default);
}
