/*
 * Shapes the frog through overrides that Figure.Assemble calls. It has no Ear or Tail, so those
 * joints stay without shapes. The eyes lie on balls of their own, which Head has to draw, because
 * Assemble draws only the skull and torso.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Frog() : Figure(Species.Frog)
{
    protected override Blob Skull => new(new(0, 0.23f, 0.02f), new(0.44f, 0.275f, 0.34f), 0.1f);

    protected override Blob Torso => base.Torso with { Radii = new(0.29f, 0.29f, 0.25f) };

    /// <summary>
    /// The ball reaches up to 0.655, while the skull ends at 0.505, so the eyes stand out above the
    /// head.
    /// </summary>
    protected override (Blob On, Vector2 At, float Size) Eye => (new(new(0.225f, 0.49f, 0.12f), new(0.165f)), new(0, 0.01f), 0.076f);

    protected override bool HasEyeWhites => true;

    protected override Vector2 Mouth => default;

    protected override Vector2 Cheek => new(0.31f, 0.01f);

    private Paint Digits => Soft(Coat.Body.Lighter(0.2f));

    protected override void Head()
    {
        var chin = Soft(Coat.Belly.Mix(0xFFC0FFB4, 0.6f));
        // The upper edge starts at -0.095 in the middle and drops to -0.375 at the ends, almost
        // meeting the lower edge at -0.38, so the chin tapers to points.
        Kit.Band(Skull, x => new(x * 0.6f, -0.38f), x => new(x * 0.6f, -0.095f - (0.28f * x * x * x * x)), chin, 0.006f, 16, 4);
        Kit.BothSides(() =>
        {
            // Uses the same blob that the expressions place the eyes on, so the ball and the eye
            // cannot drift apart.
            Kit.Skin(Eye.On, Soft(Coat.Body), 16, 9);
            Kit.Spot(Skull, new(0.035f, 0.065f), new(0.011f), Coat.Accent, Marking);
            Kit.Spot(Skull, new(1.2f, 0.14f), new(0.07f, 0.05f), Soft(Coat.Accent), Marking);
        });
    }

    protected override void Arm()
    {
        Vector3 wrist = new(0.11f, -0.16f, 0.07f);
        Kit.Capsule(default, wrist, 0.055f, Soft(Coat.Body), 0.047f, 8);
        for (var finger = -1; finger <= 1; finger++)
            Kit.Sphere(wrist + new Vector3(0.015f + (finger * 0.042f), -0.05f + (finger * 0.015f), 0.015f), 0.03f, Digits, 6);
    }

    protected override void Foot()
    {
        using var _ = Kit.At(new(0.1f, 0, 0), yaw: 30);
        // This tilt is for the thigh alone and ends before the toes, which keep only the outer
        // turn and lie flat.
        using (Kit.At(new(0.03f, 0.16f, -0.04f), pitch: 25, roll: -18))
            Kit.Ellipsoid(default, new(0.105f, 0.16f, 0.13f), Soft(Coat.Body), 10);
        for (var toe = -1; toe <= 1; toe++)
            Kit.Capsule(new(0, 0.035f, 0), new(toe * 0.078f, 0.04f, 0.19f - (toe * toe * 0.025f)), 0.03f, Digits, 0.04f, 6);
    }

    protected override void Smile() => Lips(new(-0.18f, 0), new(0, -0.12f), new(0.18f, 0), 0.02f);

    protected override void Laugh() => Kit.OpenMouth(Skull, Mouth, new(0.15f, 0.135f));

    protected override void Frown() => Lips(new(-0.13f, -0.06f), new(0, 0.05f), new(0.13f, -0.06f), 0.02f);
}
