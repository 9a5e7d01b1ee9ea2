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
        (Oval(0, -46, 43, 47) + "M10-18Q24 12 48 14", 84, 136, -4),
        ("M-23-58V-24C-23 8 23 8 23-24V-58M23-30V0", 190, 134, -3),
        (Oval(0, -29, 27, 30), 277, 130, 0),
        ("M-14 0V-58M-14-28Q-10-60 18-58", 355, 128, -1),
        ("M-23-58L0 0L23-58", 428, 128, 1),
        (Oval(-1, -29, 26, 30) + "M26-58V0", 510, 130, 2),
        ("M-23 0V-58M-23-32C-23-66 23-68 23-34V0", 598, 133, 3),
        ("M-24-27L26-32C24-70-28-66-27-28C-26 2 6 6 22-6", 684, 138, 3),
    ];

    /// <summary>A creature in its glowing tube, 256 square. Few, large shapes, because it is also the window's icon.</summary>
    public static Sprite Emblem { get; } = Pen.Picture(256, 256, pen =>
    {
        var glass = Drum(-74, 84, 14, 150);
        using var _ = pen.At(128, 134);
        pen.Glow(0, -4, 128, 124, Lab.Aqua.Faded(0.8f));
        pen.Line(glass + Drum(72, 96, 16, 26) + Drum(-88, 94, 14, 16) + Oval(0, -96, 66, 26), Palette.Night, 13);
        pen.Metal(72, 96, 16, 26, Palette.White);
        pen.Line("M-92 91A96 16 0 0 0 92 91", Palette.Go, 9);
        pen.Down(glass, 0xFF1583C4, 0xFF35D0DB, 0xFFC4FFF0);
        using (pen.Inside(glass))
            pen.Animal(Species.Chick, 0, 122, 0.94f, Mood.Glad, Pose.Cheer, -6);
        pen.Bubble(64, -40, 10);
        pen.Bubble(72, -14, 5);
        pen.Across(glass, 0x70FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x60FFFFFF);
        pen.Line("M-72-48V-16", 0xC0FFFFFF, 7);
        pen.Metal(-88, 94, 14, 16, Palette.White);
        pen.Solid("M-68-90C-62-130 62-130 68-90Q0-74-68-90Z", Palette.Go);
        pen.Gleam(-28, -106, 13);
    });

    /// <summary>The game's name in chunky lettering, 760 by 200.</summary>
    public static Sprite Wordmark { get; } = Pen.Picture(760, 200, pen =>
    {
        Lettering(pen, 15, Palette.Night, 52);
        Lettering(pen, 3, Palette.Night, 52);
        Lettering(pen, 9, 0xFFD9730D, 28);
        Lettering(pen, 4, 0xFFD9730D, 28);
        Lettering(pen, 0, Palette.Game, 28);
        Lettering(pen, -3, 0xFFFFD54F, 19);
        Lettering(pen, -6, 0xFFFFEFA8, 6);
        pen.Sparkle(52, 54, 17, Palette.White);
        pen.Sparkle(708, 84, 12, Palette.White);
    });

    private static void Lettering(Pen pen, float drop, SKColor color, float weight)
    {
        foreach (var (strokes, x, y, turn) in Letters)
        {
            using (pen.At(x, y + drop, turn: turn))
                pen.Line(strokes, color, weight);
        }
    }
}
