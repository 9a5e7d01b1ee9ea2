/*
 * Paints a box in layers from the back: shadow, fill, then border, each over the one before. The
 * shadow needs a Blur above 0 and the border a BorderWidth above 0.
 */
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>A soft shadow, cast straight down.</summary>
public readonly record struct Shadow(SKColor Color, float Blur, float Drop);

/// <summary>A filled, rounded rectangle. It stops the pointer, also when it is transparent.</summary>
public class Panel : Widget
{
    public SKColor Color { get; set => Repaint(ref field, value); }

    public float Radius { get; init; }

    public SKColor BorderColor { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; init; }

    public Shadow Shadow { get; init; }

    protected override bool IsSolid => true;

    /// <summary>
    /// Painter.Shadow reaches three times the blur beyond its edge, and Drop moves it down: blur 4
    /// and drop 2 give 14.
    /// </summary>
    protected override float? Bleed => Color.Alpha == 0 && BorderWidth == 0 ? null : (Shadow.Blur * 3) + Shadow.Drop;

    protected override void Paint(Painter painter)
    {
        if (Shadow.Blur > 0)
            painter.Shadow(SKRect.Create(0, Shadow.Drop, Size.X, Size.Y), Radius, Shadow.Color, Shadow.Blur);
        painter.Box(Rect, Radius, Color);
        if (BorderWidth > 0)
            painter.Outline(Rect, Radius, BorderColor, BorderWidth);
    }
}
