using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Game.Tests.Resilience;

internal sealed partial class Monkey
{
    private readonly Dictionary<PracticeAccount, (Guid Uid, decimal Shop, decimal Game)> _booksOpened = [];

    // After the top-up, which moves money past the books.
    private void OpenBooks()
    {
        foreach (var account in PracticeAccounts.All)
        {
            Game.Server.Arrange(account, player => player.Ledger.Clear());
            var player = Game.Server.Inspect(account);
            _booksOpened[account] = (player.Uid, player.ShopBalance, player.GameBalance);
        }
    }

    /// <summary>
    /// Every entry is of the size that the catalogue gives, and the balances moved by the entries and by nothing else. In storms
    /// as in calm: whatever reached the game, the backend's own books must hold.
    /// </summary>
    private static void CheckBooks(PracticeAccount account, Player player, (Guid Uid, decimal Shop, decimal Game) opened)
    {
        // A deleted account begins again from its starting state, past the books.
        if (player.Uid != opened.Uid)
            return;

        foreach (var entry in player.Ledger)
        {
            if (Due(player, entry) is { } due && due != (entry.Shop, entry.Game))
                throw new InvalidOperationException($"{account.DisplayName} was booked {entry} where {due} was due.");
        }

        var moved = (Shop: player.ShopBalance - opened.Shop, Game: player.GameBalance - opened.Game);
        var booked = (Shop: player.Ledger.Sum(entry => entry.Shop), Game: player.Ledger.Sum(entry => entry.Game));
        if (moved != booked)
            throw new InvalidOperationException($"{account.DisplayName}'s balances moved by {moved}, and the books say {booked}.");
    }

    // What an entry should move, where the rules fix it; null where they leave it to the moment (a cashout takes all there is).
    private static (decimal Shop, decimal Game)? Due(Player player, LedgerEntry entry)
    {
        var kind = player.Animals.Find(animal => animal.Id == entry.Subject)?.Kind;
        return entry.Kind switch
        {
            LedgerKind.UnlockPlace => (-Catalogue.Places.Single(place => place.Id == entry.Subject).Price, 0),
            LedgerKind.BuyAnimal when kind is not null => (-kind.Price, 0),
            LedgerKind.Feed when kind is not null => (-kind.FeedFee, 0),
            LedgerKind.Heal when kind is not null => (-kind.HealFee, 0),
            LedgerKind.Collect when kind is not null => (0, kind.Reward),
            LedgerKind.Deposit => (player.Deposits.Single(deposit => deposit.Id == entry.Subject).Amount, 0),
            LedgerKind.Cashout => (0, -player.Cashouts.Single(cashout => cashout.Code == entry.Subject).Amount),
            _ => null,
        };
    }
}
