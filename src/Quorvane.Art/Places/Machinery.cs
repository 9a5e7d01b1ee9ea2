/*
 * Models a station's fixed equipment and its loose crates as extension methods on Site. A fixed
 * piece takes a MeshBuilder from the site, opens a local frame with a using scope, adds its shapes
 * there, and registers its collider in a separate Block or BlockBox call. Shape and collider are
 * not derived from one another, so a change of size has to be made in both. Crates go another way:
 * they share one mesh of their own and become separate world objects with a body, because they
 * move at run time.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>The station's equipment. What has a front faces the origin.</summary>
internal static class Machinery
{
    /// <summary>
    /// Edge length of a crate. Mesh, collider, reserved spot and the lift from bottom to centre
    /// derive from it, but the planks, rails and badge below are placed with literal offsets that
    /// suit 0.8.
    /// </summary>
    private const float CrateSize = 0.8f;

    public static void Lamp(this Site site, Vector2 at, Livery livery)
    {
        using var _ = site.Stand(at, out var kit);
        site.Block(at, 0.2f, 3);
        kit.Lathe(default, [new(0.26f, 0), new(0.22f, 0.3f), new(0.08f, 0.46f), new(0.06f, 2.5f), new(0.17f, 2.64f), new(0, 2.66f)],
            Livery.Slate, 10);
        kit.Torus(new(0, 0.5f, 0), 0.09f, 0.045f, livery.Trim, 10, 4);
        kit.Sphere(new(0, 2.86f, 0), 0.27f, Paint.Glowing(Livery.Lamplight.Lighter(0.5f), livery.IsDark ? 1 : 0.7f), 12);
        kit.Lathe(default, [new(0, 2.98f), new(0.4f, 2.98f), new(0.4f, 2.98f), new(0.24f, 3.16f), new(0.05f, 3.24f), new(0, 3.36f)],
            livery.Trim, 12);
        // A daylight livery stops here with a dimmer bulb of 0.7; the pool of light and the halo
        // belong to a dark livery.
        if (!livery.IsDark)
            return;
        site.LightPool(site.Ground(at, 0.03f), 3.2f, 0x70FF9620);

        // A halo: a few large, faint dots that overlap as they come and go.
        site.Emit(site.Ground(at, 2.8f), new ParticleEmitter
        {
            Colors = [0x58FFB04A],
            Glow = 1,
            Rate = 0.6f,
            Prewarm = true,
            Lifespan = (5, 5),
            Size = (1.7f, 1.8f),
        });
    }

    public static void Tank(this Site site, Vector2 at, float size, Livery livery)
    {
        // The heading of -at is the direction from the tank back to the origin, which turns its
        // local +z side, where the gauge is, towards the platform.
        using var _ = site.Stand(at, out var kit, size, Terrain.HeadingOf(-at));
        // The collider is given in the place's own units, so size is multiplied in by hand, while
        // the shapes below are scaled by the frame. 2.9 is the top of the profile.
        site.Block(at, 0.85f * size, 2.9f * size);
        kit.Lathe(default, [new(0.92f, 0), new(0.88f, 0.28f), new(0.7f, 0.3f)], Livery.Slate, 16);
        kit.Lathe(default, [new(0.78f, 0.28f), new(0.78f, 2.2f), new(0.7f, 2.55f), new(0.42f, 2.82f), new(0, 2.9f)],
            Paint.Glossy(Livery.Shell, 0.4f), 16);
        kit.Torus(new(0, 0.6f, 0), 0.78f, 0.07f, livery.Trim, 16, 4);
        kit.Torus(new(0, 2.15f, 0), 0.78f, 0.07f, livery.Trim, 16, 4);
        kit.RoundedBox(new(0, 1.38f, 0.74f), new(0.42f, 1.2f, 0.16f), 0.08f, Livery.Slate);
        // The glowing strip reaches z = 0.85 and its slate frame only 0.82, so it stands 0.03
        // proud and is not swallowed by the frame.
        kit.RoundedBox(new(0, 1.28f, 0.8f), new(0.24f, 0.82f, 0.1f), 0.05f, Paint.Glowing(livery.Energy));
        // The pipe leaves just under the cap's top, arches out sideways, and the extra last point
        // takes it straight down to the ground at x = 1, clear of the base's 0.92 radius.
        kit.Tube([.. MeshShapes.Curve(new(0, 2.8f, 0), new(0.95f, 3.7f, 0), new(1, 2.3f, 0)), new(1, 0, 0)], 0.09f, Livery.Steel, 6);
    }

    /// <summary>A desk with a screen, standing on the platform.</summary>
    public static void Console(this Site site, Vector2 at, Livery livery)
    {
        var (kit, yaw) = (site.KitAt(at), Terrain.HeadingOf(-at));
        site.BlockBox(at, new Vector3(1.5f, 1.8f, 0.8f), yaw);
        // The frame is raised to the platform's top here instead of going through Stand, as this
        // desk rests on the platform and not on the ground.
        using var _ = kit.At(at.Raised(LabPlatform.Top), yaw: yaw);
        kit.RoundedBox(new(0, 0.06f, 0), new(1.3f, 0.14f, 0.66f), 0.04f, Livery.Slate);
        kit.RoundedBox(new(0, 0.48f, 0), new(1.4f, 0.78f, 0.7f), 0.12f, Livery.Shell, 2);
        for (var vent = 0; vent < 3; vent++)
            kit.Box(new(0, 0.32f + (vent * 0.11f), 0.35f), new(0.8f, 0.04f, 0.02f), Livery.Steel);
        // The tilt of the button board ends with this block. The screen has its own block and
        // pitch, so it is placed relative to the upright desk and not to the board.
        using (kit.At(new(0, 0.88f, 0.1f), pitch: 14))
        {
            kit.RoundedBox(default, new(1.5f, 0.14f, 0.66f), 0.06f, livery.Trim);
            SKColor[] buttons = [Palette.Danger, Palette.Game, Livery.Shell, Palette.Shop];
            for (var i = 0; i < buttons.Length; i++)
                kit.Ellipsoid(new((i - 1.5f) * 0.28f, 0.07f, 0.1f), new(0.08f, 0.05f, 0.08f), Paint.Glowing(buttons[i], 0.5f), 8);
        }

        using (kit.At(new(0, 1.32f, -0.24f), pitch: -10))
        {
            kit.RoundedBox(default, new(1.24f, 0.84f, 0.16f), 0.08f, Livery.Shell, 2);
            kit.Box(new(0, 0, 0.08f), new(1.04f, 0.64f, 0.012f), Paint.Glowing(0xFF1C3358));
            for (var bar = 0; bar < 6; bar++)
            {
                // The centre is half the height above -0.24, so bars of different heights share
                // one baseline. The tallest, 0.48, ends at 0.24, inside the screen's upper edge at
                // 0.32.
                var height = site.Between(0.14f, 0.48f);
                kit.Box(new((bar - 2.5f) * 0.15f, (height / 2) - 0.24f, 0.09f),
                    new(0.09f, height, 0.01f), Paint.Glowing(bar == 4 ? Palette.Game : livery.Energy));
            }
        }
    }

    public static void SolarPanel(this Site site, Vector2 at)
    {
        // The yaw is fixed and does not depend on the position, so panels in a row stay parallel.
        using var _ = site.Stand(at, out var kit, yaw: 205);
        site.Block(at, 0.8f, 1.6f);
        kit.Lathe(default, [new(0.3f, 0), new(0.09f, 0.18f), new(0.08f, 1)], Livery.Steel, 8);
        using (kit.At(new(0, 1.05f, 0), pitch: 36))
        {
            kit.RoundedBox(default, new(2, 0.1f, 1.4f), 0.04f, Livery.Shell);
            // The remainder gives the column and the whole quotient the row: cell 5 lands in
            // column 1 and row 1, at x = 0.62 and z = 0.315. The pitch exceeds the cell size by
            // 0.05, which leaves the white frame visible as grid lines.
            for (var cell = 0; cell < 6; cell++)
            {
                // The tint depends on the point and not on the cell, so one diagonal gradient runs
                // across the six cells.
                var blue =
                    new Paint((point, _) => new SKColor(0xFF27479B).Mix(0xFF5C9BE8, Terrain.Ramp(1, -1.2f, point.Z + (point.X * 0.4f))));
                kit.Box(new(((cell % 3) - 1) * 0.62f, 0.05f, ((cell / 3) - 0.5f) * 0.63f), new(0.57f, 0.02f, 0.58f), blue);
            }
        }
    }

    /// <summary>Three drums, each a jump higher than the last.</summary>
    public static void Steps(this Site site, Vector2 at, float heading, Livery livery)
    {
        for (var step = 0; step < 3; step++)
        {
            // The drums curve away from the start: offsets of 0, 1.6 and 3.2 at turns of 0, 14 and
            // 28 degrees, with tops at 0.55, 1.1 and 1.65.
            var (center, height) = (at + Terrain.Polar(heading + (step * 14), step * 1.6f), 0.55f * (step + 1));
            using var _ = site.Stand(center, out var kit);
            site.Block(center, 0.9f, height);
            kit.Lathe(default, [new(0.92f, 0), new(0.86f, 0.12f), new(0.86f, height - 0.16f)], Livery.Shell, 20);
            // The lid's skirt starts 0.2 below the top while the wall ends 0.16 below it, and this
            // overlap of 0.04 closes the seam.
            kit.Lathe(new(0, height, 0), [new(0.86f, -0.2f), new(0.93f, -0.14f), new(0.92f, -0.04f), new(0.84f, 0), Vector2.Zero],
                livery.Trim, 20);
            // Lifted by 0.005 so that the ring does not flicker against the lid in the same plane.
            kit.Lathe(new(0, height + 0.005f, 0), [new(0.6f, 0), new(0.48f, 0)], Livery.Shell, 20);
        }
    }

    /// <summary>Loose crates whose bottoms lie at the given points.</summary>
    public static void Crates(this Site site, Livery livery, params Vector3[] points)
    {
        // A builder separate from the site's, since this mesh must move with its crate and not be
        // part of the fixed scenery.
        var kit = new MeshBuilder();
        // The dark core shows through the 0.02 gaps between planks, which are 0.19 high and 0.21
        // apart.
        kit.Box(default, new(CrateSize - 0.08f), Livery.Wood.Darker(0.4f));
        // Six faces from one description: four by yaw, then two by pitching the front face up or
        // down.
        foreach (var (pitch, yaw) in ((int, int)[])[(0, 0), (0, 90), (0, 180), (0, 270), (90, 0), (-90, 0)])
        {
            using var _ = kit.At(default, pitch, yaw);
            for (var plank = -1; plank <= 1; plank++)
                kit.Box(new(0, plank * 0.21f, 0.36f), new(0.64f, 0.19f, 0.03f), Livery.Wood.Lighter(plank == 0 ? 0.22f : 0.14f));
            foreach (var roll in (int[])[0, 180])
            {
                using (kit.At(default, roll: roll + (pitch == 0 ? 0 : 90)))
                    kit.Box(new(0, 0.35f, 0.35f), new(0.7f, 0.09f, 0.09f), Livery.Wood);
            }

            // The pitch stands the level disc upright. At 0.378 it lies just outside the planks,
            // whose front is at 0.375.
            using (kit.At(new(0, 0, 0.378f), pitch: 90))
                kit.Disc(default, 0.15f, livery.Trim, 12);
        }

        // A distance of 0.485 along the diagonal is 0.343 on each axis, so a post of half width
        // 0.06 reaches 0.403 and just covers the crate's corner.
        for (var corner = 45; corner < 360; corner += 90)
            kit.RoundedBox(Terrain.Polar(corner, 0.485f).Raised(0), new(0.12f, CrateSize, 0.12f), 0.02f, Livery.Wood.Darker(0.1f));
        var mesh = kit.Build();
        foreach (var point in points)
        {
            site.Reserve(point.Level(), CrateSize);
            // The given point is the bottom and the object's origin is its centre, hence the lift
            // of half a crate.
            var crate = site.Root.Add(
                new WorldObject { Name = "Crate", LocalPosition = point + new Vector3(0, CrateSize / 2, 0), Yaw = site.Between(0, 90) });
            crate.Add(new MeshRenderer(mesh));
            crate.Add(new CrateShadow(crate.Attach(new BlobShadow(CrateSize * 0.85f) { Opacity = 0.55f })));
            crate.Add(new Body());
            crate.Add(new BoxCollider { Size = new(CrateSize), Layer = Layers.Pushable });
        }
    }

    /// <summary>Keeps a crate's shadow on the platform or on the ground, whichever it is over.</summary>
    private sealed class CrateShadow(BlobShadow shadow) : Component<WorldObject>, ILateUpdatable
    {
        /// <summary>
        /// The crate's centre decides: one that overhangs the rim keeps its shadow on the platform
        /// until its centre has crossed the radius. Running late in the frame lets this see where
        /// the crate has moved.
        /// </summary>
        public void LateUpdate(float deltaTime) =>
            shadow.GroundHeight = Owner.Position.Level().Length() < LabPlatform.Radius ? LabPlatform.Top : 0;
    }
}
