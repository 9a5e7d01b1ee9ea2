using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>
/// The line under a field or a price. It says what the field takes, and, with an icon and a colour, what is wrong with what it
/// holds or what the price lacks.
/// </summary>
public sealed class FieldHint : Widget
{
    private const float IconSize = 18;

    private readonly string _advice;
    private readonly Icon _icon = Ui.Icon(Glyph.AlertCircle, Palette.Danger, IconSize);
    private readonly Label _text = Ui.Caption();

    public FieldHint(string advice)
    {
        _advice = advice;
        Flow = Flow.Row;
        Gap = Metrics.Tiny;
        AlignItems = Align.Start;
        Add(_icon);
        Add(_text.Growing());
        Advise();
    }

    /// <summary>The sentence on show.</summary>
    public Label Text => _text;

    /// <summary>Says what the field takes.</summary>
    public void Advise() => Say(_advice, Palette.MutedInk, icon: null);

    /// <summary>Says that what the field holds is about to be cut short, or is near a limit.</summary>
    public void Warn(string sentence) => Say(sentence, Palette.Hungry.Darker(0.3f), Glyph.Alert);

    /// <summary>Says that what the field holds cannot be used.</summary>
    public void Reject(string sentence) => Say(sentence, Palette.Danger, Glyph.AlertCircle);

    private void Say(string sentence, SKColor color, Glyph? icon)
    {
        _text.Text = sentence;
        _text.Color = color;
        _icon.Active = icon is not null;
        if (icon is { } glyph)
            (_icon.Shape, _icon.Color) = (GlyphShapes.Of(glyph), color);
    }
}
