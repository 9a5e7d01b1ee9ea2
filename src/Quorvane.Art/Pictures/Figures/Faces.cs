/*
 * Draws eyes, blush and mouth for any face from a mood, with the origin and size set by the
 * caller's transform. Eyes draws the open eye and the line from Lashes separately, since a mood
 * may need either or both.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>The features every face is made of.</summary>
internal static class Faces
{
    public static readonly SKColor Ink = new(0xFF33243F);

    /// <summary>A pair of eyes, <paramref name="x"/> to either side of the origin.</summary>
    public static void Eyes(this Pen pen, float x, float y, Mood mood, float scale = 1, SKColor? lashes = null)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            using var _ = pen.At(side * x, y, scale);
            // These three moods show closed eyes, so the line from Lashes is the whole eye.
            if (mood is not (Mood.Laughing or Mood.Asleep or Mood.Sick))
                pen.OpenEye(mood == Mood.Sad);
            // Content and Glad have no line. The transform is still undone on continue, because
            // its using belongs to this pass of the loop.
            if (Lashes(mood, side) is not { } line)
                continue;
            // Only the line is mirrored. The eyeball is not, so the highlights in both eyes stay
            // on the same side.
            using (pen.At(0, 0, flip: side < 0))
                pen.Line(line, lashes ?? Ink, mood is Mood.Sad or Mood.Puzzled ? 2.8f : 4.2f);
        }
    }

    public static void Blush(this Pen pen, float x, float y) => pen.BothSides(() => pen.Glow(x, y, 18, 12, 0xB0FF6F8E));

    public static void Mouth(this Pen pen, float y, Mood mood, float scale = 1)
    {
        const string open = "M-11-1Q0 2 11-1C11 18-11 18-11-1Z";
        using var _ = pen.At(0, y, scale);
        switch (mood)
        {
            case Mood.Glad or Mood.Laughing:
                pen.Fill(open, 0xFF7A2440);
                using (pen.Inside(open))
                    pen.Fill(Oval(0, 13, 8, 7), 0xFFFF8095);
                // Dividing by the scale cancels the enlargement: at 1.55 the pen is 1.42 wide and
                // still draws 2.2.
                pen.Line(open, Ink, 2.2f / scale);
                break;
            case Mood.Content:
                pen.Line("M-11 1Q-6 8 0 1Q6 8 11 1", Ink, 2.8f / scale);
                break;
            case Mood.Puzzled or Mood.Asleep:
                pen.Fill(Oval(0, 6, 4, 4.6f), 0xFF7A2440);
                break;
            // Sad and Sick end here, with the mouth turned down.
            default:
                pen.Line("M-8 8Q0 0 8 8", Ink, 3 / scale);
                break;
        }
    }

    private static string? Lashes(Mood mood, int side) => mood switch
    {
        Mood.Laughing => "M-10 4Q0-12 10 4",
        Mood.Asleep => "M-10 1Q0 11 10 1",
        Mood.Sick => "M9-7L-8 1L9 7",
        Mood.Sad => "M-7-24Q1-18 11-17",
        Mood.Puzzled => side < 0 ? "M-6-23Q2-24 9-20" : "M-7-25Q1-31 9-25",
        _ => null,
    };

    private static void OpenEye(this Pen pen, bool tearful)
    {
        pen.Fill(Oval(0, 0, 11.5f, 13.5f), Ink);
        pen.Down(Oval(0, 3, 8.6f, 8.4f), Ink, Ink.Mix(0xFF6F63C9, 0.3f), 0xFF8478DE);
        pen.Fill(Disc(-3.6f, -5, 4.8f) + Disc(4.6f, 4.6f, 2.2f), Palette.White);
        // Laid last, over the lower rim of the eye, so that the tears seem to well up in front of
        // it.
        if (tearful)
            pen.Down(Oval(0, 12, 11, 4), 0xF0DDF6FF, 0xF07FD0FF);
    }
}
