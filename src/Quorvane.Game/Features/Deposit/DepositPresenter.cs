/*
 * Carries the deposit window's requests to the API and the replies back to the view. Both requests
 * go through the inherited Run, which is given a description of the operation, the call itself and
 * what to do with the response. A refused invoice has a handler of its own, because one particular
 * refusal opens a notice instead of the general error.
 */
using Quorvane.Api.Users;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Deposit;

public sealed class DepositPresenter(IUserRepository repository, IDepositApiService depositApi, IGlobalUIService globalUI)
    : AccountPresenter<DepositPageView>(repository, globalUI)
{
    /// <summary>
    /// Compared with the refusal message exactly, case included; if the backend words it
    /// differently, the player gets the general error instead of the notice.
    /// </summary>
    private const string PendingRefusal = "You have a pending deposit";

    /// <summary>Does nothing while an earlier invoice is unanswered.</summary>
    public Task CreateInvoice(string network, double amount, string ticker)
    {
        // Holds for callers that skip the view's own check; no request is sent.
        if (amount <= 0)
        {
            RejectInput("Amount must not be less than zero", "input attempted with zero amount");
            return Task.CompletedTask;
        }

        var request = new InvoiceRequest { Network = network, Amount = amount, Ticker = ticker };
        return Run(
            new Operation("Create Invoice Failed: ", "Failed to create invoice") { MovesMoney = true },
            token => depositApi.CreateInvoiceAsync(request, token),
            _ => View.OnCreateInvoiceSuccess(),
            OnInvoiceRefused);
    }

    public Task GetDepositHistory(int page, int limit) => Run(
        new Operation("Get Deposit History Failed: ", "Failed to get deposit history"),
        token => depositApi.GetDepositHistoryAsync(page, limit, token),
        response => View.SetListMessage(response.Data, response.Meta));

    private void OnInvoiceRefused(string message)
    {
        if (message == PendingRefusal)
            View.DisplayNoticeDoubleInvoice(true);
        else
            InvokeError(message);
    }
}
