/*
 * Paints the outline of the whole rounded rectangle once for each corner, clipped to that corner,
 * first in a wide dark stroke and then in a narrower white one.
 */
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Features.Photo;

/// <summary>A bracket in each corner of its rectangle.</summary>
internal sealed class Viewfinder : Widget
{
    private const float Arm = 56;
    private const float Stroke = 5;

    /// <summary>
    /// The dark stroke is 8 wide, so 4 of it falls outside the rectangle.
    /// </summary>
    protected override float? Bleed => Stroke;

    protected override void Paint(Painter painter)
    {
        // The dark edge keeps the brackets in sight on snow and cloud.
        Brackets(painter.Canvas, painter.Stroke(Palette.Night.Faded(0.35f), Stroke + 3));
        Brackets(painter.Canvas, painter.Stroke(Palette.White, Stroke));
    }

    private void Brackets(SKCanvas canvas, SKPaint paint)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var (x, y) = (corner % 2, corner / 2);
            canvas.Save();
            // Widened by Stroke, so that the line's outer half is not cut off. At a width of 400,
            // the right-hand clips run from 339 to 405.
            canvas.ClipRect(SKRect.Create(x * (Size.X - Arm) - Stroke, y * (Size.Y - Arm) - Stroke, Arm + (2 * Stroke), Arm + (2 * Stroke)));
            canvas.DrawRoundRect(Rect, Metrics.ControlRadius, Metrics.ControlRadius, paint);
            canvas.Restore();
        }
    }
}
