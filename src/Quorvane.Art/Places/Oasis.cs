/*
 * Lays out the oasis: Plan creates the site over its terrain, adds a low, warm light, builds the
 * shared station, then runs Settle, Plant and Surround on the same site. Pool ties the parts
 * together, since the terrain digs the water there, DunesAt keeps the land around it flat and
 * SandAt turns its banks green. Palms, mesas and furniture stand at chosen headings, and the
 * seeded site supplies the positions of scattered things, so the order of calls affects the
 * result. Place.Build finishes the site that Plan returns.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;
using static Quorvane.Art.Places.Terrain;

namespace Quorvane.Art.Places;

/// <summary>A station beside a palm-fringed pool, among dunes and mesas in the late afternoon.</summary>
internal static class Oasis
{
    private static readonly Livery Livery = new(0xFFF07F35, Energy: 0xFF6FE6FF, Deck: 0xFFF2E6D0, Inlay: 0xFF38BCC4, Pane: 0xFF35C2C9);
    /// <summary>
    /// Centre and radius of the water. Palms and furniture are placed by their own headings and do
    /// not follow it, so moving the pool means moving them too.
    /// </summary>
    private static readonly (Vector2 At, float Radius) Pool = (Polar(-72, 17.2f), 5.2f);
    private static readonly SKColor Teal = 0xFF1FA9B0;
    private static readonly Paint Stone = PropShapes.Capped(0xFFC66F4E, 0xFFEDAA74);

    public static Site Plan(WorldObject root)
    {
        var site = new Site(root, new Terrain(DunesAt, SandAt, Pool), seed: 23);
        root.Add(new Atmosphere
        {
            Zenith = 0xFF6C86E6,
            MidSky = 0xFFFFB48E,
            Horizon = 0xFFFFE6B4,
            SunDirection = new(0.42f, 0.56f, -0.7f),
            SunLight = 0xFF78683C,
            SkyLight = 0xFFA8A8C4,
            GroundLight = 0xFFB89C88,
            RimLight = 0xFF50402C,
            FogDepth = 200,
        });
        Station.Build(site, Livery, earth: 0xFFDFA468, flagstones: 0xFFF9E6C2, Polar(17, 15), Polar(180, 19.5f), Polar(84, 14));
        Settle(site);
        Plant(site);
        Surround(site);
        return site;
    }

    private static void Settle(Site site)
    {
        site.AdobeWall(8.5f, -52, 52, plaster: 0xFFD98F68, frieze: Teal);
        site.Dome(Polar(17, 21), 0.9f, Livery);
        site.Dish(Polar(118, 18), 1, Livery);
        site.Awning(Polar(84, 15.6f), Teal);
        site.Awning(Polar(-146, 15.4f), 0xFFE5584D);
        site.Lamp(Polar(173, 17), Livery);
        site.Bench(Polar(-112, 12.4f));
        foreach (var heading in (int[])[50, 58, 106])
            site.SolarPanel(Polar(heading, 16.6f));
        // Each entry makes a pair: a large teal jar, and a smaller one 4 degrees further round and
        // 0.1 further out. At a distance of 14 that sets them about 1 apart, at 8.9 only about
        // 0.6.
        foreach (var (heading, distance) in ((float, float)[])[(72, 14), (97, 14), (-132, 14), (-160, 14.2f), (165, 8.9f), (-165, 8.9f)])
        {
            site.Jar(Polar(heading, distance), 1, Teal);
            site.Jar(Polar(heading + 4, distance + 0.1f), 0.7f, Livery.Shell);
        }

        site.Pond(shallow: 0xFF8CF0DA, deep: 0xFF14A5D2);
        site.AlongShore(14, 0.3f, at => site.Rock(at, site.Between(0.2f, 0.55f), Stone));
        site.AlongShore(14, 0.1f, site.Reeds);
        // The negative offset puts the pads 1.6 inside the waterline, while the rocks and reeds
        // above stay just outside it.
        site.AlongShore(7, -1.6f, site.LilyPad);
    }

    private static void Plant(Site site)
    {
        (float Heading, float Distance, float Size, float Lean)[] palms =
        [
            (-47, 13, 1.3f, 80), (-34, 18, 1.3f, 120), (-16, 17, 1.4f, 60),
            (-50, 20.5f, 1.6f, 200), (-96, 14.2f, 1.15f, -30), (-93, 19.5f, 1.5f, 10),
            (-64, 24, 1.6f, 120), (-80, 24, 1.35f, 80), (49, 12.8f, 1.35f, -70),
            (62, 13.4f, 1, 100), (70, 18.5f, 1.4f, -90), (150, 18, 1, 0),
            (-165, 18.4f, 1.05f, 40),
        ];
        // The palms stand before anything is scattered in this method. The three ferns within 1.7
        // of each trunk soften the place where it meets the sand.
        foreach (var (heading, distance, size, lean) in palms)
        {
            site.Palm(Polar(heading, distance), size, lean);
            site.Cluster(Polar(heading, distance), 1.7f, 3, at => site.Fern(at, site.Between(0.8f, 1.3f), 0xFF3DAE5E));
        }

        site.Scatter(11, 12.4f, 19.3f, 1.2f, at => site.Cactus(at, site.Between(0.65f, 1.2f)));
        site.Scatter(8, 12.5f, 19, 1.4f, at => site.Outcrop(at, site.Between(0.5f, 1), Stone));
        site.Scatter(26, 8.6f, 28, 0.4f, at => site.Fern(at, site.Between(0.6f, 0.9f), 0xFF6FB58A));
        // Pebbles are pure decoration in large numbers, so they go through Detail, apart from the
        // outcrops and ferns that make up the basic scene.
        site.Detail(() => site.Scatter(170, 8.4f, 29, 0.1f, at => site.Rock(at, site.Between(0.07f, 0.22f), Stone)));
        // Dry, golden tufts for the open sand, up to 90 clumps of three; the green ones of the
        // next step keep to the shore.
        site.Scatter(90, 8.3f, 28, 0.05f, at => site.Cluster(at, 0.4f, 3, spot => site.Tuft(spot, 0xFFC79A4E, 0xFFE8DA7E)));
        site.Detail(() => site.AlongShore(40, 1, at => site.Cluster(at, 0.8f, 4, spot => site.Tuft(spot, 0xFF62AE50, 0xFFB4E36A))));
        site.AlongShore(12, 1.2f, at => site.Cluster(at, 0.7f, 5, spot => site.Flower(spot, 0xFFFF6F9C)));
    }

    private static void Surround(Site site)
    {
        site.BoundaryRocks(0, 359, Stone);
        (float Heading, float Distance, float Radius, float Height)[] mesas =
        [
            (-14, 105, 19, 31), (-29, 84, 5, 25), (-3, 150, 8, 36), (31, 135, 26, 38),
            (50, 90, 6, 24), (-48, 150, 28, 36), (75, 120, 24, 28),
            (-85, 110, 16, 30), (110, 150, 30, 40), (-120, 160, 34, 38), (150, 100, 14, 27), (-155, 90, 7, 24), (-178, 170, 30, 40),
        ];
        // The mesas stand 84 to 170 from the origin, well beyond the scattered cacti and outcrops,
        // and form the skyline.
        foreach (var (heading, distance, radius, height) in mesas)
            site.Mesa(Polar(heading, distance), radius, height);
        site.Scatter(26, 24, 44, 2, at => site.Cactus(at, site.Between(1.1f, 1.8f)));
        site.Scatter(16, 28, 70, 3, at => site.Outcrop(at, site.Between(1.4f, 3), Stone));

        // Last, so that nothing else moves: where the path from the platform ends at the boundary.
        site.Rock(Polar(175.5f, 21), 1.4f, Stone);
        site.Clouds(10, underside: 0xFFFFC3A6, top: 0xFFFFF6E4, flatness: 0.55f);
        site.Balloon(Polar(7, 100).Raised(27), 2.8f, Teal);
        // Drifting motes over the whole platform and its surroundings. At 12 a second and 4 to 7
        // seconds of life, about 66 are in the air at once, and Prewarm has them there from the
        // first frame.
        site.Emit(new(0, 1.8f, 0), new ParticleEmitter
        {
            Colors = [0xC0FFF0C0],
            Glow = 0.5f,
            Rate = 12,
            Prewarm = true,
            Lifespan = (4, 7),
            Size = (0.04f, 0.08f),
            Area = new(18, 1.5f, 18),
            Velocity = new(0.7f, 0.05f, 0.2f),
            Wobble = 0.3f,
        });
    }

    private static float DunesAt(Vector2 point)
    {
        // One minus the absolute sine gives sharp ridges where the sine crosses zero and rounded
        // hollows between them. The noise inside the sine bends the ridges, which would otherwise
        // be straight parallel lines.
        var crest = 1 - MathF.Abs(MathF.Sin((point.X * 0.05f) + (point.Y * 0.08f) + (3 * Noise(point, 30))));
        // The first factor measures from the shore: the land is flat up to 3 from the water and
        // has its full height from 12, so no dune spills into the pool. A crest then reaches 0.6 +
        // 2.6 = 3.2 near the station and 10.2 from 120 outwards.
        return Ramp(3, 12, Vector2.Distance(point, Pool.At) - Pool.Radius) * (0.6f + (crest * (2.6f + (Ramp(35, 120, point.Length()) * 7))));
    }

    private static SKColor SandAt(Vector3 point)
    {
        var level = point.Level();
        // The ramp falls from 1 at 20 to 0 at 30 and scales only the swing around 0.5. Far sand
        // thus settles on the middle tone instead of showing fine stripes.
        var ripple = 0.5f + (0.5f * MathF.Sin((level.X * 1.1f) + (level.Y * 1.9f) + (6 * Noise(level, 5))) * Ramp(30, 20, level.Length()));
        var sand = new SKColor(0xFFE9B56E).Mix(0xFFF8D896, (ripple * 0.45f) + (Noise(level, 7) * 0.55f));
        // Where the noise is 0.5 its two terms cancel and the value is the plain distance from the
        // shore: full green up to 1.4, none from 3.4. Other noise values shift that edge by up to
        // 1 either way and make it ragged.
        var green = Ramp(3.4f, 1.4f, Vector2.Distance(level, Pool.At) - Pool.Radius + (2 * Noise(level, 2)) - 1);
        // The pale shore colour is mixed in last, so that it covers the green wherever the ground
        // dips below 0, and is complete at -0.06.
        return sand.Mix(0xFF7FBF58, green * 0.9f).Mix(0xFFFBEBC0, Ramp(0, -0.06f, point.Y));
    }
}
