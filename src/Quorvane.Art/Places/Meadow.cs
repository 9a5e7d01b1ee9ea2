/*
 * Lays out the meadow: Plan creates the site over its terrain, adds the sky, builds the shared
 * station, then furnishes from the middle outwards through Settle, Plant and Surround. The terrain
 * gets HillsAt and GrassAt as functions of a point, and Plant calls GrassAt again to match tufts
 * to the ground. Hand-placed pieces stand at fixed headings and distances from the origin, while
 * scattered ones take positions and sizes from the seeded site. Reordering or adding steps can
 * therefore shift what comes later. The returned site still needs Finish, which Place.Build calls.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;
using static Quorvane.Art.Places.Terrain;

namespace Quorvane.Art.Places;

/// <summary>A research station among green hills on a spring morning.</summary>
internal static class Meadow
{
    /// <summary>
    /// IsDark stays at its default of false, so this station's lamps get no pool of light and no
    /// halo.
    /// </summary>
    private static readonly Livery Livery = new(Palette.Go, Energy: 0xFF6FF5DC, Deck: 0xFFE6E1D0, Inlay: 0xFF62C4A8, Pane: 0xFF58C4EE);
    private static readonly SKColor[] Greens = [0xFF55BC52, 0xFF78CA4A, 0xFF40AE5E];
    private static readonly SKColor[] Petals = [0xFFFFFFFF, 0xFFFFD84D, 0xFFFF8FB8, 0xFFB79BFF, 0xFFFF7661];
    private static readonly SKColor Crag = 0xFF6F92C8;
    private static readonly SKColor Blossom = 0xFFFF9EC4;
    private static readonly Paint Stone = PropShapes.Capped(0xFF939BAE, 0xFFC4C8CE);

    public static Site Plan(WorldObject root)
    {
        var site = new Site(root, new Terrain(HillsAt, GrassAt, Pond: (Polar(-112, 15.6f), 3.3f)), seed: 11);
        root.Add(new Atmosphere
        {
            Zenith = 0xFF2B82E4,
            MidSky = 0xFF74BFF8,
            Horizon = 0xFFD2EDFA,
            SunDirection = new(-0.4f, 0.66f, -0.64f),
            FogDepth = 230,
        });
        Station.Build(site, Livery, earth: 0xFFE3C78E, flagstones: 0xFFF3EBD8, Polar(0, 14.6f), Polar(180, 19.5f), Polar(78, 15));
        Settle(site);
        Plant(site);
        Surround(site);
        return site;
    }

    private static void Settle(Site site)
    {
        site.Hedge(8.75f, -52, 52, 0xFF2E9452, Petals);
        site.Dome(Polar(0, 21.5f), 1.05f, Livery);
        site.Dome(Polar(22, 23), 0.74f, Livery);
        site.Dish(Polar(-23, 20.5f), 1.35f, Livery);
        site.Bench(Polar(-152, 12.4f));
        site.Bench(Polar(-82, 12.4f));
        site.Lamp(Polar(173, 17), Livery);
        site.VegetableBed(Polar(70, 15.4f), 0xFFFF9838);
        site.VegetableBed(Polar(86, 15.4f), 0xFFA5DE6A);
        site.SolarPanel(Polar(101, 16.6f));
        site.SolarPanel(Polar(110, 17));
        // Running from 30 to 330 degrees leaves the 60 degrees around heading 0 open, where the
        // two domes and the dish stand.
        site.Fence(30, 330, 0xFFF6EEDC);

        // Between the dish and the big dome, where the fence has ended.
        site.Bush(Polar(-19, 21.3f), 1.8f, Greens[2]);
        site.Bush(Polar(-15.5f, 22), 1.5f, Greens[0]);

        site.Pond(shallow: 0xFF7FDCCF, deep: 0xFF2C9BD4);
        // The second number is an offset from the waterline: rocks and reeds sit slightly outside
        // it, and the lily pads at -1.3 lie on the water.
        site.AlongShore(13, 0.25f, at => site.Rock(at, site.Between(0.2f, 0.5f), Stone));
        site.AlongShore(8, 0.1f, site.Reeds);
        site.AlongShore(7, -1.3f, site.LilyPad);
    }

    private static void Plant(Site site)
    {
        // The two behind the arrival spot stand further out than the camera overhead ever goes, whose view they would fill.
        (float, float, float)[] blossoming = [(-43, 14.5f, 1.45f), (47, 15.5f, 1.4f), (-138, 30, 0.9f), (152, 30, 0.85f)];
        foreach (var (heading, distance, size) in blossoming)
        {
            void Tree() => site.LeafyTree(Polar(heading, distance), size, Blossom);
            // Trees inside the walkable radius, which the player can come right up to, are built
            // through CloseUp; those further out are built directly.
            if (distance < WalkableRadius)
                site.CloseUp(Tree);
            else
                Tree();
            // The petals start at a height that grows with the tree, 3.19 for a size of 1.45.
            // Falling at 0.42 for 5 to 7 seconds, they drop about 2.1 to 2.9 before they expire.
            site.Emit(site.Ground(Polar(heading, distance), 2.2f * size), new ParticleEmitter
            {
                Shape = ParticleShape.Leaf,
                Colors = [Blossom, Blossom.Lighter(0.6f)],
                Rate = 2,
                Prewarm = true,
                Lifespan = (5, 7),
                Size = (0.12f, 0.18f),
                Area = new(2.2f, 0.4f, 2.2f),
                Velocity = new(0.4f, -0.42f, -0.3f),
                Wobble = 0.5f,
                Spin = 140,
            });
        }

        (float, float, float)[] green = [(-58, 17.5f, 1.4f), (-35, 22, 1.6f), (38, 20.5f, 1.5f), (59, 18.5f, 1.3f), (-80, 18, 1.2f)];
        foreach (var (heading, distance, size) in green)
            GreenTree(site, Polar(heading, distance), size);
        // Large things are scattered before small ones, and the fourth number shrinks from 1.4 for
        // outcrops to 0.05 for grass, so that the small growth fills what room is left.
        site.Scatter(7, 12.5f, 19, 1.4f, at => site.Outcrop(at, site.Between(0.55f, 1), Stone));
        site.Scatter(16, 12.2f, 19.3f, 0.9f, at => site.Bush(at, site.Between(0.7f, 1.1f), site.OneOf(Greens), site.OneOf(Petals)));
        site.Scatter(7, 12, 19, 0.5f, at => site.Cluster(at, 0.5f, 3, spot => site.Mushroom(spot, site.Between(0.7f, 1.4f))));
        site.Scatter(24, 8.4f, 19.5f, 0.2f, Flowers);
        site.Scatter(70, 8.2f, 20, 0.05f, Grass);
        // Adds to the flowers and grass above instead of replacing them, and carries them out to
        // 26 and 27, past the outer edge of the basic planting.
        site.Detail(() =>
        {
            site.Scatter(34, 8.4f, 26, 0.2f, Flowers);
            site.Scatter(190, 8.2f, 27, 0.05f, Grass);
        });

        void Flowers(Vector2 at)
        {
            // Drawn once per cluster, outside the callback, so that the flowers of a clump share a
            // colour.
            var petals = site.OneOf(Petals);
            site.Cluster(at, 1, 8, spot => site.Flower(spot, petals));
        }

        // The root takes the ground's own colour at that spot, slightly darkened, so a tuft grows
        // out of the grass without a visible edge. Height 0 is passed, which keeps the pond's
        // sandy tint out of it.
        void Grass(Vector2 at) => site.Cluster(at, 0.5f, 3, spot => site.Tuft(spot, GrassAt(spot.Raised(0)).Darker(0.1f), 0xFFB4E36A));
    }

    private static void Surround(Site site)
    {
        site.Scatter(38, 21, 23, 0.8f, at => site.Bush(at, site.Between(1.2f, 1.9f), site.OneOf(Greens)));
        site.Scatter(16, 24.5f, 38, 2.2f, at => GreenTree(site, at, site.Between(1.2f, 1.7f)), Station.TallSpread);
        site.Scatter(12, 24, 30, 1.4f, at => site.Outcrop(at, site.Between(0.6f, 1.1f), Stone));
        site.Turbine(Polar(-12.5f, 72), 1.45f, Livery);
        site.Turbine(Polar(-62, 72), 1.4f, Livery);
        site.Turbine(Polar(27, 84), 1.3f, Livery);
        site.Turbine(Polar(165, 66), 1.3f, Livery);
        site.Scatter(18, 35, 48, 1.6f, at => site.Pine(at, site.Between(1.3f, 2), 0xFF2F9463));
        // The pines here double the 18 above over the same ring, and the 30 groves of four trees
        // fill the hills out to 125.
        site.Detail(() =>
        {
            site.Scatter(18, 35, 48, 1.6f, at => site.Pine(at, site.Between(1.3f, 2), 0xFF2F9463));
            site.Scatter(30, 50, 125, 3, grove => site.Cluster(grove, 8, 4, at => GreenTree(site, at, site.Between(1.1f, 1.8f))));
        });
        // From -164 in steps of 24 the loop makes 15 mountains, the last at 172. As 15 times 24 is
        // 360, the gap back to the first is the same as the others.
        for (var heading = -164; heading < 180; heading += 24)
            site.Mountain(Polar(heading, site.Between(250, 300)), site.Between(75, 100), site.Between(58, 92), Crag, SKColors.White, 0.62f);
        site.Clouds(14, underside: 0xFFCFE2F8, top: SKColors.White);
        site.Balloon(Polar(18, 110).Raised(29), 3.2f, 0xFFFF7661);
    }

    private static void GreenTree(Site site, Vector2 at, float size) => site.LeafyTree(at, size, site.OneOf(Greens));

    /// <summary>
    /// The middle has only the low swells of the first noise. From 35 outwards a second, broader
    /// noise is blended in, reaching its full weight of 20 at 110, so that high hills stay away
    /// from the station.
    /// </summary>
    private static float HillsAt(Vector2 point) => 0.6f + (3 * Noise(point, 17)) + (Ramp(35, 110, point.Length()) * 20 * Noise(point, 52));

    private static SKColor GrassAt(Vector3 point)
    {
        // The weights add up to 1, so the mix keeps the range of a single noise and suits the
        // thresholds below.
        var near = (Noise(point.Level(), 4.5f) * 0.7f) + (Noise(point.Level(), 1.4f) * 0.3f);
        // Between 25 and 45 the fine pattern gives way to a broad one, so distant hills show wide
        // patches and no small speckle.
        var patch = float.Lerp(near, Noise(point.Level(), 19), Ramp(25, 45, point.Level().Length()));
        // The last mix has its bounds reversed on purpose: the sandy colour grows as the ground
        // sinks from -0.01 to -0.1, which tints the pond's banks and bed and leaves level ground
        // green.
        return new SKColor(0xFF55AE4C).Mix(0xFF9AD257, Ramp(0.15f, 0.85f, patch)).Mix(0xFFD9C48E, Ramp(-0.01f, -0.1f, point.Y));
    }
}
