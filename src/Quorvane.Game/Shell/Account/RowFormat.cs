using System.Globalization;

namespace Quorvane.Game.Shell.Account;

/// <summary>How list rows write amounts and dates. A date that cannot be read gives an empty text; one with a zone is shown in local time.</summary>
public static class RowFormat
{
    private const string AmountPattern = "#,##0.#####";

    public static string Amount(double amount) => amount.ToString(AmountPattern, CultureInfo.CurrentCulture);

    /// <summary>Widened to a double first, 1234.56 would read 1,234.56006.</summary>
    public static string Amount(float amount) => amount.ToString(AmountPattern, CultureInfo.CurrentCulture);

    public static string Date(string? text) => Write(text, "MMMM d, yyyy");

    public static string DateAndTime(string? text) => Write(text, "MMMM d, yyyy HH:mm");

    // For these patterns the invariant culture writes what en-US does, and needs no locale data.
    private static string Write(string? text, string pattern) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out var date) ? date.ToString(pattern, CultureInfo.InvariantCulture) : "";
}
