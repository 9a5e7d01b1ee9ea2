namespace Quorvane.Sandbox.Server.Rules;

public enum LedgerKind
{
    UnlockPlace,
    BuyAnimal,
    Feed,
    Heal,
    Collect,
    ClaimMail,
    Deposit,
    Cashout,
}

/// <summary>One movement of money. A charge is negative.</summary>
/// <param name="Subject">The id of the place, animal, mail, invoice or cashout.</param>
public sealed record LedgerEntry(LedgerKind Kind, string Subject, decimal Shop = 0, decimal Game = 0);
