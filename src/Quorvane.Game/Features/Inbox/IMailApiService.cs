/*
 * Sets out the mail requests: fetching mail, listing messages by page, opening one and claiming
 * its reward.
 */
using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Inbox;

public interface IMailApiService
{
    Task<ApiResponseDto<MailFetchedResponse>> GetMailAsync(CancellationToken ct = default);

    /// <param name="page">Counted from 1.</param>
    Task<ApiResponseDto<MailData[]>> GetListMessageAsync(int page, int limit, CancellationToken ct = default);

    /// <summary>
    /// The id may be null here and in ClaimMessageAsync.
    /// </summary>
    Task<ApiResponseDto<MailData>> OpenMessageAsync(string? id, CancellationToken ct = default);

    Task<ApiResponseDto<ClaimedMessageResponse>> ClaimMessageAsync(string? id, CancellationToken ct = default);
}
