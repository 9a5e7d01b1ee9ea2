/*
 * Fills one path with one colour, scaled from its 24-unit grid to the widget's size.
 */
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>A one-colour shape, given on a grid of 24 by 24.</summary>
public sealed class Icon : Widget
{
    private const float Grid = 24;

    public required SKPath Shape { get; set => Repaint(ref field, value); }

    public SKColor Color { get; set => Repaint(ref field, value); }

    protected override float? Bleed => 0;

    protected override void Paint(Painter painter)
    {
        painter.Canvas.Save();
        // Each axis scales by itself: at 48 by 24 the shape is stretched to twice its width.
        painter.Canvas.Scale(Size.X / Grid, Size.Y / Grid);
        painter.Canvas.DrawPath(Shape, painter.Fill(Color));
        painter.Canvas.Restore();
    }
}
