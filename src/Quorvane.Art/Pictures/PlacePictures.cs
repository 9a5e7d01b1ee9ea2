/*
 * Paints a landscape with a station for each of three places and picks one by its env string. The
 * drawing methods work from the sky forward to the foreground, and later shapes cover earlier
 * ones, so moving a call changes what stands in front. All three call Station in the middle of
 * that order, which gives them the same layout with their own trim and animals. Coordinates are
 * picture units with y growing downwards, and shapes may run past the frame because Pen.Picture
 * clips to it.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>A picture of each place, 720 by 560, that may be cropped to anything from square to 16:9.</summary>
public static class PlacePictures
{
    private static readonly Sprite Meadow = Pen.Picture(720, 560, DrawMeadow);
    private static readonly Sprite Oasis = Pen.Picture(720, 560, DrawOasis);
    private static readonly Sprite Ridge = Pen.Picture(720, 560, DrawRidge);

    /// <summary>The picture of env "1", "2" or "3"; any other gets the first.</summary>
    public static Sprite For(string? env) => env switch
    {
        "2" => Oasis,
        "3" => Ridge,
        _ => Meadow,
    };

    private static void DrawMeadow(Pen pen)
    {
        // Bands of landscape overlap so that no gap opens between them: the sky runs down to 340
        // and the far hill to 360, while the near hill's edge stays above 326.
        pen.Down(Box(0, 0, 720, 340), 0xFF3FA9F5, 0xFF8FD8FF, 0xFFE6FAFF);
        pen.Sun(190, 96, 32);
        pen.Cloud(540, 124, 0.75f);
        pen.Cloud(96, 112, 0.5f, flip: true);
        pen.Mountain(450, 290, 0.44f, 0xFFA9CDF2, 0xFFD9F2FA);
        pen.Mountain(262, 290, 0.48f, 0xFF93BDEB, 0xFFD9F2FA);
        pen.Hill("M0 262Q110 218 260 268T520 244T720 236V360H0Z", 0xFF9EDC96, 0xFF72C98C);
        pen.Turbine(140, 252, 0.56f, 20);
        pen.Dome(626, 296, 0.66f, 0xFF63D2F0, Palette.Go);
        pen.Hill("M0 312Q160 282 360 304T720 296V560H0Z", 0xFFA4E05E, 0xFF3FAF55);
        pen.Tree(52, 352, 1.2f, 0xFF4DBB57);
        pen.Tree(706, 400, 1, 0xFFFFA8C8);
        // Flowers come before the path, which then covers those that land on it.
        pen.Flowers(70, new SKRect(0, 350, 720, 560), 1.1f);
        // The path starts 96 wide, centred on x = 360 like the middle tube, and spreads to 220 at
        // the frame's edge to look nearer.
        pen.Down("M312 460H408Q420 520 480 560H260Q316 520 312 460Z", 0xFFF7E3B0, 0xFFE9C686);
        Station(pen, Palette.Go, Species.Chick, Species.Bunny, Species.Frog);
        pen.Rock(560, 506, 0.8f, Lab.Steel);
        // Placed at y = 580, below the 560 high frame, so the clip cuts off the foot of the plant.
        pen.Fern(30, 580, 1.1f, 0xFF23995A);
        pen.Fern(700, 584, 1, 0xFF23995A);
    }

    private static void DrawOasis(Pen pen)
    {
        pen.Down(Box(0, 0, 720, 320), 0xFFFF8F6B, 0xFFFFC477, 0xFFFFF0BE);
        pen.Sun(470, 140, 52);
        pen.Cloud(610, 100, 0.55f, opacity: 0.85f);
        pen.Birds(300, 70, 0.7f);
        pen.Mesa(268, 296, 0.8f, 0xFFF09A6E, 0xFFFFD9A0);
        pen.Mesa(640, 296, 1.05f, 0xFFDE7659, 0xFFF9C08A);
        pen.Mesa(110, 290, 0.55f, 0xFFE88862, 0xFFF9C08A);
        pen.Hill("M0 290Q120 244 280 282T560 268T720 280V380H0Z", 0xFFF9C274, 0xFFE8934E);
        pen.Hill("M0 322Q200 290 400 316T720 308V560H0Z", 0xFFFFE09A, 0xFFF2AE5C);
        pen.Line("M20 400q30-10 60-2M640 420q30-10 64 0M560 520q40-12 80 0M610 492q24-8 50-2", 0x60D9843C, 3);
        pen.Palm(56, 380, 1.5f);
        pen.Palm(700, 380, 0.95f, flip: true);
        const string pool = "M-20 470C40 462 90 488 190 490S300 514 380 516S560 520 560 570H-20Z";
        // The fill hides the inner half of this stroke, which leaves a shore 10 wide. The pool
        // runs to x = -20 and y = 570, so its left and bottom shores fall outside the frame and
        // only the curved edge shows one.
        pen.Line(pool, 0xFFFFF0C8, 20);
        pen.Down(pool, 0xFF66EBDC, 0xFF1CA6D6);
        pen.Line("M96 510h50M170 526h70M280 546h40M400 540h70M120 546h30", 0x90FFFFFF, 4);
        Station(pen, 0xFFF07F35, Species.Frog, Species.Fox, Species.Axolotl);
        pen.Cactus(664, 516, 1.05f);
        pen.Rock(596, 526, 0.75f, 0xFFD98A62);
        pen.Fern(16, 574, 0.95f, 0xFF2BA565);
    }

    private static void DrawRidge(Pen pen)
    {
        SKColor snow = 0xFFF1F3FF;
        pen.Down(Box(0, 0, 720, 330), 0xFF161F56, 0xFF33398C, 0xFF8A62BA, 0xFFFFB0A8);
        // Squaring the size holds most glints back: 0.5 gives a sparkle of 2.5, while 1 gives 5.5.
        Glints.Scatter(44, new SKRect(0, 0, 720, 200), (x, y, size) => pen.Sparkle(x, y, 1.5f + size * size * 4, 0xD0FFFFFF));
        Aurora(pen, 0, 166, 0xFFC77DFF);
        // The other phase shifts this curtain's wave, so the two hems don't run parallel.
        Aurora(pen, 2.4f, 146, 0xFF4DFFC3);
        pen.Mountain(370, 330, 0.6f, 0xFF9C92DA, 0xFFD3AEDC);
        pen.Mountain(110, 330, 0.72f, 0xFF8E92DE, 0xFFD5C4EE);
        pen.Mountain(620, 330, 0.66f, 0xFF8E92DE, 0xFFD5C4EE);
        pen.Hill("M0 306Q140 280 330 312T720 292V560H0Z", 0xFFDDDCFA, 0xFF94A3E6);
        pen.Dome(626, 318, 0.46f, 0xFFFFCF6B, Palette.Sick);
        pen.Pine(104, 340, 0.85f, 0xFF2C6E86, snow);
        pen.Pine(42, 392, 1.35f, 0xFF235E78, snow);
        pen.Pine(708, 410, 1.2f, 0xFF235E78, snow);
        pen.Glow(360, 430, 380, 110, 0x90D8FBFF);
        Station(pen, Palette.Sick, Species.Bunny, Species.Panda, Species.Fox);
        // Two snowbanks in one path, painted after the station so that they lie in front of it.
        // They leave the bottom edge open from x = 250 to 480.
        pen.Hill("M0 496Q120 480 250 560H0ZM720 486Q580 490 480 560H720Z", snow, 0xFFB4BFF2);
        pen.Rock(110, 520, 0.9f, 0xFF7D88C4);
        pen.Pine(664, 566, 0.95f, 0xFF235E78, snow);
        // Snow comes last, so that it falls in front of everything else.
        Glints.Scatter(60, new SKRect(0, 90, 720, 560), (x, y, size) => pen.Fill(Disc(x, y, 1.2f + size * 2), 0xB0FFFFFF));
    }

    /// <summary>A curtain of light: upright streaks that rise from a wavy hem and fade.</summary>
    private static void Aurora(Pen pen, float phase, float y, SKColor color)
    {
        // Five even stops from top to hem: the light is strongest three quarters of the way down,
        // then fades out again at the hem.
        SKColor[] streak = [color.Faded(0), color.Faded(0.06f), color.Faded(0.17f), color.Faded(0.42f), color.Faded(0)];
        // Streaks are 8 wide but only 4 apart, so two cover any column. Starting at -4 gives the
        // first column its second layer too; another step or width would change the brightness.
        for (var x = -4; x < 720; x += 4)
        {
            // The hem swings 34 either way and climbs 36 across the picture. With phase 0 and y =
            // 166, the streak at x = 0 has its hem at 166, a height of 92 and so its top at 74.
            var hem = y + 34 * MathF.Sin(x / 105f + phase) - x * 0.05f;
            var height = 92 + 14 * MathF.Sin(x / 23f) + 8 * MathF.Sin(x / 7f);
            pen.Down(Box(x, hem - height, 8, height), streak);
        }
    }

    // The platform wears the place's colour, as it does in the world; the tubes look alike everywhere.
    private static void Station(Pen pen, SKColor trim, Species left, Species middle, Species right)
    {
        // The platform goes first, then the side tubes, then the middle one, which is larger and
        // 18 lower and so appears nearest.
        pen.Platform(360, 386, 0.98f, trim);
        pen.Tube(204, 388, 0.72f, left, Palette.TubeLight, Palette.TubeTrim);
        pen.Tube(516, 388, 0.72f, right, Palette.TubeLight, Palette.TubeTrim);
        pen.Tube(360, 406, 1.02f, middle, Palette.TubeLight, Palette.TubeTrim);
        // The lamps stand at 88 and 632, inside the x range of 80 to 640 that a centred square
        // crop keeps.
        pen.Lamp(88, 440, 0.85f);
        pen.Lamp(632, 440, 0.85f);
    }
}
