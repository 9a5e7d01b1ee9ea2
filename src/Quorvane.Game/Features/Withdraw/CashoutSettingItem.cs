namespace Quorvane.Game.Features.Withdraw;

/// <summary>A withdrawal setting. "BSC_FEE" and "ADMIN_FEE" are percentages of the game balance.</summary>
public sealed class CashoutSettingItem
{
    public string? Key { get; set; }

    public float Value { get; set; }
}
