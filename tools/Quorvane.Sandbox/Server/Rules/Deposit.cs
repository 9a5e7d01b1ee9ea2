using System.Text.Json.Serialization;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>An invoice, and what became of it.</summary>
public sealed record Deposit(string Id, decimal Amount, DateTimeOffset CreatedAt)
{
    /// <summary>Set by the payment.</summary>
    public string? TxHash { get; set; }

    public bool IsRejected { get; init; }

    [JsonIgnore]
    public DateTimeOffset ExpiresAt => CreatedAt.AddMinutes(30);

    /// <summary>Where its payment page is, below the server's origin.</summary>
    [JsonIgnore]
    public string PaymentPath => $"/pay/{Id}";

    public bool IsPending(DateTimeOffset now) => TxHash is null && !IsRejected && now < ExpiresAt;

    /// <summary>"pending", "completed", "rejected" or "expired".</summary>
    public string Status(DateTimeOffset now) =>
        IsPending(now) ? "pending" : TxHash is not null ? "completed" : IsRejected ? "rejected" : "expired";
}
