/*
 * Dresses the engine's text field in the theme's sizes and colours, then changes only its border
 * as focus and hover change.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>A text field in the game's look.</summary>
public sealed class InputField : TextField
{
    /// <summary>
    /// Lets callers write new() without setting the base's required members. The compiler does not
    /// check that the constructor sets them.
    /// </summary>
    [SetsRequiredMembers]
    public InputField()
    {
        Style = TextStyles.Body;
        Height = Metrics.ControlHeight - Metrics.Tiny;
        Radius = Metrics.ControlRadius - Metrics.Tiny;
        Padding = (Metrics.Medium, 0);
        Color = Palette.White;
        BorderWidth = 2;
        BorderColor = Palette.Line;
        PlaceholderColor = Palette.MutedInk.Faded(0.75f);
        CaretColor = Palette.Shop;
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        // Focus wins over hover.
        BorderColor = HasFocus ? Palette.Shop : IsHovered ? Palette.Line.Darker(0.25f) : Palette.Line;
    }
}
