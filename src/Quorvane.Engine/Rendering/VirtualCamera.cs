using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>A point of view, at its object, that the main camera takes up while no other has a higher priority.</summary>
public sealed class VirtualCamera : Component<WorldObject>, ILateUpdatable
{
    // The seconds in which it makes up about two thirds of the way to its target.
    private const float FollowLag = 0.12f;

    public int Priority { get; set; }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 55;

    /// <summary>The main camera jumps here instead of gliding over.</summary>
    public bool CutsIn { get; init; }

    /// <summary>When set, the camera's object trails this one at <see cref="FollowOffset"/> and keeps its own rotation.</summary>
    public WorldObject? Follow { get; init; }

    /// <summary>Along the world's axes.</summary>
    public Vector3 FollowOffset { get; init; }

    public void LateUpdate(float deltaTime) => CatchUp(1 - MathF.Exp(-deltaTime / FollowLag));

    protected override void OnStart() => CatchUp(1);

    private void CatchUp(float share)
    {
        if (Follow is not null)
            Owner.Position = Vector3.Lerp(Owner.Position, Follow.Position + FollowOffset, share);
    }
}
