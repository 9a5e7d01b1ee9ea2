/*
 * Draws any species in any pose from shared parts, with the origin between the feet and up as
 * negative. Animal paints the tail or hind legs, torso, feet, lowered arms, head and raised arms
 * in that order, so each covers the joins of the one before. The limb methods draw one side only,
 * and Animal mirrors them. Colours come from the species' coat through Sleeves, Paws and Pads.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>The animals in full figure: about 200 tall at scale 1, and 240 with a bunny's ears.</summary>
internal static class Animals
{
    private const float HeadY = -122;
    /// <summary>
    /// Drawn from the shoulder at the origin, so the same shape can hang at rest or be swung up by
    /// turning it.
    /// </summary>
    private const string Wing = "M-8-4C10-12 22 12 14 40Q8 40 6 34Q0 38-3 30C-12 24-16 6-8-4Z";
    private const string Torso = "M0-92C30-92 49-56 49-32C49-10 28-3 0-3C-28-3-49-10-49-32C-49-56-30-92 0-92Z";

    /// <summary>Stands an animal on the point. <paramref name="wearing"/> draws last, with the origin at the centre of the head.</summary>
    public static void Animal(
        this Pen pen, Species species, float x, float y, float scale, Mood mood = Mood.Content, Pose pose = Pose.Rest,
        float tilt = 0, Action? wearing = null)
    {
        var coat = Coat.Of(species);
        using var _ = pen.At(x, y, scale);
        pen.Shadow(0, -2, 66);
        Behind(pen, species, coat);
        pen.Solid(Torso, coat.Body);
        using (pen.Inside(Torso))
        {
            pen.Down(Oval(0, -34, 29, 28), coat.Belly, coat.Belly, coat.Belly.Shade(0.08f));
            // Goes over the belly but under the chin's shadow, which must darken the band as well.
            if (species == Species.Panda)
                pen.Fill(Oval(0, -78, 56, 25), coat.Accent);
            pen.Fill(Oval(0, -78, 48, 19), coat.Body.Shade(0.7f).Faded(0.22f));
        }

        pen.BothSides(() => Foot(pen, species, coat));
        // Rest lowers both arms, Wave only the mirrored one, and Cheer neither; the tests below
        // raise whichever arms were left out here.
        if (pose == Pose.Rest)
            Arm(pen, species, coat);
        if (pose != Pose.Cheer)
        {
            using (pen.At(0, 0, flip: true))
                Arm(pen, species, coat);
        }

        // Only the head takes the tilt. What is worn is drawn inside the same transform, so it
        // leans with the head.
        using (pen.At(0, HeadY, turn: tilt))
        {
            pen.Head(species, mood);
            wearing?.Invoke();
        }

        // Raised arms come after the head and anything worn, so they pass in front of both.
        if (pose == Pose.Wave)
            RaisedArm(pen, species, coat);
        else if (pose == Pose.Cheer)
            pen.BothSides(() => RaisedArm(pen, species, coat));
    }

    /// <summary>
    /// A species without a case, such as the chick or the panda, gets nothing behind its body.
    /// </summary>
    private static void Behind(Pen pen, Species species, Coat coat)
    {
        const string brush = "M-30-12C-84-2-118-44-104-104C-92-92-76-92-62-78C-50-66-50-50-30-44Z";
        switch (species)
        {
            case Species.Bunny:
                pen.Solid(Disc(-54, -26, 13) + Disc(-60, -36, 9) + Disc(-49, -39, 9) + Disc(-63, -23, 8), coat.Belly);
                break;
            case Species.Fox:
                pen.Solid(brush, coat.Body);
                // The pale tip is drawn larger than the brush, and the clip trims it to the
                // outline, leaving only the jagged edge to shape.
                using (pen.Inside(brush))
                    pen.Fill("M-120-54L-98-64L-95-54L-85-70L-76-64L-70-96L-110-120Z", coat.Belly);
                break;
            case Species.Frog:
                pen.BothSides(() => pen.Solid("M30-8C30-44 62-62 72-44C78-30 66-12 54-6Z", coat.Body));
                break;
            case Species.Axolotl:
                pen.Solid("M-30-6C-80 2-108-26-100-70C-82-54-60-66-34-54Z", coat.Accent.Lighter(0.35f));
                pen.Soft("M-30-12C-66-8-90-26-93-56C-78-38-58-46-34-46Z", coat.Body);
                break;
        }
    }

    private static void Foot(Pen pen, Species species, Coat coat)
    {
        switch (species)
        {
            case Species.Chick:
                pen.Solid(Oval(22, -7, 13, 6) + Disc(12, -4, 5) + Disc(23, -2, 5) + Disc(34, -4, 5), coat.Accent);
                break;
            case Species.Frog:
                pen.Solid(Oval(50, -8, 19, 7) + Disc(37, -3, 6) + Disc(53, -1, 6) + Disc(68, -5, 6), coat.Body);
                break;
            // Foot and pads share one turned frame, so the toes point outward and the pads stay in
            // place on them.
            default:
                using (pen.At(33, -15, turn: 22))
                {
                    pen.Solid(Oval(0, 0, 16, 17), Paws(species, coat));
                    pen.Fill(Oval(0, 5, 7, 6) + Disc(-8, -4, 2.8f) + Disc(0, -8, 3) + Disc(8, -4, 2.8f), Pads(species, coat));
                }

                break;
        }
    }

    private static void Arm(Pen pen, Species species, Coat coat)
    {
        var hasWings = species == Species.Chick;
        using (pen.At(hasWings ? 41 : 35, hasWings ? -62 : -68, 0.92f, hasWings ? -22 : 26))
            pen.Solid(hasWings ? Wing : "M-10 0C-10-12 10-12 10 0L11 24C11 39-11 39-11 24Z", Sleeves(species, coat));
    }

    private static void RaisedArm(Pen pen, Species species, Coat coat)
    {
        // The chick reuses its wing, turned 108 degrees back about the shoulder, and returns early
        // because a wing has no pads.
        if (species == Species.Chick)
        {
            using (pen.At(41, -58, 1.12f, -108))
                pen.Solid(Wing, coat.Body);
            return;
        }

        using var _ = pen.At(68, -82, turn: 32);
        pen.Solid("M-14 0C-16-20 16-20 14 0C14 18 6 34-8 39C-20 42-24 28-17 22Q-13 14-14 0Z", Sleeves(species, coat));
        pen.Fill(Oval(0, 3, 5.6f, 5) + Disc(-7, -4, 2.3f) + Disc(0, -8, 2.5f) + Disc(7, -4, 2.3f), Pads(species, coat));
    }

    /// <summary>
    /// The panda's arms are as dark as its paws. The fox has dark paws too, but its arms keep the
    /// body colour.
    /// </summary>
    private static SKColor Sleeves(Species species, Coat coat) => species == Species.Panda ? Paws(species, coat) : coat.Body;

    /// <summary>
    /// The default mixes the body 55 percent towards pink, for the panda and the axolotl; the chick
    /// never gets here, since neither its feet nor its wings have pads.
    /// </summary>
    private static SKColor Pads(Species species, Coat coat) => species switch
    {
        Species.Bunny => coat.Accent,
        Species.Fox or Species.Frog => coat.Belly.Shade(0.1f),
        _ => coat.Body.Mix(0xFFFF6F9A, 0.55f),
    };

    private static SKColor Paws(Species species, Coat coat) =>
        species is Species.Fox or Species.Panda ? coat.Accent.Lighter(0.06f) : coat.Body;
}
