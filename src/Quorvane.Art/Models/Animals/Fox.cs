/*
 * Shapes the fox through overrides that Figure.Assemble calls, drawing into the inherited Kit.
 * Changing Paws and Pads is enough to recolour the limbs, because the base Arm and Foot read them.
 * Head lays the mask on the skull first and then adds the muzzle, nose and cheek tufts.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Fox() : Figure(Species.Fox)
{
    protected override Blob Skull => new(new(0, 0.27f, 0.02f), new(0.385f, 0.315f, 0.33f), 0.16f);

    protected override Blob Torso => base.Torso with { Radii = new(0.25f, 0.29f, 0.225f) };

    protected override Vector3 EarRoot => new(0.2f, 0.44f, 0);

    protected override (Blob On, Vector2 At, float Size) Eye => (Skull, new(0.17f, 0.015f), 0.07f);

    protected override SKColor Cheeks => Coat.Belly;

    protected override SKColor Paws => Coat.Accent;

    protected override SKColor Pads => Coat.Belly;

    protected override Vector2 Mouth => new(0, -0.135f);

    protected override void Head()
    {
        // The upper edge of the mask. It dips over 0.02 to 0.5, rises over 0.4 to 1 and falls away
        // from 0.8 on. The caller passes the distance from the middle, so both halves match.
        static float Mask(float x) =>
            -0.035f - (0.05f * Motion.Arc(x, 0.02f, 0.5f)) + (0.02f * Motion.Arc(x, 0.4f, 1)) - (0.2f * Motion.Ramp(x, 0.8f, 1.2f));

        Kit.Band(Skull, x => new(x * 0.66f, -0.42f), x => new(x * 0.66f, Mask(MathF.Abs(x))), Soft(Coat.Belly), 0.004f, 24, 5);
        Kit.Ellipsoid(Skull.Point(0, -0.085f, -0.015f), new(0.075f, 0.045f, 0.075f), Soft(Coat.Belly), 10);
        // The muzzle above is centred 0.015 below the skull's surface and is 0.075 deep, so its
        // front is near 0.06; the nose at 0.055 sits half sunk in it.
        Kit.Skin(new Blob(Skull.Point(0, -0.068f, 0.055f), new(0.038f, 0.027f, 0.027f), -0.4f), Paint.Glossy(Coat.Accent), 8, 4);
        Kit.BothSides(() =>
        {
            Kit.Lock(new(0.26f, 0.18f, 0.08f), new(0.42f, 0.16f, 0.07f), new(0.51f, 0.23f, 0.03f), 0.07f, Soft(Coat.Belly), steps: 4);
            Kit.Lock(new(0.24f, 0.13f, 0.08f), new(0.38f, 0.09f, 0.07f), new(0.47f, 0.1f, 0.03f), 0.06f, Soft(Coat.Belly), steps: 4);
        });
    }

    protected override void Ear()
    {
        var ear = new Blob(new(0, 0.1f, 0), new(0.125f, 0.25f, 0.06f), 0.62f);
        using var _ = Kit.At(default, roll: -22);
        Kit.Skin(ear, Soft(Coat.Body, Coat.Accent, 0.22f, 0.28f), 10, 10);
        Kit.Spot(ear, new(0, 0.01f), new(0.075f, 0.13f), Soft(0xFFFFB9A0, Coat.Belly, 0, 0.2f), Marking);
    }

    protected override void Tail()
    {
        // The tail ends at height 0.46, so a blend over 0.17 to 0.21 leaves the upper part in the
        // belly colour.
        var fur = Soft(Coat.Body, Coat.Belly, 0.17f, 0.21f);
        Kit.Lock(new(0, 0, 0.04f), new(0.39f, -0.1f, -0.16f), new(0.46f, 0.46f, 0.04f), 0.145f, fur, 0.6f, 10, 10);
    }
}
