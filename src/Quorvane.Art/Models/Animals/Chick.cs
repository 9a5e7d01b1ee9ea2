/*
 * Shapes the chick through overrides that Figure.Assemble calls, with tufts of feathers for ears,
 * wings for arms and a beak for a mouth. Head draws the upper beak once, on the head's own joint.
 * Smile, Laugh and Frown each draw a lower beak on a joint of their own, so changing the
 * expression moves only that half.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Chick() : Figure(Species.Chick)
{
    protected override Blob Skull => new(new(0, 0.28f, 0.02f), new(0.375f, 0.345f, 0.345f), 0.08f);

    protected override Blob Torso => new(new(0, 0.34f, 0), new(0.33f, 0.29f, 0.3f), 0.1f);

    protected override Vector3 EarRoot => new(0.01f, 0.59f, 0.04f);

    protected override void Head()
    {
        Kit.Lock(new(0, 0.56f, 0.03f), new(0, 0.74f, 0), new(0, 0.82f, 0.12f), 0.055f, Soft(Coat.Body), 0.6f, 6, 8);
        Kit.Skin(new Blob(Skull.Point(0, -0.068f, 0.01f), new(0.082f, 0.04f, 0.085f), 0.45f), Soft(Coat.Accent) with { Gloss = 0.5f }, 10, 6);
    }

    protected override void Ear() => Kit.Lock(default, new(0.05f, 0.14f, 0), new(0.17f, 0.14f, 0), 0.045f, Soft(Coat.Body), 0.6f, 6, 8);

    protected override void Tail()
    {
        // Three feathers share a root, and their tips fan out to x = -0.13, 0 and 0.13.
        for (var feather = -1; feather <= 1; feather++)
            Kit.Lock(new(0, 0.06f, 0), new(feather * 0.07f, 0.08f, -0.2f), new(feather * 0.13f, 0.25f, -0.27f), 0.062f, Soft(Coat.Body), 0.5f);
    }

    protected override void Arm()
    {
        for (var feather = 0; feather < 3; feather++)
        {
            // Runs from the front feather to the back one: the first tip is (0.13, -0.28, 0.08)
            // and the last (0.1, -0.21, -0.1), so the wing gets shorter towards the back.
            Vector3 tip = new(0.13f - (feather * 0.015f), -0.28f + (feather * 0.035f), 0.08f - (feather * 0.09f));
            Kit.Lock(new(-0.02f, 0.04f, 0), new(0.13f, -0.06f, tip.Z * 0.6f), tip, 0.062f, Soft(Coat.Body), 0.55f);
        }
    }

    protected override void Foot()
    {
        Kit.Cylinder(new(0, 0.02f, 0), new(0, 0.16f, -0.02f), 0.03f, Soft(Coat.Accent), sides: 6);
        // The middle toe reaches 0.14 forward and the outer ones 0.115. Adding 0.02 to x shifts
        // all three tips outwards.
        for (var toe = -1; toe <= 1; toe++)
            Kit.Capsule(new(0, 0.035f, 0), new((toe * 0.07f) + 0.02f, 0.032f, toe == 0 ? 0.14f : 0.115f), 0.032f, Soft(Coat.Accent), sides: 6);
    }

    protected override void Smile() => LowerBeak(0.1f);

    protected override void Laugh()
    {
        // The dark patch is the open mouth; it shows because the lower beak hangs at 0.165 here,
        // against 0.1 in the smile.
        Kit.Spot(Skull, new(0, -0.12f), new(0.055f, 0.05f), 0xFF7A2440, Features.Lift);
        LowerBeak(0.165f);
    }

    protected override void Frown() => LowerBeak(0.112f);

    private void LowerBeak(float drop) =>
        Kit.Ellipsoid(Skull.Point(0, -drop, 0.005f), new(0.058f, 0.026f, 0.062f), Soft(Coat.Accent.Mix(Palette.Danger, 0.25f)), 8);
}
