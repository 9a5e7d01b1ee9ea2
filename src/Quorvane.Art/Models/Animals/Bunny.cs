using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Bunny() : Figure(Species.Bunny)
{
    protected override Blob Skull => new(new(0, 0.27f, 0.02f), new(0.38f, 0.315f, 0.33f), 0.14f);

    protected override Vector3 EarRoot => new(0.15f, 0.5f, -0.02f);

    protected override void Head()
    {
        Kit.Spot(Skull, new(0, -0.125f), new(0.125f, 0.095f), Soft(Coat.Belly), Marking);
        Kit.Skin(new Blob(Skull.Point(0, -0.072f, 0.004f), new(0.034f, 0.024f, 0.022f), -0.4f), Paint.Glossy(0xFFF0708F, 0.5f), 8, 4);
    }

    protected override void Ear()
    {
        var ear = new Blob(new(0, 0.23f, 0), new(0.1f, 0.28f, 0.055f), -0.2f);
        using var _ = Kit.At(default, pitch: -5, roll: -12);
        Kit.Skin(ear, Soft(Coat.Body), 10, 10);
        Kit.Spot(ear, new(0, 0.03f), new(0.062f, 0.21f), Soft(Coat.Accent, Coat.Accent.Lighter(0.3f), 0.1f, 0.4f), Marking);
    }

    protected override void Tail() => Kit.Sphere(new(0, 0.02f, -0.1f), 0.105f, Soft(Coat.Belly), 10);

    protected override void Smile()
    {
        base.Smile();
        Kit.Spot(Skull, Mouth - new Vector2(0, 0.036f), new(0.027f, 0.034f), Features.Ink, 0.005f);
        Kit.Spot(Skull, Mouth - new Vector2(0, 0.036f), new(0.02f, 0.027f), Paint.Glowing(Palette.White, 0.7f), 0.0065f);
    }
}
