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
        pen.Down(Box(0, 0, 720, 340), 0xFF3FA9F5, 0xFF8FD8FF, 0xFFE6FAFF);
        pen.Sun(130, 104, 34);
        pen.Cloud(590, 128, 0.75f);
        pen.Cloud(270, 110, 0.46f, flip: true);
        pen.Mountain(380, 300, 0.62f, 0xFF93BDEB, 0xFFD9F2FA);
        pen.Mountain(40, 300, 0.48f, 0xFF93BDEB, 0xFFD9F2FA);
        pen.Hill("M0 262Q110 218 260 268T520 244T720 236V360H0Z", 0xFF9EDC96, 0xFF72C98C);
        pen.Turbine(180, 256, 0.56f, 20);
        pen.Turbine(116, 252, 0.42f, 70);
        pen.Dome(552, 290, 0.68f, 0xFF63D2F0, Palette.Go);
        pen.Hill("M0 312Q160 282 360 304T720 296V560H0Z", 0xFFA4E05E, 0xFF3FAF55);
        pen.Tree(58, 344, 1.15f, 0xFF4DBB57);
        pen.Tree(676, 340, 1.05f, 0xFFFFA8C8);
        pen.Flowers(70, new SKRect(0, 350, 720, 560), 1.1f);
        pen.Down("M312 460H408Q420 520 480 560H260Q316 520 312 460Z", 0xFFF7E3B0, 0xFFE9C686);
        Station(pen, Palette.Go, Lab.Aqua, Species.Chick, Species.Bunny, Species.Frog);
        pen.Rock(560, 506, 0.8f, Lab.Steel);
        pen.Fern(30, 580, 1.1f, 0xFF23995A);
        pen.Fern(700, 584, 1, 0xFF23995A);
    }

    private static void DrawOasis(Pen pen)
    {
        pen.Down(Box(0, 0, 720, 320), 0xFFFF8F6B, 0xFFFFC477, 0xFFFFF0BE);
        pen.Sun(470, 140, 52);
        pen.Cloud(220, 110, 0.5f, opacity: 0.55f);
        pen.Birds(300, 70, 0.7f);
        pen.Down("M-10 300L24 240L36 170Q38 160 50 160H150Q160 160 162 172L170 222L206 230L250 300Z", 0xFFDE7659, 0xFFF9C08A);
        pen.Down("M480 300L530 246L540 200Q542 192 552 192H600L610 160H690L704 230L740 300Z", 0xFFDE7659, 0xFFF9C08A);
        pen.Line("M42 186H120M70 208H160M546 216H640M620 180H686M590 238H696", 0x40FFF0BE, 5);
        pen.Hill("M0 290Q120 244 280 282T560 268T720 280V380H0Z", 0xFFF9C274, 0xFFE8934E);
        pen.Hill("M0 322Q200 290 400 316T720 308V560H0Z", 0xFFFFE09A, 0xFFF2AE5C);
        pen.Line("M20 400q30-10 60-2M640 420q30-10 64 0M560 520q40-12 80 0M610 492q24-8 50-2", 0x60D9843C, 3);
        pen.Palm(84, 370, 1.25f);
        pen.Palm(648, 362, 1.15f, flip: true);
        const string pool = "M-20 470C60 430 200 470 330 486S560 500 540 570H-20Z";
        pen.Line(pool, 0xFFFFF0C8, 20);
        pen.Down(pool, 0xFF66EBDC, 0xFF1CA6D6);
        pen.Line("M60 496h60M150 522h90M270 540h40M380 526h70M90 540h30", 0x90FFFFFF, 4);
        Station(pen, Palette.Hungry, 0xFF5FD8FF, Species.Frog, Species.Fox, Species.Axolotl);
        pen.Cactus(646, 500, 1.05f);
        pen.Rock(580, 512, 0.75f, 0xFFD98A62);
        pen.Fern(16, 574, 0.95f, 0xFF2BA565);
    }

    private static void DrawRidge(Pen pen)
    {
        SKColor snow = 0xFFF1F3FF;
        pen.Down(Box(0, 0, 720, 330), 0xFF161F56, 0xFF33398C, 0xFF8A62BA, 0xFFFFB0A8);
        Glints.Scatter(44, new SKRect(0, 0, 720, 200), (x, y, size) => pen.Sparkle(x, y, 1.5f + size * size * 4, 0xD0FFFFFF));
        Aurora(pen, 0, 150, 0xFFC77DFF);
        Aurora(pen, 2.4f, 128, 0xFF4DFFC3);
        pen.Mountain(370, 330, 0.6f, 0xFF7773C4, 0xFFD3AEDC);
        pen.Mountain(110, 330, 0.72f, 0xFF5C62B5, 0xFFC3ABE0);
        pen.Mountain(620, 330, 0.66f, 0xFF5C62B5, 0xFFC3ABE0);
        pen.Hill("M0 306Q140 280 330 312T720 292V560H0Z", 0xFFDDDCFA, 0xFF94A3E6);
        pen.Dome(590, 322, 0.5f, 0xFFFFCF6B, Palette.Sick);
        pen.Pine(104, 340, 0.85f, 0xFF2C6E86, snow);
        pen.Pine(42, 392, 1.35f, 0xFF235E78, snow);
        pen.Pine(686, 388, 1.25f, 0xFF235E78, snow);
        pen.Glow(360, 430, 380, 110, 0x90D8FBFF);
        Station(pen, Palette.Sick, 0xFF6FD6FF, Species.Bunny, Species.Panda, Species.Fox);
        pen.Hill("M0 496Q120 480 250 560H0ZM720 486Q580 490 480 560H720Z", snow, 0xFFB4BFF2);
        pen.Rock(110, 520, 0.9f, 0xFF7D88C4);
        pen.Pine(664, 566, 0.95f, 0xFF235E78, snow);
        Glints.Scatter(60, new SKRect(0, 90, 720, 560), (x, y, size) => pen.Fill(Disc(x, y, 1.2f + size * 2), 0xB0FFFFFF));
    }

    /// <summary>A curtain of light: upright streaks that rise from a wavy hem and fade.</summary>
    private static void Aurora(Pen pen, float phase, float y, SKColor color)
    {
        for (var x = 0; x < 720; x += 4)
        {
            var hem = y + 34 * MathF.Sin(x / 105f + phase) - x * 0.05f;
            var height = 92 + 14 * MathF.Sin(x / 23f) + 8 * MathF.Sin(x / 7f);
            pen.Down(Box(x, hem - height, 8, height), color.Faded(0), color.Faded(0.06f), color.Faded(0.17f), color.Faded(0.42f), color.Faded(0));
        }
    }

    private static void Station(Pen pen, SKColor trim, SKColor light, Species left, Species middle, Species right)
    {
        pen.Platform(360, 386, 0.98f, trim);
        pen.Rod("M230 350H490", Lab.Steel, 9);
        pen.Tube(208, 386, 0.72f, left, light, trim);
        pen.Tube(512, 386, 0.72f, right, light, trim);
        pen.Tube(360, 392, 0.96f, middle, light, trim);
        pen.Lamp(112, 462, 0.85f);
        pen.Lamp(608, 462, 0.85f);
    }
}
