/*
 * Paints three full-screen pictures, each built once by a static initialiser. Later strokes cover
 * earlier ones, so each scene goes from sky through mountains, lake and hills to the plants at the
 * front, and the order of calls is the depth. The two outdoor scenes share Range, Lakeside and
 * Foreground, whose edges are hidden by whatever is painted after them. Loading has no landscape,
 * only a faint pattern and bubbles.
 */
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
    /// <summary>
    /// A 4:3 crop shows 1280 of this width and a 21:9 crop 720 of the height, so nothing that must
    /// be seen belongs at an edge.
    /// </summary>
    private const float Width = 1680;
    private const float Height = 960;

    /// <summary>
    /// Static initialisers run in the order they are written, so the colours must stay above the
    /// pictures that use them.
    /// </summary>
    private static readonly SKColor Leaves = new(0xFF4DBB57);
    private static readonly SKColor FarLeaves = new(0xFF63C28C);
    private static readonly SKColor NearLeaves = new(0xFF178552);
    private static readonly SKColor Blossoms = new(0xFFFFA8C8);
    private static readonly SKColor Glass = new(0xFF63D2F0);

    public static Sprite SignIn { get; } = Pen.Picture(Width, Height, pen =>
    {
        pen.Down(Box(0, 0, Width, 620), 0xFF2F9BF0, 0xFF86D3FF, 0xFFF2FCF4);
        pen.Sun(290, 200, 54);
        pen.Cloud(150, 300, 1.3f);
        pen.Cloud(1520, 190, 1.1f, flip: true);
        pen.Cloud(1130, 110, 0.55f, opacity: 0.7f);
        pen.Cloud(520, 130, 0.65f, flip: true, opacity: 0.7f);
        pen.Birds(420, 260, 1);
        Range(pen, 0xFF7FAAE6, 0xFFD6F0F6);
        pen.Balloon(1250, 240, 0.9f);
        Lakeside(pen, 0xFFA5DDB4);
        // The crest dips to about 710 in the middle, which leaves the lake in view but hides its
        // flat bottom edge at 720.
        pen.Hill("M0 580Q240 540 540 650T1100 670Q1380 560 1680 590V790H0Z", 0xFF9ADF72, 0xFF55B965);
        pen.Tree(176, 590, 0.95f, Leaves);
        pen.Dome(380, 618, 1.1f, Glass, Palette.Go);
        pen.Bush(530, 648, 0.7f, Leaves);
        pen.Bush(236, 630, 0.6f, Leaves);
        pen.Tree(1150, 664, 0.6f, Blossoms);
        pen.Tree(1590, 650, 1.8f, Leaves);
        // Ends at 750, just behind the crest of the next hill, which is at about 749 there. The
        // nearer stretch starts at 743, so the two read as one path over the hill.
        pen.Down("M356 630Q340 690 600 700T860 750H940Q900 690 620 686T404 630Z", 0xFFF0DFAE, 0xFFF9E9BC);
        pen.Hill("M0 716Q300 680 640 728T1240 716T1680 704V960H0Z", 0xFFB0E663, 0xFF42B257);
        // The last two numbers are the right and bottom edges, not a size. The crest dips no lower
        // than about 750, so the flower bed starts on grass.
        pen.Flowers(90, new SKRect(0, 750, Width, Height), 1.5f);
        // Painted after the flowers so that none are left growing on the path.
        pen.Down("M858 743Q880 770 810 810Q720 862 640 960H1060Q930 880 940 830Q966 770 926 742Z", 0xFFF9E9BC, 0xFFEBC888);
        pen.Fill(Oval(850, 850, 16, 5) + Oval(780, 916, 24, 7) + Oval(920, 930, 18, 6) + Oval(896, 800, 9, 3), 0x50C99A58);
        pen.Tree(50, 790, 2.2f, Blossoms);
        pen.Bush(1580, 780, 1.4f, Leaves);
        pen.Tube(1336, 790, 1.4f, Species.Axolotl, Lab.Aqua, Palette.Go);
        // Stands on the tube's cap, 326 above its foot at scale 1.4; move or scale the tube and
        // this must follow.
        pen.Animal(Species.Chick, 1336, 464, 0.56f, Mood.Laughing, Pose.Cheer, 6);
        pen.Animal(Species.Panda, 1156, 836, 0.9f, Mood.Glad, Pose.Wave, -6);
        pen.Animal(Species.Frog, 1428, 852, 0.58f, Mood.Laughing);
        pen.Animal(Species.Fox, 322, 836, 0.98f, Mood.Glad, tilt: 6);
        pen.Animal(Species.Bunny, 490, 842, 0.86f, Mood.Laughing, Pose.Wave, -5);
        Foreground(pen);
    });

    public static Sprite MainMenu { get; } = Pen.Picture(Width, Height, pen =>
    {
        pen.Down(Box(0, 0, Width, 620), 0xFF4A7FE0, 0xFF74B4F5, 0xFFBFD9F5, 0xFFFFDFC8, 0xFFFFE9A8);
        pen.Rays(870, 540, 820, 0x58FFF6D0);
        pen.Sun(870, 520, 62);
        pen.Cloud(330, 250, 1.15f, opacity: 0.85f);
        pen.Cloud(1330, 220, 0.9f, flip: true, opacity: 0.85f);
        pen.Birds(1150, 120, 0.9f);
        Range(pen, 0xFF8C9BE0, 0xFFFBE3D0);
        pen.Balloon(1610, 330, 0.56f);
        Lakeside(pen, 0xFFB9DDA6);
        pen.Hill("M0 590Q200 570 480 660T1140 668Q1440 570 1680 580V800H0Z", 0xFFA8DF6E, 0xFF4DB068);
        pen.Dome(100, 622, 0.8f, Glass, Palette.Go);
        pen.Dome(1580, 618, 0.72f, Glass, Palette.Hungry);
        pen.Dome(1430, 630, 0.42f, Glass, Palette.Hungry);
        pen.Tree(270, 646, 0.7f, Blossoms);
        pen.Tree(350, 664, 0.55f, Leaves);
        pen.Tree(1290, 664, 0.65f, Leaves);
        pen.Hill("M0 716Q300 680 640 728T1240 716T1680 704V960H0Z", 0xFFB4E262, 0xFF2F9E5C);
        pen.Flowers(100, new SKRect(0, 750, Width, Height), 1.5f);
        Brook(pen);
        pen.Bush(60, 760, 1.2f, Leaves);
        pen.Bush(1630, 756, 1.2f, Blossoms);
        pen.Animal(Species.Bunny, 330, 930, 0.48f, Mood.Asleep, tilt: 8);
        pen.Animal(Species.Frog, 1210, 934, 0.46f, Mood.Glad, Pose.Wave);
        Foreground(pen);
        Boughs(pen);
    });

    public static Sprite Loading { get; } = Pen.Picture(Width, Height, pen =>
    {
        pen.Down(Box(0, 0, Width, Height), Palette.Night, 0xFF1B3260, 0xFF174A6E);
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 12; column++)
            {
                // Odd rows shift by half a column, and the remainder by 7 gives turns from -30 to
                // 30 that look irregular but are the same each time. Row 1, column 2 lands at 375,
                // 154 with a turn of 10.
                using (pen.At(column * 150 + row % 2 * 75, row * 130 + 24, 1.1f, (row * 5 + column * 3) % 7 * 10 - 30))
                    pen.Fill((row + column) % 2 == 0 ? Props.Paw : "M-8-24H8V-8L21 16Q24 23 16 23H-16Q-24 23-21 16L-8-8Z", 0x0AFFFFFF);
            }
        }

        // The last figure is 0.04 along the top and down the middle and rises to 0.34 in the lower
        // corners, which keeps the centre calm.
        Glints.Scatter(46, new SKRect(0, 0, Width, Height), (x, y, size) =>
            pen.Bubble(x, y, 6 + size * size * 30, 0.04f + 0.3f * Math.Abs(x / Width * 2 - 1) * y / Height));
    });

    private static void Range(Pen pen, SKColor rock, SKColor haze)
    {
        pen.Cloud(570, 560, 1.7f, opacity: 0.4f);
        pen.Cloud(1160, 540, 1.4f, flip: true, opacity: 0.4f);
        // Smaller mountains come first, so the larger overlap them, and take more haze to look
        // farther off: a share of 0.57 at scale 0.46, but 0.36 at 0.82.
        foreach (var (x, scale) in (ReadOnlySpan<(float, float)>)[(720, 0.46f), (1020, 0.52f), (520, 0.76f), (1230, 0.82f)])
        {
            using (pen.At(x, 620, flip: x is 720 or 1230))
                pen.Mountain(0, 0, scale, rock.Mix(haze, 0.85f - scale * 0.6f), haze);
        }

        pen.Mountain(190, 630, 1.02f, rock, haze);
        pen.Mountain(1500, 630, 1.1f, rock, haze);
    }

    private static void Lakeside(Pen pen, SKColor grass)
    {
        const string lake = "M560 690Q600 650 700 642Q690 622 800 620T960 626Q1070 626 1060 644Q1140 660 1120 720H560Z";
        // The sky stops at 620 and this crest dips to about 619, so no gap opens between them;
        // lowering the crest would need a deeper sky.
        pen.Hill("M0 560Q240 520 500 584T940 596Q1300 530 1680 566V720H0Z", grass, 0xFF74C99A);
        pen.Turbine(1100, 584, 0.5f, 15);
        pen.Turbine(1190, 572, 0.62f, 60);
        pen.Line(lake, 0xFFEDF3CE, 7);
        pen.Down(lake, 0xFFC4F2FA, 0xFF4FBDEB);
        pen.Line("M760 640h60M860 652h90M800 668h44", 0xA0FFFFFF, 3);
        for (var i = 0; i < 12; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3, so sizes go 0.2, 0.26, 0.32, 0.23, 0.29 and
            // repeat, without an obvious slope along the row.
            var size = 0.2f + i * 7 % 5 * 0.03f;
            pen.Pine(690 - i * 17, 618 + i % 2 * 9, size, FarLeaves);
            pen.Pine(1030 + i * 21, 606 + i % 2 * 10, size, FarLeaves);
        }
    }

    private static void Brook(Pen pen)
    {
        const string water = "M800 688Q880 710 800 750C720 800 940 830 760 970H1150C1200 850 860 810 900 760Q960 710 890 688Z";
        // The clip keeps the pale bank from being drawn across the mouth, where the brook starts
        // at 688 and must run into the lake.
        using (pen.Inside(Box(0, 700, Width, Height)))
            pen.Line(water, 0xFFF3E6B4, 10);
        pen.Down(water, 0xFF75CDEF, 0xFF8CE0F6, 0xFF35AEE6);
        pen.Line("M820 780h40M890 830h60M980 880h80M920 916h50M1010 942h70", 0xA0FFFFFF, 4);
        pen.Rock(770, 934, 0.9f, Lab.Steel);
        pen.Rock(1090, 846, 0.6f, Lab.Steel);
    }

    /// <summary>Leaves that hang into the upper corners, as if seen from under a tree.</summary>
    private static void Boughs(Pen pen)
    {
        // With the origin at the top middle, one list serves both corners: 850 falls at 1690 and
        // at -10, partly outside the picture.
        using var _ = pen.At(Width / 2, 0);
        pen.BothSides(() =>
        {
            pen.Clump(850, 220, 1.7f, NearLeaves.Lighter(0.06f));
            pen.Clump(620, 70, 2, NearLeaves.Lighter(0.1f));
            pen.Clump(740, 140, 2.1f, Leaves.Shade(0.25f));
            pen.Clump(810, 50, 2.9f, NearLeaves);
            pen.Clump(690, 0, 2, NearLeaves);
        });
    }

    private static void Foreground(Pen pen)
    {
        // The origin is the middle of the bottom edge, so positive heights root the plants below
        // the picture.
        using var _ = pen.At(Width / 2, Height);
        pen.BothSides(() =>
        {
            pen.Bush(630, 24, 1.6f, Leaves.Shade(0.35f));
            pen.Fern(800, 20, 1.9f, NearLeaves);
            pen.Fern(720, 50, 1.1f, NearLeaves);
            pen.Blossom(580, -40, 1.7f, Palette.White);
            pen.Blossom(630, -62, 1.3f, Blossoms);
        });
    }
}
