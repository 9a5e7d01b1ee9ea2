using System.Globalization;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>The fees of a cashout, in percent of the balance that it takes.</summary>
public readonly record struct CashoutFees(double NetworkPercent, double AdminPercent)
{
    /// <summary>A fee that the settings do not name is 0.</summary>
    public static CashoutFees From(IReadOnlyList<CashoutSettingItem> settings) => new(Percent(settings, "BSC_FEE"), Percent(settings, "ADMIN_FEE"));

    public double Net(double balance) => Math.Max(0, balance - NetworkFee(balance) - Tax(balance));

    /// <summary>The sum behind <see cref="Net"/>, as the player reads it.</summary>
    public string Breakdown(double balance)
    {
        // A custom pattern stops at 15 significant digits, short of the binary remainder, and never turns to an exponent.
        var networkFee = NetworkFee(balance).ToString("0.###############", CultureInfo.InvariantCulture);
        return $"{FormatBalance.Format(balance)} - ({networkFee} (network fee) + {FormatBalance.Format(Tax(balance))} (tax))";
    }

    // Widened through its text: a cast would turn the backend's 0.1 into 0.10000000149.
    private static double Percent(IReadOnlyList<CashoutSettingItem> settings, string key) =>
        settings.LastOrDefault(item => item.Key == key) is { Value: var value }
            ? double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)
            : 0;

    private double NetworkFee(double balance) => balance * NetworkPercent / 100;

    private double Tax(double balance) => balance * AdminPercent / 100;
}
