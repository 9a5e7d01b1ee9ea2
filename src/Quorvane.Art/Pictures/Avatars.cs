/*
 * Draws each avatar through one routine that sets a head and shoulders on a coloured disc; the
 * species overload only looks up the coat and passes the head on as a callback.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>The faces a player can choose from, each on its own disc, 128 square.</summary>
public static class Avatars
{
    public static IReadOnlyList<(string Id, Sprite Sprite)> All { get; } =
    [
        ("1", Avatar(0xFF9B6BDF, Species.Bunny, Mood.Content)),
        ("2", Avatar(0xFF3FA5F5, Species.Chick, Mood.Glad)),
        ("3", Avatar(0xFF1FB8A6, Species.Fox, Mood.Content)),
        ("4", Avatar(0xFFFFC640, Species.Frog, Mood.Glad)),
        ("5", Avatar(0xFFF2666B, Species.Panda, Mood.Content)),
        ("6", Avatar(0xFF4D63D6, Species.Axolotl, Mood.Glad)),
        ("7", Avatar(0xFFFF9DC0, 0xFF8793B8, pen => pen.CatHead())),
        ("8", Avatar(0xFF7FCF5A, 0xFFB57A4E, pen => pen.OwlHead())),
    ];

    /// <summary>
    /// Shoulders take the coat's body colour so that they match the head. The cat and the owl are
    /// drawn without a species, so they give that colour themselves.
    /// </summary>
    private static Sprite Avatar(SKColor disc, Species species, Mood mood) =>
        Avatar(disc, Coat.Of(species).Body, pen => pen.Head(species, mood));

    private static Sprite Avatar(SKColor disc, SKColor shoulders, Action<Pen> head) => Pen.Picture(128, 128, pen =>
    {
        using var _ = pen.Inside(Disc(64, 64, 63.5f));
        pen.Down(Box(0, 0, 128, 128), disc.Lighter(0.25f), disc.Shade(0.15f));
        pen.Fill(Disc(64, 66, 52), Palette.White.Faded(0.18f));
        using (pen.At(64, 72, 0.66f, -4))
        {
            // Drawn before the head, which must cover its top; the disc's clip cuts off the part
            // that runs below the picture.
            pen.Solid(Oval(0, 92, 50, 56), shoulders);
            head(pen);
        }
    });
}
