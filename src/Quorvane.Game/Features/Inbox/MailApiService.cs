/*
 * Turns each inbox call into one request on a path under /mails, by way of the Get, GetPage and
 * Post helpers of EndpointService, and returns the wrapped answer unchanged.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Inbox;

public sealed class MailApiService(IApiConfig config, IGameApiService apiService) : EndpointService(apiService, config), IMailApiService
{
    public Task<ApiResponseDto<MailFetchedResponse>> GetMailAsync(CancellationToken ct = default) =>
        Get<MailFetchedResponse>("/mails", ct);

    public Task<ApiResponseDto<MailData[]>> GetListMessageAsync(int page, int limit, CancellationToken ct = default) =>
        GetPage<MailData>("/mails/messages", page, limit, ct);

    public Task<ApiResponseDto<MailData>> OpenMessageAsync(string? id, CancellationToken ct = default) =>
        Get<MailData>($"/mails/messages/{Segment(id)}/open", ct);

    /// <summary>
    /// Posts without a body, as the id in the path already says which message is claimed.
    /// </summary>
    public Task<ApiResponseDto<ClaimedMessageResponse>> ClaimMessageAsync(string? id, CancellationToken ct = default) =>
        Post<ClaimedMessageResponse>($"/mails/messages/{Segment(id)}/claim", null, ct);
}
