/*
 * Shows the chosen text and an arrow in the closed box, refreshes them on a change of state, and
 * overrides how the list's panel and its option rows are built.
 */
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>A dropdown in the game's look.</summary>
public sealed class OptionBox : Dropdown
{
    private readonly Label _choice;
    private readonly Icon _arrow;

    public OptionBox(IReadOnlyList<string> options)
        : base(options)
    {
        Height = Metrics.ControlHeight - Metrics.Tiny;
        Radius = Metrics.ControlRadius - Metrics.Tiny;
        Padding = (Metrics.Medium, 0);
        Color = Palette.White;
        BorderWidth = 2;
        _choice = Ui.Strong().Growing();
        _arrow = Ui.Icon(Glyph.ChevronDown, Palette.MutedInk);
        Add(Ui.Row(Metrics.Small, _choice, _arrow));
        // Fills in the text and border for the first time; it must follow the creation of the
        // label and arrow, which it uses.
        OnStateChanged();
    }

    protected override void OnStateChanged()
    {
        _choice.Text = SelectedText;
        _arrow.Rotation = IsOpen ? 180 : 0;
        // An open box keeps its blue border even under the pointer.
        BorderColor = IsOpen ? Palette.Shop : IsHovered ? Palette.Line.Darker(0.25f) : Palette.Line;
    }

    protected override Widget BuildList() => new Panel
    {
        Color = Palette.White,
        Radius = Radius,
        BorderWidth = 2,
        BorderColor = Palette.Line,
        Shadow = Metrics.SmallShadow,
        Flow = Flow.Column,
        Padding = Metrics.Tiny + 2,
    };

    /// <summary>
    /// The initializer runs after FlatButton's constructor, so the smaller radius replaces the one
    /// set there. The growing text pushes the tick to the far end, and only the selected row's tick
    /// is active.
    /// </summary>
    protected override Button BuildOption(string text, bool isSelected) =>
        new FlatButton(Palette.White, Palette.Shop) { Height = Metrics.CompactHeight, Radius = Metrics.Small, Padding = (Metrics.Small + 2, 0) }.Holding(
            Ui.Row(Metrics.Small, Ui.Strong(text).Growing(), Ui.Icon(Glyph.CheckBold, Palette.Go, 20).Set(mark => mark.Active = isSelected)));
}
