/*
 * Keeps three pictures of each animal, normal, hungry and sick, in dictionaries that are filled
 * when the class is first used. Normal portraits are listed by hand, because place, size, mood and
 * pose are tuned for each species. The hungry and sick ones come from ForEach, which applies one
 * drawing to all the values of the enum. Of, Hungry and Sick only look up the finished sprites.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>Animals in full figure, 256 square, on a transparent ground.</summary>
public static class Portraits
{
    /// <summary>
    /// A new species needs an entry here, or Of throws KeyNotFoundException for it; the two
    /// dictionaries below pick it up by themselves.
    /// </summary>
    private static readonly Dictionary<Species, Sprite> BySpecies = new()
    {
        [Species.Bunny] = Portrait(pen => pen.Animal(Species.Bunny, 128, 244, 1, tilt: -5)),
        [Species.Chick] = Portrait(pen => pen.Animal(Species.Chick, 128, 243, 1.1f, Mood.Glad, Pose.Cheer, 4)),
        [Species.Fox] = Portrait(pen => pen.Animal(Species.Fox, 138, 243, 1.06f, tilt: 6)),
        [Species.Frog] = Portrait(pen => pen.Animal(Species.Frog, 128, 241, 1.18f, Mood.Glad, tilt: -4)),
        [Species.Panda] = Portrait(pen => pen.Animal(Species.Panda, 128, 242, 1.16f, Mood.Content, Pose.Wave, -6)),
        [Species.Axolotl] = Portrait(pen => pen.Animal(Species.Axolotl, 130, 242, 1.12f, Mood.Glad, tilt: 4)),
    };

    private static readonly Dictionary<Species, Sprite> HungryBySpecies = ForEach((pen, species) =>
    {
        // The animal goes first, so that the bowl stands in front of its feet.
        pen.Animal(species, 120, 234, 1.02f, Mood.Sad, tilt: -5);
        using (pen.At(120, 208))
        {
            pen.Solid("M-50 0L-60 32Q0 50 60 32L50 0Z", Palette.Hungry);
            pen.Solid(Oval(0, 0, 50, 12), Palette.Hungry.Lighter(0.4f));
            // The hollow is 8 units narrower than the rim on either side and darkest at the top,
            // which makes the flat oval look deep.
            pen.Down(Oval(0, 0, 42, 8), Palette.Hungry.Shade(0.7f), Palette.Hungry.Shade(0.25f));
            pen.Fill(Oval(0, 30, 7, 5) + Disc(-9, 23, 3) + Disc(0, 20, 3) + Disc(9, 23, 3), Palette.Card);
        }

        // One path makes the three large discs a single cloud: the body covers the outlines where
        // they overlap. The two small discs touch nothing and trail off towards the animal.
        pen.Solid(Disc(208, 33, 28) + Disc(188, 30, 20) + Disc(229, 36, 19) + Disc(158, 48, 6) + Disc(149, 60, 3), Palette.White);
        // The apple that the animal dreams of in its tube.
        using (pen.At(208, 36))
        {
            pen.Rod("M0-8Q0-14 3-18", 0xFF8A5636, 2.6f);
            pen.Solid("M2-13Q9-21 15-15Q9-9 2-13Z", 0xFF62C554);
            pen.Solid(Disc(-5, 1, 10) + Disc(5, 1, 10) + Oval(0, 5, 11, 9), Palette.Danger);
            pen.Gleam(-7, -3, 4);
        }
    });

    /// <summary>
    /// The shapes use the origin in force when Animal calls back, not the picture's corner, which
    /// is why many coordinates are negative.
    /// </summary>
    private static readonly Dictionary<Species, Sprite> SickBySpecies = ForEach((pen, species) => pen.Animal(species, 124, 243, 1, Mood.Sick, tilt: -7, wearing: () =>
    {
        pen.Line("M-10-32v10M0-31v14M10-32v10", Palette.Sick, 3);
        pen.Solid("M-10-78C-40-76-58-52-46-42Q0-34 46-42C58-52 40-76 10-78Z", 0xFF8FD8FF);
        pen.Line("M-8-74L-18-60M8-74L18-60M0-74V-58", 0xFF5FAEE8, 2.4f);
        pen.Solid(Box(-15, -88, 30, 12, 5), Palette.Well);
        pen.Gleam(-32, -58, 8);
        pen.Rod("M10 23L70 38", Palette.White, 9);
        // Follows the middle of the white rod, which falls 15 over 60: at x = 24 that is 23 + 14 /
        // 4 = 26.5.
        pen.Line("M24 26.5L70 38", Palette.Danger, 3.4f);
        pen.Solid(Disc(73, 39, 7), Palette.Danger);
        pen.Drop(-54, -14, 0.24f);
    }));

    public static Sprite Of(Species species) => BySpecies[species];

    public static Sprite Hungry(Species species) => HungryBySpecies[species];

    public static Sprite Sick(Species species) => SickBySpecies[species];

    /// <summary>
    /// Two enum names with the same value would give a duplicate key, and ToDictionary would throw
    /// while the class is being initialised.
    /// </summary>
    private static Dictionary<Species, Sprite> ForEach(Action<Pen, Species> draw) =>
        Enum.GetValues<Species>().ToDictionary(species => species, species => Portrait(pen => draw(pen, species)));

    private static Sprite Portrait(Action<Pen> draw) => Pen.Picture(256, 256, draw);
}
