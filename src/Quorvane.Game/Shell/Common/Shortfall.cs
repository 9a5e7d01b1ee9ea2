using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Shell.Common;

/// <summary>
/// How many gems a price lacks, for display only. Nothing is refused on its word: the request goes as before, and the backend
/// decides. It never understates: beyond one gem it is rounded up to the hundredth that the balance format shows.
/// </summary>
public static class Shortfall
{
    /// <returns>Null when the balance is unknown or covers the price.</returns>
    public static string? Sentence(double price, double? shopBalance)
    {
        if (shopBalance is not { } balance || !(price > balance))
            return null;
        var need = (decimal)price - (decimal)balance;
        if (need >= 1)
            need = Math.Ceiling(need * 100) / 100;
        return $"You need {FormatBalance.Format((double)need)} more {(need == 1 ? "gem" : "gems")}";
    }

    /// <summary>Colours a price for the danger it is in, and has the note under it say what it lacks, or hides the note.</summary>
    public static void Show(Label priceText, FieldHint note, string? sentence)
    {
        priceText.Color = sentence is null ? Palette.Ink : Palette.Danger;
        note.Active = sentence is not null;
        note.Reject(sentence ?? "");
    }
}
