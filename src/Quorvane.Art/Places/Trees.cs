/*
 * Builds trees and shrubs into a Site's shared chunk meshes, several of them with fewer triangles
 * farther from the origin. A plant asks Stand for a builder placed at its foot and holds that
 * placement until it is done, giving its shapes in unscaled units. Block and Reserve work in
 * metres on the ground, so their arguments are multiplied by the size here. Sway belongs to the
 * shared builder and is set just before the parts that should move; KitAt puts it back to 0 for
 * the next prop.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>Trees and other plants that are big enough to stand in the way. Distant ones are made of fewer triangles.</summary>
internal static class Trees
{
    private static readonly SKColor Bark = 0xFF8C6244;

    public static void LeafyTree(this Site site, Vector2 at, float size, SKColor leaves)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.3f * size, 3 * size);
        // Keeps scattered props from under the crown, without a collider or darker ground: at size
        // 2 the trunk blocks 0.6 m and the crown reserves 1.8 m.
        site.Reserve(at, 0.9f * size);
        var distance = at.Length();
        var paint = Foliage(leaves, 1.7f, 4.4f);
        var sides = distance < 24 ? 10 : 8;
        void Plain()
        {
            kit.Cylinder(new(0, -0.5f, 0), new(0, 1.6f, 0), 0.24f, Bark, sides: 4);
            kit.Ellipsoid(new(0, 2.6f, 0), new(1.6f, 1.65f, 1.6f), paint, 8);
        }

        // Beyond the boundary, where it is never nearer than a few metres, its coarse form is that of a distant tree.
        if (distance > 40)
            Plain();
        else if (distance > Terrain.WalkableRadius + 4)
            kit.Either(Crowned, Plain);
        else
            Crowned();

        void Crowned()
        {
            kit.Lathe(default, [new(0.5f, -0.2f), new(0.28f, 0.22f), new(0.2f, 0.9f), new(0.18f, 2.4f)],
                Paint.Gradient(Bark, Bark.Darker(0.35f), 0.5f, 2.4f), 8);
            kit.Tube([new(0, 1.25f, 0), new(0.7f, 2.2f, 0.1f)], 0.1f, Bark.Darker(0.2f), 5);
            kit.Sway = 0.1f;
            kit.Ellipsoid(new(0, 3.2f, 0), new(1.25f, 1.2f, 1.25f), paint, sides);
            Boughs(distance < 24 ? 7 : 5, 1.2f, 2.55f, distance < 24 ? 0.76f : 0.9f);
            if (distance < 24)
                Boughs(4, 0.8f, 3.6f, 0.7f);
        }

        void Boughs(int count, float reach, float height, float radius)
        {
            for (var bough = 0; bough < count; bough++)
            {
                var center = Terrain.Polar(bough * 360f / count, reach).Raised(height + site.Between(-0.2f, 0.2f));
                kit.Ellipsoid(center, new Vector3(1, 0.88f, 1) * radius * site.Between(0.88f, 1.12f), paint, sides);
            }
        }
    }

    public static void Bush(this Site site, Vector2 at, float size, SKColor leaves, SKColor? berries = null)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.7f * size, 0.85f * size);
        var paint = Foliage(leaves, 0, 1);
        var sides = at.Length() < 20 ? 10 : 8;
        kit.Ellipsoid(new(0, 0.36f, 0), new(0.66f, 0.6f, 0.62f), paint, sides);
        kit.Sphere(new(0.56f, 0.22f, 0.1f), 0.44f, paint, sides - 2);
        kit.Sphere(new(-0.5f, 0.2f, -0.2f), 0.42f, paint, sides - 2);
        // Without berries the loop ends at once and draws no random numbers. With them, 7 steps of
        // 51 degrees make 357, nearly a full round.
        for (var i = 0; i < 7 && berries is { } color; i++)
        {
            var (up, outward) = float.SinCos(site.Between(0.2f, 1.2f));
            kit.Sphere(Terrain.Polar(i * 51, outward * 0.64f).Raised(0.36f + (up * 0.6f)), 0.075f, color, 5);
        }
    }

    /// <summary>A flowering hedge, curved about the origin between two headings.</summary>
    public static void Hedge(this Site site, float radius, int from, int to, SKColor leaves, SKColor[] blooms)
    {
        // Along its middle, where two pieces meet, it is 0.1 m lower than the lowest of them.
        site.Screen(radius, from, to, 1.3f);
        // The last piece lands on the end heading if the span is a multiple of 8. Pieces are 1.7 m
        // wide, so they overlap up to a radius of about 12 m.
        for (var heading = from; heading <= to; heading += 8)
        {
            var (at, height) = (Terrain.Polar(heading, radius), site.Between(1.45f, 1.7f));
            using var _ = site.Stand(at, out var kit, yaw: heading);
            site.Block(at, 0.68f, height);
            kit.RoundedBox(new(0, (height / 2) - 0.2f, 0), new(1.7f, height + 0.4f, 1.15f), 0.55f, Foliage(leaves, 0, height), 2);
            for (var bloom = 0; bloom < 6; bloom++)
            {
                // The angle runs from 0.1 to 2.2 radians: four blooms climb the side that faces
                // the origin, and the last two lie just over the top.
                var (up, outward) = float.SinCos(0.1f + (bloom * 0.42f));
                var center = new Vector3(site.Between(-0.4f, 0.4f), height - 0.55f + (up * 0.53f), -outward * 0.55f);
                kit.Sphere(center, 0.075f, site.OneOf(blooms), 6);
            }
        }
    }

    public static void Pine(this Site site, Vector2 at, float size, SKColor needles, SKColor? snow = null)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 1.1f * size, 4 * size);
        var near = at.Length() < 32;
        var (tiers, sides) = near ? (4, 14) : (3, 7);
        kit.Cylinder(new(0, -0.5f, 0), new(0, 1, 0), 0.2f, Bark.Darker(0.25f), sides: near ? 6 : 3);
        kit.Sway = 0.04f;
        // Each tier starts below the tip of the one before, so no bare trunk shows between them:
        // the first spans 0.65 to 2.35, and with four tiers the second starts at 1.48.
        for (var tier = 0; tier < tiers; tier++)
        {
            var rise = (float)tier / tiers;
            var (foot, radius, height) = (0.65f + (rise * 3.3f), 1.35f * (1 - (rise * 0.8f)), 1.7f - (rise * 0.6f));
            Skirt(foot, radius, height, Paint.Gradient(needles.Lighter(0.1f), needles.Darker(0.35f), foot, foot + height));
            // At 27% of its height the cone has 73% of its radius left, so a cap of 84% stands
            // clear of the needles, and its tip ends 7% of the height above theirs.
            if (snow is { } cap)
                Skirt(foot + (height * 0.27f), radius * 0.84f, height * 0.8f, cap);
        }

        // A cone. Close by, it has an underside and a hem that dips at every other corner; in its coarse form, at every corner.
        void Skirt(float foot, float radius, float height, Paint paint) =>
            kit.Sheet(sides, near ? 2 : 1, closed: true, paint, (column, row) =>
        {
            var outward = Terrain.Polar(column * 360f / sides, 1);
            // Even corners flare and hang, odd ones draw in and lift. The number of sides must be
            // even, or two like corners would meet where the sheet closes.
            var dip = near ? 0.07f * float.CosPi(column) : 0;
            // Far pines have no underside, so their two rows are moved up by one to start at the
            // hem.
            return (row + (near ? 0 : 1)) switch
            {
                0 => (new Vector3(0, foot + 0.1f, 0), outward.Raised(-3)),
                1 => ((outward * (radius + dip)).Raised(foot - dip), outward.Raised(0.45f)),
                _ => (new Vector3(0, foot + height, 0), outward.Raised(1)),
            };
        }, Coarsening.Columns);
    }

    public static void Palm(this Site site, Vector2 at, float size, float? leanHeading = null)
    {
        using var _ = site.Stand(at, out var kit, size, leanHeading);
        site.Block(at, 0.3f * size, 3 * size);
        // Off centre along +z, so the yaw given to Stand decides which way the palm leans; without
        // a heading it is random.
        var crown = new Vector3(0, 4.6f, 1.1f);
        var trunk = MeshShapes.Curve(new(0, -0.2f, 0), new(0, 2.6f, -0.1f), crown, 8);
        kit.Sway = 0.1f;
        for (var i = 0; i < trunk.Length - 1; i++)
        {
            var radius = 0.23f - (i * 0.012f);
            // Each piece widens from 0.84 to 1.14 of its radius, so the next one starts narrower
            // and leaves a ring at the joint.
            kit.Tube([trunk[i], trunk[i + 1]], t =>
                radius * (0.84f + (t * 0.3f)), Paint.Gradient(0xFF9A6A44, 0xFFCC9A62, trunk[i].Y, trunk[i + 1].Y));
        }

        for (var nut = 0; nut < 3; nut++)
            kit.Sphere(crown + Terrain.Polar(nut * 120, 0.22f).Raised(-0.18f), 0.17f, 0xFF77492F, 7);
        for (var frond = 0; frond < 12; frond++)
        {
            var upper = frond % 2 == 0;
            var reach = Terrain.Polar((frond * 30) + site.Between(-8, 8), site.Between(2.1f, 2.5f));
            var spine =
                MeshShapes.Curve(crown, crown + (reach * 0.55f).Raised(upper ? 1.5f : 0.6f), crown + reach.Raised(upper ? 0.1f : -1.1f));
            kit.Frond(spine, 0.42f, upper ? 0xFF5CC452 : 0xFF2F9F58);
        }
    }

    public static void Cactus(this Site site, Vector2 at, float size)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.36f * size, 2.2f * size);
        // Six light ribs around the stem, one every 60 degrees; its twelve sides are enough to
        // give each rib and each groove a corner.
        var skin =
            new Paint((_, normal) => new SKColor(0xFF3C9E62).Mix(0xFF78CC78, (1 + MathF.Cos(MathF.Atan2(normal.X, normal.Z) * 6)) / 2));
        kit.Capsule(default, new(0, 2, 0), 0.27f, skin, 0.3f, 12);
        foreach (var (side, height) in ((int, float)[])[(1, 0.8f), (-1, 1.15f)])
        {
            var tip = new Vector3(side * 0.68f, height + 0.6f, 0);
            kit.Tube(MeshShapes.Curve(new(0, height, 0), tip with { Y = height - 0.08f }, tip, 4), 0.17f, 0xFF55B26B);
            kit.Sphere(tip, 0.172f, 0xFF66BF72, 8);
        }

        kit.Ellipsoid(new(0.06f, 2.3f, 0), new(0.14f, 0.09f, 0.14f), 0xFFFF6F9C, 7);
    }

    private static Paint Foliage(SKColor leaves, float bottom, float top) => new((point, normal) =>
    {
        // Height counts 55% and facing up 45%. On a bush, with bounds 0 and 1, a point halfway up
        // that faces straight up gets 0.275 + 0.45 = 0.725.
        var light = (Terrain.Ramp(bottom, top, point.Y) * 0.55f) + (Terrain.Ramp(-0.8f, 1, normal.Y) * 0.45f);
        return leaves.Darker(0.2f).Mix(leaves.Mix(0xFFFFFBD0, 0.32f), light);
    });
}
