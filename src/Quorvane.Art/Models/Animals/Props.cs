using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

/// <summary>What appears with an animal in one state only: a flask at work, an apple at a meal, a rain cloud when it is unwell.</summary>
internal static class Props
{
    public static void Add(Rig rig, MeshBuilder kit)
    {
        rig.Begin(kit, Part.Flask, Part.Arms, new(0.13f, -0.24f, 0.11f), optional: true);
        kit.Lathe(default, [new(0, -0.1f), new(0.09f, -0.1f), new(0.108f, -0.07f), new(0.062f, 0.03f)], Paint.Glowing(0xFFFF4F9A, 0.6f), 10);
        Vector2[] neck = [new(0.062f, 0.03f), new(0.035f, 0.08f), new(0.035f, 0.15f), new(0.052f, 0.165f), new(0, 0.165f)];
        kit.Lathe(default, neck, Paint.Glowing(0xFFDDF6FF, 0.5f), 10);

        rig.Begin(kit, Part.Apple, Part.Body, new(0, 0.45f, 0.37f), optional: true);
        kit.Skin(new Blob(default, new(0.13f, 0.115f, 0.12f), -0.15f), Paint.Glossy(Palette.Danger) with { Glow = 0.3f }, 10, 6);
        kit.Lock(new(0, 0.09f, 0), new(0.02f, 0.17f, 0.02f), new(0.11f, 0.16f, 0.03f), 0.028f, Soft(0xFF62C554), steps: 3, sides: 4);

        rig.Begin(kit, Part.Cloud, Part.Trunk, new(0, 1.4f, 0.18f), optional: true);
        var gloom = Soft(Palette.Sick.Darker(0.2f), Palette.Sick.Lighter(0.45f), -0.08f, 0.14f);
        kit.Ellipsoid(new(0, 0.035f, 0), new(0.15f, 0.135f, 0.13f), gloom, 10);
        kit.BothSides(() => kit.Ellipsoid(new(0.165f, -0.01f, 0), new(0.12f, 0.088f, 0.1f), gloom, 9));
        rig.Begin(kit, Part.Rain, Part.Cloud, optional: true);
        foreach (var drop in (ReadOnlySpan<Vector3>)[new(-0.16f, -0.08f, 0.03f), new(0, -0.13f, 0.05f), new(0.16f, -0.06f, 0.03f)])
            kit.Lathe(drop, [new(0, -0.03f), new(0.024f, -0.008f), new(0, 0.055f)], Paint.Glowing(0xFFBFEAFF), 5);
    }
}
