using System.Text.Json.Serialization;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>The body of a withdrawal.</summary>
public sealed class CashoutRequest
{
    [JsonPropertyName("network")]
    public string? Network { get; set; }

    [JsonPropertyName("walletAddress")]
    public string? WalletAddress { get; set; }

    /// <summary>The one-time code that the player typed.</summary>
    [JsonPropertyName("totp")]
    public string? Totp { get; set; }
}
