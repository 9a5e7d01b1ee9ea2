/*
 * Forwards each on-screen output straight to AmbrixInputs, through methods that Hud subscribes to
 * the controls' events. While AmbrixInputs is null, an output is dropped and not kept for later.
 */
using System.Numerics;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.Player;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Hands the on-screen controls' outputs to the character, if it has been given one.</summary>
public sealed class UICanvasControllerInput : Component
{
    /// <summary>
    /// Read at each call, so it can be set after the events are wired.
    /// </summary>
    public AmbrixInputs? AmbrixInputs { get; set; }

    public void VirtualMoveInput(Vector2 direction) => AmbrixInputs?.MoveInput(direction);

    public void VirtualLookInput(Vector2 degrees) => AmbrixInputs?.LookInput(degrees);

    public void VirtualJumpInput(bool pressed) => AmbrixInputs?.JumpInput(pressed);

    public void VirtualSprintInput(bool pressed) => AmbrixInputs?.SprintInput(pressed);

    public void VirtualViewInput(bool pressed) => AmbrixInputs?.SwitchView(pressed);

    public void VirtualInteractInput(bool pressed) => AmbrixInputs?.InteractInput(pressed);
}
