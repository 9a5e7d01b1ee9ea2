/*
 * Shapes the panda through overrides that Figure.Assemble calls. One dark colour, Paws, ties the
 * markings together: the eye patches, ears, tail, arms and chest band here, and the feet that the
 * base draws.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Panda() : Figure(Species.Panda)
{
    protected override Blob Skull => new(new(0, 0.3f, 0.02f), new(0.41f, 0.345f, 0.35f), 0.13f);

    protected override Blob Torso => base.Torso with { Radii = new(0.315f, 0.29f, 0.28f) };

    protected override Vector3 EarRoot => new(0.23f, 0.5f, 0);

    protected override (Blob On, Vector2 At, float Size) Eye => (Skull, new(0.168f, 0), 0.056f);

    protected override bool HasEyeWhites => true;

    /// <summary>
    /// Shut and sad eyes are drawn over the dark patches, where the default ink would hardly show.
    /// </summary>
    protected override SKColor Lashes => Palette.White;

    protected override SKColor Paws => Coat.Accent.Lighter(0.06f);

    protected override Vector2 Mouth => new(0, -0.125f);

    protected override Vector2 Cheek => new(0.33f, -0.16f);

    protected override void Head()
    {
        // The patch has to stay larger than the eye whites: 0.104 by 0.134 against 0.07 by 0.077.
        Kit.BothSides(() => Kit.Spot(Skull, new(0.18f, -0.008f), new(0.104f, 0.134f), Soft(Paws), Marking, turn: 32));
        Kit.Skin(new Blob(Skull.Point(0, -0.085f, 0.006f), new(0.046f, 0.03f, 0.028f), -0.4f), Paint.Glossy(Coat.Accent), 8, 4);
    }

    protected override void Ear()
    {
        var ear = new Blob(new(0.06f, 0.085f, 0), new(0.125f, 0.125f, 0.07f));
        Kit.Skin(ear, Soft(Paws), 12, 8);
        Kit.Spot(ear, new(0.005f, 0.01f), new(0.065f), Soft(Paws.Lighter(0.2f)), Marking);
    }

    protected override void Tail() => Kit.Sphere(new(0, 0, -0.11f), 0.08f, Soft(Paws), 8);

    /// <summary>
    /// Replaces the belly spot of the base. Scaling x by the torso's reach carries the band out to
    /// its sides, where the arms begin.
    /// </summary>
    protected override void Body() =>
        Kit.Band(Torso, x => new(x * Torso.Reach.X, 0.07f), x => new(x * Torso.Reach.X, 0.3f), Soft(Paws), 0.006f, 16, 3);

    protected override void Arm()
    {
        using (Kit.At(default, pitch: -14, roll: 32))
            Kit.Limb(0.28f, 0.088f, Soft(Paws));
    }
}
