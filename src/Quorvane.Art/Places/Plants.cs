/*
 * Models small plants as extension methods on Site, from a few blades, tubes and lathed shapes
 * each. A plant opens a local frame with Stand, sets how far it sways where it should, and adds
 * its shapes, with sizes varied by the site's random draws. None of them registers a collider,
 * which is what lets the player pass through. Reeds builds on Tuft, Fern on Frond, and the tiniest
 * parts of flowers and mushrooms are wrapped in Within so that they can be dropped at a distance.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>Small plants, which the player walks through.</summary>
internal static class Plants
{
    private static readonly SKColor Stem = 0xFF3F9E4D;

    // Metres from a plant within which, at Low, its specks of a few centimetres are drawn: beyond, they cover a pixel or two.
    private const float SpeckReach = 12;

    public static void Tuft(this Site site, Vector2 at, SKColor root, SKColor tip, float size = 1)
    {
        using var _ = site.Stand(at, out var kit, size * site.Between(0.75f, 1.25f));
        kit.Sway = 1.2f;
        var paint = Paint.Gradient(root, tip, 0, 0.35f);
        for (var blade = 0; blade < 5; blade++)
        {
            var outward = Terrain.Polar(blade * 72, 1);
            // The foot starts 0.02 below the ground so that no gap shows on a slope. Swapping the
            // two components and negating one gives the direction at right angles to outward,
            // along which the blade is 0.1 wide.
            var (foot, across) = ((outward * 0.05f).Raised(-0.02f), new Vector3(outward.Y, 0, -outward.X) * 0.05f);
            kit.Blade(foot - across, foot + across, (outward * site.Between(0.1f, 0.24f)).Raised(site.Between(0.22f, 0.4f)), paint);
        }
    }

    public static void Flower(this Site site, Vector2 at, SKColor petals)
    {
        using var _ = site.Stand(at, out var kit, site.Between(0.85f, 1.3f));
        kit.Sway = 1;
        var head = new Vector3(0, 0.3f, 0.03f);
        kit.Blade(new(-0.018f, 0, 0), new(0.018f, 0, 0), head, Stem);
        kit.Blade(new(0, 0, 0), new(0.06f, 0.14f, 0.04f), new(0.15f, 0.16f, -0.03f), Stem);

        // The bloom leans forward, so that it shows from the side as well as from above.
        Vector3 OnBloom(float heading, float radius)
        {
            var point = Terrain.Polar(heading, radius);
            // The height falls as the point moves forward: 0.125 to the front lies 0.036 below the
            // head, the same distance to the back 0.076 above it.
            return head + point.Raised(0.02f - (point.Y * 0.45f));
        }

        // The normal of the tilted plane that OnBloom describes, so its 0.45 must change together
        // with the one there.
        var facing = new Vector3(0, 1, 0.45f);
        var middle = kit.Vertex(head, facing, petals.Lighter(0.4f));
        for (var petal = 0; petal < 360; petal += 72)
        {
            int Edge(float turn, float radius) => kit.Vertex(OnBloom(petal + turn, radius), facing, petals);
            // Sides at 0.075 and a tip at 0.125 round the petal off. Petals are 72 degrees apart,
            // so the edge at 36 meets the next one's at -36 and a notch forms between them.
            int[] outline = [Edge(-36, 0.075f), Edge(-15, 0.125f), Edge(15, 0.125f), Edge(36, 0.075f)];
            for (var i = 0; i < 3; i++)
                kit.Triangle(middle, outline[i], outline[i + 1]);
        }

        kit.Within(SpeckReach, () => kit.Lathe(head, [new(0.045f, 0.012f), new(0, 0.05f)], Palette.Game, 5));
    }

    public static void Fern(this Site site, Vector2 at, float size, SKColor color)
    {
        using var _ = site.Stand(at, out var kit, size);
        // Occupy works in the place's units, outside the scaled frame, so size is applied by hand.
        site.Occupy(at, 0.3f * size);
        kit.Sway = 0.5f;
        for (var frond = 0; frond < 7; frond++)
        {
            var reach = Terrain.Polar(frond * 51, site.Between(0.55f, 0.85f));
            kit.Frond(MeshShapes.Curve(default, (reach * 0.35f).Raised(0.8f), reach.Raised(site.Between(0.3f, 0.65f)), 3), 0.15f, color);
        }
    }

    public static void Reeds(this Site site, Vector2 at)
    {
        // Tuft opens and closes its own frame, so it runs before this method opens one. Otherwise
        // the leaves would be placed while the reeds' frame is still active.
        site.Tuft(at, Stem, 0xFFA5D95C, 2);
        using var _ = site.Stand(at, out var kit);
        kit.Sway = 0.6f;
        for (var reed = 0; reed < 2; reed++)
        {
            var tip = site.Near(Vector2.Zero, 0.25f).Raised(site.Between(0.9f, 1.25f));
            kit.Tube([default, tip], 0.015f, Stem, 3);
            // The brown head covers the last 15 percent of the stalk and follows its lean, as both
            // ends lie on the stalk's line.
            kit.Capsule(tip * 0.85f, tip, 0.042f, 0xFF8A5636, sides: 5);
        }
    }

    public static void Mushroom(this Site site, Vector2 at, float size)
    {
        using var _ = site.Stand(at, out var kit, size);
        kit.Lathe(default, [new(0.08f, 0), new(0.055f, 0.22f)], 0xFFFFF3DC, 6);
        // The profile runs from the centre of the underside out to the rim and up to the crown. It
        // starts at 0.2, below the stem's end at 0.22, so the two join without a gap.
        kit.Lathe(default, [new(0, 0.2f), new(0.2f, 0.19f), new(0.19f, 0.26f), new(0.11f, 0.34f), new(0, 0.36f)], 0xFFEE5A4F, 9);
        kit.Within(SpeckReach, () =>
        {
            for (var spot = 0; spot < 4; spot++)
                kit.Ellipsoid(Terrain.Polar(spot * 90, 0.125f).Raised(0.312f), new(0.036f, 0.022f, 0.036f), SKColors.White, 5);
        });
    }

    /// <summary>A pointed leaf, folded along its spine.</summary>
    public static void Frond(this MeshBuilder kit, Vector3[] spine, float width, SKColor color)
    {
        // A level direction at right angles to the leaf's overall run. The spine's ends must
        // differ horizontally: for an upright one the cross product is zero and normalizing it
        // gives NaN.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, spine[^1] - spine[0]));
        var last = spine.Length - 1;
        // Two sheets in the same place with opposite normals, so that the underside is lit and
        // coloured on its own.
        foreach (var top in (bool[])[true, false])
        {
            var paint = new Paint((point, _) => color.Darker(top ? 0.15f : 0.25f)
                .Mix(color.Mix(0xFFE8F58A, top ? 0.35f : 0.15f), Vector3.Distance(point, spine[0]) / Vector3.Distance(spine[^1], spine[0])));
            kit.Sheet(2, last, closed: false, paint, (column, row) =>
            {
                var side = column - 1;
                // Half the width along the leaf: 0.19 of width at the base, the full width about
                // two fifths along, and zero at the tip, where the sine reaches pi and the rows
                // close to a point.
                var half = width * float.SinPi(MathF.Pow((float)row / last, 0.8f) * 0.94f + 0.06f);
                // The direction at a row comes from its two neighbours, clamped at the ends, where
                // the row itself stands in for the missing one.
                var up = Vector3.Normalize(Vector3.Cross(spine[Math.Min(row + 1, last)] - spine[Math.Max(row - 1, 0)], across));
                var normal = up + (across * side * 0.5f);
                // The middle column stays on the spine and the outer two drop by 0.45 of the half
                // width, which makes the fold.
                return (spine[row] + (across * side * half) - (up * Math.Abs(side) * half * 0.45f), top ? normal : -normal);
            });
        }
    }
}
