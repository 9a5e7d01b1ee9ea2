namespace Quorvane.Api.Records;

/// <summary>The shop (deposited) balance after an action.</summary>
public sealed class Balance
{
    public double CurrentBalance { get; set; }
}
