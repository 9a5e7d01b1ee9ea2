/*
 * Shapes the axolotl through overrides that Figure.Assemble calls. The properties set proportions
 * before anything is drawn, then Head, Tail and Ear add shapes to the inherited Kit. Ear describes
 * the right side only, as three calls to Gill.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Axolotl() : Figure(Species.Axolotl)
{
    public override float EarDroop => 26;

    protected override Blob Skull => new(new(0, 0.27f, 0.02f), new(0.385f, 0.305f, 0.32f), 0.16f);

    protected override Blob Torso => base.Torso with { Radii = new(0.245f, 0.29f, 0.22f) };

    protected override Vector3 EarRoot => new(0.25f, 0.36f, -0.03f);

    protected override (Blob On, Vector2 At, float Size) Eye => (Skull, new(0.2f, -0.005f), 0.07f);

    protected override Vector2 Cheek => new(0.315f, -0.11f);

    protected override Vector2 Mouth => new(0, -0.07f);

    protected override void Head()
    {
        var freckle = Soft(Coat.Body.Mix(Coat.Accent, 0.5f));
        // This freckle lies on the middle line, so it stays outside BothSides, which would draw it
        // twice in one place.
        Kit.Spot(Skull, new(0, 0.2f), new(0.027f), freckle, Marking);
        Kit.BothSides(() => Kit.Spot(Skull, new(0.08f, 0.17f), new(0.018f), freckle, Marking));
    }

    protected override void Ear()
    {
        // The roots step downwards as the lean grows from 20 to 88 degrees and the scale shrinks,
        // which spreads the three into a fan.
        Gill(new(-0.07f, 0.1f, 0), 20, 0.98f);
        Gill(new(0.02f, 0.02f, 0), 52, 0.9f);
        Gill(new(0.07f, -0.09f, 0), 88, 0.76f);
    }

    protected override void Tail()
    {
        Vector3 bend = new(-0.46f, -0.14f, 0), tip = new(-0.52f, 0.24f, 0);
        using var _ = Kit.At(new(0, 0, 0.04f), yaw: -4);
        // The core and the fin share one bend, so they curve together. The core stops at 92% of
        // the way, which leaves the tip to the fin.
        Kit.Lock(default, bend, tip * 0.92f, 0.08f, Soft(Coat.Body), 0.3f, 7, 6);
        // Flattens the fin only: 0.125 becomes about 0.028 in depth, thinner than the core at
        // 0.08.
        using (Kit.Scaled(1, 1, 0.22f))
            Kit.Lock(default, bend, tip, 0.125f, Soft(Coat.Accent.Lighter(0.2f)), 0.55f, 8, 6);
    }

    // A frond: the swellings along it read as its frills.
    private void Gill(Vector3 root, float lean, float scale)
    {
        using var _ = Kit.At(root, WorldObject.Euler(0, 0, -lean), new Vector3(1, 1, 0.55f) * scale);
        // Pairs of radius and height from the root up; the last radius is 0, which closes the tip.
        Vector2[] frond =
        [
            new(0.045f, 0), new(0.042f, 0.06f), new(0.075f, 0.11f), new(0.07f, 0.145f), new(0.086f, 0.185f), new(0.068f, 0.225f),
            new(0.066f, 0.265f), new(0.04f, 0.305f), new(0, 0.318f),
        ];
        Kit.Lathe(default, frond, Soft(Coat.Body, Coat.Accent, 0.03f, 0.13f), 6);
    }
}
