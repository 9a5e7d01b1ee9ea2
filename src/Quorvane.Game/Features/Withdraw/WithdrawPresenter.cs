/*
 * Carries the requests of the withdrawal window to the backend and the answers back to its view.
 * Each request goes through Run with an Operation that holds its failure texts, the call to make
 * and what to do with the response. The fees stay here between requests, because the view reads
 * them each time it writes the estimate.
 */
using Quorvane.Api.Users;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Withdraw;

public sealed class WithdrawPresenter(IUserRepository repository, ICashoutApiService service, IGlobalUIService globalUI)
    : AccountPresenter<WithdrawPageView>(repository, globalUI)
{
    /// <summary>Null until the settings have arrived.</summary>
    public CashoutFees? Fees { get; private set; }

    public Task GetSettingCashout() => Run(
        new Operation("Get Setting Withdraw Failed: ", "Failed to Get Withdraw Setting"),
        service.GetCashoutSettingsAsync,
        response =>
        {
            // An answer without data sets the fees back to null, which makes the estimate warn
            // that they are missing.
            Fees = response.Data is { } settings ? CashoutFees.From(settings) : null;
            // Comes after the assignment, since the view reads Fees from here. It writes nothing
            // until the player has pressed Max.
            View.ShowEstimate();
        });

    public Task GetWithdrawHistory(int page, int limit) => Run(
        new Operation("Get History Withdraw Failed: ", "Failed to Get Withdraw History"),
        token => service.GetCashoutHistoryAsync(page, limit, token),
        response => View.SetListMessage(response.Data, response.Meta));

    public Task RequestCashoutTOTP() => Run(
        new Operation("Get Bind TOTP Failed: ", "Failed to Request TOTP"),
        service.GetBindTOTPAsync,
        response => View.SetCashoutTOTPData(response.Data ?? throw new ApiException("The server sent no authenticator key.")));

    /// <summary>Cashes out the whole game balance. Does nothing while an earlier cashout is unanswered.</summary>
    public Task RequestCashout(string network, string walletAddress, string totp)
    {
        if (string.IsNullOrEmpty(walletAddress))
        {
            RejectInput("Wallet address must not be empty", "input attempted with empty wallet address");
            return Task.CompletedTask;
        }

        var request = new CashoutRequest { Network = network, WalletAddress = walletAddress, Totp = totp };
        // The only operation here that is marked as moving money, and the only one with a handler
        // of its own for a refusal.
        return Run(
            new Operation("Request Cashout Failed: ", "Failed to Request Cashout") { MovesMoney = true },
            token => service.RequestCashoutAsync(request, token),
            _ =>
            {
                // A cashout takes the whole balance, so the cached one becomes 0 without waiting
                // for a fresh user record. A user without a game balance stays as it is.
                Repository.UpdateCachedUser(user => user.BalanceGame?.CurrentBalance = 0);
                View.OnSuccessWithdraw();
            },
            ShowRefusedPayout);
    }
}
