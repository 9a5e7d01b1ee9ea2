using Quorvane.Art.Models.Keeper;
using Quorvane.Art.Models.Kit;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models;

/// <summary>
/// The player's character, 1.7 m tall, who stands on the origin and faces +z. The animator, on the root, has the floats "Speed",
/// "MotionSpeed", "X_Velocity" and "Y_Velocity", the bools "Grounded", "Jump", "FreeFall" and "IsFPS" and the trigger "Interact",
/// and raises <see cref="FootstepEvent"/> and <see cref="LandEvent"/>.
/// </summary>
/// <param name="HeadModels">To be switched off while the camera is inside the head.</param>
/// <param name="Shadow">It stays on the ground during a jump only when it is told the ground's height.</param>
public sealed record KeeperModel(WorldObject Root, Animator Animator, IReadOnlyList<WorldObject> HeadModels, BlobShadow Shadow)
{
    public const string FootstepEvent = KeeperClips.FootstepEvent;
    public const string LandEvent = KeeperClips.LandEvent;

    /// <summary>Where the first-person camera belongs, straight above the origin.</summary>
    public const float EyeHeight = 1.55f;

    /// <summary>Builds a detached tree, on any thread.</summary>
    public static KeeperModel Build()
    {
        var rig = new Rig("Keeper", Bone.Count);
        var root = rig.Root;
        var body = KeeperBody.Build(rig);
        var face = KeeperHead.Face(rig);
        var hair = KeeperHead.Hair();
        var material = new MeshMaterial { ShowsThrough = true };
        root.Add(rig.Renderer(body, material));
        WorldObject[] head = [.. new[] { face, hair }.Select(part => root.Add(new WorldObject { rig.Renderer(part, material) }))];
        return new KeeperModel(root, root.Attach(KeeperClips.Animator(rig, head[0])), head, root.Attach(new BlobShadow(0.42f)));
    }
}
