using System.Text.Json.Serialization;

namespace Quorvane.Api.Records;

/// <summary>The signed-in player. The cached record is one shared object: a change to it is seen by every holder.</summary>
public sealed class UserData
{
    public Guid? Uid { get; set; }

    public string? GameId { get; set; }

    public string? Username { get; set; }

    /// <summary>The player's own referral code.</summary>
    public string? RefCode { get; set; }

    /// <summary>The code of the player who referred this one, if any.</summary>
    public string? Referrer { get; set; }

    public string? AvatarId { get; set; }

    [JsonPropertyName("mail")]
    public Mail? MailData { get; set; }

    [JsonPropertyName("balance")]
    public Balance? BalanceShop { get; set; }

    [JsonPropertyName("balanceEarn")]
    public BalanceEarn? BalanceGame { get; set; }

    public sealed class Mail
    {
        public bool HaveUnreadInbox { get; set; }

        public int UnreadCount { get; set; }
    }

    public sealed class Balance
    {
        public double CurrentBalance { get; set; }
    }

    public sealed class BalanceEarn
    {
        public double CurrentBalance { get; set; }
    }
}
