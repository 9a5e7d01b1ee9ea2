/*
 * Names the character's actions and builds them with their keyboard, mouse and gamepad bindings.
 * The names are constants because AmbrixInputs uses them as case labels to route each triggered
 * action.
 */
using System.Numerics;
using Quorvane.Engine.Actions;
using Quorvane.Engine.Input;

namespace Quorvane.Game.Features.Player;

/// <summary>The character's six actions and the controls bound to them.</summary>
public static class PlayerActions
{
    public const string Move = "Move";
    public const string Look = "Look";
    public const string Jump = "Jump";
    public const string Sprint = "Sprint";
    public const string View = "View";
    public const string Interact = "Interact";

    /// <summary>
    /// Makes new action objects at each call. A right stick held fully to the right for half a
    /// second looks 90 degrees round, and 100 pixels of mouse travel 12, before PlayerController
    /// applies its RotationSpeed.
    /// </summary>
    public static InputAction[] Create() =>
    [
        new VectorAction(Move)
        {
            Up = [Key.W, Key.Up],
            Down = [Key.S, Key.Down],
            Left = [Key.A, Key.Left],
            Right = [Key.D, Key.Right],
            LeftStick = Vector2.One,
        },

        // In degrees. A positive y looks down.
        new VectorAction(Look) { RightStickPerSecond = new(180, -120), MousePerPixel = new(0.12f) },
        new ButtonAction(Jump, Key.Space, Key.PadSouth),
        new ButtonAction(Sprint, Key.LeftShift, Key.RightShift, Key.PadLeftStick, Key.PadLeftShoulder),
        new ButtonAction(View, Key.V, Key.PadNorth),
        new ButtonAction(Interact, Key.E, Key.PadWest),
    ];
}
