/*
 * Builds a dome, a wind turbine, a dish aerial and an awning as methods on Site. Stand provides a
 * mesh builder placed at the building's spot, and still parts go into it in local metres. The
 * rotor and the dish must turn, so they get their own mesh and a world object with a Spinner under
 * the site's root. That object, like the calls to Block and Reserve, works in the site's
 * coordinates, so size and heading have to be applied by hand there.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>The big things that make a station's skyline. A building's front faces the origin.</summary>
internal static class Buildings
{
    /// <summary>A glass dome on a drum with portholes and a porch. At size 1 it is 6 metres in radius.</summary>
    public static void Dome(this Site site, Vector2 at, float size, Livery livery)
    {
        const float Radius = 6, Drum = 3;
        var yaw = Terrain.HeadingOf(-at);
        // Stand already applies size and yaw to what goes into the kit, so later kit coordinates
        // are those of a dome at size 1 with its front towards +Z. The scope lasts until the
        // method returns.
        using var _ = site.Stand(at, out var kit, size, yaw);
        // Takes real metres, unlike the kit: at size 0.5 the dome blocks a radius of 3 and a
        // height of 4.5.
        site.Block(at, Radius * size, 9 * size);
        // The porch sticks out of the round footprint and needs a box of its own, with the same
        // width and depth as the porch built below.
        site.BlockBox(at + Terrain.Polar(yaw, Radius * size), new Vector3(3, 9, 2) * size, yaw);
        var pane = livery.IsDark ? Livery.Lamplight : livery.Pane;
        var window = new Paint((point, _) => pane.Darker(0.15f).Mix(pane.Lighter(0.5f), Terrain.Ramp(0.7f, -0.5f, point.Z + point.X)))
        {
            Glow = livery.IsDark ? 1 : 0.4f,
        };
        // The footing reaches 1.5 below the ground point, so that sloping ground doesn't leave a
        // gap under the wall.
        kit.Lathe(default, [new(Radius + 0.2f, -1.5f), new(Radius + 0.2f, 0.4f), new(Radius, 0.5f)], Livery.Steel, 32);
        kit.Lathe(default, [new(Radius, 0.5f), new(Radius, Drum)], Paint.Gradient(Livery.Shell.Darker(0.12f), Livery.Shell, 0, Drum), 32);
        kit.Torus(new(0, 0.7f, 0), Radius, 0.07f, livery.Trim, 32, 4);
        kit.Torus(new(0, Drum, 0), Radius - 0.05f, 0.3f, livery.Trim, 32);
        // Eleven portholes, 24 degrees apart, with none across the back. The one at 0 ends up
        // inside the porch, and those at 24 on either side just clear it.
        for (var heading = -120; heading <= 120; heading += 24)
        {
            // Pitch 90 turns the upright axis of the rim outwards through the wall. A height of
            // 1.75 is halfway up the wall, which runs from 0.5 to 3.
            using (kit.At(Terrain.Polar(heading, Radius).Raised(1.75f), pitch: 90, yaw: heading))
            {
                // From the platform a porthole is a few dozen pixels across: at Low its rim is one slope of fewer sides.
                kit.Either(
                    () =>
                    {
                        kit.Lathe(default, [new(0.62f, -0.05f), new(0.56f, 0.1f), new(0.47f, 0.02f)], livery.Trim, 20);
                        kit.Disc(new(0, 0.03f, 0), 0.5f, window, 12);
                    },
                    () =>
                    {
                        kit.Lathe(default, [new(0.62f, -0.05f), new(0.5f, 0.08f)], livery.Trim, 8);
                        kit.Disc(new(0, 0.03f, 0), 0.5f, window, 8);
                    });
            }
        }

        Glazing(site, kit, Radius - 0.2f, Drum, livery);
        kit.RoundedBox(new(0, 1.2f, Radius), new(3, 3, 2), 0.6f, Livery.Shell, 3);
        kit.RoundedBox(new(0, 0.9f, Radius + 0.8f), new(2.1f, 2.8f, 0.6f), 0.3f, livery.Trim, 2);
        foreach (var side in (int[])[-1, 1])
        {
            // Two door leaves, each from 0.02 to 0.80 off the middle, leave a slit of 0.04.
            // Window, plate and handle have their faces slightly further out than the leaf, so
            // they don't sink into it or flicker against it.
            kit.RoundedBox(new(side * 0.41f, 0.9f, Radius + 1.08f), new(0.78f, 2.2f, 0.12f), 0.06f, Livery.Shell);
            kit.RoundedBox(new(side * 0.41f, 1.4f, Radius + 1.12f), new(0.46f, 0.7f, 0.1f), 0.05f, window);
            kit.Box(new(side * 0.41f, 0.45f, Radius + 1.14f), new(0.56f, 0.3f, 0.02f), Livery.Slate);
            kit.Box(new(side * 0.1f, 0.9f, Radius + 1.16f), new(0.05f, 0.3f, 0.06f), Livery.Slate);
        }
    }

    public static void Turbine(this Site site, Vector2 at, float size, Livery livery)
    {
        // A fixed heading, so that turbines face the same way wherever they stand, unlike the
        // dome.
        const float Height = 12, Upwind = 195;
        using var _ = site.Stand(at, out var kit, size, Upwind);
        site.Reserve(at, 2 * size);
        kit.Lathe(default, [new(0.55f, -1), new(0.24f, Height)], Livery.Shell, 8);
        kit.Capsule(new(0, Height, -0.8f), new(0, Height, 0.5f), 0.45f, Livery.Shell, sides: 8);
        // The rotor has a builder of its own, around the hub as origin, because a part of the
        // still mesh could not turn by itself.
        var blades = new MeshBuilder();
        blades.Sphere(default, 0.48f, livery.Trim, 8);
        for (var blade = 0; blade < 3; blade++)
        {
            // Three blades, a third of a turn apart. A blade reaches from 0.1 to 5.3 from the hub,
            // so its tip stays well above the ground with the hub at 12.
            using (blades.At(default, roll: blade * 120))
                blades.Ellipsoid(new(0.1f, 2.7f, 0), new(0.42f, 2.6f, 0.1f), Livery.Shell, 8);
        }

        // The rotor hangs from the site's root, where the kit's placement doesn't apply. Heading,
        // offset and size are therefore repeated here: at size 0.5 the hub is 6 metres above the
        // ground.
        var hub = site.Ground(at) + (Terrain.Polar(Upwind, 1.05f).Raised(Height) * size);
        var rotor = site.Root.Add(new WorldObject { LocalPosition = hub, LocalScale = new(size) });
        // A rotor with three blades looks the same after 120 degrees, so this range holds all the
        // distinct starting positions. With the random speed below, it keeps turbines from turning
        // in step.
        rotor.LocalRotation = WorldObject.Euler(0, Upwind, site.Between(0, 120));
        rotor.Add(new MeshRenderer(blades.Build(MeshBuilder.WholeModel), new MeshMaterial { CastsShadow = false }));
        rotor.Add(new Spinner(Vector3.UnitZ, site.Between(35, 50)));
    }

    /// <summary>A dish aerial that sweeps the sky from a mast.</summary>
    public static void Dish(this Site site, Vector2 at, float size, Livery livery)
    {
        const float Height = 4.4f;
        using var _ = site.Stand(at, out var kit, size);
        site.Block(at, 0.9f * size, Height * size);
        kit.Lathe(default, [new(0.95f, -0.5f), new(0.9f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.7f), new(0.5f, 0.7f), new(0.24f, Height)],
            Livery.Shell, 12);
        kit.Torus(new(0, 0.5f, 0), 0.88f, 0.1f, livery.Trim, 12, 5);
        kit.Torus(new(0, 3.2f, 0), 0.34f, 0.1f, livery.Trim, 10, 5);
        // The bowl's rim stands against the sky, where losing every other side would show: at Low it loses only a quarter of them.
        var dish = new MeshBuilder { CoarseFrom = MeshBuilder.KeepEveryLine, CoarseSideShare = 0.75f };
        dish.Sphere(default, 0.42f, Livery.Slate, 10);
        var bowl = Paint.Gradient(Livery.Steel.Darker(0.15f), Livery.Steel.Lighter(0.65f), 0.1f, 0.6f);
        // The tilt is part of the mesh, so when the head spins about the upright axis the slanted
        // bowl sweeps round the sky.
        using (dish.At(new(0, 0.2f, 0.2f), pitch: 52))
        {
            // The profile runs out along the back of the bowl and returns along its inside, which
            // gives a shell 0.12 thick at the middle that closes at the rim.
            dish.Lathe(default, [new(0, 0), new(0.9f, 0.16f), new(1.6f, 0.6f), new(1.6f, 0.6f), new(0.9f, 0.26f), new(0, 0.12f)], bowl, 20);
            dish.Torus(new(0, 0.6f, 0), 1.6f, 0.07f, livery.Trim, 20, 5);
            dish.Cylinder(default, new(0, 1.3f, 0), 0.08f, Livery.Steel, 0.04f, 6);
            dish.Sphere(new(0, 1.35f, 0), 0.16f, Paint.Glowing(livery.Energy), 8);
        }

        // The head's origin is the top of the mast, so the ground height is raised by the scaled
        // mast height.
        var head = site.Root.Add(new WorldObject { LocalPosition = site.Ground(at, Height * size), LocalScale = new(size), Yaw = 150 });
        head.Add(new MeshRenderer(dish.Build(MeshBuilder.WholeModel)));
        head.Add(new Spinner(Vector3.UnitY, 7));
    }

    /// <summary>A striped canopy on four poles over a rug.</summary>
    public static void Awning(this Site site, Vector2 at, SKColor stripe)
    {
        const float Half = 1.7f, Eaves = 2.4f;
        var yaw = Terrain.HeadingOf(-at);
        using var _ = site.Stand(at, out var kit, yaw: yaw);
        site.Reserve(at, Half * 1.5f);
        for (var corner = 45; corner < 360; corner += 90)
        {
            // The distance of 1.7 * 1.35 along the diagonal is about 1.62 along either side, so
            // the poles stand just inside the cloth's edge at 1.7.
            var foot = Terrain.Polar(corner, Half * 1.35f);
            kit.Capsule(foot.Raised(0), foot.Raised(Eaves + 0.2f), 0.07f, Livery.Wood, sides: 6);
            // The kit is already turned, but Block takes site coordinates, so the yaw must be
            // added to the corner here.
            site.Block(at + Terrain.Polar(corner + yaw, Half * 1.35f), 0.1f, Eaves);
        }

        for (var strip = 0; strip < 8; strip++)
        {
            // Eight strips split the width from -1.7 to 1.7 into pieces of 0.425: the first runs
            // from -1.7 to -1.275.
            var (left, right) = (Half * ((strip / 4f) - 1), Half * (((strip + 1) / 4f) - 1));
            var cloth = Paint.Glowing(strip % 2 == 0 ? stripe : Livery.Shell, 0.25f);
            foreach (var z in (float[])[-Half, Half])
            {
                // Two triangles make a strip's slope from the eaves up to the ridge at z = 0, and
                // the third hangs 0.32 below the eaves as a pointed edge.
                kit.Blade(new(left, Eaves, z), new(right, Eaves, z), new(right, Eaves + 0.8f, 0), cloth);
                kit.Blade(new(left, Eaves, z), new(right, Eaves + 0.8f, 0), new(left, Eaves + 0.8f, 0), cloth);
                kit.Blade(new(left, Eaves, z), new(right, Eaves, z), new((left + right) / 2, Eaves - 0.32f, z), cloth);
            }
        }

        SKColor[] weave = [0xFFB8434E, 0xFFFFE2A8, stripe, 0xFFB8434E];
        // Each smaller layer lies 0.004 higher than the last, because tops at the same height
        // would flicker against each other.
        for (var ring = 0; ring < weave.Length; ring++)
            kit.Box(new(0, 0.004f * ring, 0), new(2.8f - (ring * 0.45f), 0.02f, 2.3f - (ring * 0.45f)), weave[ring]);
        kit.Ellipsoid(new(-0.8f, 0.14f, -0.6f), new(0.4f, 0.17f, 0.4f), Palette.Game, 10);
        kit.Ellipsoid(new(0.7f, 0.14f, -0.7f), new(0.4f, 0.17f, 0.4f), stripe, 10);
    }

    /// <summary>
    /// Builds the glass from flat-sided panes between 16 upright ribs in 4 rows, then closes the
    /// top with a cap and a lamp. OnDome gives the corners for panes and bars alike, so they meet.
    /// </summary>
    private static void Glazing(Site site, MeshBuilder kit, float radius, float foot, Livery livery)
    {
        const int Ribs = 16, Rows = 4;
        var center = new Vector3(0, foot, 0);
        var (bottom, crown) = livery.IsDark
            ? (livery.Pane.Lighter(0.3f), livery.Pane.Mix(0xFFE8714F, 0.6f))
            : (livery.Pane.Darker(0.2f), livery.Pane.Lighter(0.45f));
        Vector3 OnDome(float rib, float row)
        {
            // Row 4 reaches 0.44 of a half turn, 79 degrees, and not the pole. For a radius of 5.8
            // that leaves a hole about 1.09 in radius, which the cap of 1.4 covers.
            var (up, outward) = float.SinCosPi(row / Rows * 0.44f);
            // The half step puts the middle of a pane, not a rib, at heading 0 above the porch.
            return Terrain.Polar((rib + 0.5f) * 360 / Ribs, radius * outward).Raised(foot + (radius * 0.92f * up));
        }

        for (var rib = 0; rib < Ribs; rib++)
        {
            // Lambdas share the variable of a for loop. The copy keeps this rib's number even if
            // one runs after the loop has moved on; low does the same for the row.
            var left = rib;
            // The bars are a few pixels wide from the platform, where three faces read as well as four.
            Vector3[] spine = [.. Enumerable.Range(0, Rows + 1).Select(row => OnDome(left, row))];
            kit.Either(() => kit.Tube(spine, 0.085f, Livery.Shell, 4), () => kit.Tube(spine, 0.085f, Livery.Shell, 3));
            for (var row = 0; row < Rows; row++)
            {
                // A random sheen for each pane keeps the dome from looking like one smooth
                // surface.
                var (low, sheen) = (row, site.Between(0, 0.22f));
                var glass = Paint.Gradient(bottom.Lighter(sheen), crown.Lighter(sheen), center.Y, center.Y + radius);
                glass = glass with { Glow = livery.IsDark ? 0.95f : 0.35f, Gloss = 1 };
                kit.Sheet(1, 1, closed: false, glass, (x, y) => (OnDome(left + x, low + y), OnDome(left + x, low + y) - center));
                // Row 0 needs no hoop, because the drum's ring runs there. For the last rib, left
                // + 1 is 16, a full turn, which meets rib 0 again.
                if (row > 0)
                {
                    Vector3[] hoop = [OnDome(left, row), OnDome(left + 1, row)];
                    kit.Either(() => kit.Tube(hoop, 0.06f, Livery.Shell, 4), () => kit.Tube(hoop, 0.06f, Livery.Shell, 3));
                }
            }
        }

        var top = new Vector3(0, OnDome(0, Rows).Y, 0);
        kit.Lathe(top, [new(1.4f, -0.15f), new(1.35f, 0.15f), new(0.8f, 0.45f), new(0, 0.55f)], livery.Trim);
        kit.Cylinder(top, top + new Vector3(0, 1.7f, 0), 0.09f, Livery.Shell, 0.04f, 6);
        kit.Sphere(top + new Vector3(0, 1.8f, 0), 0.22f, Paint.Glowing(livery.IsDark ? 0xFFFF6B6B : Palette.Game), 8);
    }
}
