/*
 * Maps the deposit, cashout and authenticator routes onto the caller's wallet and player, and
 * shapes the results as JSON rows. The wallet does the work of creating invoices and cashing out;
 * the two Describe overloads only translate a Deposit or a Cashout, for single answers and paged
 * lists alike.
 */
using OtpNet;
using QRCoder;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>Deposits, cashouts and the authenticator.</summary>
internal static class WalletEndpoints
{
    public static void Map(PlayerApi api)
    {
        // Amount, network and ticker arrive as null when missing or of the wrong JSON type, so it
        // is left to CreateInvoice to deal with that.
        api.Map("POST /deposit/invoice", call => Describe(
            call, call.Wallet.CreateInvoice(call.Request.Number("amount"), call.Request.Text("network"), call.Request.Text("ticker"))));
        api.Map("GET /deposit/invoice/pending", call => call.Wallet.PendingDeposit is { } deposit ? Describe(call, deposit) : null);
        api.Map("GET /deposit/histories", call => Reply.Paged(call.Request, call.Player.Deposits, deposit => Describe(call, deposit)));

        api.Map("POST /cashouts", call =>
            Describe(call.Wallet.CashOut(call.Request.Text("network"), call.Request.Text("walletAddress"), call.Request.Text("totp"))));
        api.Map("GET /cashouts", call => Reply.Paged(call.Request, call.Player.Cashouts, Describe));
        api.Map("GET /cashouts/settings", _ => new[]
        {
            new { key = "BSC_FEE", value = Cashout.NetworkFeePercent },
            new { key = "ADMIN_FEE", value = Cashout.AdminFeePercent },
        });
        api.Map("GET /users/bind-TOTP", call => Bind(call.Player));
    }

    /// <summary>Asking again shows the same key, so that an authenticator already set up keeps working.</summary>
    private static object Bind(Player player)
    {
        // The key is created on the first call and stored on the player, so this GET can change
        // state.
        var key = (player.Authenticator ??= Authenticator.Create()).Key;
        var link = new OtpUri(OtpType.Totp, key, player.GameId, "Quorvane practice").ToString();
        // The link is drawn as a QR code and sent as bare base64 PNG data, without a data-URI
        // prefix.
        return new { key, image = Convert.ToBase64String(PngByteQRCodeHelper.GetQRCode(link, QRCodeGenerator.ECCLevel.L, size: 8)) };
    }

    /// <summary>
    /// Status and payment link are worked out from the call's time, so the same deposit can read
    /// differently on a later request. Once it is no longer pending, paymentUrl is an empty string
    /// rather than null.
    /// </summary>
    private static object Describe(Call call, Deposit deposit) => new
    {
        deposit.Amount,
        Wallet.Ticker,
        Wallet.Network,
        deposit.TxHash,
        status = deposit.Status(call.Now),
        deposit.CreatedAt,
        expiredAt = deposit.ExpiresAt,
        paymentUrl = deposit.IsPending(call.Now) ? call.Request.Origin + deposit.PaymentPath : "",
    };

    private static object Describe(Cashout cashout) => new
    {
        cashout.Amount,
        cashout.Fee,
        cashout.Code,
        Wallet.Ticker,
        Wallet.Network,
        recipientAddress = cashout.Address,
        cashout.TxHash,
        cashout.Status,
        cashout.CreatedAt,
    };
}
