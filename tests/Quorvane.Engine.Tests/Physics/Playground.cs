/*
 * Sets up the small world that physics tests share: ground whose top is at height 0, a character,
 * and a driver that moves it on each update. Tests add boxes and crates, set a walking velocity,
 * and let the harness advance time. The constructor hands the character to the driver, which must
 * happen before the first update.
 */
using System.Numerics;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Physics;

/// <summary>Wide flat ground with a character at the origin, who is moved under gravity as a player's would be.</summary>
internal sealed class Playground : EngineHarness
{
    public const float WalkSpeed = 2;
    public const float SprintSpeed = 5.335f;

    public Playground(float framesPerSecond = 60)
    {
        FrameTime = 1 / framesPerSecond;
        Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        Place(new WorldObject { Character, Walker });
        Walker.Character = Character;
    }

    public CharacterController Character { get; } = new();

    public WalkerDriver Walker { get; } = new();

    public Vector3 Feet { get => Character.Owner.Position; set => Character.Owner.Position = value; }

    public WorldObject Place(WorldObject item, Vector3 position = default)
    {
        // Set before the item joins the stage, so it enters at its place.
        item.Position = position;
        return Engine.Stage.Root.Add(item);
    }

    public WorldObject Box(Vector3 centre, Vector3 size, float pitch = 0, float yaw = 0)
    {
        var box = new WorldObject { new BoxCollider { Size = size } };
        box.Rotation = WorldObject.Euler(pitch, yaw, 0);
        return Place(box, centre);
    }

    /// <summary>
    /// The collider's centre is half its height of 0.8 up, which puts the owner's position at the
    /// crate's foot.
    /// </summary>
    public WorldObject Crate(Vector3 foot) =>
        Place(new WorldObject { new BoxCollider { Size = new Vector3(0.8f), Centre = new Vector3(0, 0.4f, 0) }, new Body() }, foot);

    /// <summary>
    /// Each call subscribes another handler, so calling it twice doubles the impulse.
    /// </summary>
    public void PushCrates() => Character.OnHit += hit =>
    {
        // Mostly downward moves are left out, so standing on a crate does not push it.
        if (hit.MoveDirection.Y >= -0.3f)
            hit.Collider.Body?.AddImpulse((hit.MoveDirection with { Y = 0 }) * 1.1f);
    };

    public void Walk(Vector3 velocity, float seconds)
    {
        // The velocity stays set after the time is up, and later steps keep walking.
        Walker.Velocity = velocity;
        Advance(seconds);
    }

    internal sealed class WalkerDriver : Component, IUpdatable
    {
        public CharacterController? Character { get; set; }

        public Vector3 Velocity { get; set; }

        public float Rise { get; set; }

        public void Update(float deltaTime)
        {
            // A grounded character keeps a small downward speed instead of gathering more each
            // frame; a positive Rise is left alone, so a jump can start.
            if (Character!.IsGrounded && Rise < 0)
                Rise = -2;
            Rise -= 15 * deltaTime;
            Character.Move((Velocity with { Y = Rise }) * deltaTime);
        }
    }
}
