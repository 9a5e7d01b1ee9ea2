/*
 * Draws the backdrop of a scene from flat shapes and colour blends. Mountain and Mesa run from the
 * rock colour into the haze colour at the foot, so the haze should suit what lies behind them.
 * Apart from Sun, which uses the caller's coordinates directly, each method sets its own placement
 * and ends it on return.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>What lies at and above the horizon.</summary>
internal static class Sky
{
    public static void Sun(this Pen pen, float x, float y, float radius)
    {
        // The widest halo goes first, and the translucent layers build up towards the disc: a
        // radius of 40 gives circles of 92, 62 and 40.
        pen.Fill(Disc(x, y, radius * 2.3f), 0x22FFFBE0);
        pen.Fill(Disc(x, y, radius * 1.55f), 0x44FFFBE0);
        pen.Down(Disc(x, y, radius), 0xFFFFFFF0, 0xFFFFEFA8);
    }

    public static void Cloud(this Pen pen, float x, float y, float scale, bool flip = false, float opacity = 1)
    {
        const string shape = "M-110 0C-140 0-136-38-104-36C-106-66-66-76-50-56C-44-108 36-110 44-58"
            + "C62-74 96-62 92-34C130-40 140 0 108 0Z";
        using var _ = pen.At(x, y, scale, flip: flip);
        // Opacity, from 0 to 1, scales every colour separately, so at 0.5 the highlight painted
        // next has 0.225 and blends with the half-clear body beneath.
        pen.Down(shape, Palette.White.Faded(opacity), Palette.White.Faded(opacity), new SKColor(0xFFD6EBFC).Faded(opacity));
        pen.Fill("M-96-2C-80-26-56-22-46-12C-34-44 16-42 24-14C40-28 70-22 76-2Z", Palette.White.Faded(0.45f * opacity));
    }

    /// <summary>A snow-capped peak, 300 tall at scale 1, whose foot is lost in the haze.</summary>
    public static void Mountain(this Pen pen, float x, float y, float scale, SKColor rock, SKColor haze)
    {
        const string peak = "M-300 0L-170-140L-138-150L-22-288Q0-310 22-288L110-180L140-172L300 0Z";
        using var _ = pen.At(x, y, scale);
        pen.Down(peak, rock, rock, haze);
        pen.Fill("M-22-288Q0-310 22-288L92-202Q70-186 52-208Q36-164 10-200Q-16-170-36-208Q-66-180-98-198Z", haze.Lighter(0.75f));
        var shade = rock.Mix(0xFF3460C8, 0.6f);
        // Shades the right flank and fades to nothing at the foot, which leaves the haze there
        // untinted. Its right edge repeats points of the peak's outline, so change both together.
        pen.Down("M4-299Q14-297 22-288L110-180L140-172L300 0H30L66-84L10-150L30-214Z", shade.Faded(0.36f), shade.Faded(0.3f), shade.Faded(0));
        pen.Down("M-138-150L-70-60L-110 0H-150L-118-70ZM-36-208L-14-120L-44-70L-40-130Z", shade.Faded(0.24f), shade.Faded(0));
    }

    /// <summary>A flat-topped desert rock, 150 tall at scale 1.</summary>
    public static void Mesa(this Pen pen, float x, float y, float scale, SKColor rock, SKColor haze)
    {
        using var _ = pen.At(x, y, scale);
        pen.Down("M-130 0L-72-56L-60-140Q-58-150-48-150H30Q40-150 42-140L46-112H64L74-54L130 0Z", rock, rock, haze);
        // This shaded side also reuses the outline's right-hand points and must follow any change
        // to them.
        pen.Down("M14-150H30Q40-150 42-140L46-112H64L74-54L130 0H44L24-60Z", rock.Shade(0.3f), haze.Faded(0));
        pen.Line("M-54-126H0M-34-102H36M-62-76H-10", haze.Faded(0.4f), 4);
    }

    public static void Birds(this Pen pen, float x, float y, float scale)
    {
        using (pen.At(x, y, scale))
            pen.Line("M0 0q9-10 18 2q9-12 18-4M50 26q7-8 14 2q7-10 14-3M-26 36q6-7 11 1q6-8 12-3", Palette.White, 3.4f);
    }

    public static void Balloon(this Pen pen, float x, float y, float scale)
    {
        const string envelope = "M0-56C58-56 62 6 14 48H-14C-62 6-58-56 0-56Z";
        using var _ = pen.At(x, y, scale, 5);
        // The ropes go first because the basket covers their lower ends and the envelope their
        // upper ones.
        pen.Line("M-12 48L-8 64M12 48L8 64", 0xFF8A5A3C, 1.6f);
        pen.Soft(Box(-11, 62, 22, 15, 4), 0xFFC98B54);
        pen.Soft(envelope, 0xFFFF7D7D);
        // The stripes are narrower copies of the envelope that share its top and its lower edge at
        // y 48, so each must follow the wider one.
        pen.Soft("M0-56C34-56 36 6 8 48H-8C-36 6-34-56 0-56Z", 0xFFFFF6E0);
        pen.Soft("M0-56C13-56 13 6 3 48H-3C-13 6-13-56 0-56Z", Palette.Game);
    }
}
