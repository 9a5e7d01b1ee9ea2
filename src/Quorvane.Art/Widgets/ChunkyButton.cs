/*
 * Builds a button from a row of icon and label, and paints its thick body by hand. A change of
 * state or of face colour runs through OnStateChanged, which moves the row, recolours its content
 * and asks for a repaint. Paint then works out the same press offset and colours afresh, so both
 * must use the same Squash and the same order of states.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>The game's button: thick, with a darker lower lip that squashes when it is pressed.</summary>
public sealed class ChunkyButton : Button
{
    public const float Lip = 5;

    /// <summary>
    /// One unit less than the lip, so a thin edge of it still shows while pressed.
    /// </summary>
    private const float Squash = Lip - 1;

    private readonly Icon? _icon;

    public ChunkyButton(SKColor color, string text, Glyph? icon = null)
    {
        Height = Metrics.ControlHeight;
        Radius = Metrics.ControlRadius;
        // The bottom padding keeps the content centred on the face rather than on face and lip
        // together.
        Padding = new Insets(Metrics.Medium, 0, Metrics.Medium, Lip);
        Face = Add(Ui.Row(Metrics.Small).Justified(Align.Center));
        if (icon is { } glyph)
            _icon = Face.Add(Ui.Icon(glyph, Palette.White));
        Label = Face.Add(Ui.Text(text, TextStyles.Button));
        Label.Active = text.Length > 0;
        Label.ShrinksToFit = true;
        // Must come after Face and Label are set, since the setter calls OnStateChanged, which
        // uses both.
        FaceColor = color;
    }

    /// <summary>The row that holds the icon and the label, and moves with a press. More can be added to it.</summary>
    public Widget Face { get; }

    public Label Label { get; }

    public SKColor FaceColor
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    protected override float? Bleed => 0;

    /// <summary>
    /// Green counts double, as the eye sees it brightest; the sum runs to 1020. Palette.Game gives
    /// 255 + 364 + 39 = 658, so it takes dark ink, while Palette.Go gives 471 and takes white.
    /// </summary>
    private bool IsLight => FaceColor.Red + (2 * FaceColor.Green) + FaceColor.Blue > 640;

    /// <summary>The lower, tighter form for rows and bars.</summary>
    public ChunkyButton Compact()
    {
        Height = Metrics.CompactHeight;
        Label.Style = Label.Style with { Size = TextStyles.Strong.Size - 1 };
        _icon?.Sized(20, 20);
        return this;
    }

    protected override void OnStateChanged()
    {
        Face.Offset = new Vector2(0, IsPressed ? Squash : 0);
        Label.Color = !Enabled ? Palette.MutedInk.Faded(0.75f) : IsLight ? Palette.Ink : Palette.White;
        _icon?.Color = Label.Color;
        Invalidate();
    }

    protected override void Paint(Painter painter)
    {
        var color = !Enabled ? Palette.Line : IsPressed ? FaceColor.Darker(0.08f) : IsHovered ? FaceColor.Lighter(IsLight ? 0.4f : 0.14f) : FaceColor;
        // At 52 units or taller the full radius holds; a compact button of 44 gets 44 * 16 / 52,
        // about 13.5.
        var radius = Math.Min(Radius, Size.Y * Radius / (Metrics.CompactHeight + Metrics.Small));
        var face = SKRect.Create(0, IsPressed ? Squash : 0, Size.X, Size.Y - Lip);
        var edge = color.Darker(!Enabled ? 0.1f : IsLight ? 0.24f : 0.36f);
        // The edge goes first and the face covers all but its foot: 5 units at rest, 1 when
        // pressed.
        painter.Box(new SKRect(0, face.Top, Size.X, Size.Y), radius, edge);
        painter.Box(face, radius, color);
        if (!Enabled)
            return;
        painter.Box(new SKRect(4, face.Top + 3, Size.X - 4, face.MidY), radius - 3, Palette.White.Faded(IsLight ? 0.22f : 0.11f));
        painter.Outline(face, radius, edge.Faded(0.4f), 1);
    }
}
