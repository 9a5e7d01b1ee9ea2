using System.Numerics;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Player;

/// <summary>Keeps the character's shadow on whatever lies beneath it while it is in the air.</summary>
internal sealed class GroundShadow(BlobShadow shadow, CharacterController character) : Component<WorldObject>, ILateUpdatable
{
    private const float Reach = 6;

    public void LateUpdate(float deltaTime) => shadow.GroundHeight = character.IsGrounded
        ? null
        : PhysicsWorld.Of(Stage).HeightBelow(Owner.Position + (Vector3.UnitY * character.Radius), Reach);
}
