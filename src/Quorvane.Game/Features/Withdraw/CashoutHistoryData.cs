namespace Quorvane.Game.Features.Withdraw;

/// <summary>A row of the withdrawal history.</summary>
public sealed class CashoutHistoryData
{
    /// <summary>What was asked for, before the fee.</summary>
    public double Amount { get; set; }

    public double Fee { get; set; }

    public string? Code { get; set; }

    public string? Ticker { get; set; }

    public string? Network { get; set; }

    public string? RecipientAddress { get; set; }

    public string? TxHash { get; set; }

    /// <summary>"accepted", "pending" or "rejected", in any case.</summary>
    public string? Status { get; set; }

    public string? CreatedAt { get; set; }
}
