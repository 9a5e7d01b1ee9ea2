/*
 * Builds the glows and particles that AnimalModel.Mould hangs under an animal's root. Need serves
 * both hunger and sickness, told apart by name and colour, and the hungry one's Active flag also
 * picks the pose in AnimalClips. EnergyFull is the only one with joints: it assembles backdrop,
 * sunburst and coin into one mesh, and Shine then moves the last two.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Models.Animals;

/// <summary>The lasting effects round an animal, from its feet up and within its tube. All are built inactive.</summary>
internal static class Auras
{
    /// <summary>
    /// Joint numbers shared by rig.Begin, which builds the parts, and Shine, which poses them, so
    /// both must use the same ones.
    /// </summary>
    private const int Sun = 1;
    private const int Coin = 2;

    public static WorldObject Work()
    {
        var effect = new WorldObject { Name = "WorkEffect", Active = false };
        // Rising 0.7 a second for at most 2.5 seconds, a bubble climbs about 1.75.
        effect.Add(new ParticleEmitter
        {
            Shape = ParticleShape.Bubble,
            Colors = [Palette.White, 0xFFC8FFF6, 0xFFFFD0EA],
            Rate = 11,
            Prewarm = true,
            Lifespan = (1.9f, 2.5f),
            Size = (0.11f, 0.25f),
            EndScale = 1.25f,
            Area = new(0.52f, 0.04f, 0.48f),
            Velocity = new(0, 0.7f, 0),
            Wobble = 0.06f,
        });
        return effect;
    }

    /// <summary>A glow on the floor of the tube in the colour of what the animal needs, which shows from across the platform.</summary>
    public static WorldObject Need(string name, SKColor color)
    {
        var kit = new MeshBuilder();
        // The tint is lightest in the middle and all but the plain colour at the rim, where 0.645
        // / 0.65 is about 0.99.
        var floor = new Paint((at, _) => color.Lighter(0.35f).Mix(color, float.Hypot(at.X, at.Z) / 0.65f)) { Glow = 1 };
        kit.Lathe(default, [new(0.645f, 0.012f), new(0, 0.012f)], floor, 20);
        var effect = new WorldObject { Name = name, Active = false };
        effect.Add(new MeshRenderer(kit.Build(MeshBuilder.WholeModel), new MeshMaterial { CastsShadow = false }));
        return effect;
    }

    public static WorldObject EnergyFull()
    {
        var rig = new Rig("EnergyFullEffect", 3);
        var kit = new MeshBuilder();
        // Floor and backdrop are laid before the first Begin, which keeps them off the joints that
        // Shine turns.
        var floor = new Paint((at, _) => Palette.Hungry.Mix(0xFFFFEFA8, float.Hypot(at.X, at.Z) / 0.65f));
        kit.Lathe(default, [new(0.645f, 0.012f), new(0, 0.012f)], floor with { Glow = 1 }, 20);
        Backdrop(kit);
        rig.Begin(kit, Sun, 0, new(0, 0.8f, -0.2f));
        Sunburst(kit);
        rig.Begin(kit, Coin, 0, new(0, 1.5f, 0.24f));
        // The coin is shaped lying flat, thin along y, and the pitch stands it up to face along z.
        using (kit.At(default, pitch: 90))
        {
            kit.Torus(default, 0.13f, 0.03f, Paint.Glossy(Palette.Game) with { Glow = 0.6f }, 14, 4);
            kit.Ellipsoid(default, new(0.13f, 0.02f, 0.13f), Paint.Glowing(0xFFFFE98A), 8);
        }

        var effect = rig.Root;
        effect.Active = false;
        effect.Add(rig.Renderer(kit, new MeshMaterial { CastsShadow = false }));
        effect.Add(new Animator(rig.Joints, [], new AnimatorLayer(new AnimatorState("Shine", new Clip(12, Shine)))));
        effect.Add(new WorldObject { LocalPosition = new(0, 0.7f, 0) }).Add(new ParticleEmitter
        {
            Shape = ParticleShape.Sparkle,
            Colors = [0xFFFFD75E, 0xFFFFF3B8, Palette.White],
            Glow = 0.3f,
            Rate = 13,
            Prewarm = true,
            Lifespan = (0.7f, 1.2f),
            Size = (0.16f, 0.32f),
            Area = new(0.7f, 0.65f, 0.7f),
            Velocity = new(0, 0.25f, 0),
        });
        return effect;
    }

    // Solid, because gold light added to the tube's teal would come out green.
    private static void Backdrop(MeshBuilder kit) =>
        kit.Sheet(10, 1, closed: false, Paint.Gradient(0xFFFFB627, 0xFFD9730A, 0, 1.4f) with { Glow = 1 }, (column, row) =>
        {
            // Angles are in half turns. Column 5 gives 1, straight behind the animal at z = -0.66;
            // columns 0 and 10 give 0.615 and 1.385, an arc of about 139 degrees. The normals
            // point inwards, towards the animal.
            var (x, z) = float.SinCosPi(1 + (0.077f * (column - 5)));
            return (new(x * 0.66f, row * 1.41f, z * 0.66f), new(-x, 0, -z));
        });

    private static void Sunburst(MeshBuilder kit)
    {
        const int Rays = 12;
        var gold = new Paint((position, _) => Palette.White.Mix(0xFFFFE680, Motion.Ramp(position.Length(), 0.3f, 0.62f))) { Glow = 1 };
        // The second dozen repeats the angles of the first but faces backwards, so the burst shows
        // from both sides. Rays must stay even: ray 0 and ray 12 then share a parity, and so a
        // length.
        for (var ray = 0; ray < 2 * Rays; ray++)
        {
            var facing = ray < Rays ? Vector3.UnitZ : -Vector3.UnitZ;
            using (kit.At(default, roll: ray * 360f / Rays, scale: ray % 2 == 0 ? 1 : 0.9f))
                kit.Sheet(1, 2, closed: false, gold, (edge, row) => (new(((2 * edge) - 1) * (row == 1 ? 0.07f : 0), Along(row), 0), facing));
        }

        // Each ray is a spindle: a point at 0.1, widest at 0.5 and a point again at 0.64.
        static float Along(int row) => row switch { 0 => 0.1f, 1 => 0.5f, _ => 0.64f };
    }

    /// <summary>
    /// Whole numbers of turns and waves make the end of the clip meet its start without a jump.
    /// Over 12 seconds the sun turns once and the coin every 2.4 seconds.
    /// </summary>
    private static void Shine(Pose pose, float t)
    {
        pose.Turn(Sun, roll: 360 * t);
        pose.Turn(Coin, yaw: 360 * 5 * t);
        pose.Move(Coin, y: 0.03f * Motion.Wave(t, 7));
    }
}
