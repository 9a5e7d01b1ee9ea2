using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Axolotl() : Figure(Species.Axolotl)
{
    protected override Blob Skull => new(new(0, 0.27f, 0.02f), new(0.385f, 0.305f, 0.32f), 0.16f);

    protected override Blob Torso => base.Torso with { Radii = new(0.245f, 0.29f, 0.22f) };

    protected override Vector3 EarRoot => new(0.25f, 0.36f, -0.03f);

    protected override (Blob On, Vector2 At, float Size) Eye => (Skull, new(0.2f, -0.005f), 0.064f);

    protected override Vector2 Cheek => new(0.315f, -0.11f);

    protected override Vector2 Mouth => new(0, -0.07f);

    protected override void Head()
    {
        var freckle = Soft(Coat.Body.Mix(Coat.Accent, 0.5f));
        Kit.Spot(Skull, new(0, 0.2f), new(0.027f), freckle, Marking);
        Kit.BothSides(() => Kit.Spot(Skull, new(0.08f, 0.17f), new(0.018f), freckle, Marking));
    }

    protected override void Ear()
    {
        Gill(new(-0.07f, 0.1f, 0), 22, 1.05f);
        Gill(new(0.02f, 0.02f, 0), 54, 0.95f);
        Gill(new(0.07f, -0.09f, 0), 88, 0.76f);
    }

    protected override void Tail()
    {
        Vector3 root = new(0, 0, 0.05f), bend = new(-0.36f, -0.14f, -0.2f), tip = new(-0.46f, 0.26f, -0.1f);
        Kit.Lock(root, bend, tip, 0.095f, Soft(Coat.Body), 0.3f, 6, 8);
        using (Kit.At(new(0, 0.01f, -0.075f), Quaternion.Identity, new(1.08f, 1.15f, 0.35f)))
            Kit.Lock(root, bend, tip, 0.135f, Soft(Coat.Accent.Lighter(0.3f)), 0.6f, 7);
    }

    // A frond: the swellings along it read as its frills.
    private void Gill(Vector3 root, float lean, float scale)
    {
        using var _ = Kit.At(root, WorldObject.Euler(0, 0, -lean), new Vector3(1, 1, 0.55f) * scale);
        Vector2[] frond =
        [
            new(0.035f, 0), new(0.032f, 0.09f), new(0.066f, 0.135f), new(0.05f, 0.17f), new(0.074f, 0.21f), new(0.05f, 0.25f),
            new(0.055f, 0.29f), new(0.034f, 0.33f), new(0, 0.345f),
        ];
        Kit.Lathe(default, frond, Soft(Coat.Body, Coat.Accent, 0.04f, 0.15f), 6);
    }
}
