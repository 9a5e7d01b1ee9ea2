/*
 * Turns gems bought by invoice and coins cashed out into ledger entries on the player. An invoice
 * is created pending, and its payment credits it once through TryPay. A cashout takes the whole
 * coin balance after a one-time code is redeemed. New deposits and cashouts go in at the front,
 * which keeps both lists newest first.
 */
using System.Security.Cryptography;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>The rules of deposits and cashouts.</summary>
internal sealed class Wallet(Player player, DateTimeOffset now)
{
    public const string Network = "BSC";
    public const string Ticker = "USDT";

    private const int LongestAddress = 128;

    /// <summary>
    /// Computed against now, so an unpaid invoice stops blocking a new one 30 minutes after its
    /// creation.
    /// </summary>
    public Deposit? PendingDeposit => player.Deposits.Find(deposit => deposit.IsPending(now));

    public static string NewTxHash() => "0x" + RandomNumberGenerator.GetHexString(64, lowercase: true);

    public Deposit CreateInvoice(decimal? amount, string? network, string? ticker)
    {
        if (network != Network || ticker != Ticker)
            throw new RefusedException($"Deposits are made in {Ticker} on the {Network} network.");
        // The pattern also turns down null, and it gives value its non-null amount for the checks
        // below.
        if (amount is not ({ } value and > 0 and <= 1_000_000))
            throw new RefusedException("Choose an amount above 0 and up to 1,000,000.");
        // Rounding must change nothing: 1.00001 passes, 1.000001 is refused.
        if (decimal.Round(value, 5) != value)
            throw new RefusedException("An amount can have up to five decimal places.");
        if (PendingDeposit is not null)
            throw new RefusedException("You have a pending deposit", 409);

        // The payment page asks for no sign-in, so its address is the secret.
        var deposit = new Deposit(RandomNumberGenerator.GetHexString(32, lowercase: true), value, now);
        player.Deposits.Insert(0, deposit);
        return deposit;
    }

    /// <returns>Whether this call credited the deposit; false when it was already paid or is no longer payable.</returns>
    public bool TryPay(Deposit deposit)
    {
        if (!deposit.IsPending(now))
            return false;

        player.Book(new LedgerEntry(LedgerKind.Deposit, deposit.Id, Shop: deposit.Amount));
        // The hash ends the pending state, so a second call for this deposit returns false and
        // credits nothing.
        deposit.TxHash = NewTxHash();
        return true;
    }

    /// <summary>Takes the whole game balance.</summary>
    public Cashout CashOut(string? network, string? address, string? code)
    {
        if (network != Network)
            throw new RefusedException($"Withdrawals are made on the {Network} network.");
        if (string.IsNullOrWhiteSpace(address) || address.Length > LongestAddress)
            throw new RefusedException("That does not look like a wallet address.");
        if (player.Authenticator is null)
            throw new RefusedException("Set up your authenticator before your first withdrawal.", 403);
        if (player.GameBalance <= 0)
            throw new RefusedException("You have no coins to withdraw yet.");

        // Redeeming uses the code up, so it comes after the other checks: a request they refuse
        // leaves the code good.
        player.Authenticator.Redeem(code, now);
        // Built before the booking, because Amount is the balance that the booking takes. The
        // first code is CO-0001.
        var cashout = new Cashout($"CO-{player.Cashouts.Count + 1:0000}", player.GameBalance, address.Trim(), "accepted", NewTxHash(), now);
        player.Book(new LedgerEntry(LedgerKind.Cashout, cashout.Code, Game: -cashout.Amount));
        player.Cashouts.Insert(0, cashout);
        return cashout;
    }
}
