/*
 * Paints the small illustrations shown beside messages, plus one large banner. Spot gives the
 * small ones their frame and a pale blob in a tint, then hands the same pen to the drawing, whose
 * coordinates run from the top left corner of the 240 by 180 picture. Figures and objects share
 * the Ground line, and Heap and Sparkles hold arrangements that several pictures reuse. Within a
 * drawing, later calls cover earlier ones. BannerFallback goes straight to Pen.Picture, because it
 * needs another size and an opaque background.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>Small illustrations for dialogs and empty lists, 240 by 180, on a transparent ground.</summary>
public static class Spots
{
    /// <summary>
    /// The y at which animals and shadows are placed, 14 above the bottom edge. Objects that stand
    /// on the ground are measured to end near it.
    /// </summary>
    private const float Ground = 166;

    /// <summary>
    /// Keep this above the sprites: static initialisers run in textual order, and a drawing that
    /// ran before this one would get the default colour, which is transparent.
    /// </summary>
    private static readonly SKColor Wood = new(0xFFC98B54);

    public static Sprite EmptyInbox { get; } = Spot(Palette.Shop, pen =>
    {
        pen.Shadow(160, Ground, 30);
        // The post ends on the ground, 104 + 62 = 166. Its top 6 units disappear behind the box,
        // which is painted next and reaches down to 110.
        pen.Solid(Box(153, 104, 14, 62, 3), Wood);
        pen.Solid("M130 110V72Q130 46 154 46H186Q210 46 210 72V110Z", Palette.Shop);
        pen.Solid("M126 110V72C126 38 176 38 176 72V110Z", Palette.Shop.Lighter(0.35f));
        // The opening is inset by 6 on either side of the front, whose remaining edge reads as the
        // thickness of the box.
        pen.Down("M132 108V73C132 46 170 46 170 73V108Z", Palette.Night, Palette.Shop.Shade(0.7f));
        pen.Solid("M126 110H176Q172 130 146 130Q120 130 126 110Z", Palette.Shop.Lighter(0.2f));
        pen.Rod("M190 86H218V96", Palette.Danger, 5);
        pen.Animal(Species.Bunny, 72, Ground, 0.62f, Mood.Puzzled, tilt: 8);
    });

    public static Sprite EmptyHistory { get; } = Spot(Palette.Shop, pen =>
    {
        pen.Shadow(160, Ground, 46);
        // The board is drawn around its own middle, so that the turn tilts it in place instead of
        // swinging it about the picture's corner.
        using (pen.At(162, 102, turn: 7))
        {
            pen.Solid(Box(-42, -60, 84, 118, 9), Wood);
            pen.Fill(Box(-34, -50, 68, 98, 4), Palette.Card);
            pen.Solid(Box(-17, -66, 34, 17, 6), Lab.Steel);
            pen.Line("M-20-26H22M-20-6H22M-20 14H22M-20 32H4", Palette.Line, 5);
        }

        pen.Animal(Species.Panda, 84, Ground, 0.66f, Mood.Asleep, tilt: 12);
        pen.Line("M78 26h10l-10 11h10M98 10h14l-14 15h14", Palette.Shop, 3.6f);
    });

    public static Sprite NoFriends { get; } = Spot(Palette.Go, pen =>
    {
        // The figure must be one path with one fill. Its colour is translucent, so separate fills
        // would show darker patches where head, body and ears overlap.
        var absent = Disc(172, 88, 32) + Oval(172, 138, 27, 28) + Disc(150, 62, 12) + Disc(194, 62, 12);
        pen.Fill(absent, Palette.Go.Faded(0.22f));
        pen.QuestionMark(172, 90, 0.42f, Palette.White);
        pen.Animal(Species.Fox, 86, Ground, 0.64f, Mood.Puzzled, tilt: 7);
    });

    public static Sprite Invite { get; } = Spot(Palette.Game, pen =>
    {
        pen.Confetti(14, new SKRect(24, 10, 216, 70), 1);
        pen.Animal(Species.Bunny, 58, Ground, 0.58f, Mood.Laughing, Pose.Cheer, 6);
        pen.Animal(Species.Chick, 182, Ground, 0.58f, Mood.Glad, Pose.Cheer, -6);
        pen.Gift(120, 138, 0.66f);
        pen.Heart(122, 62, 0.3f, 8);
    });

    public static Sprite Offline { get; } = Spot(Palette.Shop, pen =>
    {
        pen.Animal(Species.Frog, 80, Ground, 0.68f, Mood.Sad, tilt: 5);
        // The last stroke is only 0.1 long, but its round caps make it a dot as wide as the rod.
        // The badges with an exclamation mark get their dot in the same way.
        pen.Rod("M142 56Q180 20 218 56M156 74Q180 52 204 74M180 92v.1", Lab.Steel, 10);
        pen.Badge(204, 100, 0.34f, Palette.Danger, "M-17-17L17 17M17-17L-17 17");
    });

    public static Sprite Maintenance { get; } = Spot(Palette.Hungry, pen =>
    {
        pen.Gear(184, 58, 0.62f, Lab.Steel);
        pen.Gear(40, 70, 0.4f, Palette.Shop.Lighter(0.3f));
        // The hat is drawn in the callback, in the animal's own coordinates, so it follows the
        // figure's place, size and tilt.
        pen.Animal(Species.Panda, 106, Ground, 0.7f, Mood.Content, Pose.Wave, -5, () =>
        {
            pen.Solid("M-52-36C-54-100 54-100 52-36Z", Palette.Game);
            pen.Solid(Box(-9, -88, 18, 50, 6), Palette.Game.Lighter(0.25f));
            // The brim goes last. It spans y = -42 to -28 and so hides the lower ends of the crown
            // at -36 and of the ridge at -38.
            pen.Solid(Box(-64, -42, 128, 14, 7), Palette.Game);
        });
        pen.Solid("M174 160L191 104Q195 98 199 104L216 160Z", Palette.Hungry);
        // The corners follow the cone's slanted sides: at y = 124 the left side is at 174 + 17 *
        // 36 / 56, about 185.
        pen.Fill("M185 124H205L209 139H181Z", Palette.White);
        pen.Solid(Box(167, 158, 56, 9, 4), Palette.Hungry);
    });

    public static Sprite Update { get; } = Spot(Palette.Go, pen =>
    {
        // The arrow ends at y = 146, so a shadow 20 units lower makes it float.
        pen.Shadow(172, Ground, 26);
        pen.Solid("M168 28Q172 23 176 28L210 72Q213 80 204 80H190V138Q190 146 182 146H162Q154 146 154 138V80H140Q131 80 134 72Z", 0xFF2BC99B);
        pen.Animal(Species.Chick, 78, Ground, 0.68f, Mood.Glad, Pose.Cheer, 6);
        Sparkles(pen, Palette.Game);
    });

    public static Sprite ServerError { get; } = Spot(Palette.Danger, pen =>
    {
        pen.Shadow(176, Ground, 46);
        pen.Soft(Disc(168, 48, 13) + Disc(184, 38, 16) + Disc(198, 48, 11) + Disc(206, 18, 7), Lab.Steel);
        // Runs for top = 134, 102 and 70, from the bottom unit up. Units are 30 high and 32 apart,
        // and the lowest ends at 164, which its outline extends to the ground.
        for (var top = 134; top > 60; top -= 32)
        {
            pen.Solid(Box(138, top, 78, 30, 8), 0xFF66769F);
            pen.Fill(Box(150, top + 12, 32, 5, 2), Lab.Steel);
            pen.Fill(Disc(201, top + 14, 5), 0xFFFF7A7E);
        }

        pen.Animal(Species.Axolotl, 78, Ground, 0.64f, Mood.Sick, tilt: -6);
        pen.Badge(140, 40, 0.3f, Palette.Danger, "M0-24V4M0 25v.1");
    });

    public static Sprite AccountConflict { get; } = Spot(Palette.Hungry, pen =>
    {
        pen.Animal(Species.Chick, 62, Ground, 0.6f, Mood.Puzzled, tilt: 9);
        pen.Animal(Species.Chick, 178, Ground, 0.6f, Mood.Puzzled, tilt: -9);
        pen.Badge(120, 40, 0.46f, Palette.Hungry, "M0-24V4M0 25v.1");
    });

    /// <summary>
    /// The method is passed as the piece to paint, so gems and coins share one arrangement in Heap.
    /// </summary>
    public static Sprite Gems { get; } = Spot(Palette.Shop, pen => Heap(pen, Palette.Shop, pen.Gem));

    public static Sprite Coins { get; } = Spot(Palette.Game, pen => Heap(pen, Palette.Game, pen.Coin));

    public static Sprite Pending { get; } = Spot(Palette.Game, pen =>
    {
        const string glass = "M-30-54H30C34-16 6-10 6 0C6 10 34 16 30 54H-30C-34 16-6 10-6 0C-6-10-34-16-30-54Z";
        pen.Shadow(162, Ground, 46);
        using (pen.At(162, 100))
        {
            pen.Solid(glass, 0xFFC8EBFF);
            pen.Soft("M-22-30H22Q16-16 2-6V28Q20 34 26 54H-26Q-20 34-2 28V-6Q-16-16-22-30Z", Palette.Game);
            pen.Line("M-23-46V-38M-22 36Q-21 28-16 22", Palette.White, 3.5f);
            // The caps go last and overlap the glass by 2 at either end, which hides its edges.
            // The lower one ends at 100 + 66 = 166, on the ground.
            pen.Solid(Box(-40, -66, 80, 14, 6) + Box(-40, 52, 80, 14, 6), Wood);
        }

        pen.Animal(Species.Frog, 70, Ground, 0.6f, tilt: 7);
    });

    public static Sprite Goodbye { get; } = Spot(Palette.Sick, pen =>
    {
        pen.Animal(Species.Fox, 116, Ground, 0.7f, Mood.Glad, Pose.Wave, -8);
        pen.Line("M186 96Q196 108 192 124M198 88Q211 106 205 128", Palette.Sick, 3.5f);
        pen.Heart(196, 50, 0.26f, 14);
    });

    public static Sprite NameTag { get; } = Spot(Palette.Go, pen =>
    {
        // Stands at 160 instead of Ground: the tag painted next reaches down to about 169 and
        // hides the feet.
        pen.Animal(Species.Bunny, 120, 160, 0.64f, Mood.Glad, tilt: -5);
        using (pen.At(120, 140, turn: -3))
        {
            pen.Solid(Box(-62, -27, 124, 56, 10), Palette.Go);
            pen.Fill(Box(-55, -10, 110, 32, 6), Palette.Card);
            pen.Line("M-40 12q8-22 10-10t8 4t10-2t10 2t10-3t12 3h12", Palette.Ink, 2.8f);
            // The paws go over the tag's upper edge, so the animal seems to hold it. They are
            // mirrored about the tag's middle, because its origin is still in force, and take
            // their colour from the animal's coat.
            pen.BothSides(() => pen.Solid(Oval(30, -26, 9, 8), Coat.Of(Species.Bunny).Body));
        }

        pen.Rod("M182 134L208 86", Palette.Game, 10);
        pen.Solid("M177 132L175 146L186 137Z", 0xFFFFE3C2);
        pen.Rod("M207 88L210 82", 0xFFFF9DB8, 10);
    });

    public static Sprite Shield { get; } = Spot(Palette.Shop, pen =>
    {
        const string shield = "M0-62Q24-46 52-46C56 10 36 44 0 62C-36 44-56 10-52-46Q-24-46 0-62Z";
        pen.Animal(Species.Panda, 62, Ground, 0.6f, tilt: -7);
        pen.Shadow(160, Ground, 38);
        using (pen.At(160, 100))
        {
            pen.Solid(shield, Palette.Well);
            // The same shape at 0.8 leaves the pale one visible as a rim. It shrinks evenly
            // because the path is drawn around its own middle.
            using (pen.At(0, 0, 0.8f))
                pen.Solid(shield, Palette.Shop);
            pen.Line("M-19 0L-5 15L21-17", Palette.White, 10);
        }

        Sparkles(pen, Palette.Game);
    });

    public static Sprite Unlock { get; } = Spot(Palette.Game, pen =>
    {
        pen.Rays(110, 92, 88, Palette.Game.Faded(0.6f));
        pen.Shadow(106, Ground, 56);
        // The left leg runs down to 88, behind the body that starts at 80, while the right one
        // stops at 58. That gap makes the lock look open.
        pen.Rod("M80 88V50C80 14 132 14 132 50V58", Lab.Steel, 14);
        pen.Solid(Box(58, 80, 96, 82, 18), Palette.Game);
        pen.Gleam(78, 95, 10);
        pen.Fill(Disc(106, 113, 11) + "M101 116H111L114 141H98Z", 0xFF7A4210);
        // Rod only strokes the path, so the disc becomes the ring of the key, with shaft and teeth
        // in the same stroke.
        using (pen.At(196, 96, turn: 24))
            pen.Rod(Disc(0, -18, 16) + "M0-2V58M0 54H14M0 39H11", 0xFF2BC99B, 9);
        Sparkles(pen, Palette.Game);
    });

    public static Sprite Sad { get; } = Spot(Palette.Shop, pen =>
    {
        pen.Animal(Species.Bunny, 120, Ground, 0.78f, Mood.Sad, tilt: -4, wearing: () =>
        {
            pen.Drop(-36, 30, 0.17f);
            pen.Drop(38, 36, 0.2f);
        });
    });

    /// <summary>An opaque group picture without text, 1200 by 600, that stands in for a banner whose own picture failed.</summary>
    public static Sprite BannerFallback { get; } = Pen.Picture(1200, 600, pen =>
    {
        // This fill covers the whole frame and keeps the picture opaque; the small spots leave
        // their corners transparent.
        pen.Down(Box(0, 0, 1200, 600), 0xFF3FA9F5, 0xFFA8E4FF, 0xFFFFF6D6);
        pen.Rays(600, 400, 760, 0xA0FFFFFF);
        pen.Cloud(170, 170, 1);
        pen.Cloud(1030, 140, 0.85f, flip: true);
        pen.Hill("M0 400Q200 340 480 410T1200 370V600H0Z", 0xFFA5DDB4, 0xFF55B965);
        pen.Tree(70, 460, 1.6f, 0xFFFFA8C8);
        pen.Tree(1130, 460, 1.6f, 0xFF4DBB57);
        pen.Hill("M0 470Q600 400 1200 470V600H0Z", 0xFFB0E663, 0xFF42B257);
        pen.Flowers(50, new SKRect(0, 490, 1200, 600), 1.3f);
        pen.Confetti(46, new SKRect(60, 20, 1140, 300), 2);
        pen.Tube(600, 510, 1.6f, Species.Axolotl, Lab.Aqua, Palette.Go);
        pen.Animal(Species.Fox, 216, 536, 1, Mood.Laughing, tilt: -6);
        pen.Animal(Species.Bunny, 392, 548, 1.12f, Mood.Glad, Pose.Cheer, 5);
        pen.Animal(Species.Panda, 810, 548, 1.12f, Mood.Glad, Pose.Cheer, -5);
        pen.Animal(Species.Frog, 990, 536, 0.95f, Mood.Laughing, Pose.Wave, 6);
        // Painted last and placed lowest, at y = 578, so it stands in front of the others.
        pen.Animal(Species.Chick, 690, 578, 0.6f, Mood.Laughing, Pose.Cheer);
    });

    /// <summary>
    /// The blob is painted before the drawing and stays behind it. The pen is passed on unmoved, so
    /// drawings work in picture coordinates.
    /// </summary>
    private static Sprite Spot(SKColor tint, Action<Pen> draw) => Pen.Picture(240, 180, pen =>
    {
        pen.Fill("M24 112C10 52 66 10 128 12C190 14 232 56 220 114C210 162 170 174 120 174C70 174 34 156 24 112Z", tint.Faded(0.13f));
        draw(pen);
    });

    /// <summary>
    /// The order of the pieces decides how they overlap: the outer ones start, the large one at the
    /// top follows, and the four in the lower front come last. The dark mound beneath fills the
    /// gaps between them.
    /// </summary>
    private static void Heap(Pen pen, SKColor glow, Action<float, float, float, float> piece)
    {
        pen.Rays(120, 94, 92, glow.Faded(0.6f));
        pen.Shadow(120, 162, 92);
        pen.Fill("M44 156Q80 96 120 84Q160 96 196 156Q120 168 44 156Z", glow.Shade(0.45f));
        piece(120, 124, 0.5f, 40);
        piece(68, 126, 0.4f, -50);
        piece(174, 126, 0.4f, 55);
        piece(82, 104, 0.5f, -24);
        piece(160, 104, 0.5f, 22);
        piece(120, 78, 0.82f, 5);
        piece(52, 143, 0.42f, -16);
        piece(190, 143, 0.42f, 20);
        piece(96, 138, 0.56f, -8);
        piece(146, 140, 0.54f, 12);
        Sparkles(pen, glow);
    }

    /// <summary>
    /// Fixed places in the two upper corners, so a drawing that calls this should keep them free.
    /// </summary>
    private static void Sparkles(Pen pen, SKColor color)
    {
        pen.Sparkle(34, 40, 10, color);
        pen.Sparkle(52, 22, 5, color);
        pen.Sparkle(212, 32, 8, color);
    }
}
