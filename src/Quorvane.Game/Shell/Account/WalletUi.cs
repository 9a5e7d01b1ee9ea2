using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Shell.Account;

/// <summary>The pieces that make the deposit and withdrawal windows look alike.</summary>
public static class WalletUi
{
    private const float FormWidth = 408;

    /// <summary>A window with a form at the left and its history at the right.</summary>
    public static Dialog Window(Glyph icon, string title, SKColor accent, Widget form, string historyTitle, Widget history)
    {
        var heading = Ui.Row(Metrics.Small, Ui.Icon(Glyph.History, Palette.MutedInk), Ui.Heading(historyTitle));
        var divider = new Panel { Color = Palette.Well, Width = 2 };
        var halves = Ui.Row(Metrics.Large, form.Sized(FormWidth), divider, Ui.Column(Metrics.Small, heading, history.Growing()).Growing());
        halves.AlignItems = Align.Stretch;
        return Ui.Window(icon, title, accent, halves.Growing());
    }

    /// <summary>A line of a summary: what it is at the left, its value at the right.</summary>
    public static Widget Fact(string name, Widget value) => Ui.Row(Metrics.Medium, Ui.Tag(name), Ui.Spacer(), value);

    /// <summary>The ground of a history row, whose children form a column.</summary>
    public static Panel HistoryRow(params IEnumerable<Widget> lines) => Ui.Well(lines).Padded((Metrics.Medium, Metrics.Small));
}
