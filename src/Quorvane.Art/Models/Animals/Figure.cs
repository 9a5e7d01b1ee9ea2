/*
 * Builds the rig of any animal from one fixed sequence, which species fill in by overriding
 * properties and drawing methods. Of picks the species, and Assemble then walks the joints,
 * drawing each into the shared Kit before one renderer is made from it. Shapes belong to the joint
 * begun last, so each Begin or Pair has to come right before its drawing. Expressions adds every
 * eye and mouth variant as an optional joint under the head, so all are in the mesh and can be
 * shown one at a time.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Animals;

/// <summary>The build that all animals share. A species gives its proportions and whatever sets it apart.</summary>
internal abstract class Figure(Species species)
{
    protected const float Marking = 0.003f;

    private static readonly SKColor TubeLight = new(0xFF080500);

    /// <summary>How far the ears sink when it is unwell, in degrees.</summary>
    public virtual float EarDroop => 34;

    /// <summary>
    /// Shared by all drawing methods and created once per figure, so take a new figure from Of for
    /// each rig.
    /// </summary>
    protected MeshBuilder Kit { get; } = new() { Opaque = true };

    protected Coat Coat { get; } = Coat.Of(species);

    /// <summary>In the space of the neck.</summary>
    protected abstract Blob Skull { get; }

    protected virtual Blob Torso => new(new(0, 0.3f, 0), new(0.27f, 0.29f, 0.24f), 0.2f);

    protected virtual Vector3 EarRoot => default;

    /// <summary>What the right eye lies on, its place there and its radius.</summary>
    protected virtual (Blob On, Vector2 At, float Size) Eye => (Skull, new(0.17f, -0.005f), 0.074f);

    protected virtual bool HasEyeWhites => false;

    protected virtual SKColor Lashes => Features.Ink;

    protected virtual SKColor Cheeks => Coat.Body;

    protected virtual SKColor Paws => Coat.Body;

    protected virtual SKColor Pads => Coat.Body.Mix(0xFFFF6F9A, 0.6f);

    protected virtual Vector2 Cheek => new(0.285f, -0.125f);

    protected virtual Vector2 Mouth => new(0, -0.105f);

    /// <summary>
    /// A new species needs an entry here, or it throws.
    /// </summary>
    public static Figure Of(Species species) => species switch
    {
        Species.Bunny => new Bunny(),
        Species.Chick => new Chick(),
        Species.Fox => new Fox(),
        Species.Frog => new Frog(),
        Species.Panda => new Panda(),
        Species.Axolotl => new Axolotl(),
        _ => throw new ArgumentOutOfRangeException(nameof(species)),
    };

    public Rig Assemble()
    {
        var rig = new Rig(species.ToString(), Part.Count);
        rig.Pair(Kit, Part.Feet, Part.Trunk, new(0.15f, 0, 0.06f), Foot);
        rig.Begin(Kit, Part.Body, Part.Trunk);
        Kit.Skin(Torso, Soft(Coat.Body, Coat.Body.Darker(0.14f), 0.36f, 0.56f), 16, 8);
        Body();
        // Places the shoulder 0.075 inside the side of the torso, so that wider species keep their
        // arms attached: 0.27 gives 0.195, and the panda's 0.315 gives 0.24.
        rig.Pair(Kit, Part.Arms, Part.Body, new(Torso.Radii.X - 0.075f, 0.43f, 0.05f), Arm);
        rig.Begin(Kit, Part.Tail, Part.Body, new(0, 0.17f, -0.2f));
        Tail();

        rig.Begin(Kit, Part.Head, Part.Body, new(0, 0.5f, 0));
        Kit.Skin(Skull, Soft(Coat.Body), 24, 13);
        Head();
        Kit.BothSides(() => Kit.Blush(Skull, Cheek, new(0.075f, 0.062f), Cheeks, 0.0055f));
        rig.Pair(Kit, Part.Ears, Part.Head, EarRoot, Ear);
        Expressions(rig);
        Props.Add(rig);
        // Has to follow every step that draws into Kit, since the mesh is taken from it here.
        rig.Root.Add(rig.Renderer(Kit, new MeshMaterial { Emission = TubeLight }));
        return rig;
    }

    /// <summary>Markings, nose and tufts.</summary>
    protected abstract void Head();

    /// <summary>The right ear, from its root.</summary>
    protected virtual void Ear()
    {
    }

    protected virtual void Tail()
    {
    }

    protected virtual void Body() => Kit.Spot(Torso, new(0, -0.04f), new(0.19f, 0.19f), Soft(Coat.Belly), 0.004f);

    protected virtual void Arm()
    {
        // The paw colour gives way to the coat between heights -0.17 and -0.1. Where Paws is the
        // coat colour, no edge shows.
        using (Kit.At(default, pitch: -14, roll: 28))
            Kit.Limb(0.26f, 0.072f, Soft(Paws, Coat.Body, -0.17f, -0.1f));
    }

    protected virtual void Foot()
    {
        var foot = new Blob(new(0, 0.075f, 0.05f), new(0.098f, 0.078f, 0.135f), 0.15f);
        using var _ = Kit.At(default, yaw: 18);
        Kit.Skin(foot, Soft(Paws), 12, 6);
        for (var toe = -1; toe <= 1; toe++)
            Kit.Spot(foot, new(toe * 0.042f, 0.018f), new(0.014f, 0.019f), Soft(Pads), Marking);
    }

    /// <summary>
    /// Draws the right half from the middle outwards; the mirrored half meets it there and makes a
    /// double curve.
    /// </summary>
    protected virtual void Smile() => Kit.BothSides(() => Lips(default, new(0.032f, -0.05f), new(0.068f, -0.004f), 0.015f));

    protected virtual void Laugh() => Kit.OpenMouth(Skull, Mouth - new Vector2(0, 0.004f), new(0.068f, 0.095f));

    protected virtual void Frown() => Lips(new(-0.05f, -0.05f), new(0, 0.015f), new(0.05f, -0.05f), 0.017f);

    /// <summary>A line of the mouth, measured from its middle.</summary>
    protected void Lips(Vector2 from, Vector2 bend, Vector2 to, float width) =>
        Kit.Stroke(Skull, Mouth + from, Mouth + bend, Mouth + to, width, Features.Ink, Features.Lift);

    private void Expressions(Rig rig)
    {
        var (on, at, size) = Eye;
        // Begins the joint first, so that the shapes land on it and not on the expression before.
        void Expression(int joint, Action shapes)
        {
            rig.Begin(Kit, joint, Part.Head, optional: true);
            shapes();
        }

        Expression(Part.EyesOpen, OpenEyes);
        Expression(Part.EyesShut, () => Kit.BothSides(() => Kit.ShutEye(on, at, size, -0.7f, Lashes)));
        Expression(Part.EyesGlad, () => Kit.BothSides(() => Kit.ShutEye(on, at, size, 1.2f, Lashes)));
        Expression(Part.EyesSad, () => Kit.BothSides(SadEye));
        Expression(Part.Smile, Smile);
        Expression(Part.Laugh, Laugh);
        Expression(Part.Frown, Frown);
    }

    // Not mirrored, so that both eyes catch the light from the same side.
    private void OpenEyes()
    {
        var (on, at, size) = Eye;
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            // Mirrors the surface as well as the place on it. That changes nothing for a skull
            // centred on x = 0, but a frog's eyeball at 0.225 needs its twin at -0.225.
            var blob = on with { Center = on.Center with { X = on.Center.X * side } };
            var place = at with { X = at.X * side };
            if (HasEyeWhites)
                Kit.Spot(blob, place, new Vector2(1.25f, 1.38f) * size, Paint.Glowing(Palette.White, 0.5f), 0.006f);
            Kit.OpenEye(blob, place, size);
        }
    }

    private void SadEye()
    {
        var (on, at, size) = Eye;
        // Measures in eye radii from the middle of the eye, so the marks grow with it. With the
        // default eye, (0.8, -1.15) lands at (0.229, -0.09).
        Vector2 Place(float x, float y) => at + (new Vector2(x, y) * size);
        Kit.Stroke(on, Place(-0.85f, 0.45f), Place(-0.2f, -0.45f), Place(1, -0.35f), size * 0.38f, Lashes, Features.Lift);
        Kit.Stroke(on, Place(-0.7f, 1.45f), Place(-0.1f, 0.85f), Place(0.8f, 0.8f), size * 0.2f, Lashes, Features.Lift);
        // The strokes above are the lid and the brow; the tear hangs below the outer side of the
        // eye.
        var tear = Place(0.8f, -1.15f);
        Kit.Spot(on, tear, new Vector2(0.36f, 0.52f) * size, Paint.Glowing(0xFF6FCBFF, 0.7f), 0.011f, bulge: 0.008f);
    }
}
