namespace Quorvane.Api.Records;

/// <summary>The game (earned) balance after an action.</summary>
public sealed class BalanceEarn
{
    public double CurrentBalance { get; set; }
}
