using Quorvane.Art.Models.Kit;
using Quorvane.Art.Models.Tube;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models;

/// <summary>
/// A solid lab tube that stands on its origin with its front to +z. It is dark and shut until the bool "IsUnlock" is set on its
/// animator, which is on the root.
/// </summary>
public sealed record TubeModel(WorldObject Root, Animator Animator)
{
    public const float Radius = 0.8f;

    /// <summary>How far the glass stands from the middle, up to the shoulder of the jar.</summary>
    public const float GlassRadius = TubeShapes.GlassRadius;

    public const float Height = 2.6f;

    /// <summary>The height of the floor on which an animal stands.</summary>
    public const float AnimalHeight = TubeShapes.Floor;

    /// <summary>Builds a detached tree, on any thread.</summary>
    public static TubeModel Build()
    {
        var rig = new Rig("Tube", TubeShutters.JointCount);
        var (lamps, glass) = (new MeshMaterial(), new MeshMaterial(Shading.Glass));
        var root = rig.Root;
        root.Add(new MeshRenderer(TubeShapes.Housing(), lamps) { IsStatic = true });
        root.Add(rig.Renderer(TubeShutters.Build(rig), lamps));
        root.Add(new MeshRenderer(TubeShapes.Glass(), glass));
        root.Add(new CylinderCollider { Radius = Radius, Height = Height, Centre = new(0, Height / 2, 0) });
        var (animator, open) = TubeShutters.Animate(rig);
        root.Add(animator);
        root.Add(new TubeLights(open, lamps, glass));
        return new TubeModel(root, animator);
    }
}
