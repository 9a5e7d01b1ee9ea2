using System.Text.Json.Serialization;

namespace Quorvane.Game.Features.Deposit;

/// <summary>The body of a request for a deposit invoice.</summary>
public sealed class InvoiceRequest
{
    [JsonPropertyName("amount")]
    public double Amount { get; set; }

    [JsonPropertyName("network")]
    public string? Network { get; set; }

    [JsonPropertyName("ticker")]
    public string? Ticker { get; set; }
}
