using System.Text.Json.Serialization;

namespace Quorvane.Sandbox.Server.Rules;

/// <param name="Amount">The coins taken, fees included.</param>
/// <param name="Status">"accepted", "pending" or "rejected".</param>
public sealed record Cashout(string Code, decimal Amount, string Address, string Status, string? TxHash, DateTimeOffset CreatedAt)
{
    public const decimal NetworkFeePercent = 1.5m;
    public const decimal AdminFeePercent = 5;

    [JsonIgnore]
    public decimal Fee => Amount * (NetworkFeePercent + AdminFeePercent) / 100;
}
