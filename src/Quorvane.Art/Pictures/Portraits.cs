using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

/// <summary>Animals in full figure, 256 square, on a transparent ground.</summary>
public static class Portraits
{
    private static readonly Dictionary<Species, Sprite> BySpecies = new()
    {
        [Species.Bunny] = Portrait(pen => pen.Animal(Species.Bunny, 128, 244, 1, tilt: -5)),
        [Species.Chick] = Portrait(pen => pen.Animal(Species.Chick, 128, 243, 1.1f, Mood.Glad, Pose.Cheer, 4)),
        [Species.Fox] = Portrait(pen => pen.Animal(Species.Fox, 138, 243, 1.06f, tilt: 6)),
        [Species.Frog] = Portrait(pen => pen.Animal(Species.Frog, 128, 241, 1.18f, Mood.Glad, tilt: -4)),
        [Species.Panda] = Portrait(pen => pen.Animal(Species.Panda, 128, 242, 1.16f, Mood.Content, Pose.Wave, -6)),
        [Species.Axolotl] = Portrait(pen => pen.Animal(Species.Axolotl, 130, 242, 1.12f, Mood.Glad, tilt: 4)),
    };

    public static Sprite Hungry { get; } = Portrait(pen =>
    {
        pen.Animal(Species.Bunny, 114, 234, 1.02f, Mood.Sad, tilt: -5);
        using (pen.At(114, 208))
        {
            pen.Solid("M-50 0L-60 32Q0 50 60 32L50 0Z", Palette.Hungry);
            pen.Solid(Oval(0, 0, 50, 12), Palette.Hungry.Lighter(0.4f));
            pen.Down(Oval(0, 0, 42, 8), Palette.Hungry.Shade(0.7f), Palette.Hungry.Shade(0.25f));
            pen.Fill(Oval(0, 30, 7, 5) + Disc(-9, 23, 3) + Disc(0, 20, 3) + Disc(9, 23, 3), Palette.Card);
        }

        pen.Solid(Disc(210, 38, 28) + Disc(190, 32, 20) + Disc(230, 42, 19) + Disc(174, 62, 5), Palette.White);
        using (pen.At(208, 38, turn: 50))
        {
            pen.Rod("M0-10V-22M0-10L-7-20M0-10L7-20", Coat.Of(Species.Frog).Body, 3);
            pen.Solid("M-8-9Q0-16 8-9Q8 6 0 22Q-8 6-8-9Z", Palette.Hungry);
        }
    });

    public static Sprite Sick { get; } = Portrait(pen => pen.Animal(Species.Chick, 124, 243, 1.1f, Mood.Sick, tilt: -7, wearing: () =>
    {
        pen.Glow(0, -22, 52, 26, Palette.Sick.Faded(0.4f));
        pen.Solid("M-8-76L-16-92Q0-98 16-92L8-76Z", 0xFF8FD8FF);
        pen.Solid("M-44-46C-50-92 50-92 44-46Q0-32-44-46Z", 0xFF8FD8FF);
        pen.Gleam(-22, -64, 10);
        pen.Rod("M10 23L70 38", Palette.White, 9);
        pen.Line("M24 26.5L70 38", Palette.Danger, 3.4f);
        pen.Solid(Disc(73, 39, 7), Palette.Danger);
        pen.Drop(-54, -14, 0.24f);
    }));

    public static Sprite Of(Species species) => BySpecies[species];

    private static Sprite Portrait(Action<Pen> draw) => Pen.Picture(256, 256, draw);
}
