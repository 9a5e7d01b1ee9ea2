/*
 * Shapes the natural features of a scene: rocks, mountains, crystals, the pond with its plants,
 * and paths. Most meshes come from a callback that turns a column and row into a point, with
 * random variation from the site, and colours often come from a function of the point. Rock is the
 * building block for Outcrop and BoundaryRocks, and Mountain and Mesa share the shading in
 * Modelled. The pond methods read position, radius and shoreline from the site's terrain, which
 * therefore has to be in place first.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>Stone, water and paths.</summary>
internal static class Landforms
{
    /// <summary>
    /// Stones of this size or less get the simpler shape and no collider.
    /// </summary>
    private const float PebbleSize = 0.3f;

    // Where a boundary boulder may go instead, in degrees aside and metres outwards, and how much smaller it is there.
    private static readonly (float Turn, float Outwards, float Shrink)[] Spots = [(0, 0, 1), (0, 0.5f, 0.7f), (-2, 0, 0.7f), (2, 0, 0.7f), (0, 1, 0.5f), (-3.5f, 0.5f, 0.5f), (3.5f, 0.5f, 0.5f)];

    /// <summary>
    /// Radius and height from bottom to top, as fractions of the size. Both profiles begin below
    /// ground to hide the foot and end at radius 0 to close the top.
    /// </summary>
    private static readonly Vector2[] Boulder = [new(0.85f, -0.4f), new(1, 0.25f), new(0.85f, 0.68f), new(0.48f, 0.96f), new(0, 1.02f)];
    private static readonly Vector2[] Pebble = [new(1, -0.1f), new(0.7f, 0.6f), new(0, 0.75f)];

    public static void Rock(this Site site, Vector2 at, float size, Paint stone)
    {
        using var _ = site.Stand(at, out var kit, size);
        // Drawn before the collider is made, as the collider and the mesh must agree on the
        // height.
        var (height, length) = (site.Between(0.7f, 1), site.Between(1, 1.25f));
        if (size > PebbleSize)
            site.Block(at, size * 0.95f, size * height);
        var (profile, sides) = size > PebbleSize ? (Boulder, 8) : (Pebble, 5);
        kit.Facets(sides, profile.Length - 1, (column, row) =>
        {
            // Each row is turned by half a facet against the one below, so with 8 sides row 1
            // starts at 22.5 degrees and the faces interlock.
            var point = Terrain.Polar((column + (row * 0.5f)) * 360 / sides, profile[row].X * site.Between(0.86f, 1.08f));
            // The height jitter is multiplied by the profile radius, so it vanishes at the tip and
            // every column ends in the same point.
            return new Vector3(point.X * length, (profile[row].Y + (site.Between(-0.08f, 0.08f) * profile[row].X)) * height, point.Y);
        }, stone);
    }

    /// <summary>A boulder with smaller ones at its foot.</summary>
    public static void Outcrop(this Site site, Vector2 at, float size, Paint stone)
    {
        site.Rock(at, size, stone);
        // The companions stand 55 degrees apart on a random side. The quarter-size one counts as a
        // pebble, without a collider, up to a main size of 1.2.
        var heading = site.Between(0, 360);
        site.Rock(at + Terrain.Polar(heading, size * 1.15f), size * 0.5f, stone);
        site.Rock(at + Terrain.Polar(heading + 55, size * 1.35f), size * 0.25f, stone);
    }

    /// <summary>
    /// A row of boulders just outside the boundary, between two headings, close enough that the eye never finds a way between
    /// them. Where something else stands in a boulder's spot, a smaller one goes a little further out.
    /// </summary>
    public static void BoundaryRocks(this Site site, int from, int to, Paint stone)
    {
        const int Spacing = 5;
        for (var heading = from; heading <= to; heading += Spacing)
        {
            var size = site.Between(1, 2);
            // The first free spot wins, and if none is free this heading stays empty. The smallest
            // outcome, 1 * 0.5, is still above PebbleSize, so each rock placed here has a
            // collider.
            foreach (var (turn, outwards, shrink) in Spots)
            {
                // The distance grows with the shrunken size, so big and small rocks alike have
                // their inner edge near the boundary. Size 2 in the second spot becomes 1.4,
                // centred 1.26 + 0.5 = 1.76 outside it.
                var at = Terrain.Polar(heading + turn, Terrain.WalkableRadius + (size * shrink * 0.9f) + outwards);
                if (!site.IsFree(at, 0.3f))
                    continue;
                site.Rock(at, size * shrink, stone);
                break;
            }
        }
    }

    public static void Mountain(this Site site, Vector2 at, float radius, float height, SKColor stone, SKColor snow, float snowLine)
    {
        const int Sides = 14, Rows = 6;
        var kit = site.KitAt(at);
        using var _ = kit.At(at.Raised(0));
        // The jitter frays the snow line: with a limit of 0.6, a point at half height turns white
        // only if it draws more than 0.1.
        var paint = Modelled(at, stone.Darker(0.25f), point => (point.Y / height) + site.Between(-0.13f, 0.13f) > snowLine ? snow : stone);
        kit.Facets(Sides, Rows, (column, row) =>
        {
            // Without the cast this would be integer division, and every row below the top would
            // be 0.
            var rise = (float)row / Rows;
            // Alternate columns form ridges and gullies; Sides must stay even for the pattern to
            // close.
            var ridge = column % 2 == 0 ? 1.14f : 0.82f;
            var heading = (column + site.Between(-0.3f, 0.3f)) * 360 / Sides;
            var point = Terrain.Polar(heading, radius * MathF.Pow(1 - rise, 1.15f) * ridge * site.Between(0.9f, 1.1f));
            // Foot and summit get no height jitter, so the foot stays level and the summit, where
            // the radius is 0, is a single point.
            return point.Raised(height * (rise + (row is 0 or Rows ? 0 : site.Between(-0.04f, 0.04f))));
        }, paint);
    }

    /// <summary>A table mountain, in bands of sandstone.</summary>
    public static void Mesa(this Site site, Vector2 at, float radius, float height)
    {
        const int Sides = 13;
        Vector2[] profile =
        [
            new(1.9f, -0.1f), new(1.3f, 0.24f), new(1.04f, 0.42f), new(1, 0.6f), new(0.93f, 0.63f), new(0.9f, 0.8f), new(0.94f, 0.83f),
            new(0.9f, 0.96f), new(0.78f, 1), new(0, 1.02f),
        ];
        SKColor[] bands = [0xFFEDA466, 0xFFE28A58, 0xFFCF6A4C, 0xFFF4BC86, 0xFFDB7852, 0xFFB85A48, 0xFFE58E5E, 0xFFF4BC86, 0xFFF4BC86];
        // One factor per column, kept for all rows, so that a bulge runs from the foot to the top
        // as a buttress.
        var bulges = Enumerable.Range(0, Sides).Select(_ => site.Between(0.8f, 1.15f)).ToArray();
        using var _ = site.Stand(at, out var kit, yaw: 0);
        site.Reserve(at, radius * 1.5f);
        // The index is the number of inner rings below the point. At half height those at 0.24 and
        // 0.42 count, which picks the third band. Eight inner rings give indices 0 to 8, so bands
        // needs one entry fewer than profile.
        var paint = Modelled(at, 0xFF8A4660, point => bands[profile[1..^1].Count(ring => ring.Y * height < point.Y)]);
        kit.Facets(Sides, profile.Length - 1, (column, row) =>
        {
            var reach = radius * profile[row].X * bulges[column] * site.Between(0.97f, 1.03f);
            return Terrain.Polar(column * 360f / Sides, reach).Raised(profile[row].Y * height);
        }, paint);
    }

    public static void Crystals(this Site site, Vector2 at, float size, SKColor color)
    {
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.45f * size, 1.3f * size);
        site.LightPool(site.Ground(at, 0.03f), 2.2f * size, color.Faded(0.5f));
        var paint = new Paint(
            (point, normal) => color.Darker(0.3f).Mix(color.Lighter(0.55f), (point.Y * 0.5f) + (normal.X * 0.22f) + 0.2f))
        { Glow = 0.8f };
        Vector2[] profile = [new(0.13f, -0.2f), new(0.2f, 1), new(0, 1.4f)];
        for (var shard = 0; shard < 5; shard++)
        {
            // The first shard stands nearly upright in the middle; the other four are smaller and
            // lean, one at each quarter turn. Their profile starts at -0.2, which keeps the tilted
            // feet buried.
            var (offset, lean, scale) = shard == 0 ? (0, 4, 1) : (0.2f, 28, site.Between(0.45f, 0.75f));
            using (kit.At(Terrain.Polar(shard * 90, offset).Raised(0), lean, shard * 90, scale: scale))
                kit.Facets(5, 2, (column, row) => Terrain.Polar(column * 72, profile[row].X).Raised(profile[row].Y), paint);
        }
    }

    /// <summary>Fills the terrain's pond, and keeps the player out of it.</summary>
    public static void Pond(this Site site, SKColor shallow, SKColor deep)
    {
        var (at, radius) = site.Terrain.Pond;
        // A builder of its own, because the water is shown with a different material.
        var kit = new MeshBuilder();
        var paint = new Paint((point, _) => shallow.Mix(deep, Terrain.Ramp(0, -radius * 0.6f, site.Terrain.FromShore(point.Level()))));
        // The flat disc reaches 1.2 times the pond's radius, so it also fills places where the
        // uneven shore lies outside the nominal circle.
        kit.Lathe(at.Raised(Terrain.WaterLevel),
            [.. Enumerable.Range(0, 7).Select(ring => new Vector2(radius * 1.2f * (6 - ring) / 6, 0))], paint, 24);
        site.Show(kit.Build(), new MeshMaterial(Shading.Water));
        // Centred at height 3 and 6 high, the collider spans 0 to 6, far above the water.
        site.Root.Add(new CylinderCollider { Centre = at.Raised(3), Radius = radius, Height = 6, Layer = Layers.Scenery });
    }

    /// <summary>Puts props around the pond, so far from the water.</summary>
    public static void AlongShore(this Site site, int count, float inland, Action<Vector2> put)
    {
        var (center, radius) = site.Terrain.Pond;
        for (var i = 0; i < count; i++)
        {
            // Each prop has its own slice of the circle and uses at most the first nine tenths of
            // it, so two never share a heading.
            var heading = (i + site.Between(0, 0.9f)) * 360 / count;
            // Corrects the circle by the shore's real distance there. With radius 5, inland 1 and
            // a point already 0.4 from the shore, the prop goes at 5.6.
            put(center + Terrain.Polar(heading, radius + inland - site.Terrain.FromShore(center + Terrain.Polar(heading, radius))));
        }
    }

    public static void LilyPad(this Site site, Vector2 at)
    {
        var kit = site.KitAt(at);
        using var _ = kit.At(at.Raised(Terrain.WaterLevel + 0.015f), yaw: site.Between(0, 360), scale: site.Between(0.7f, 1.2f));
        // Ten steps of 32 degrees make 320, and the missing 40 are the leaf's notch.
        kit.Sheet(10, 1, closed: false, 0xFF5DBE58, (column, row) => (Terrain.Polar(column * 32, row * 0.34f).Raised(0), Vector3.UnitY));
        if (site.Between(0, 1) < 0.4f)
            kit.Ellipsoid(new(0, 0.06f, 0), new(0.12f, 0.08f, 0.12f), PropShapes.Capped(0xFFFF7FAE, 0xFFFFE3EE), 7);
    }

    /// <summary>A trodden strip through the points, with flagstones on it.</summary>
    public static void Path(this Site site, Vector2[] points, SKColor earth, SKColor stone)
    {
        const float HalfWidth = 0.85f;
        // Drawn once per path, so two crossing paths will rarely lie at the same height and
        // flicker.
        var lift = site.Between(0.006f, 0.012f);
        Vector2 Across(int i)
        {
            // The direction runs from the previous point to the next, clamped at the ends, which
            // rounds the corners. Those two points must differ, or the normalised vector is not a
            // number.
            var along = Vector2.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            return new Vector2(along.Y, -along.X);
        }

        // One strip and one flagstone per segment; the last point only closes the final strip.
        // Fewer than two points draw nothing.
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (first, kit) = (i, site.KitAt(points[i]));
            site.Reserve(points[i], HalfWidth + 0.1f);
            kit.Sheet(2, 1, closed: false, new Paint((point, _) => earth.Darker(0.1f * Terrain.Noise(point.Level(), 1.3f))), (column, row) =>
            {
                // Row 1 of a strip and row 0 of the next use the same point and the same formula,
                // so their edges meet without a gap.
                var edge = Across(first + row) * (column - 1) * HalfWidth;
                var point = points[first + row];
                return (site.Ground(point + (edge * (0.85f + (0.35f * Terrain.Noise(point + edge, 1.1f)))), lift), Vector3.UnitY);
            });
            var radius = site.Between(0.26f, 0.38f);
            using var _ = site.Stand(points[i] + (Across(i) * (i % 2 == 0 ? 0.28f : -0.28f)), out kit);
            // The slab's rim is at 0.014, above the greatest lift of 0.012, so the earth does not
            // show through it.
            using (kit.Scaled(1.15f, 1, 0.9f))
                kit.Lathe(default, [new(radius, 0.014f), new(0, 0.022f)], stone.Mix(earth, site.Between(0, 0.4f)), 11);
        }
    }

    // With the sun behind the viewer a distant peak would look flat, so the facets that fall to the right are shaded by hand.
    private static Paint Modelled(Vector2 at, SKColor shade, Func<Vector3, SKColor> colorAt)
    {
        // To the right as seen from the origin: for a peak at heading 0 this is the direction of
        // heading 90.
        var right = Terrain.Polar(Terrain.HeadingOf(at) + 90, 1).Raised(0);
        // The shade grows as a facet turns to the right, from none at -0.3 to a mix of 0.45 at
        // 0.55, so the stone's own colour always keeps the larger share.
        return new Paint((point, normal) => colorAt(point).Mix(shade, Terrain.Ramp(-0.3f, 0.55f, Vector3.Dot(normal, right)) * 0.45f));
    }
}
