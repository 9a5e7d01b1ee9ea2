/*
 * Draws laboratory structures by moving the pen to the given point and scale, then painting from
 * back to front in local units, where y grows downward and heights are negative. Tube and Platform
 * build their round parts with Metal, which does no placing and so depends on the position they
 * have set. That position holds until the using declaration ends with the method.
 */
using Quorvane.Art.Pictures.Kit;
using Quorvane.Art.Theme;
using SkiaSharp;
using static Quorvane.Art.Pictures.Kit.Shapes;

namespace Quorvane.Art.Pictures.Figures;

/// <summary>The lab's buildings and machines. Each stands on the point it is given.</summary>
internal static class Lab
{
    public static readonly SKColor Aqua = Palette.TubeLight;
    public static readonly SKColor Steel = new(0xFFB4C2DC);
    private static readonly SKColor Shell = new(0xFFF6F9FF);
    private static readonly SKColor Lamplight = new(0xFFFFE08A);

    /// <summary>A lit tube, 150 wide and 260 tall at scale 1, with an animal in it.</summary>
    public static void Tube(this Pen pen, float x, float y, float scale, Species species, SKColor light, SKColor trim)
    {
        // Reaches from y -204 down to -36, the level the animal stands on. The same path is
        // filled, used as the clip, covered with reflections and outlined, so the glass is resized
        // here alone.
        var glass = Drum(-204, 64, 12, 168);
        using var _ = pen.At(x, y, scale);
        pen.Glow(0, -120, 125, 150, light.Faded(0.5f));
        pen.Fill(Oval(0, -2, 86, 19), Palette.Night.Faded(0.18f));
        pen.Rod("M66-214H76Q86-214 86-202V-34Q86-22 74-22", Steel, 7);
        pen.Solid(Box(78, -138, 16, 34, 5), trim);
        pen.Line("M86-130v18", Lamplight, 4);
        pen.Metal(-34, 76, 15, 28, Shell);
        pen.Line("M-74-16A76 15 0 0 0 74-16", trim, 9);
        pen.Solid(Box(-22, -13, 44, 17, 6), 0xFF2A3A63);
        pen.Fill(Disc(-11, -5, 3.2f) + Disc(0, -5, 3.2f), light.Lighter(0.4f));
        pen.Fill(Disc(11, -5, 3.2f), Lamplight);
        pen.Down(glass, light.Shade(0.42f), light, light.Lighter(0.7f));
        pen.Fill(Oval(0, -37, 60, 11), light.Lighter(0.88f));
        pen.Down("M-34-194H34L58-40H-58Z", 0x70FFFFFF, 0x00FFFFFF);
        // At Mood.Glad the axolotl's gills spread about 204 across and the fox's cheeks 162, wider
        // than the other heads, so these two get the smaller scale to suit a glass 128 across. The
        // clip cuts whatever still crosses the wall.
        using (pen.Inside(glass))
            pen.Animal(species, 0, -36, species is Species.Axolotl or Species.Fox ? 0.57f : 0.66f, Mood.Glad);
        pen.Bubble(46, -166, 8);
        pen.Bubble(34, -184, 4.5f);
        pen.Bubble(48, -62, 5);
        // Reflections go over the animal and the bubbles, and the clear stops in the middle keep
        // those visible.
        pen.Across(glass, 0x70FFFFFF, 0x08FFFFFF, 0x00FFFFFF, 0x00FFFFFF, 0x08FFFFFF, 0x60FFFFFF);
        pen.Line("M-52-182V-140M-52-126v6", 0xB0FFFFFF, 6);
        pen.Line(glass, light.Lighter(0.75f), 2.5f);
        // This cap hides the upper rim of the glass: it runs from -222 to -206 with radius 72
        // against 64. The smaller cap drawn later ends at -223 and so rests on it.
        pen.Metal(-222, 72, 12, 16, Shell);
        pen.Line("M-62-194Q0-179 62-194", light.Lighter(0.7f), 4);
        pen.Metal(-237, 52, 9, 14, trim);
        pen.Solid("M-13-238C-13-260 13-260 13-238Q0-233-13-238Z", Lamplight);
        pen.Fill(Disc(-48, -205, 2.4f) + Disc(-17, -202, 2.4f) + Disc(17, -202, 2.4f) + Disc(48, -205, 2.4f), Steel.Shade(0.2f));
    }

