using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Shell.Account;

/// <summary>A history row's state as a chip. Each mark is named by the backend's word for its state; any other word shows none.</summary>
public sealed class StatusMarks : Widget
{
    private const float MarkHeight = 28;

    private readonly (string Status, Widget Chip)[] _marks;

    /// <param name="done">The word for the state in which the money has arrived.</param>
    /// <param name="failed">The words for the states in which it never will.</param>
    public StatusMarks(string done, params IEnumerable<string> failed)
    {
        Height = MarkHeight;
        _marks =
        [
            Mark(done, Glyph.CheckCircle, Palette.Go),
            Mark("Pending", Glyph.TimerSand, Palette.Hungry),
            .. failed.Select(word => Mark(word, Glyph.CloseCircle, Palette.Danger)),
        ];
    }

    public void Show(string? status)
    {
        foreach (var (word, chip) in _marks)
            chip.Active = word.Equals(status, StringComparison.OrdinalIgnoreCase);
    }

    private (string, Widget) Mark(string word, Glyph icon, SKColor color) => (word, Add(Ui.Chip(icon, word, color).At(Anchor.Right)));
}
