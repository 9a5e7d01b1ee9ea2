namespace Quorvane.Game.Features.Deposit;

/// <summary>A deposit invoice that waits to be paid.</summary>
public sealed class InvoiceResponse
{
    public string? ExpiredAt { get; set; }

    public string? PaymentUrl { get; set; }

    public double Amount { get; set; }

    public string? Ticker { get; set; }

    public string? Network { get; set; }
}
