using System.Globalization;
using Quorvane.Engine.Text;

namespace Quorvane.Game.Shell.TopBar;

/// <summary>
/// A balance as the top bar can show it legibly: whole while it fits, drawn at least <see cref="SmallestShrink"/> of its size;
/// else in thousands, millions, billions or trillions; else as a power of ten. The amount itself is never changed.
/// </summary>
public static class BalanceFit
{
    /// <summary>The smallest share of its size that a balance is drawn at before it is abbreviated.</summary>
    public const float SmallestShrink = 0.8f;

    private static readonly string[] Suffixes = ["K", "M", "B", "T"];

    /// <param name="text">The balance written out, as it is shown when it fits.</param>
    /// <param name="room">The width that the text has.</param>
    public static string Fit(double balance, string text, TextStyle style, float room)
    {
        if (Fits(text, style, room) || !double.IsFinite(balance))
            return text;
        string? last = null;
        foreach (var shorter in ShortForms(balance))
        {
            last = shorter;
            if (Fits(shorter, style, room))
                return shorter;
        }

        return last ?? text;
    }

    private static bool Fits(string text, TextStyle style, float room)
    {
        using var shaped = new ShapedText(text, style);
        return shaped.Width * SmallestShrink <= room;
    }

    /// <summary>Ever shorter forms, each rounded, never cut: 12.35M, 12.4M, 12M, then 1.23e13, 1.2e13, 1e13.</summary>
    private static IEnumerable<string> ShortForms(double balance)
    {
        var size = Math.Abs(balance);
        var thousands = size < 1000 ? 0 : (int)Math.Floor(Math.Log10(size) / 3);

        // Rounding may carry a mantissa up to the next step, as 999.999K is 1M.
        if (thousands > 0 && thousands <= Suffixes.Length && Math.Round(size / Math.Pow(1000, thousands), 2) >= 1000)
            thousands++;
        if (thousands > 0 && thousands <= Suffixes.Length)
        {
            var mantissa = balance / Math.Pow(1000, thousands);
            foreach (var format in new[] { "0.##", "0.#", "0" })
                yield return mantissa.ToString(format, CultureInfo.InvariantCulture) + Suffixes[thousands - 1];
        }

        foreach (var format in new[] { "0.##e0", "0.#e0", "0e0" })
            yield return balance.ToString(format, CultureInfo.InvariantCulture);
    }
}
