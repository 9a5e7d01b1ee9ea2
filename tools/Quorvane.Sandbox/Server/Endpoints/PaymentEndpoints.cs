/*
 * Shows an invoice's page and pays the invoice when that page is posted. The routes name no
 * player, so both search the practice accounts for the deposit's id. Each account is tried in its
 * own transaction, and a payment is pushed to that account's sockets. The page is then rendered
 * from a fresh read, so it shows the new state.
 */
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Pages;
using Quorvane.Sandbox.Server.Push;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>An invoice's payment page. Its button posts to the page's own address.</summary>
internal static class PaymentEndpoints
{
    public static void Map(Router router, PlayerStore players, PushHub sockets, TimeProvider time)
    {
        router.Map("GET /pay/{id}", (_, id) => Page(id));
        router.Map("POST /pay/{id}", (_, id) =>
        {
            foreach (var account in PracticeAccounts.All)
            {
                // Pushed after the transaction, so that no client hears of money that was not saved.
                if (players.Use(account, player => Pay(player, id)) is { } balance)
                    sockets.PushTo(account, Reply.Json(200, new { status = "success", type = "deposit", data = balance }).Body);
            }

            return Page(id);
        });

        // Null when the deposit is not this player's or TryPay declines it, and then nothing is
        // pushed. The balance is read after TryPay has run.
        object? Pay(Player player, string id) => Find(player, id) is { } deposit && new Wallet(player, time.GetUtcNow()).TryPay(deposit)
            ? PlayerApi.Balance(player.ShopBalance)
            : null;

        Reply Page(string id)
        {
            // OfType drops the nulls from accounts without this deposit; if none has it, the page
            // is rendered for null with status 404.
            var deposit = PracticeAccounts.All.Select(account => Find(players.Read(account), id)).OfType<Deposit>().FirstOrDefault();
            return Reply.Html(deposit is null ? 404 : 200, PaymentPage.Render(deposit, time.GetUtcNow()));
        }
    }

    private static Deposit? Find(Player player, string id) => player.Deposits.Find(deposit => deposit.Id == id);
}
