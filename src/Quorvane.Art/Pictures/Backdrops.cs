using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>Whole-screen pictures, 1680 by 960, calm in the middle, to be cropped to cover anything from 4:3 to 21:9.</summary>
public static class Backdrops
{
    private const float Width = 1680;
    private const float Height = 960;

    private static readonly SKColor Leaves = new(0xFF4DBB57);
    private static readonly SKColor FarLeaves = new(0xFF63C28C);
    private static readonly SKColor NearLeaves = new(0xFF178552);
    private static readonly SKColor Blossoms = new(0xFFFFA8C8);
    private static readonly SKColor Glass = new(0xFF63D2F0);

    public static Sprite SignIn { get; } = Pen.Picture(Width, Height, pen =>
    {
        Horizon(pen, 0xFF2F9BF0, 0xFF86D3FF, 0xFFF2FCF4);
        pen.Balloon(1330, 250, 0.95f);
        pen.Hill("M0 610Q220 560 520 650T1100 664Q1380 560 1680 590V790H0Z", 0xFF9ADF72, 0xFF55B965);
        pen.Tree(150, 616, 1.1f, Leaves);
        pen.Dome(560, 668, 0.5f, Glass, Palette.Go);
        pen.Dome(350, 660, 1.2f, Glass, Palette.Go);
        pen.Tree(1170, 664, 0.8f, Blossoms);
        pen.Tree(1560, 640, 1.9f, Leaves);
        pen.Hill("M0 716Q300 680 640 728T1240 716T1680 704V960H0Z", 0xFFB0E663, 0xFF42B257);
        pen.Flowers(110, new SKRect(0, 750, Width, Height), 1.5f);
        Trail(pen);
        pen.Tree(50, 790, 2.3f, Blossoms);
        pen.Bush(1590, 790, 1.6f, Leaves);
        pen.Tube(1370, 796, 1.4f, Species.Axolotl, Lab.Aqua, Palette.Go);
        pen.Animal(Species.Panda, 1196, 836, 0.92f, Mood.Glad, Pose.Wave, -6);
        pen.Animal(Species.Frog, 1500, 866, 0.66f, Mood.Laughing);
        pen.Animal(Species.Fox, 312, 826, 1.02f, Mood.Glad, tilt: 6);
        pen.Animal(Species.Bunny, 478, 840, 0.88f, Mood.Laughing, Pose.Wave, -5);
        Foreground(pen);
    });

    public static Sprite MainMenu { get; } = Pen.Picture(Width, Height, pen =>
    {
        Horizon(pen, 0xFF3D8FE8, 0xFF8CCFFA, 0xFFFFF1D6);
        pen.Balloon(1560, 250, 0.7f);
        pen.Hill("M0 590Q200 570 480 660T1140 668Q1440 570 1680 580V800H0Z", 0xFF9ADF72, 0xFF55B965);
        pen.Dome(120, 622, 0.85f, Glass, Palette.Go);
        pen.Dome(1550, 618, 0.75f, Glass, Palette.Hungry);
        pen.Dome(1410, 630, 0.42f, Glass, Palette.Hungry);
        pen.Tree(290, 646, 0.7f, Blossoms);
        pen.Tree(360, 664, 0.55f, Leaves);
        pen.Tree(1280, 664, 0.65f, Leaves);
        pen.Hill("M0 716Q300 680 640 728T1240 716T1680 704V960H0Z", 0xFFA6E066, 0xFF3AA85A);
        pen.Flowers(110, new SKRect(0, 750, Width, Height), 1.5f);
        Trail(pen);
        pen.Tree(20, 800, 1.5f, Leaves);
        pen.Tree(1660, 796, 1.6f, Blossoms);
        pen.Bush(150, 790, 1.1f, Leaves);
        pen.Rock(1330, 900, 1.1f, Lab.Steel);
        pen.Rock(400, 910, 0.8f, Lab.Steel);
        Foreground(pen);
    });

