namespace Quorvane.Game.Features.Withdraw;

/// <summary>A withdrawal as the backend took it.</summary>
public sealed class CashoutResponse
{
    public string? Code { get; set; }

    public double Amount { get; set; }

    public string? Ticker { get; set; }

    public string? Network { get; set; }

    public string? Status { get; set; }
}
