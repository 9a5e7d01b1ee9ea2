using System.Globalization;

namespace Quorvane.Game.Shell.Common;

public static class FormatBalance
{
    /// <summary>Up to eight decimals below 1; from there on two, with grouped thousands.</summary>
    /// <remarks>For these patterns the invariant culture writes what en-US does, and needs no locale data.</remarks>
    public static string Format(double balance)
    {
        var text = balance.ToString(Math.Abs(balance) < 1 ? "0.########" : "#,##0.##", CultureInfo.InvariantCulture);

        // An emptied balance may come as a rounding residue just below zero.
        return text == "-0" ? "0" : text;
    }
}
