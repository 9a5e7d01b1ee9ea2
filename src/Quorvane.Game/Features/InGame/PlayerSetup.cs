using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.Interaction;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Features.Photo;
using Quorvane.Game.Features.Player;
using Quorvane.Game.Features.TouchControls;

namespace Quorvane.Game.Features.InGame;

/// <summary>Puts the character, its controls and photo mode into the gameplay of a place.</summary>
public static class PlayerSetup
{
    private const float HandHeight = 1;

    // The search is centred well ahead of the eyes, along the look, so that it finds the tube that the player looks at from
    // wherever it fills the view, and none beside or behind.
    private const float LookReach = 2.5f;
    private const float ReachRadius = 1.2f;

    /// <summary>Gives the gameplay's root, still detached.</summary>
    public static SceneObject Join(Gameplay gameplay)
    {
        var hud = new Hud();
        var rig = PlayerRig.Build([hud.LookZone, hud.WalkZone]);
        hud.Input.AmbrixInputs = rig.Inputs;
        gameplay.BehindMarkers.Add(hud.Zones);
        gameplay.BeforeMarkers.Add(hud.Controls);
        gameplay.Markers.KeepClear.AddRange(hud.Controls.Children.OfType<Widget>());

        var character = rig.Player.Owner;
        var interactor = character.Attach(new Interactor
        {
            InteractionPoint = rig.Player.CameraSettings.CameraTarget.Add(new WorldObject { LocalPosition = new(0, 0, LookReach) }),
            InteractionRadius = ReachRadius,
            InteractableLayer = LayerMask.Of(Layers.Interactable),
            Input = rig.Inputs,
        });
        hud.Controls.Add(new InteractButtonUI { Interactor = interactor, UiInteractButton = hud.InteractButton });
        foreach (var tube in gameplay.Tubes)
            MakeInteractable(tube);

        var photo = PhotoTemplate.Build(rig.Player, gameplay.GameplayUI);
        hud.PhotoButton.ButtonClickOutputEvent += photo.EnterPhotoMode;

        var root = gameplay.Root.Add(new SceneObject { rig.Root, photo.Owner });
        root.Add(new InputGate(hud, rig.Actions));
        root.Add(new MobileDisableAutoSwitchControls { PlayerInput = rig.Actions });
        root.Add(new PlayerLifetimeScope(root, hud.Zones));
        return gameplay.Root;
    }

    private static void MakeInteractable(LabTubeView tube)
    {
        var reach = tube.Owner.Add(new WorldObject { new SphereCollider { Centre = Vector3.UnitY * HandHeight, Layer = Layers.Interactable, IsTrigger = true } });
        reach.Attach(new InteractableObject()).OnInteraction += tube.PressShownButton;
        tube.Owner.Add(new TubeReach(tube, reach));
    }
}
