using System.Text.Json.Serialization;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>Everything the server knows of one account. Mail, deposits and cashouts are listed newest first.</summary>
public sealed class Player
{
    public Guid Uid { get; init; } = Guid.NewGuid();

    public required string GameId { get; init; }

    public required string RefCode { get; init; }

    public string? Username { get; set; }

    public string? Referrer { get; set; }

    public string AvatarId { get; set; } = "1";

    /// <summary>Gems: deposited, and spent on places, animals and care.</summary>
    public decimal ShopBalance { get; set; }

    /// <summary>Coins: collected and claimed, and cashed out.</summary>
    public decimal GameBalance { get; set; }

    /// <summary>Collects from all animals so far, which decides who needs care next.</summary>
    public int Collects { get; set; }

    public Authenticator? Authenticator { get; set; }

    /// <summary>The env of each place that the player owns.</summary>
    public List<string> Places { get; init; } = [];

    public List<Animal> Animals { get; init; } = [];

    public List<Letter> Mail { get; init; } = [];

    public List<Deposit> Deposits { get; init; } = [];

    public List<Cashout> Cashouts { get; init; } = [];

    public List<Referral> Referrals { get; init; } = [];

    /// <summary>Every change of a balance since the account's start, oldest first.</summary>
    public List<LedgerEntry> Ledger { get; init; } = [];

    /// <summary>A planted fault that the store sets for the work at hand: see <see cref="SandboxServer.ChargeTwice"/>.</summary>
    [JsonIgnore]
    internal LedgerKind? ChargeTwice { get; set; }

    /// <summary>The one way money moves: books the entry, or refuses it when the gems do not cover it.</summary>
    internal void Book(LedgerEntry entry)
    {
        if (ShopBalance + entry.Shop < 0)
            throw new RefusedException("You don't have enough gems for that. Make a deposit to top up.");

        for (var times = entry.Kind == ChargeTwice ? 2 : 1; times > 0; times--)
        {
            ShopBalance += entry.Shop;
            GameBalance += entry.Game;
            Ledger.Add(entry);
        }
    }
}
