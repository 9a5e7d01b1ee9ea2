using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Player;

/// <summary>Lets the <see cref="CharacterController"/> beside it nudge the loose bodies that it walks into.</summary>
public sealed class BasicRigidBodyPush : Component
{
    // A move that points further down than this is a step onto the body.
    private const float SteepestPush = -0.3f;

    public LayerMask PushLayers { get; init; }

    public bool CanPush { get; init; }

    public float Strength { get; init; } = 1.1f;

    protected override void OnCreated() => Owner.RequireComponent<CharacterController>().OnHit += Push;

    private void Push(ControllerHit hit)
    {
        if (!CanPush || hit.Collider.Body is not { IsKinematic: false } body)
            return;
        if (PushLayers.Contains(hit.Collider.Layer) && hit.MoveDirection.Y >= SteepestPush)
            body.AddImpulse((hit.MoveDirection with { Y = 0 }) * Strength);
    }
}
