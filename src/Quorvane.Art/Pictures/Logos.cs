/*
 * Paints the game's emblem and wordmark as vector sprites. The emblem layers outline, glass,
 * animal and reflections so that the animal seems to be inside the tube. The wordmark uses no
 * font: Lettering strokes one shared table of letter paths repeatedly, from broad backing to thin
 * highlight. Later layers cover earlier ones, so the order of calls is part of both pictures.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

public static class Logos
{
    /// <summary>The letters as strokes on a baseline at 0, each with its place and lean.</summary>
    private static readonly (string Strokes, float X, float Y, float Turn)[] Letters =
    [
        (Oval(0, -46, 43, 47) + "M10-18Q24 12 48 14", 78, 134, -4),
        ("M-23-58V-24C-23 8 23 8 23-24V-58M23-30V0", 184, 134, -3),
        (Oval(0, -29, 27, 30), 270, 130, 0),
        ("M-14 0V-58M-14-28Q-10-60 18-58", 349, 128, -1),
        ("M-23-58L0 0L23-58", 424, 128, 1),
        (Oval(-1, -29, 26, 30) + "M26-58V0", 507, 130, 2),
        ("M-23 0V-58M-23-32C-23-66 23-68 23-34V0", 596, 133, 3),
        ("M-27-28L28-31C30-78-30-76-29-30C-28 6 4 12 22 4", 688, 136, 3),
    ];

    /// <summary>A creature in its glowing tube, 256 square. Few, large shapes, because it is also the window's icon.</summary>
    public static Sprite Emblem { get; } = Pen.Picture(256, 256, pen =>
    {
        var glass = Drum(-84, 84, 14, 166);
        using var _ = pen.At(128, 133);
        pen.Glow(0, -4, 128, 124, Lab.Aqua.Lighter(0.6f));
        // Half of the 13 wide stroke falls outside the joined parts and remains as a 6.5 rim;
        // painting the parts over it hides the inner half.
        pen.Line(glass + Drum(80, 96, 14, 20) + Drum(-98, 94, 12, 14) + Drum(-116, 62, 9, 14), Palette.Night, 13);
        pen.Metal(80, 96, 14, 20, Palette.White);
        pen.Line("M-90 95A96 14 0 0 0 90 95", Palette.Go, 8);
        pen.Down(glass, 0xFF1583C4, 0xFF35D0DB, 0xFFC4FFF0);
        // The animal is placed at y = 140, below the glass, whose lowest point is -84 + 166 + 14 =
        // 96, so the clip cuts it off there.
        using (pen.Inside(glass))
            pen.Animal(Species.Chick, 0, 140, 1, Mood.Glad, Pose.Rest, -6);
        pen.Bubble(62, -50, 10);
        pen.Bubble(73, -26, 5);
        // Six even stops keep the reflections in the outer fifths of the glass. Painted after the
        // animal, they put it behind the pane.
        pen.Across(glass, 0x70FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x60FFFFFF);
        pen.Line("M-72-58V-26", 0xC0FFFFFF, 7);
        pen.Metal(-98, 94, 12, 14, Palette.White);
        pen.Metal(-116, 62, 9, 14, Palette.Go);
    });

    /// <summary>The game's name in chunky lettering, 760 by 200.</summary>
    public static Sprite Wordmark { get; } = Pen.Picture(760, 200, pen =>
    {
        Lettering(pen, 12, Palette.White, 60);
        Lettering(pen, 2, Palette.White, 60);
        Lettering(pen, 12, Palette.Night, 47);
        Lettering(pen, 2, Palette.Night, 47);
        // Closes the first letter's hole and the gaps between letters, so the ground can't show
        // through the dark backing.
        pen.Fill(Oval(78, 92, 36, 40) + Box(100, 86, 600, 48), Palette.Night);
        Lettering(pen, 6, 0xFFD9730D, 23);
        Lettering(pen, 0, Palette.Game, 24);
        Lettering(pen, -2.5f, 0xFFFFD54F, 17);
        Lettering(pen, -5, 0xFFFFE88F, 6);
        pen.Sparkle(44, 54, 17, Palette.White);
        pen.Sparkle(714, 78, 12, Palette.White);
    });

    /// <summary>
    /// The drop is added before the turn, so a layer shifts straight down the picture however far
    /// its letter leans.
    /// </summary>
    private static void Lettering(Pen pen, float drop, SKColor color, float weight)
    {
        foreach (var (strokes, x, y, turn) in Letters)
        {
            using (pen.At(x, y + drop, turn: turn))
                pen.Line(strokes, color, weight);
        }
    }
}
