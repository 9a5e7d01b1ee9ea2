/*
 * Draws the tutorial's guide from the waist up, in layers from back to front. Guide moves the
 * origin to the figure's middle, then paints the raised arm, the body over its shoulder, and the
 * head over the neck. The parts share that origin, so their joins depend on one another's
 * coordinates. The features of the face come from Faces, with lids and whites added here.
 */
using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures;

public static class Characters
{
    private static readonly SKColor Skin = new(0xFFFFD2B0);
    private static readonly SKColor Hair = new(0xFF8A5230);
    private static readonly SKColor LabCoat = new(0xFFFAFCFF);

    /// <summary>The lab keeper who leads the tutorial, waving; 360 by 440 and cut off at the waist by the bottom edge.</summary>
    public static Sprite Guide { get; } = Pen.Picture(360, 440, pen =>
    {
        // Right of the centre at 180, to leave room for the waving hand and its motion marks,
        // which reach to about 16 from the left edge.
        using var _ = pen.At(204, 0);
        WavingArm(pen);
        Body(pen);
        using (pen.At(0, 162, 1.06f, 4))
            Head(pen);
    });

    private static void WavingArm(Pen pen)
    {
        using (pen.At(-142, 216, turn: -12))
        {
            const string hand = "M-14-8L-21-34M-4-12L-6-42M6-12L9-40M14-6L22-29M12 10L32 0";
            pen.Solid(Box(-13, 10, 26, 32), Skin);
            // The fingers are stroked twice, 17 wide in a dark tone and then 12.4 in skin, which
            // leaves an edge of 2.3. The fill that follows hides the lines where fingers, palm and
            // wrist meet.
            pen.Line(hand, Skin.Shade(0.8f), 17);
            pen.Outline(Oval(0, 3, 21, 24), Skin);
            pen.Line(hand, Skin, 12.4f);
            pen.Fill(Oval(0, 3, 21, 24) + Box(-13, 10, 26, 24), Skin);
            pen.Line("M-7 2Q4 0 8 12", Skin.Shade(0.3f), 2);
        }

        // Painted after the hand so that the sleeve covers the end of the wrist.
        pen.Solid("M-50 272Q-80 284-102 296L-114 242L-160 254Q-152 312-130 338Q-112 356-58 334Z", LabCoat);
        pen.Rod("M-156 254L-117 244", LabCoat, 13);
        pen.Line("M-180 172Q-188 188-184 206M-122 158Q-134 150-148 152", Palette.Game, 4.5f);
    }

    private static void Body(Pen pen)
    {
        // Runs to 470, past the picture's bottom at 440, so the outline that closes the shape is
        // never seen.
        pen.Solid("M-24 252H24Q62 258 70 290L80 470H-80L-70 290Q-62 258-24 252Z", LabCoat);
        pen.Solid("M-30 260H30L24 470H-24Z", Palette.Go);
        pen.Solid("M-18 230H18V262Q0 284-18 262Z", Skin.Shade(0.1f));
        pen.BothSides(() => pen.Solid("M22 252L50 266L54 296L40 302L48 316L22 362Q30 304 22 252Z", LabCoat));
        pen.Fill(Disc(-36, 384, 4.5f) + Disc(-37, 416, 4.5f), Lab.Steel.Shade(0.3f));
        pen.Solid("M58 274Q92 280 112 356Q120 400 84 410L66 372Z", LabCoat);
        using (pen.At(56, 372, turn: 8))
        {
            const string flask = "M-10-56H10V-26L34 18Q40 34 22 34H-22Q-40 34-34 18L-10-26Z";
            pen.Solid(flask, 0xFFCDEFFF);
            using (pen.Inside(flask))
                pen.Down("M-40-6Q-16-14 0-6T40-8V36H-40Z", 0xFFFF9DC0, 0xFFF0568F);
            pen.Rod("M-12-57H12", 0xFFCDEFFF, 6);
            pen.Bubble(-8, 14, 6);
            pen.Bubble(3, -22, 4);
            // The fingers come after the flask so that the hand seems to close round it.
            pen.Solid(Oval(30, 16, 15, 19) + Oval(18, 7, 13, 6) + Oval(16, 18, 13, 6) + Oval(19, 28, 12, 6), Skin);
        }
    }

    private static void Head(Pen pen)
    {
        const string face = "M0-80C56-80 84-46 84 4C84 58 44 88 0 88C-44 88-84 58-84 4C-84-46-56-80 0-80Z";
        const string fringe = "M-88 14C-108-70-56-112 0-112C56-112 108-70 88 14Q74-2 68-30Q48-22 30-44Q26-28 8-20"
            + "Q12-32 8-44Q-22-14-64-22Q-72 0-88 14Z";
        pen.Solid("M0-108C84-108 112-30 102 24Q96 70 50 80H-50Q-96 70-102 24C-112-30-84-108 0-108Z", Hair.Shade(0.2f));
        pen.BothSides(() => pen.Solid(Oval(85, 22, 13, 17), Skin));
        pen.Solid(face, Skin);
        // The fringe's own shape, 9 lower and clipped to the face, makes its shadow; the real
        // fringe then covers all but the lower rim.
        using (pen.Inside(face))
        using (pen.At(0, 9))
            pen.Fill(fringe, Skin.Shade(0.2f));
        pen.Solid("M-6-106Q-12-138 24-142Q12-130 16-120Q28-130 44-124Q28-118 24-102Z", Hair);
        pen.Solid(fringe, Hair);
        pen.Line("M-88-52Q0-104 88-52", 0xFF39456B, 15);
        pen.BothSides(() =>
        {
            pen.Solid(Oval(32, -80, 29, 25), Palette.Game);
            pen.Solid(Oval(32, -80, 19, 16), 0xFF7FDDF5);
            pen.Line("M24-9Q37-16 50-8", Hair.Shade(0.4f), 4);
            pen.Fill(Oval(37, 22, 19.5f, 21), Palette.White);
            pen.Line("M19 14Q24 0 38 1Q52 2 57 16", Faces.Ink, 4);
            pen.Glow(56, 50, 22, 14, 0x90FF6F8E);
        });
        // Both gleams sit 6 left of their lens centres, as from one light; mirroring them would
        // break that.
        pen.Gleam(-38, -86, 9);
        pen.Gleam(26, -86, 9);
        // Outside the mirrored block because Eyes places both sides itself. A glad eye gets no
        // lash line there, so the lids are drawn above.
        pen.Eyes(35.5f, 22, Mood.Glad, 1.36f);
        pen.Line("M-4 41Q0 45 4 41", Skin.Shade(0.5f), 3);
        pen.Mouth(55, Mood.Glad, 1.55f);
    }
}
