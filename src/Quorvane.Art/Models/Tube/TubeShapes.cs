using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Models.Tube;

/// <summary>The parts of a tube that never move. It is a bell jar: a cap as wide as the glass would hide the animal from above.</summary>
internal static class TubeShapes
{
    public const float Floor = 0.5f;

    /// <summary>How far the glass stands from the middle, up to the shoulder of the jar.</summary>
    public const float GlassRadius = 0.67f;

    public static readonly SKColor Aqua = Palette.TubeLight;
    public static readonly SKColor Navy = new(0xFF2A3A63);
    public static readonly SKColor Steel = new(0xFFB4C2DC);

    private const int Sides = 24;

    // The tubes stand nearest the player and are what the lab is looked at for, so at low quality they lose only a quarter of
    // their sides, and never every other line.
    private const float CoarseSideShare = 0.75f;

    private static readonly Paint Shell = Paint.Glossy(0xFFF6F9FF, 0.4f) with { Glow = 0.15f };
    private static readonly Paint Trim = Paint.Glossy(Palette.TubeTrim, 0.4f) with { Glow = 0.2f };
    private static readonly Paint Neon = Paint.Glowing(Aqua.Lighter(0.15f));
    private static readonly Paint Lamp = Paint.Glowing(0xFFFFD96B);

    public static Mesh Housing()
    {
        var kit = new MeshBuilder { CoarseFrom = MeshBuilder.KeepEveryLine, CoarseSideShare = CoarseSideShare, Opaque = true };
        Base(kit);
        Cap(kit);
        kit.BothSides(() => Pipe(kit));
        return kit.Build(MeshBuilder.WholeModel);
    }

    public static Mesh Glass()
    {
        var kit = new MeshBuilder { CoarseFrom = MeshBuilder.KeepEveryLine };
        Vector2[] jar = [new(GlassRadius, Floor), new(GlassRadius, 1.8f), new(0.66f, 1.96f), new(0.61f, 2.11f), new(0.52f, 2.23f), new(0.36f, 2.33f)];
        kit.Lathe(default, jar, Palette.White, Sides);

        // In runs by facing: glass is drawn with its back faces culled, so the far side need not be sent at all.
        return kit.Build(MeshBuilder.WholeModel);
    }

    private static void Base(MeshBuilder kit)
    {
        kit.Lathe(default, [new(0.8f, 0), new(0.8f, 0.07f), new(0.75f, 0.1f)], Navy, Sides);
        kit.Lathe(default, [new(0.75f, 0.09f), new(0.79f, 0.14f), new(0.79f, 0.3f), new(0.76f, 0.36f)], Shell, Sides);
        kit.Lathe(default, [new(0.76f, 0.36f), new(0.755f, 0.43f)], Neon, Sides);
        kit.Lathe(default, [new(0.755f, 0.425f), new(0.78f, 0.46f), new(0.75f, 0.53f), new(0.66f, 0.53f), new(0.64f, Floor)], Trim, Sides);

        // The dark middle is the animal's shadow.
        var floor = new Paint((at, _) => Aqua.Darker(0.4f).Mix(Aqua.Lighter(0.7f), Motion.Ramp(float.Hypot(at.X, at.Z), 0.2f, 0.6f)));
        kit.Lathe(default, [new(0.65f, Floor), new(0.48f, Floor), new(0.25f, Floor), new(0, Floor)], floor with { Glow = 1 }, Sides);

        using (kit.At(new(0, 0.23f, 0.765f), pitch: -12))
        {
            kit.RoundedBox(default, new(0.5f, 0.24f, 0.12f), 0.045f, Steel);
            kit.RoundedBox(new(0, 0, 0.035f), new(0.42f, 0.16f, 0.07f), 0.025f, Navy);
            for (var lamp = -1; lamp <= 1; lamp++)
                kit.Ellipsoid(new(lamp * 0.115f, 0, 0.07f), new(0.036f, 0.036f, 0.015f), lamp < 0 ? Lamp : Neon, 8);
        }

        kit.BothSides(() =>
        {
            for (var vent = 0; vent < 3; vent++)
            {
                using (kit.At(default, yaw: 38 + (vent * 7)))
                    kit.Box(new(0, 0.22f, 0.782f), new(0.04f, 0.12f, 0.02f), Navy.Lighter(0.25f));
            }
        });
    }

    private static void Cap(MeshBuilder kit)
    {
        kit.Lathe(default, [new(0, 2.24f), new(0.3f, 2.27f), new(0.45f, 2.27f), new(0.46f, 2.31f)], Neon, 18);
        kit.Lathe(default, [new(0.46f, 2.3f), new(0.48f, 2.34f), new(0.45f, 2.41f), new(0.3f, 2.45f)], Shell, 18);
        kit.Lathe(default, [new(0.31f, 2.44f), new(0.28f, 2.5f), new(0.1f, 2.52f)], Trim, 18);
        kit.Lathe(default, [new(0.115f, 2.51f), new(0.085f, 2.575f), new(0, 2.6f)], Lamp, 10);
    }

    private static void Pipe(MeshBuilder kit)
    {
        using var _ = kit.At(default, yaw: 104);
        Vector3[] path = [new(0, 0.3f, 0.78f), .. MeshShapes.Curve(new(0, 1.9f, 0.78f), new(0, 2.38f, 0.78f), new(0, 2.37f, 0.4f), 5)];
        kit.Tube(path, 0.042f, Paint.Glossy(Steel), 6);
        kit.RoundedBox(new(0, 0.31f, 0.76f), new(0.2f, 0.42f, 0.17f), 0.05f, Shell);
        kit.Lathe(new(0, 1.1f, 0.78f), [new(0.04f, -0.04f), new(0.07f, 0), new(0.07f, 0.08f)], Trim, 8);
        kit.Lathe(new(0, 1.18f, 0.78f), [new(0.062f, 0), new(0.062f, 0.26f)], Lamp, 8);
        kit.Lathe(new(0, 1.44f, 0.78f), [new(0.07f, 0), new(0.07f, 0.08f), new(0.04f, 0.12f)], Trim, 8);
    }
}
