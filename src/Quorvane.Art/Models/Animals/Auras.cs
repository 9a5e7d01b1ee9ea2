using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models.Animals;

/// <summary>The lasting effects round an animal, from its feet up and within its tube. Both are built inactive.</summary>
internal static class Auras
{
    private const int Sun = 1;
    private const int Coin = 2;

    public static WorldObject Work()
    {
        var effect = new WorldObject { Name = "WorkEffect", Active = false };
        effect.Add(new ParticleEmitter
        {
            Shape = ParticleShape.Bubble,
            Colors = [Palette.White, 0xFFC8FFF6],
            Rate = 9,
            Prewarm = true,
            Lifespan = (1.9f, 2.5f),
            Size = (0.09f, 0.2f),
            EndScale = 1.25f,
            Area = new(0.55f, 0.04f, 0.5f),
            Velocity = new(0, 0.66f, 0),
            Wobble = 0.08f,
        });
        return effect;
    }

    public static WorldObject EnergyFull()
    {
        var rig = new Rig("EnergyFullEffect", 3);
        var kit = new MeshBuilder();
        kit.Lathe(default, [new(0.6f, 0.012f), new(0, 0.012f)], Paint.Glowing(0xFFFFD75E), 20);
        rig.Begin(kit, Sun, 0, new(0, 0.72f, -0.3f));
        Sunburst(kit);
        rig.Begin(kit, Coin, 0, new(0, 1.47f, 0.12f));
        using (kit.At(default, pitch: 90))
        {
            kit.Torus(default, 0.13f, 0.03f, Paint.Glossy(Palette.Game) with { Glow = 0.6f }, 14, 4);
            kit.Ellipsoid(default, new(0.13f, 0.02f, 0.13f), Paint.Glowing(0xFFFFE98A), 8);
        }

        var glow = new MeshBuilder();
        glow.Lathe(default, [new(0.62f, 0), new(0.62f, 0.75f)], Paint.Gradient(0x80FFA010, 0x00FFA010, 0, 0.75f), 20);

        var effect = rig.Root;
        effect.Active = false;
        effect.Add(rig.Renderer(kit, new MeshMaterial { CastsShadow = false }));
        effect.Add(new MeshRenderer(glow.Build(), new MeshMaterial(Shading.Glow)));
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

    private static void Sunburst(MeshBuilder kit)
    {
        const int Rays = 12;
        var gold = new Paint((position, _) => new SkiaSharp.SKColor(0xFFFFF6C8).Mix(Palette.Game, Motion.Ramp(position.Length(), 0.1f, 0.6f))) { Glow = 1 };
        foreach (var facing in (float[])[1, -1])
        {
            kit.Sheet(2 * Rays, 1, closed: true, gold, (point, ring) =>
            {
                var (x, y) = float.SinCosPi((float)point / Rays);
                return (new Vector3(x, y, 0) * ring * (point % 2 == 0 ? 0.62f : 0.47f), Vector3.UnitZ * facing);
            });
        }
    }

    private static void Shine(Pose pose, float t)
    {
        pose.Turn(Sun, roll: 360 * t);
        pose.Turn(Coin, yaw: 360 * 5 * t);
        pose.Move(Coin, y: 0.03f * Motion.Wave(t, 7));
    }
}
