using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

/// <summary>
/// What appears with an animal in one state only: a flask at work, an apple at a meal, a rain cloud when it is sick, and a dream of
/// an apple when it is hungry.
/// </summary>
internal static class Props
{
    public static void Add(Rig rig)
    {
        rig.Prop(Part.Flask, Part.Arms, new(0.13f, -0.24f, 0.11f), Flask);
        rig.Prop(Part.Apple, Part.Body, new(0, 0.45f, 0.37f), Apple);
        rig.Prop(Part.Cloud, Part.Trunk, new(0, 1.3f, 0.2f), Cloud);
        rig.Prop(Part.Rain, Part.Cloud, default, Rain);
        rig.Prop(Part.Thought, Part.Trunk, new(0.06f, 1.3f, 0.2f), Thought);
    }

    // A round bubble in the colour of hunger, which reads across the platform where the sick cloud is purple and ragged, with the
    // apple it dreams of in front and smaller bubbles trailing down to the head.
    private static void Thought(MeshBuilder kit)
    {
        var glow = Soft(Palette.Hungry.Lighter(0.55f), Palette.Hungry, -0.1f, 0.16f) with { Glow = 0.35f };
        kit.Ellipsoid(new(0, 0.05f, 0), new(0.26f, 0.21f, 0.13f), glow, 14);
        kit.Ellipsoid(new(-0.22f, -0.19f, 0.02f), new(0.06f, 0.05f, 0.045f), glow, 8);
        kit.Ellipsoid(new(-0.28f, -0.29f, 0.03f), new(0.035f, 0.03f, 0.03f), glow, 6);
        using var _ = kit.At(new(0, 0.05f, 0.13f), scale: 0.9f);
        Apple(kit);
    }

    private static void Flask(MeshBuilder kit)
    {
        Vector2[] potion = [new(0, -0.1f), new(0.09f, -0.1f), new(0.108f, -0.07f), new(0.062f, 0.03f)];
        Vector2[] neck = [potion[^1], new(0.035f, 0.08f), new(0.035f, 0.15f), new(0.052f, 0.165f), new(0, 0.165f)];
        kit.Lathe(default, potion, Paint.Glowing(0xFFFF4F9A, 0.6f), 10);
        kit.Lathe(default, neck, Paint.Glowing(0xFFDDF6FF, 0.5f), 10);
    }

    private static void Apple(MeshBuilder kit)
    {
        kit.Skin(new Blob(default, new(0.13f, 0.115f, 0.12f), -0.15f), Paint.Glossy(Palette.Danger) with { Glow = 0.4f }, 14, 8);
        kit.Lock(new(0, 0.09f, 0), new(0.02f, 0.17f, 0.02f), new(0.11f, 0.16f, 0.03f), 0.028f, Soft(0xFF62C554));
    }

    private static void Cloud(MeshBuilder kit)
    {
        var gloom = Soft(Palette.Sick.Darker(0.2f), Palette.Sick.Lighter(0.6f), -0.08f, 0.14f);
        kit.Ellipsoid(new(0, 0.035f, 0), new(0.15f, 0.135f, 0.13f), gloom, 14);
        kit.BothSides(() => kit.Ellipsoid(new(0.165f, -0.01f, 0), new(0.12f, 0.088f, 0.1f), gloom, 12));
    }

    private static void Rain(MeshBuilder kit)
    {
        Vector2[] shape = [new(0, -0.03f), new(0.019f, -0.022f), new(0.024f, 0), new(0, 0.055f)];
        foreach (var drop in (ReadOnlySpan<Vector3>)[new(-0.16f, -0.08f, 0.03f), new(0, -0.13f, 0.05f), new(0.16f, -0.06f, 0.03f)])
            kit.Lathe(drop, shape, Paint.Glowing(0xFFBFEAFF), 6);
    }
}
