using System.Globalization;

namespace Quorvane.Game.Features.Deposit;

/// <summary>The amount of a deposit as the player types it: digits with at most one point.</summary>
public static class DepositAmount
{
    /// <summary>A double holds this many digits exactly, so what is typed is what is sent.</summary>
    public const int MaxLength = 15;

    /// <summary>Null for any other text. A comma is refused, since it may mean a fraction as well as thousands.</summary>
    public static double? Parse(string text) =>
        text.All(letter => char.IsAsciiDigit(letter) || letter == '.')
        && double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : null;

    /// <summary>Writes every digit, without rounding.</summary>
    public static string Format(double amount) => amount.ToString("#,##0.##############", CultureInfo.InvariantCulture);
}
