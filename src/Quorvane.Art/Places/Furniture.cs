/*
 * Builds the small props of a scene, from fences and walls to jars and a campfire, as extension
 * methods on Site. A method takes a ground position or a range of headings, asks the site for a
 * mesh builder and adds simple shapes to it. Props placed through Stand are modelled in their own
 * coordinates, with any front on +z, while calls on the site itself take world positions and
 * sizes. Solid props are registered with the site separately from their mesh, so a change to one
 * set of numbers has to be carried over to the other.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>The small things that show somebody lives here. What has a front faces the origin.</summary>
internal static class Furniture
{
    /// <summary>A post-and-rail fence along the boundary, between two headings.</summary>
    public static void Fence(this Site site, int from, int to, Paint wood)
    {
        const int Span = 6;
        const float Radius = Terrain.WalkableRadius + 0.15f;
        // Posts stop at or before the end heading, and rails are added only where the next post
        // fits too. From 0 to 14 there are posts at 0, 6 and 12, with rails from 0 to 6 and from 6
        // to 12.
        for (var heading = from; heading <= to; heading += Span)
        {
            var (post, next) = (Terrain.Polar(heading, Radius), Terrain.Polar(heading + Span, Radius));
            var kit = site.KitAt(post);
            kit.Capsule(post.Raised(-0.4f), post.Raised(1), 0.09f, wood, sides: 6);
            // Just the far end of a rail is shifted, by up to 0.03, so rails look hand-fixed yet
            // leave their post at exactly 0.4 or 0.8.
            for (var rail = 1; rail <= 2 && heading + Span <= to; rail++)
                kit.Tube([post.Raised(rail * 0.4f), next.Raised((rail * 0.4f) + site.Between(-0.03f, 0.03f))], 0.055f, wood, 5);
        }
    }

    /// <summary>A sagging line of pennants, or of bulbs after dark.</summary>
    public static void Garland(this Site site, Vector3 from, Vector3 to, Livery livery)
    {
        SKColor[] colors = [livery.Trim, Palette.Game, 0xFFFF7F9E, Livery.Shell, Palette.Shop];
        // The cast drops the fraction: ends 5 apart ask for 11 segments. The middle control point
        // lies 0.7 below the midpoint, which makes the line sag.
        var line = MeshShapes.Curve(from, ((from + to) / 2) - new Vector3(0, 0.7f, 0), to, (int)(Vector3.Distance(from, to) / 0.42f));
        var kit = site.KitAt(line[line.Length / 2].Level());
        kit.Tube(line, 0.012f, Livery.Slate, 3);
        // The two ends carry nothing, since the width below is taken from the neighbours on both
        // sides.
        for (var i = 1; i < line.Length - 1; i++)
        {
            // The neighbours are two steps apart, so half is 0.38 of a step. A pennant thus fills
            // about three quarters of its step, follows the slope of the line and leaves a gap
            // before the next.
            var (color, half) = (colors[i % colors.Length], (line[i + 1] - line[i - 1]) * 0.19f);
            if (livery.IsDark)
                kit.Sphere(line[i] - new Vector3(0, 0.06f, 0), 0.065f, Paint.Glowing(color.Lighter(0.35f)), 8);
            else
                kit.Blade(line[i] - half, line[i] + half, line[i] - new Vector3(0, 0.36f, 0), Paint.Glowing(color, 0.4f));
        }
    }

    /// <summary>A plastered wall with battlements, curved about the origin between two headings.</summary>
    public static void AdobeWall(this Site site, float radius, int from, int to, SKColor plaster, SKColor frieze)
    {
        const int Span = 8;
        // The arc covered by one span, plus 0.16 so that neighbouring straight segments overlap
        // instead of opening wedges on the outside of the curve. At radius 10 that is 1.40 + 0.16
        // = 1.56.
        var width = (radius * float.DegreesToRadians(Span)) + 0.16f;
        var paint = Paint.Gradient(plaster.Darker(0.12f), plaster, 0, 2);
        site.Screen(radius, from, to, 1.8f);
        // Segments are centred on their heading, so the wall reaches half a span, 4 degrees,
        // beyond the first and last of them.
        for (var heading = from; heading <= to; heading += Span)
        {
            var at = Terrain.Polar(heading, radius);
            using var _ = site.Stand(at, out var kit, yaw: heading);
            site.Occupy(at, 0.5f);
            site.BlockBox(at, new Vector3(width, 2.1f, 0.5f), heading);
            kit.RoundedBox(new(0, 0.9f, 0), new(width, 2, 0.46f), 0.08f, paint);
            // The battlement starts at 1.78, inside the body that ends at 1.9, so no seam shows
            // between them.
            kit.RoundedBox(new(0, 1.98f, 0), new(width * 0.5f, 0.4f, 0.46f), 0.1f, plaster, 2);
            // The frieze is 0.04 deeper than the wall and so stands out 0.02 on each face, clear
            // of the plaster.
            kit.Box(new(0, 1.62f, 0), new(width - 0.1f, 0.12f, 0.5f), frieze);
        }
    }

    /// <summary>A windbreak of snow-capped logs, curved about the origin between two headings.</summary>
    public static void Palisade(this Site site, float radius, int from, int to, SKColor snow)
    {
        // Three degrees at radius 9 puts the logs 0.47 apart, a little less than their 0.49
        // thickness at the foot, so they touch. Beyond a radius of about 9.4 gaps appear unless
        // the step shrinks.
        for (var heading = from; heading <= to; heading += 3)
        {
            var (at, height) = (Terrain.Polar(heading, radius), site.Between(1.5f, 1.75f));
            using var _ = site.Stand(at, out var kit);
            site.Block(at, 0.25f, height);
            var bark = new SKColor(0xFFA87860).Darker(site.Between(0, 0.15f));
            kit.Lathe(default, [new(0.245f, 0), new(0.235f, height)], Paint.Gradient(bark.Darker(0.2f), bark, 0, height), 8);
            // The log's profile ends at radius 0.235 without closing, and this wider cap covers
            // the open top.
            kit.Ellipsoid(new(0, height, 0), new(0.28f, 0.17f, 0.28f), snow, 8);
        }
    }

    /// <summary>
    /// A plank bench whose collision box reaches seat height only; the backrest above it is just
    /// mesh.
    /// </summary>
    public static void Bench(this Site site, Vector2 at)
    {
        // The heading from the bench to the origin. A bench at z = 5 is turned by 180 degrees, so
        // its local +z looks at the origin and the backrest, at negative z, is on the far side.
        var yaw = Terrain.HeadingOf(-at);
        using var _ = site.Stand(at, out var kit, yaw: yaw);
        site.Occupy(at, 0.8f);
        site.BlockBox(at, new Vector3(1.7f, 0.5f, 0.55f), yaw);
        kit.RoundedBox(new(0, 0.45f, 0), new(1.7f, 0.09f, 0.5f), 0.035f, Livery.Wood);
        kit.RoundedBox(new(0, 0.8f, -0.26f), new(1.7f, 0.3f, 0.07f), 0.03f, Livery.Wood);
        foreach (var x in (float[])[-0.65f, 0.65f])
        {
            kit.Box(new(x, 0.21f, 0), new(0.09f, 0.42f, 0.42f), Livery.Slate);
            kit.Box(new(x, 0.5f, -0.31f), new(0.08f, 0.8f, 0.05f), Livery.Slate);
        }
    }

    /// <summary>A raised bed with rows of vegetables.</summary>
    public static void VegetableBed(this Site site, Vector2 at, SKColor crop)
    {
        var yaw = Terrain.HeadingOf(-at);
        using var _ = site.Stand(at, out var kit, yaw: yaw);
        site.Occupy(at, 1.3f);
        site.BlockBox(at, new Vector3(1.3f, 0.3f, 2.6f), yaw);
        kit.RoundedBox(new(0, 0.1f, 0), new(1.3f, 0.36f, 2.6f), 0.05f, Livery.Wood);
        // The soil is narrower than the frame but tops out at 0.31 against the frame's 0.28, so it
        // shows as a low mound.
        kit.RoundedBox(new(0, 0.22f, 0), new(1.1f, 0.18f, 2.4f), 0.08f, 0xFF6B4833);
        for (var plant = 0; plant < 8; plant++)
        {
            // Two columns of four: the remainder picks x = -0.26 or 0.26, and the integer division
            // picks the row. Plant 5 is in row 2, at x = 0.26 and z = 0.28. At height 0.4 even the
            // smallest plant still dips into the soil.
            var center = new Vector3((plant % 2 * 0.52f) - 0.26f, 0.4f, ((plant / 2) - 1.5f) * 0.56f);
            kit.Ellipsoid(center, new Vector3(0.2f, 0.16f, 0.2f) * site.Between(0.8f, 1.1f), PropShapes.Capped(crop.Darker(0.2f), crop), 8);
            kit.Cylinder(center, center + new Vector3(0.03f, 0.25f, 0), 0.04f, 0xFF3F9E4D, 0.02f, 4);
        }
    }

    /// <summary>
    /// A lathe-turned jar. Stand scales the mesh by size, but Block takes world measures and needs
    /// the factor written out: size 2 gives radius 0.72 and height 1.8.
    /// </summary>
    public static void Jar(this Site site, Vector2 at, float size, SKColor glaze)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.36f * size, 0.9f * size);
        // Radius and height from foot to lip; the last two points turn back inside, so that a look
        // from above meets a hollow neck.
        Vector2[] profile =
            [new(0.18f, 0), new(0.35f, 0.3f), new(0.37f, 0.52f), new(0.18f, 0.78f), new(0.24f, 0.9f), new(0.16f, 0.89f), new(0, 0.6f)];
        kit.Lathe(default, profile, 0xFFD2764A, 12);
        kit.Torus(new(0, 0.48f, 0), 0.35f, 0.045f, glaze, 12, 4);
    }

    /// <summary>
    /// Three overlapping snowballs with the face on local +z, turned towards the origin.
    /// </summary>
    public static void Snowman(this Site site, Vector2 at, SKColor snow, Livery livery)
    {
        using var _ = site.Stand(at, out var kit, yaw: Terrain.HeadingOf(-at));
        site.Block(at, 0.55f, 1.8f);
        kit.Sphere(new(0, 0.42f, 0), 0.56f, snow, 14);
        kit.Sphere(new(0, 1.08f, 0), 0.4f, snow, 14);
        kit.Sphere(new(0, 1.6f, 0), 0.3f, snow, 14);
        kit.Torus(new(0, 1.38f, 0), 0.25f, 0.08f, Palette.Danger, 12);
        // The end radius of 0 draws the cylinder out to a point for the nose.
        kit.Cylinder(new(0, 1.58f, 0.26f), new(0, 1.56f, 0.58f), 0.055f, Paint.Glowing(Palette.Hungry, 0.4f), 0, 6);
        kit.Lathe(new(0, 1.76f, 0), [new(0.29f, 0), new(0.24f, 0.16f), new(0, 0.32f)], livery.Trim, 10);
        kit.Sphere(new(0, 2.1f, 0), 0.08f, snow, 6);
        // One sign serves three pairs: eyes and arms are mirrored in x, while the buttons go above
        // and below the middle of the chest, at 1.18 and 0.98.
        foreach (var side in (int[])[-1, 1])
        {
            kit.Sphere(new(side * 0.11f, 1.67f, 0.26f), 0.04f, Palette.Ink, 6);
            kit.Sphere(new(0, 1.08f + (side * 0.1f), 0.38f), 0.04f, Palette.Ink, 6);
            kit.Tube([new(side * 0.35f, 1.15f, 0), new(side * 0.9f, 1.45f, 0.05f)], 0.025f, 0xFF6B4833, 4);
        }
    }

    /// <summary>
    /// A ring of nine stones around five leaning logs. At size 0.2 the stones are too small for
    /// Rock to give them colliders, so the single Block here stands for the whole fire.
    /// </summary>
    public static void Campfire(this Site site, Vector2 at, Paint stone)
    {
        site.Block(at, 0.6f, 1.6f);
        for (var heading = 0; heading < 360; heading += 40)
            site.Rock(at + Terrain.Polar(heading, 0.62f), 0.2f, stone);
        using var _ = site.Stand(at, out var kit);
        kit.Disc(new(0, 0.02f, 0), 0.55f, Paint.Glowing(0xFFB5452C), 9);
        // The logs start on a circle of radius 0.4 and share one upper end, 0.4 above the middle.
        for (var heading = 0; heading < 360; heading += 72)
            kit.Capsule(Terrain.Polar(heading, 0.4f).Raised(0.05f), new(0, 0.4f, 0), 0.065f, 0xFF6B4833, sides: 5);
        site.LightPool(site.Ground(at, 0.03f), 3.6f, 0xB0FF8420);
        site.Emit(site.Ground(at, 0.3f), new ParticleEmitter
        {
            Colors = [0xFFFF7A1F, 0xFFFFB627, 0xFFFF5A24],
            Glow = 0.6f,
            Rate = 24,
            Lifespan = (0.6f, 0.95f),
            Size = (0.5f, 0.75f),
            EndScale = 0.2f,
            Area = new(0.16f, 0.05f, 0.16f),
            Velocity = new(0, 1.05f, 0),
            Wobble = 0.15f,
        });
    }
}
