/*
 * Sends the deposit requests to their backend endpoints. Each method hands a relative path and its
 * arguments to a helper inherited from EndpointService, which receives the configuration and the
 * API service through the constructor. No state is kept here between calls.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Deposit;

public sealed class DepositApiService(IApiConfig config, IGameApiService apiService)
    : EndpointService(apiService, config), IDepositApiService
{
    public Task<ApiResponseDto<InvoiceResponse>> CreateInvoiceAsync(InvoiceRequest request, CancellationToken ct = default) =>
        Post<InvoiceResponse>("/deposit/invoice", request, ct);

    public Task<ApiResponseDto<InvoiceResponse>> GetPendingInvoiceAsync(CancellationToken ct = default) =>
        Get<InvoiceResponse>("/deposit/invoice/pending", ct);

    public Task<ApiResponseDto<HistoryData[]>> GetDepositHistoryAsync(int page, int limit, CancellationToken ct = default) =>
        GetPage<HistoryData>("/deposit/histories", page, limit, ct);
}
