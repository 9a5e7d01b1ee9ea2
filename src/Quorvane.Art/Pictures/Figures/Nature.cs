/*
 * Draws scenery by stacking simple shapes, with those further back painted first. Most methods
 * move the pen to a foot point and work in local units above it; Hill instead takes a finished
 * outline in the caller's coordinates. Tree and Bush are built from Clump, Cactus ends with
 * Blossom, and these nested placements add to the one already set. Flowers gets its points from
 * Glints.Scatter and draws a Tuft, sometimes with a Blossom, at each.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>Land, plants and rocks. Each stands on the point it is given.</summary>
internal static class Nature
{
    private static readonly SKColor Bark = new(0xFFA5714B);
    /// <summary>
    /// White fills two of the five slots, so it turns up about twice as often as any other colour
    /// in Flowers.
    /// </summary>
    private static readonly SKColor[] Petals = [0xFFFFFFFF, 0xFFFF9DB8, 0xFFFFFFFF, 0xFFFFE066, 0xFFC9A7FF];

    /// <summary>A stretch of land with a line of light along its crest.</summary>
    public static void Hill(this Pen pen, string shape, SKColor crest, SKColor foot)
    {
        // The lighter copy sits 4 units higher and the hill itself then covers all but a thin
        // strip along the top, so the order matters.
        using (pen.At(0, -4))
            pen.Fill(shape, crest.Lighter(0.35f));
        pen.Down(shape, crest, foot);
    }

    public static void Tree(this Pen pen, float x, float y, float scale, SKColor leaves)
    {
        using var _ = pen.At(x, y, scale);
        pen.Shadow(6, 0, 46);
        pen.Across("M-15 1Q-4-10-6-42L-24-66L-18-70L-1-52L14-74L20-69L7-42Q4-10 15 1Q0 5-15 1Z", Bark, Bark.Shade(0.4f));
        // The darker clumps at the back go first and the lighter ones overlap them, which gives
        // the crown its depth.
        pen.Clump(30, -76, 0.8f, leaves.Shade(0.24f));
        pen.Clump(-30, -78, 0.8f, leaves.Shade(0.16f));
        pen.Clump(2, -120, 0.98f, leaves.Lighter(0.06f));
        pen.Clump(28, -98, 0.66f, leaves.Shade(0.05f));
        pen.Clump(-22, -94, 0.74f, leaves);
    }

    /// <summary>A scalloped mass of leaves, 90 wide at scale 1, centred on the point.</summary>
    public static void Clump(this Pen pen, float x, float y, float scale, SKColor leaves)
    {
        const string mass = "M-38 12A15 15 0 0 1-33-15A17 17 0 0 1-9-29A18 18 0 0 1 21-25A16 16 0 0 1 38-4"
            + "A15 15 0 0 1 30 20A18 18 0 0 1 4 25A18 18 0 0 1-21 24A12 12 0 0 1-38 12Z";
        var sunlit = leaves.Mix(0xFFFFFFB0, 0.38f);
        using var _ = pen.At(x, y, scale);
        pen.Down(mass, sunlit, leaves, leaves.Shade(0.2f));
        pen.Fill("M-20-14q1-9 10-8q-1 8-10 8M-3-21q5-7 11-3q-4 6-11 3M-30-2q-1-7 6-8q1 6-6 8", sunlit.Lighter(0.3f));
    }

    public static void Pine(this Pen pen, float x, float y, float scale, SKColor needles, SKColor? snow = null)
    {
        using var _ = pen.At(x, y, scale);
        pen.Shadow(0, 0, 38);
        pen.Fill(Box(-6, -24, 12, 25, 3), Bark.Mix(needles, 0.4f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers sit at y -18, -50 and -82 with scales 1, 0.78 and 0.56, and each overlaps the
            // one below. The placement ends with each pass, so the offsets do not add up.
            using var place = pen.At(0, -18 - tier * 32, 1 - tier * 0.22f);
            pen.Across("M0-70Q20-30 45-8Q48 0 38 2Q0 10-38 2Q-48 0-45-8Q-20-30 0-70Z", needles.Lighter(0.16f), needles, needles.Shade(0.4f));
            // Without a snow colour the tier stays bare. The snow starts at -72, 2 units above the
            // needles' tip, so no green shows at the point.
            if (snow is { } white)
                pen.Across("M0-72Q16-38 37-17Q28-8 19-18Q10-4 0-16Q-12-4-20-18Q-30-8-37-17Q-16-38 0-72Z", white, white.Shade(0.25f));
        }
    }

    public static void Palm(this Pen pen, float x, float y, float scale, bool flip = false)
    {
        using var _ = pen.At(x, y, scale, flip: flip);
        pen.Shadow(14, 0, 48);
        pen.Across("M-11 0Q-12-90 22-160L33-156Q8-90 12 0Q0 5-11 0Z", 0xFFCE9560, Bark.Shade(0.2f));
        pen.Line("M-9-24q9 5 18 1M-7-52q8 5 17 2M-3-80q8 5 15 3M4-108q6 5 13 3", Bark.Shade(0.35f), 2);
        // Each frond reaches right unless flipped. Neighbours in the list pair a right frond with
        // a left one at a roughly opposite turn, which keeps the crown nearly even, and later
        // fronds lie on top.
        foreach (var (turn, left) in (ReadOnlySpan<(int, bool)>)[(28, false), (-28, true), (-52, false), (46, true), (-10, false), (8, true)])
        {
            using var frond = pen.At(27, -160, 1, turn, left);
            pen.Down("M0 0C26-34 76-26 96 20L76 6L74 14L56-1L52 9L36-3L30 6Z", 0xFF7AD65A, 0xFF1F9A5C);
        }

        pen.Soft(Disc(19, -152, 8) + Disc(34, -150, 8), 0xFF8A5A3C);
    }

    public static void Cactus(this Pen pen, float x, float y, float scale)
    {
        SKColor green = 0xFF4DB874;
        using var _ = pen.At(x, y, scale);
        pen.Shadow(4, 0, 32);
        // The arms are one thick line that runs to the middle, and the trunk painted next hides
        // their inner ends.
        pen.Line("M0-34H-18Q-30-34-30-48V-62M0-48H18Q29-48 29-60V-76", green.Shade(0.16f), 16);
        pen.Across("M-15 0V-86C-15-106 15-106 15-86V0Q0 5-15 0Z", green.Lighter(0.25f), green, green.Shade(0.35f));
        pen.Line("M-5-88V-6M6-88V-6", green.Shade(0.4f).Faded(0.5f), 1.6f);
        pen.Blossom(4, -101, 0.8f, 0xFFFF7FA5);
    }

    public static void Bush(this Pen pen, float x, float y, float scale, SKColor leaves)
    {
        using var _ = pen.At(x, y, scale);
        pen.Shadow(0, 0, 62);
        pen.Clump(0, -32, 0.9f, leaves);
        pen.Clump(32, -16, 0.66f, leaves.Shade(0.14f));
        pen.Clump(-28, -17, 0.7f, leaves.Shade(0.06f));
    }

    public static void Rock(this Pen pen, float x, float y, float scale, SKColor stone)
    {
        using var _ = pen.At(x, y, scale);
        pen.Shadow(6, 0, 46);
        pen.Soft("M-36 0Q-40-8-30-26Q-24-38-8-40L12-38Q24-34 32-10Q34 0 26 2Q-6 6-36 0Z", stone);
        pen.Fill("M-26-26Q-21-36-8-37L10-35L14-26L-8-20Z", stone.Lighter(0.45f));
        pen.Soft("M22 3Q20-14 36-15Q50-12 49 2Q36 7 22 3Z", stone);
    }

    /// <summary>A fan of broad leaves, for the foreground.</summary>
    public static void Fern(this Pen pen, float x, float y, float scale, SKColor leaves)
    {
        foreach (var turn in (ReadOnlySpan<int>)[-8, 22, -38, 50, -66])
        {
            // Leaves shrink as they lean: a turn of -8 gives about 0.97 of the scale and -66 about
            // 0.75. Those leaning left are flipped so that their curve leans outward too.
            using var _ = pen.At(x, y, scale * (1 - Math.Abs(turn) / 260f), turn, flip: turn < 0);
            var green = leaves.Lighter(Math.Abs(turn) / 500f);
            pen.Down("M0 0C-34-40-30-104 12-140C38-96 34-40 0 0Z", green.Mix(0xFFB8F060, 0.35f), green.Shade(0.3f));
            pen.Fill("M0 0Q-2-80 12-140C38-96 34-40 0 0Z", green.Shade(0.7f).Faded(0.25f));
            pen.Line("M0-6Q-1-70 9-124M1-44l-14-18M2-70l-14-20M1-52l17-18M4-82l14-16", green.Lighter(0.5f).Faded(0.5f), 1.4f);
        }
    }

    public static void Tuft(this Pen pen, float x, float y, float scale, SKColor grass)
    {
        using (pen.At(x, y, scale))
            pen.Fill("M-8 0Q-9-9-15-15Q-6-13-3-6Q-3-16 1-23Q5-14 4-6Q8-13 15-14Q9-8 8 0Z", grass);
    }

    public static void Blossom(this Pen pen, float x, float y, float scale, SKColor petals)
    {
        using var _ = pen.At(x, y, scale);
        pen.Down(Disc(0, -7, 5) + Disc(7, -2, 5) + Disc(4.3f, 6, 5) + Disc(-4.3f, 6, 5) + Disc(-7, -2, 5), petals, petals.Shade(0.12f));
        pen.Fill(Disc(0, 0, 3.8f), Palette.Game);
    }

    /// <summary>Grass and flowers over the area, larger towards its near edge.</summary>
    public static void Flowers(this Pen pen, int count, SKRect area, float scale) => Glints.Scatter(count, area, (x, y, size) =>
    {
        // Goes from 0.5 of the scale at the top of the area to 1.1 at the bottom, so the area must
        // have a height. Scatter gives the top row first, so nearer plants overlap farther ones.
        var near = scale * (0.5f + 0.6f * (y - area.Top) / area.Height);
        pen.Tuft(x, y, near, 0x70258F4E);
        // The size also acts as a repeatable choice. Cell 1 has size 0.618, so it gets a flower
        // with colour 61 % 5 = 1; cell 2 has 0.236 and stays plain grass.
        if (size > 0.5f)
            pen.Blossom(x, y - 20 * near, near * 0.8f, Petals[(int)(size * 100) % Petals.Length]);
    });
}
