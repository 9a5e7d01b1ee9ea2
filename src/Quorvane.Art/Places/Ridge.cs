/*
 * Builds the snowy outpost: Plan makes a Site over this place's own terrain, lights it, and fills
 * it through Station.Build, Settle, Plant and Surround. The Site is the state they share. Ground
 * claimed by one step is closed to later scatters, and sizes, angles and colours come from the
 * Site's one seeded sequence, so reordering the steps moves or drops scattered props. The merged
 * meshes, the land and the boundary walls reach the root when Finish is called on the returned
 * Site.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;
using static Quorvane.Art.Places.Terrain;

namespace Quorvane.Art.Places;

/// <summary>An outpost on a snowy ridge at dusk, its windows lit, under the northern lights.</summary>
internal static class Ridge
{
    private static readonly Livery Livery =
        new(Palette.Sick, Energy: 0xFF7FE4FF, Deck: 0xFFD8DEEA, Inlay: 0xFF8C86E0, Pane: 0xFFFFC35C, IsDark: true);
    private static readonly SKColor Snow = 0xFFF4F6FF;
    private static readonly SKColor Crag = 0xFF5A5FA4;
    private static readonly SKColor[] Needles = [0xFF2A7482, 0xFF236478, 0xFF2F8280];
    /// <summary>
    /// Must stay below Snow: static fields are initialised in textual order, so above it the cap
    /// would take the default, fully transparent colour.
    /// </summary>
    private static readonly Paint Stone = PropShapes.Capped(0xFF6A72A8, Snow, 0.55f, 0.7f);

    public static Site Plan(WorldObject root)
    {
        var site = new Site(root, new Terrain(DriftsAt, SnowAt, Pond: (Polar(-108, 15.6f), 3.3f)), seed: 37);
        root.Add(new Atmosphere
        {
            Zenith = 0xFF10174A,
            MidSky = 0xFF5C48AC,
            Horizon = 0xFFFFA4B4,
            SunDirection = new(-0.5f, 0.42f, -0.75f),
            ShowsSun = false,
            SunLight = 0xFF5C4428,
            SkyLight = 0xFF8494D4,
            GroundLight = 0xFF8484B8,
            RimLight = 0xFF2C3C60,
            FillLight = 0xFF6C5C20,
            FloodlitRadius = 10,
            FogStart = 25,
            FogDepth = 620,
        });
        Station.Build(site, Livery, earth: 0xFFC3CBEE, flagstones: 0xFF8F98C6, Polar(-14, 15), Polar(180, 19.5f), Polar(82, 13.6f));
        Settle(site);
        Plant(site);
        Surround(site);
        return site;
    }

    private static void Settle(Site site)
    {
        site.Palisade(8.4f, -54, 54, Snow);
        site.Dome(Polar(-14, 21.3f), 0.95f, Livery);
        site.LightPool(Polar(-14, 14).Raised(0.03f), 4, 0x80FF9E2C);
        site.Dish(Polar(22, 19.5f), 1.35f, Livery);
        site.Campfire(Polar(82, 15), Stone);

        // Seen from above, the camera looks at the fire over the ground on its near side: nothing tall may stand there.
        site.Reserve(Polar(82, 15) - new Vector2(0, 3.5f), 3);
        site.Bench(Polar(80, 17.2f));
        site.Bench(Polar(-150, 12.4f));
        site.Snowman(Polar(-78, 12.8f), Snow, Livery);
        site.Snowman(Polar(160, 13.4f), Snow, Livery);
        site.Lamp(Polar(173, 17), Livery);
        site.Lamp(Polar(-132, 13), Livery);
        site.Fence(84, 276, PropShapes.Capped(0xFF8A6552, Snow, 0.3f, 0.8f));
        site.Pond(shallow: 0xFFC4F2FF, deep: 0xFF58B4F0);
        site.AlongShore(14, 0.25f, at => site.Rock(at, site.Between(0.3f, 0.6f), Stone));
    }

    private static void Plant(Site site)
    {
        (float Heading, float Distance, float Size)[] pines =
            [(-46, 14, 1.6f), (-39, 18.5f, 1.9f), (-58, 16.5f, 1.3f), (45, 14, 1.5f), (36, 18, 1.85f), (57, 17, 1.7f), (118, 19, 1.2f)];
        // These stand where the table says, with no test for free ground. Each blocks a circle of
        // 1.1 times its size, 2.09 m for the largest, which the scatters below then keep clear of.
        foreach (var (heading, distance, size) in pines)
            Fir(site, Polar(heading, distance), size);
        site.Scatter(10, 12.3f, 19, 1.2f, at => site.Crystals(at, site.Between(0.7f, 1.3f), site.OneOf<SKColor>(0xFF4FD2FF, 0xFFB07CFF)));
        site.Scatter(12, 12.6f, 19.3f, 1.2f, at => Fir(site, at, site.Between(0.45f, 0.85f)));
        site.Scatter(8, 12.5f, 19, 1.4f, at => site.Outcrop(at, site.Between(0.5f, 1), Stone));
        site.Scatter(50, 8.5f, 21, 0.15f, at => site.Rock(at, site.Between(0.1f, 0.26f), Stone));
        site.Scatter(50, 8.3f, 21, 0.05f, at => site.Cluster(at, 0.35f, 2, spot => site.Tuft(spot, 0xFF7F93B8, Snow)));
    }

    private static void Surround(Site site)
    {
        // A clearing beyond the boulders, which are too low to hide anything, through which the arriving player sees the highest peak.
        site.BoundaryRocks(-90, 90, Stone);
        // Overlapping circles, with a radius of 3.1 m at 24 m and 14 m at 108 m, so the gap opens
        // as a wedge about 7.5 degrees to either side of heading 9.
        for (var distance = 24; distance < 110; distance += 6)
            site.Reserve(Polar(9, distance), distance * 0.13f);
        site.Mountain(Polar(9, 190), 76, 62, Crag, Snow, 0.45f);
        site.Scatter(32, 22, 31, 1.3f, at => Fir(site, at, site.Between(1.1f, 1.9f)), Station.TallSpread);
        site.Scatter(40, 21.5f, 28, 1.1f, at => Fir(site, at, site.Between(0.6f, 0.9f)));
        site.Scatter(20, 36, 100, 2, grove => site.Cluster(grove, 6, 4, at => Fir(site, at, site.Between(1.2f, 2))));
        // Extra groves for higher quality. None is solid, as Detail demands: the nearest fir
        // stands 36 - 6 = 30 m out, and Block adds colliders only within about 20 m.
        site.Detail(() => site.Scatter(26, 36, 100, 2, grove => site.Cluster(grove, 6, 4, at => Fir(site, at, site.Between(1.2f, 2)))));
        // Headings 31, 52 and so on to 346 leave a gap of 45 degrees, with the highest peak near
        // its middle at 9.
        for (var heading = 31; heading < 360; heading += 21)
            site.Mountain(Polar(heading, site.Between(170, 230)), site.Between(58, 78), site.Between(44, 62), Crag, Snow, 0.42f);
        site.Stars();

        // Last, so that nothing else moves: piled against the dome where it meets the boundary, which leaves a wedge on either
        // side, and in the gap that the clearing leaves.
        site.Rock(Polar(-30, 20.9f), 1.3f, Stone);
        site.Rock(Polar(2, 20.9f), 1.3f, Stone);
        site.Rock(Polar(10.5f, 21.2f), 1.1f, Stone);
        site.Aurora(-70, 12, 118, hem: 0xFF1EFF6E, crown: 0xFF1EB4B4);
        site.Aurora(5, 120, 142, hem: 0xFF28F096, crown: 0xFFE040C8);
        site.Emit(new(0, 5.5f, 0), new ParticleEmitter
        {
            Colors = [0xF0FFFFFF],
            Rate = 70,
            Prewarm = true,
            Lifespan = (6, 8),
            Size = (0.06f, 0.12f),
            Area = new(21, 2.5f, 21),
            Velocity = new(0.25f, -0.75f, 0),
            Wobble = 0.3f,
        });
    }

    private static void Fir(Site site, Vector2 at, float size) => site.Pine(at, size, site.OneOf(Needles), Snow);

    /// <summary>
    /// Between 0.6 and 3.8 m up to 35 m out, and at most 19.8 m from 110 m on. Terrain.HeightAt
    /// scales this by a ramp from 0 at 21 m to 1 at 34 m, so the ground where the player walks
    /// stays level.
    /// </summary>
    private static float DriftsAt(Vector2 point) =>
        0.6f + (3.2f * Noise(point, 13)) + (Ramp(35, 110, point.Length()) * 16 * Noise(point, 40));

    /// <summary>
    /// The noise weights add up to 1, so the blend stays within 0 to 1: below 0.3 the snow is
    /// plain, at 0.6 half tinted, and from 0.9 fully.
    /// </summary>
    private static SKColor SnowAt(Vector3 point) =>
        Snow.Mix(0xFFC6D2F8, Ramp(0.3f, 0.9f, (Noise(point.Level(), 3.6f) * 0.7f) + (Noise(point.Level(), 1.3f) * 0.3f)));
}
