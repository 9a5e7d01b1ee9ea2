/*
 * Draws two promotional banners in code and returns each as PNG bytes. TopUp and Friends each hand
 * Draw a recipe, which runs against an instance wrapping the canvas: Ground first, then Words,
 * then the animals and currency pictures. Later calls paint over earlier ones, so the order of
 * calls is the stacking order. Coordinates are pixels on the 1200 by 600 canvas, with y growing
 * downwards.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Sandbox.Server.Pages;

/// <summary>The main menu's banners, as PNG files: words on the left, animals on the right.</summary>
internal sealed class BannerPictures
{
    private const int Width = 1200;
    private const int Height = 600;
    private const float Margin = 76;

    private readonly SKCanvas _canvas;
    private readonly Pen _pen;

    /// <summary>
    /// The pen and the direct canvas calls share one canvas, so a transform set through the pen
    /// also applies to sprites drawn on it.
    /// </summary>
    private BannerPictures(SKCanvas canvas) => (_canvas, _pen) = (canvas, new Pen(canvas));

    public static byte[] TopUp() => Draw(banner =>
    {
        banner.Ground(Palette.Shop);
        banner.Words("PLAY MONEY", "More gems,", "more animals!", "Top up and fill every tube in your lab.", "Get gems");
        banner.Stand(Portraits.Of(Species.Axolotl), 920, 540, 400);
        banner.Place(Currencies.Gem, 740, 508, 124, -14);
        banner.Place(Currencies.Gem, 1092, 500, 140, 12);
        banner.Place(Currencies.Gem, 1018, 548, 76, -8);
        banner.Place(Currencies.Gem, 812, 556, 62, 16);
        banner.Place(Currencies.Gem, 770, 128, 84, -20);
        banner.Place(Currencies.Gem, 936, 92, 100, 6);
        banner.Place(Currencies.Gem, 1104, 168, 68, 22);
    });

    public static byte[] Friends() => Draw(banner =>
    {
        banner.Ground(Palette.Go);
        banner.Words("INVITE FRIENDS", "Labs are better", "with friends!", "Share your code and see who joins.", "Share my code");
        banner.Stand(Portraits.Of(Species.Panda), 1024, 528, 330);
        banner.Stand(Portraits.Of(Species.Fox), 776, 536, 290);
        // The chick comes last and stands lowest, so it overlaps the panda and the fox as the one
        // in front.
        banner.Stand(Portraits.Of(Species.Chick), 912, 578, 196);
        banner.Place(Currencies.Coin, 806, 170, 70, -18);
        banner.Place(Currencies.Coin, 920, 128, 104, 8);
        banner.Place(Currencies.Coin, 1050, 150, 62, 20);
    });

    private static byte[] Draw(Action<BannerPictures> draw)
    {
        using var sprite = new Sprite(Width, Height, canvas => draw(new BannerPictures(canvas)));
        using var image = sprite.Rasterize(Width, Height);
        using var png = image.Encode();
        // Encode without arguments gives PNG. ToArray copies the bytes out before the native data
        // is disposed.
        return png.ToArray();
    }

    /// <summary>
    /// Layers go from back to front: backdrop, rays, glow, sparkles, then the curved floor along
    /// the bottom edge. The sparkles start at x 720, which keeps them off the left side where the
    /// words begin.
    /// </summary>
    private void Ground(SKColor tint)
    {
        _pen.Across(Box(0, 0, Width, Height), tint.Darker(0.62f), tint.Darker(0.2f), tint.Lighter(0.1f));
        _pen.Rays(920, 350, 620, Palette.White.Faded(0.4f));
        _pen.Glow(920, 340, 360, 330, Palette.White.Faded(0.5f));
        Glints.Scatter(14, new SKRect(720, 16, Width - 10, 440), (x, y, size) => _pen.Sparkle(x, y, 7 + size * 13, Palette.White));
        _pen.Down("M0 600V570Q420 580 660 504T1200 476V600Z", tint.Darker(0.3f), tint.Darker(0.66f));
    }

    private void Words(string topic, string headline, string punchline, string detail, string action)
    {
        using var small = new SKFont(Fonts.ExtraBold, 26);
        using var large = new SKFont(Fonts.ExtraBold, 78);
        using var body = new SKFont(Fonts.Bold, 30);
        using var button = new SKFont(Fonts.ExtraBold, 36);

        // The pill is as wide as its measured text plus 48, which leaves 24 on each side; the text
        // therefore starts at Margin + 24.
        _pen.Fill(Box(Margin, 78, small.MeasureText(topic) + 48, 50, 25), Palette.White.Faded(0.18f));
        Text(topic, Margin + 24, 112, small, Palette.White);
        // Each line is drawn twice, first as a dark copy 6 pixels lower, then in colour. The
        // headline's shadow sits at baseline 228 under the text at 222.
        foreach (var (line, baseline, color) in new[] { (headline, 222, Palette.White), (punchline, 308, Palette.Game.Lighter(0.15f)) })
        {
            Text(line, Margin, baseline + 6, large, Palette.Night.Faded(0.55f));
            Text(line, Margin, baseline, large, color);
        }

        Text(detail, Margin, 368, body, Palette.White);
        // The button grows with its label, with 48 of padding on each side. The darker box lies 10
        // pixels lower and is painted first, so only its bottom strip shows, as the button's edge.
        var width = button.MeasureText(action) + 96;
        _pen.Fill(Box(Margin, 424, width, 84, 28), Palette.Hungry.Darker(0.2f));
        _pen.Down(Box(Margin, 414, width, 84, 28), Palette.Game.Lighter(0.3f), Palette.Game);
        Text(action, Margin + 48, 469, button, Palette.Ink);
    }

    private void Text(string text, float x, float baseline, SKFont font, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        _canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Takes the ground line instead of the centre. With feet at 540 and size 400 the centre lands
    /// at 360, so the picture's square ends at 560, a twentieth of its size below the line. The
    /// shadow goes first to lie beneath the animal.
    /// </summary>
    private void Stand(Sprite animal, float x, float feet, float size)
    {
        _pen.Shadow(x, feet - size * 0.02f, size * 0.3f);
        Place(animal, x, feet - size * 0.45f, size, 0);
    }

    /// <summary>
    /// The origin is moved to (x, y) and turned, so the sprite is drawn centred on zero and rotates
    /// about its own middle. The using block ends the transform before anything else is drawn.
    /// </summary>
    private void Place(Sprite sprite, float x, float y, float size, float turn)
    {
        using (_pen.At(x, y, turn: turn))
            sprite.Draw(_canvas, SKRect.Create(-size / 2, -size / 2, size, size));
    }
}
