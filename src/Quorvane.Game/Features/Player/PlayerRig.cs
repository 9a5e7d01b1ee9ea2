using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Places;
using Quorvane.Art.Sounds;
using Quorvane.Engine.Actions;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Player;

/// <summary>The keeper at a place's arrival spot, with a camera for each view. A scope must inject the components under the root.</summary>
public sealed record PlayerRig(SceneObject Root, PlayerController Player, AmbrixInputs Inputs, PlayerInput Actions)
{
    // From the arrival spot, these take in the whole arc of tubes.
    private const float FirstPersonWidth = 88;
    private const float TopDownWidth = 58;

    private const float TopDownPitch = 26;
    private static readonly Vector3 TopDownOffset = new(0, 7, -8.2f);

    /// <summary>Builds a detached tree, on any thread.</summary>
    /// <param name="viewRigs">What is active in the first-person view only, and what in the top-down view only.</param>
    public static PlayerRig Build(IReadOnlyList<SceneObject> viewRigs)
    {
        var keeper = KeeperModel.Build();
        var character = keeper.Root;
        character.Position = Place.Arrival;
        var head = character.Add(new WorldObject { Name = "Head", LocalPosition = new(0, KeeperModel.EyeHeight, 0) });

        var actions = character.Attach(new PlayerInput(PlayerActions.Create()) { CurrentControlScheme = ControlScheme.All });

        // The tubes and the top bar are clicked, so the cursor stays free.
        var inputs = character.Attach(new AmbrixInputs { CursorLocked = false });
        var capsule = character.Attach(new CharacterController());
        var player = character.Attach(new PlayerController
        {
            Ground = new GroundConfig { GroundLayers = LayerMask.Of(Layers.Scenery, Layers.Pushable) },
            CameraSettings = new CameraConfig { CameraTarget = head, HeadModels = keeper.HeadModels },
            Audio = new AudioReferences(
                Footsteps: AddSource(character, CharacterSounds.FootstepKey, 0.25f),
                Landing: AddSource(character, CharacterSounds.LandingKey, 0.45f),
                Foley: AddSource(character, CharacterSounds.FoleyKey, 0.06f)),
        });
        character.Add(new BasicRigidBodyPush { CanPush = true, PushLayers = LayerMask.Of(Layers.Pushable) });
        character.Add(new GroundShadow(keeper.Shadow, capsule));

        // A glide into the head would show the keeper without it.
        var firstPerson = head.Attach(new VirtualCamera { FieldOfView = 52, CutsIn = true });
        head.Add(new HorizontalFit(firstPerson, FirstPersonWidth));

        var boom = new WorldObject { Name = "Top-down camera", Rotation = WorldObject.Euler(TopDownPitch, 0, 0) };
        var topDown = boom.Attach(new VirtualCamera { FieldOfView = 35, Follow = character, FollowOffset = TopDownOffset });
        boom.Add(new HorizontalFit(topDown, TopDownWidth));

        var cameras = new CameraManager { PlayerController = player, FpsCamera = firstPerson, TopDownCamera = topDown, UICameras = viewRigs };
        return new PlayerRig(new SceneObject { character, boom, cameras }, player, inputs, actions);
    }

    private static AudioSource AddSource(WorldObject character, AssetReference clip, float volume)
    {
        var source = character.Attach(new AudioSource { Volume = volume });
        character.Add(new ClipLoader(source, clip));
        return source;
    }
}
