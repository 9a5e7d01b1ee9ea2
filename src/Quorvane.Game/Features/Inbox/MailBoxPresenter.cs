using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Inbox;

/// <summary>Lists and opens the player's messages, and claims their rewards.</summary>
public sealed class MailBoxPresenter(IUserRepository repository, IGlobalUIService globalUI, IMailApiService mailApi)
    : AccountPresenter<MailBoxPageView>(repository, globalUI)
{
    private static readonly Operation Listing = new("Get List Message Failed: ", "Failed to get list message");
    private static readonly Operation Opening = new("Open Message Failed: ", "Failed to open message");
    private static readonly Operation Claiming = new("Claim Message Failed: ", "Failed to claim message") { MovesMoney = true };

    private int _openings;
    private double _reward;

    /// <summary>True until the first list has come, whose first message opens by itself.</summary>
    public bool IsInitialized { get; private set; } = true;

    /// <summary>The message on show, to which a claim refers. It changes only together with what the view shows.</summary>
    public string? MessageId { get; private set; }

    public Task GetListMessage(int page, int limit) => Run(Listing, token => mailApi.GetListMessageAsync(page, limit, token), ShowList);

    /// <summary>An answer that a later opening has overtaken is dropped, or it would swap the message under the player's finger.</summary>
    public Task OpenMessage(string? id)
    {
        var opening = ++_openings;
        return Run(Opening, token => mailApi.OpenMessageAsync(id, token), answer =>
        {
            if (opening != _openings)
                return;

            var message = answer.Data ?? throw new ApiException("The message could not be read.");
            (MessageId, _reward) = (message.Id, message.AttachmentValue);
            View.SetDetailMessage(message);
        });
    }

    /// <summary>Does nothing while an earlier claim is under way.</summary>
    public async Task ClaimMessage()
    {
        if (MessageId is not { Length: > 0 } id)
        {
            RejectInput("No message selected to claim", "Attempted to claim message without selecting one");
            return;
        }

        var reward = _reward;
        await Run(Claiming, token => mailApi.ClaimMessageAsync(id, token), answer => ShowClaim(id, reward, answer.Data), ShowRefusedPayout);
    }

    private void ShowList(ApiResponseDto<MailData[]> answer)
    {
        View.SetListMessage(answer.Data, answer.Meta);
        if (!IsInitialized)
            return;

        IsInitialized = false;
        if (answer.Data is [var first, ..])
            OpenMessage(first.Id).Forget();
    }

    private void ShowClaim(string id, double reward, ClaimedMessageResponse? claim)
    {
        if (claim?.BalanceEarn is { } earned)
            Repository.UpdateCachedUser(user => (user.BalanceGame ??= new()).CurrentBalance = earned.CurrentBalance);
        else
            Repository.FetchBalances().Forget();

        View.OnUpdateClaimedMessage(isStillShown: id == MessageId, reward);
    }
}
