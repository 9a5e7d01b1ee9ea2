namespace Quorvane.Game.Features.Deposit;

/// <summary>A row of the deposit history.</summary>
public sealed class HistoryData
{
    public double Amount { get; set; }

    public string? Ticker { get; set; }

    public string? Network { get; set; }

    public string? TxHash { get; set; }

    /// <summary>"completed", "pending", "rejected" or "expired", in any case.</summary>
    public string? Status { get; set; }

    public string? CreatedAt { get; set; }

    public string? ExpiredAt { get; set; }

    /// <summary>Empty unless the invoice can still be paid.</summary>
    public string? PaymentUrl { get; set; }
}
