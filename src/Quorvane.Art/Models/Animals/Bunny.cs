/*
 * Shapes the bunny through overrides that Figure.Assemble calls, adding shapes to the inherited
 * Kit. Of the three mouths only the smile differs from the shared build: it keeps the lips of the
 * base and hangs teeth below them.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

internal sealed class Bunny() : Figure(Species.Bunny)
{
    public override float EarDroop => 140;

    protected override Blob Skull => new(new(0, 0.27f, 0.02f), new(0.38f, 0.315f, 0.33f), 0.14f);

    protected override Vector3 EarRoot => new(0.17f, 0.5f, 0);

    protected override void Head()
    {
        Kit.Spot(Skull, new(0, -0.125f), new(0.125f, 0.095f), Soft(Coat.Belly), Marking);
        Kit.Skin(new Blob(Skull.Point(0, -0.072f, 0.004f), new(0.034f, 0.024f, 0.022f), -0.4f), Paint.Glossy(0xFFF0708F, 0.5f), 8, 4);
    }

    protected override void Ear()
    {
        var ear = new Blob(new(0, 0.21f, 0), new(0.105f, 0.27f, 0.055f), -0.2f);
        // The tilt covers both shapes below, so the inner ear stays on the outer one.
        using var _ = Kit.At(default, pitch: -5, roll: -10);
        Kit.Skin(ear, Soft(Coat.Body), 10, 10);
        Kit.Spot(ear, new(0, 0.03f), new(0.062f, 0.21f), Soft(Coat.Accent, Coat.Accent.Lighter(0.3f), 0.1f, 0.4f), Marking);
    }

    protected override void Tail() => Kit.Sphere(new(0, 0.02f, -0.1f), 0.105f, Soft(Coat.Belly), 10);

    protected override void Smile()
    {
        base.Smile();
        // The ink goes on first and is 0.008 larger to each side and below, so it shows as an
        // outline around the white, which has the higher lift.
        Teeth(0.029f, 0.066f, Features.Ink, 0.005f);
        Teeth(0.021f, 0.058f, Paint.Glowing(Palette.White, 0.7f), 0.0065f);
    }

    private void Teeth(float halfWidth, float length, Paint paint, float lift)
    {
        Vector2 Edge(float x, float drop) => Mouth + new Vector2(x * halfWidth, -drop);
        // At x = 0 the teeth reach the full length; at x = 1 or -1 they end 0.008 higher, which
        // rounds the corners. The top edge drops from 0.004 to 0.024 on the way out, below the
        // curve of the lips.
        Kit.Band(Skull, x => Edge(x, length - (0.008f * x * x * x * x)), x => Edge(x, 0.004f + (0.02f * MathF.Abs(x))), paint, lift, 6, 1);
    }
}
