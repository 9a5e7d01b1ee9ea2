/*
 * Draws a full bar once as a shared sprite, a green gradient with a pale streak of light on top.
 */
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>The picture of a full progress bar.</summary>
public static class ProgressFill
{
    private const float Width = 440;
    private const float Height = 20;

    public static Sprite Sprite { get; } = new(Width, Height, canvas =>
    {
        using var sweep = SKShader.CreateLinearGradient(default, new SKPoint(Width, 0), [Palette.Go, Palette.Go.Lighter(0.35f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = sweep };
        // A corner radius of half the height, 10, makes the ends half circles.
        canvas.DrawRoundRect(0, 0, Width, Height, Height / 2, Height / 2, paint);
        (paint.Shader, paint.Color) = (null, Palette.White.Faded(0.35f));
        // The shader had to be cleared first, or the gradient would hide the white. The streak
        // runs from x 8 to 432 and y 3 to 8.
        canvas.DrawRoundRect(Metrics.Small, 3, Width - Metrics.Medium, 5, 3, 3, paint);
    });
}
