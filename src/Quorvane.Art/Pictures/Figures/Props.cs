/*
 * Draws single objects by placing the pen and painting layers over one another, so that edges,
 * grooves and shadows are what a later and smaller shape leaves uncovered. Paw is path data that
 * Coin draws twice. Confetti takes its points from Glints.Scatter and derives each piece's form,
 * turn and colour from the one size it is given.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>Things that several pictures show. Each is centred on its point and about 100 across at scale 1.</summary>
internal static class Props
{
    public static readonly string Paw = "M0-3C11-3 21 12 16 19C12 24 5 20 0 20C-5 20-12 24-16 19C-21 12-11-3 0-3Z"
        + Oval(-19, -6, 5.6f, 7) + Oval(-7.5f, -17, 6, 8) + Oval(7.5f, -17, 6, 8) + Oval(19, -6, 5.6f, 7);

    public static void Gem(this Pen pen, float x, float y, float scale, float turn = 0)
    {
        const string cut = "M-26-38H26L46-11L0 43L-46-11Z";
        using var _ = pen.At(x, y, scale, turn);
        pen.Line(cut, 0xFF164E9E, 8);
        // This colour remains visible as the lower left facet, the only one not painted below. It
        // also covers the inner half of the outline.
        pen.Fill(cut, Palette.Shop);
        pen.Fill("M-26-38H0L-20-11H-46Z", 0xFF9BDCFF);
        pen.Fill("M0-38H26L46-11H20Z", 0xFF5DB9FA);
        pen.Fill("M0-38L20-11H-20Z", 0xFFD3F2FF);
        pen.Down("M-20-11H20L0 43Z", 0xFF74CBFF, 0xFF3FA2F5);
        pen.Fill("M20-11H46L0 43Z", 0xFF1F6FD0);
        pen.Sparkle(-22, -22, 13, Palette.White);
    }

    public static void Coin(this Pen pen, float x, float y, float scale, float turn = 0)
    {
        using var _ = pen.At(x, y, scale, turn);
        pen.Fill(Disc(0, 0, 49), 0xFFB8690A);
        pen.Down(Disc(0, -1, 44), 0xFFFFEA8C, 0xFFFFC93C, 0xFFF7A417);
        // The groove is centred at y -1 with radius 34 and the disc over it at y 1 with radius 32,
        // so 4 units of groove show at the top and none at the bottom, which makes the face look
        // sunken.
        pen.Fill(Disc(0, -1, 34), 0xFFDB860E);
        pen.Down(Disc(0, 1, 32), 0xFFF5A019, Palette.Game);
        using (pen.At(0, 3))
            pen.Fill(Paw, 0xFFD47F0C);
        pen.Fill(Paw, 0xFFFFF3B8);
        pen.Line("M-36-16A39 39 0 0 1-14-37", 0xE0FFFFFF, 4.5f);
    }

    public static void Heart(this Pen pen, float x, float y, float scale, float turn = 0)
    {
        using var _ = pen.At(x, y, scale, turn);
        pen.Solid("M0-22C16-56 62-34 44 2Q32 24 0 44Q-32 24-44 2C-62-34-16-56 0-22Z", 0xFFFF6B8B);
        pen.Gleam(-26, -20, 12);
    }

    public static void Drop(this Pen pen, float x, float y, float scale)
    {
        using (pen.At(x, y, scale))
            pen.Solid("M0-48C14-20 32-4 32 16C32 56-32 56-32 16C-32-4-14-20 0-48Z", 0xFF8FD8FF);
    }

    public static void QuestionMark(this Pen pen, float x, float y, float scale, SKColor color, float turn = 0)
    {
        // The dot is a stroke only 0.1 long, so its size comes from the line's width and ends.
        using (pen.At(x, y, scale, turn))
            pen.Rod("M-20-24C-18-52 26-48 22-20C20-6 0-6 0 12M0 38v.1", color, 15);
    }

    /// <summary>A round badge with a white sign, drawn as a line.</summary>
    public static void Badge(this Pen pen, float x, float y, float scale, SKColor color, string sign)
    {
        // The sign is path data in the badge's own units, centred on (0, 0). Its line is 13 wide,
        // so points more than about 41 from the centre spill over the rim.
        using var _ = pen.At(x, y, scale);
        pen.Solid(Disc(0, 0, 48), color);
        pen.Line(sign, Palette.White, 13);
    }

    public static void Gear(this Pen pen, float x, float y, float scale, SKColor color)
    {
        using var _ = pen.At(x, y, scale);
        const string teeth = "M-40 0H40M0-40V40M-28-28L28 28M28-28L-28 28";
        // Four crossing lines make eight teeth. The dark pass is 24 wide and the coloured one 19,
        // which leaves a 2.5 edge on each side; the coloured pass follows the disc's outline so
        // that teeth and disc join.
        pen.Line(teeth, color.Shade(0.8f), 24);
        pen.Outline(Disc(0, 0, 36), color);
        pen.Line(teeth, color, 19);
        pen.Fill(Disc(0, 0, 36), color);
        pen.Line(Disc(0, 0, 25), color.Lighter(0.4f), 4);
        pen.Fill(Disc(0, 0, 14), color.Shade(0.6f));
    }

    public static void Gift(this Pen pen, float x, float y, float scale)
    {
        using var _ = pen.At(x, y, scale);
        pen.BothSides(() => pen.Solid("M0-30C10-66 46-58 34-38Q26-28 0-30Z", Palette.Game));
        pen.Solid(Box(-42, -14, 84, 62, 8), 0xFFF2607A);
        pen.Solid(Box(-49, -30, 98, 24, 7), 0xFFFF7D92);
        pen.Solid(Box(-9, -33, 18, 81, 3), Palette.Game);
    }

    public static void Confetti(this Pen pen, int count, SKRect area, float scale) => Glints.Scatter(count, area, (x, y, size) =>
    {
        ReadOnlySpan<SKColor> colors = [Palette.Game, 0xFFFF7FA5, Lab.Aqua, Palette.Sick, Palette.Shop];
        // One size sets everything: 0.236 gives scale 0.818, a turn of about 212, a star, and
        // colour 23 % 5 = 3.
        using (pen.At(x, y, scale * (0.7f + size * 0.5f), size * 900))
            pen.Fill(size < 0.3f ? Star(5, 6, 3) : Box(-4, -2, 8, 4, 1.5f), colors[(int)(size * 100) % colors.Length]);
    });
}