    /// <summary>The round platform, 520 wide at scale 1, with its top centred on the point.</summary>
    public static void Platform(this Pen pen, float x, float y, float scale, SKColor trim)
    {
        using var _ = pen.At(x, y, scale);
        pen.Fill(Oval(0, 34, 280, 68), Palette.Night.Faded(0.16f));
        pen.Metal(0, 260, 62, 28, Steel);
        // Repaints the lid that Metal has just drawn, at the same size, so it must come second.
        pen.Down(Oval(0, 0, 260, 62), 0xFFD5DFF0, Shell);
        pen.Line(Oval(0, 0, 240, 53), trim, 5);
        pen.BothSides(() => pen.Line("M104 71l26-3M168 61l22-5M222 46l14-6", Lamplight, 6));
        pen.Solid("M-50 58H50L58 76V82L66 92V102H-66V92L-58 82V76Z", Steel);
        pen.Fill("M-50 57H50L55 70H-55ZM-58 81H58L65 92H-65Z", Shell);
    }

    /// <summary>A glass-roofed station, 260 wide and 230 tall at scale 1.</summary>
    public static void Dome(this Pen pen, float x, float y, float scale, SKColor glass, SKColor trim)
    {
        const string roof = "M-112-66C-112-212 112-212 112-66Q0-40-112-66Z";
        using var _ = pen.At(x, y, scale);
        pen.Shadow(10, 2, 160);
        pen.Across(Drum(-62, 124, 16, 56), Shell, Shell, Shell.Shade(0.38f));
        pen.Line("M0-180V-218", Steel, 5);
        pen.Soft(Disc(0, -222, 8), Palette.Danger);
        pen.Down(roof, glass.Lighter(0.55f), glass, glass.Shade(0.25f));
        using (pen.Inside(roof))
        {
            // The discs reach down to y -24, but the roof's lower edge is near -53 at the middle,
            // and the clip cuts them off there.
            pen.Fill(Disc(-62, -62, 34) + Disc(-14, -72, 40) + Disc(56, -60, 36), glass.Shade(0.6f).Faded(0.3f));
            pen.Line("M0-176V-50M0-176Q-66-150-66-54M0-176Q66-150 66-54M-106-112Q0-88 106-112M-74-154Q0-138 74-154", 0xC0FFFFFF, 3.5f);
        }

        pen.Line("M-86-108Q-74-142-46-156", 0xC0FFFFFF, 9);
        // Covers y -183 to -167, which hides the gap between the top of the roof, near -175, and
        // the foot of the mast at -180.
        pen.Soft(Oval(0, -175, 26, 8), Shell);
        pen.Line("M-122-64Q0-34 122-64", trim, 12);
        pen.BothSides(() =>
        {
            pen.Fill(Oval(58, -20, 14, 14) + Oval(97, -26, 10, 13), Steel);
            pen.Down(Oval(58, -20, 10.5f, 10.5f) + Oval(97, -26, 7, 9.5f), glass.Shade(0.2f), glass.Lighter(0.4f));
        });
        pen.Soft("M-30 12V-28C-30-64 30-64 30-28V12Z", trim);
        pen.Down("M-20 12V-26C-20-51 20-51 20-26V12Z", 0xFFFFF6CF, Palette.Game);
        pen.Line("M0-43V11", trim.Shade(0.2f), 2);
    }

    public static void Turbine(this Pen pen, float x, float y, float scale, float turn)
    {
        using var _ = pen.At(x, y, scale);
        pen.Across("M-7 0L-3-150H3L7 0Z", Shell, Shell.Shade(0.25f));
        for (var blade = 0; blade < 3; blade++)
        {
            // Each blade is drawn upward from the hub, so turning about (0, -150) spins it in
            // place. A turn of 10 gives blades at 10, 130 and 250, and adding 120 to the turn
            // gives the same picture.
            using (pen.At(0, -150, turn: turn + blade * 120))
                pen.Fill("M-2 0Q-14-24-1-78Q6-40 3 0Z", Shell);
        }

        pen.Fill(Disc(0, -150, 7), Steel);
    }

    public static void Lamp(this Pen pen, float x, float y, float scale)
    {
        using var _ = pen.At(x, y, scale);
        pen.Shadow(0, 0, 18);
        pen.Glow(0, -92, 44, 44, Lamplight.Faded(0.7f));
        pen.Fill(Box(-3, -80, 6, 80) + Box(-8, -10, 16, 11, 3) + Box(-8, -82, 16, 6, 2), 0xFF46557E);
        pen.Down(Disc(0, -93, 13), Palette.White, Lamplight);
    }

    /// <summary>An outlined metal cylinder whose top is centred on (0, <paramref name="top"/>).</summary>
    public static void Metal(this Pen pen, float top, float radiusX, float radiusY, float height, SKColor color)
    {
        var side = Drum(top, radiusX, radiusY, height);
        // The line is centred on the edge, so the fill that follows covers its inner half and
        // leaves 2 of its 4 units showing outside. The lid comes last, over the top of the side.
        pen.Line(side, color.Shade(0.75f), 4);
        pen.Across(side, color.Shade(0.2f), color, color.Shade(0.08f), color.Shade(0.4f));
        pen.Fill(Oval(0, top, radiusX, radiusY), color.Lighter(0.4f));
    }
}