    public static Sprite Loading { get; } = Pen.Picture(Width, Height, pen =>
    {
        pen.Down(Box(0, 0, Width, Height), Palette.Night, 0xFF1B3260, 0xFF174A6E);
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 12; column++)
            {
                using (pen.At(column * 150 + row % 2 * 75, row * 130 + 24, 1.1f, (row * 5 + column * 3) % 7 * 10 - 30))
                    pen.Fill((row + column) % 2 == 0 ? Props.Paw : "M-8-24H8V-8L21 16Q24 23 16 23H-16Q-24 23-21 16L-8-8Z", 0x0AFFFFFF);
            }
        }

        Glints.Scatter(46, new SKRect(0, 0, Width, Height), (x, y, size) =>
            pen.Bubble(x, y, 6 + size * size * 30, 0.04f + 0.3f * Math.Abs(x / Width * 2 - 1) * y / Height));
    });

    private static void Horizon(Pen pen, params SKColor[] sky)
    {
        var haze = sky[^1].Mix(0xFFC4E9F7, 0.6f);
        pen.Down(Box(0, 0, Width, 620), sky);
        pen.Sun(290, 200, 54);
        pen.Cloud(640, 500, 1.5f, opacity: 0.45f);
        pen.Cloud(1090, 480, 1.2f, flip: true, opacity: 0.45f);
        pen.Cloud(150, 310, 1.3f);
        pen.Cloud(1520, 190, 1.1f, flip: true);
        pen.Cloud(1150, 130, 0.55f, opacity: 0.7f);
        pen.Cloud(540, 140, 0.65f, flip: true, opacity: 0.7f);
        pen.Birds(420, 260, 1);
        foreach (var (x, scale) in (ReadOnlySpan<(float, float)>)[(760, 0.5f), (980, 0.58f), (520, 0.76f), (1230, 0.82f)])
            pen.Mountain(x, 620, scale, 0xFFA9CDF2, haze);
        pen.Mountain(190, 630, 1.02f, 0xFF7FAAE6, haze);
        pen.Mountain(1500, 630, 1.1f, 0xFF7FAAE6, haze);
        pen.Hill("M0 560Q240 520 500 584T940 596Q1300 530 1680 566V720H0Z", 0xFFA5DDB4, 0xFF74C99A);
        pen.Turbine(1090, 584, 0.55f, 15);
        pen.Turbine(1180, 572, 0.72f, 60);
        Glints.Scatter(16, new SKRect(480, 612, 720, 630), (x, y, size) => pen.Pine(x, y, 0.2f + size * 0.12f, FarLeaves));
        Glints.Scatter(18, new SKRect(1020, 598, 1320, 624), (x, y, size) => pen.Pine(x, y, 0.2f + size * 0.14f, FarLeaves));
        pen.Down("M640 650Q720 616 860 622T1080 650V720H640Z", 0xFFC4F2FA, 0xFF4FBDEB);
        pen.Line("M760 640h60M860 652h90M800 668h44", 0xA0FFFFFF, 3);
    }

    private static void Trail(Pen pen)
    {
        pen.Down("M880 744Q790 770 800 800Q810 850 620 960H1060Q960 880 900 820Q860 776 930 743Z", 0xFFF9E9BC, 0xFFEBC888);
        pen.Fill(Oval(850, 850, 16, 5) + Oval(780, 916, 24, 7) + Oval(920, 930, 18, 6) + Oval(838, 800, 9, 3), 0x50C99A58);
    }

    private static void Foreground(Pen pen)
    {
        using var _ = pen.At(Width / 2, Height);
        pen.BothSides(() =>
        {
            pen.Bush(610, 24, 1.7f, NearLeaves.Lighter(0.08f));
            pen.Fern(800, 20, 1.9f, NearLeaves);
            pen.Fern(690, 40, 1.1f, NearLeaves);
            pen.Blossom(580, -40, 1.7f, Palette.White);
            pen.Blossom(630, -62, 1.3f, Blossoms);
        });
    }
}
