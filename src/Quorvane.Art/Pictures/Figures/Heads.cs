/*
 * Draws animal heads around the pen's current origin, so a caller must place the pen first. Head
 * picks a private drawing method by species and hands it that species' coat and a mood, while
 * CatHead and OwlHead fix their own colours and use Mood.Content. Paint goes on from back to
 * front: parts that grow from behind the skull come before it, and markings, eyes and mouth
 * follow, so moving a step changes what covers what.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>Creatures' heads, about 140 wide and centred on the origin.</summary>
internal static class Heads
{
    /// <summary>
    /// Spans x from -68 to 68 and y from -56 to 54. Cat, owl, bunny and panda share it, so a change
    /// here moves the edge their ears are placed against.
    /// </summary>
    private const string Round = "M0-56C40-56 68-26 68 10C68 42 38 54 0 54C-38 54-68 42-68 10C-68-26-40-56 0-56Z";
    /// <summary>
    /// The lower tip is at y 19. Fox draws it at scale 1.3 shifted by -1, which puts the tip at 19
    /// * 1.3 - 1 = 23.7, just above that head's mouth at 24.
    /// </summary>
    private const string Nose = "M-6 11Q0 8 6 11Q6 16 0 19Q-6 16-6 11Z";

    public static void Head(this Pen pen, Species species, Mood mood)
    {
        // The last arm takes Axolotl and every species not named above it, so a species added
        // without an arm here gets the axolotl's shape in its own coat.
        Action<Pen, Coat, Mood> draw = species switch
        {
            Species.Bunny => Bunny,
            Species.Chick => Chick,
            Species.Fox => Fox,
            Species.Frog => Frog,
            Species.Panda => Panda,
            _ => Axolotl,
        };
        draw(pen, Coat.Of(species), mood);
    }

    public static void CatHead(this Pen pen)
    {
        SKColor fur = 0xFF8793B8;
        pen.BothSides(() =>
        {
            pen.Solid("M16-50Q38-76 58-78Q68-52 62-18Z", fur);
            pen.Fill("M32-48Q42-62 53-65Q58-50 56-30Z", 0xFFFFB0C4);
        });
        pen.Solid(Round, fur);
        pen.Line("M0-52V-32M-15-49L-13-36M15-49L13-36", fur.Shade(0.4f), 6);
        pen.Soft(Oval(0, 28, 27, 20), 0xFFFFFFFF);
        pen.Blush(46, 22);
        pen.BothSides(() => pen.Line("M52 16L78 11M52 25L77 29", Palette.White, 2.4f));
        pen.Eyes(29, 2, Mood.Content, 1.1f);
        pen.Fill(Nose, 0xFFF0708F);
        pen.Mouth(20, Mood.Content);
    }

    public static void OwlHead(this Pen pen)
    {
        SKColor feathers = 0xFFB57A4E;
        pen.BothSides(() => pen.Solid("M20-50Q48-54 64-72Q72-46 58-22Z", feathers));
        pen.Solid(Round, feathers);
        pen.Soft(Disc(-27, 3, 31) + Disc(27, 3, 31), 0xFFFFF3E2);
        pen.Fill(Disc(-27, 1, 19) + Disc(27, 1, 19), Palette.Game);
        pen.Eyes(27, 1, Mood.Content, 1.15f);
        pen.Solid("M-8 17Q0 9 8 17Q6 28 0 34Q-6 28-8 17Z", Palette.Hungry);
        pen.Line("M-14-42Q-7-34 0-42Q7-34 14-42", feathers.Shade(0.5f), 3);
    }

    private static void Bunny(Pen pen, Coat coat, Mood mood)
    {
        var droops = mood is Mood.Sad or Mood.Sick or Mood.Asleep;
        // A loop rather than BothSides, because the 5 added after the side factor breaks the
        // mirror: upright ears turn by -8 and 18, drooping ones by -123 and 133.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            using var _ = pen.At(side * (droops ? 42 : 24), -38, turn: side * (droops ? 128 : 13) + 5);
            pen.Solid("M-11 6C-26-30-20-76 0-76C20-76 26-30 11 6Z", coat.Body);
            pen.Down("M-4-8C-13-30-10-62 0-62C10-62 13-30 4-8Z", coat.Accent.Lighter(0.3f), coat.Accent);
        }

        Skull(pen, Round, coat.Body);
        pen.Glow(0, 26, 42, 26, coat.Belly);
        pen.Blush(45, 23);
        pen.Eyes(29, 4, mood);
        if (mood == Mood.Content)
        {
            pen.Fill(Box(-5, 23, 10, 10, 3), coat.Belly);
            pen.Line("M-5 25V31Q0 35 5 31V25", Faces.Ink, 1.6f);
        }

        pen.Mouth(20, mood);
        pen.Fill(Nose, coat.Accent.Shade(0.25f));
    }

    private static void Chick(Pen pen, Coat coat, Mood mood)
    {
        pen.Solid("M-8-50C-30-58-30-76-18-74Q-11-72-7-64C-10-92 14-92 8-64Q16-76 24-71C32-64 20-54 8-50Z", coat.Body);
        Skull(pen, Oval(0, 0, 64, 57), coat.Body);
        pen.Blush(43, 21);
        pen.Eyes(28, 1, mood);
        // With 7 the lower beak's oval has its centre at 24.5 and its radius at 13, so its bottom
        // edge drops from 27 to 37.5, while its top stays behind the upper beak drawn last. With 0
        // the inner mouth oval has no height and fills nothing.
        var gape = mood is Mood.Glad or Mood.Laughing ? 7 : 0;
        pen.Solid(Oval(0, 21 + gape / 2f, 9, 6 + gape), coat.Accent.Shade(0.15f));
        pen.Fill(Oval(0, 23, 6, gape), 0xFF7A2440);
        pen.Solid("M-14 17Q0 1 14 17Q0 27-14 17Z", coat.Accent);
    }

    private static void Fox(Pen pen, Coat coat, Mood mood)
    {
        const string ear = "M12-48C24-72 42-90 58-92C70-72 70-40 60-16Z";
        const string skull = "M0-54C36-54 58-34 64-6Q70 6 81 12Q76 19 70 20L75 28C56 46 30 54 0 54"
            + "C-30 54-56 46-75 28L-70 20Q-76 19-81 12Q-70 6-64-6C-58-34-36-54 0-54Z";
        pen.BothSides(() =>
        {
            pen.Solid(ear, coat.Body);
            using (pen.Inside(ear))
                pen.Fill(Disc(62, -96, 27), coat.Accent);
            pen.Down("M28-44Q38-62 52-68Q60-50 55-26Z", coat.Belly, 0xFFFFB9A0);
        });
        Skull(pen, skull, coat.Body);
        // The cheek shape reaches x 84 and y 56, beyond the skull's 81 and 54, so it needs the
        // clip to follow the edge of the head.
        using (pen.Inside(skull))
            pen.Down("M-84 10C-54 0-24 26 0 8C24 26 54 0 84 10V56H-84Z", coat.Belly, coat.Belly, 0xFFF7D3B8);
        pen.Blush(47, 24);
        pen.Eyes(29, 0, mood);
        pen.Mouth(24, mood);
        using (pen.At(0, -1, 1.3f))
            pen.Fill(Nose, coat.Accent);
        pen.Gleam(-2, 14.5f, 3);
    }

    private static void Frog(Pen pen, Coat coat, Mood mood)
    {
        // Head and eye bumps form one path, which serves both as the body and as the clip for the
        // belly colour. Skull is not called: its gleam at (-30, -36) would land on the left eye.
        var skull = Oval(0, 10, 75, 46) + Disc(-38, -30, 28) + Disc(38, -30, 28);
        pen.Solid(skull, coat.Body);
        using (pen.Inside(skull))
            pen.Down("M-70 38Q0 16 70 38V58H-70Z", coat.Belly, coat.Belly.Shade(0.12f));
        pen.Fill(Disc(0, -22, 4) + Disc(-7, -12, 2.6f) + Disc(7, -13, 3), coat.Accent.Faded(0.45f));
        // In the three moods left out, Eyes draws straight on the skin. Panda tests the same list
        // for its own eye whites, so keep the two in step.
        if (mood is not (Mood.Laughing or Mood.Asleep or Mood.Sick))
            pen.Fill(Disc(-38, -30, 19.5f) + Disc(38, -30, 19.5f), Palette.White);
        pen.Eyes(36, -29, mood, 1.08f);
        pen.BothSides(() => pen.Fill(Oval(50, 13, 12, 8), 0xE0FFA0A8));
        if (mood == Mood.Content)
            pen.Line("M-28 12Q0 36 28 12", Faces.Ink, 3.4f);
        else
            pen.Mouth(12, mood, 1.7f);
    }

    private static void Panda(Pen pen, Coat coat, Mood mood)
    {
        var dark = coat.Accent.Lighter(0.06f);
        pen.BothSides(() =>
        {
            pen.Solid(Disc(48, -44, 22), dark);
            pen.Fill(Disc(49, -45, 11), dark.Lighter(0.22f));
        });
        Skull(pen, Round, coat.Body);
        pen.Blush(49, 29);
        pen.BothSides(() =>
        {
            using (pen.At(31, 4, turn: -32))
                pen.Down(Oval(0, 0, 18, 23), dark.Lighter(0.12f), dark);
        });
        if (mood is not (Mood.Laughing or Mood.Asleep or Mood.Sick))
            pen.BothSides(() => pen.Fill(Oval(29, 2, 11.6f, 13), Palette.White));
        pen.Eyes(28.4f, 2, mood, 0.82f, Palette.White);
        pen.Mouth(24, mood, 0.9f);
        using (pen.At(0, -1, 1.25f))
            pen.Fill(Nose, coat.Accent);
    }

    private static void Axolotl(Pen pen, Coat coat, Mood mood)
    {
        var gill = Oval(26, 0, 22, 7) + Disc(20, -7, 6) + Disc(31, -7, 6) + Disc(20, 7, 6) + Disc(31, 7, 6) + Disc(41, 0, 8);
        // Added to each gill's own angle, which swings the tips downward: 12, -24 and -58 become
        // 34, -2 and -36. Asleep leaves them raised, unlike the bunny's ears.
        var droop = mood is Mood.Sad or Mood.Sick ? 22 : 0;
        pen.BothSides(() =>
        {
            foreach (var (x, y, turn) in (ReadOnlySpan<(int, int, int)>)[(54, 10, 12), (54, -12, -24), (40, -30, -58)])
            {
                using var _ = pen.At(x, y, turn: turn + droop);
                pen.Solid(gill, coat.Accent);
                pen.Line("M6 0H38", coat.Body, 3.5f);
            }
        });
        Skull(pen, "M0-50C44-50 72-24 72 10C72 42 40 54 0 54C-40 54-72 42-72 10C-72-24-44-50 0-50Z", coat.Body);
        pen.Fill(Disc(0, -30, 4) + Disc(-12, -25, 2.8f) + Disc(12, -25, 2.8f), coat.Accent.Faded(0.4f));
        pen.Blush(50, 25);
        pen.Eyes(35, 6, mood);
        pen.Mouth(19, mood, 1.2f);
    }

    /// <summary>
    /// The gleam has a fixed place at the upper left, so the shape passed in must be centred on the
    /// origin and cover that spot.
    /// </summary>
    private static void Skull(Pen pen, string shape, SKColor color)
    {
        pen.Solid(shape, color);
        pen.Gleam(-30, -36, 13);
    }
}
