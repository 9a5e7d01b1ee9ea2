using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Kit;

/// <summary>Small lights and flourishes.</summary>
public static class Glints
{
    public static void Sparkle(this Pen pen, float x, float y, float radius, SKColor color)
    {
        using (pen.At(x, y, radius / 10))
            pen.Fill("M0-10Q1.6-1.6 10 0Q1.6 1.6 0 10Q-1.6 1.6-10 0Q-1.6-1.6 0-10Z", color);
    }

    public static void Bubble(this Pen pen, float x, float y, float radius, float opacity = 1)
    {
        using var _ = pen.At(x, y, radius / 10);
        pen.Fill(Disc(0, 0, 10), Palette.White.Faded(0.22f * opacity));
        pen.Line(Disc(0, 0, 10), Palette.White.Faded(0.7f * opacity), 1);
        pen.Line("M-6.5-1.5Q-6-6-1.5-6.5", Palette.White.Faded(opacity), 1.7f);
    }

    /// <summary>A slanted highlight on something glossy.</summary>
    public static void Gleam(this Pen pen, float x, float y, float radius)
    {
        using (pen.At(x, y, turn: -28))
            pen.Fill(Oval(0, 0, radius, radius * 0.42f), Palette.White.Faded(0.55f));
    }

    /// <summary>Beams that fan out from a point and fade.</summary>
    public static void Rays(this Pen pen, float x, float y, float length, SKColor color)
    {
        for (var turn = 10; turn < 360; turn += 30)
        {
            using (pen.At(x, y, length / 100, turn))
                pen.Down("M0 0L-12-100H12Z", color.WithAlpha(0), color);
        }
    }

    /// <summary>Draws at about that many scattered points, the same every time and top row first, passing each a size from 0 to 1.</summary>
    public static void Scatter(int count, SKRect area, Action<float, float, float> draw)
    {
        // One point somewhere in each cell of a grid: irregular, yet never bunched.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * area.Width / area.Height));
        var rows = Math.Max(1, count / columns);
        var random = new Random(count);
        for (var cell = 0; cell < columns * rows; cell++)
        {
            var across = (cell % columns + 0.1f + random.NextSingle() * 0.8f) / columns;
            var down = (cell / columns + 0.1f + random.NextSingle() * 0.8f) / rows;
            draw(area.Left + area.Width * across, area.Top + area.Height * down, cell * 0.618034f % 1);
        }
    }
}
