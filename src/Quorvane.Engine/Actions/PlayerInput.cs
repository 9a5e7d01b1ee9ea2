using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;

namespace Quorvane.Engine.Actions;

/// <summary>Turns keys, mouse and game pad into named actions. Add it before the components that should hear of them in the same frame.</summary>
public sealed class PlayerInput(params InputAction[] actions) : Component, IUpdatable
{
    private InputState _input = null!;
    private IDevice _device = null!;
    private Vector2? _mouse;

    public event Action<InputAction>? OnActionTriggered;

    /// <summary>Follows the device that was used last, unless <see cref="NeverAutoSwitchControlSchemes"/> is set.</summary>
    public ControlScheme CurrentControlScheme { get; set; } = ControlScheme.KeyboardMouse;

    public bool NeverAutoSwitchControlSchemes { get; set; }

    /// <summary>While set, every action comes to rest and stays there.</summary>
    public bool IsSuspended { get; set; }

    [Inject]
    public void Construct(InputState input, IDevice device) => (_input, _device) = (input, device);

    public void Update(float deltaTime)
    {
        if (!NeverAutoSwitchControlSchemes)
            FollowLastDevice();
        var devices = new DeviceReading(_input, IsSuspended ? 0 : CurrentControlScheme, TrackMouse(), deltaTime);
        foreach (var action in actions)
        {
            if (action.Read(devices))
                OnActionTriggered?.Invoke(action);
        }
    }

    private void FollowLastDevice()
    {
        if (_input.LeftStick != Vector2.Zero || _input.RightStick != Vector2.Zero)
            CurrentControlScheme = ControlScheme.GamePad;
        foreach (ref readonly var e in _input.Events)
        {
            if (e.Kind == InputKind.KeyDown)
                CurrentControlScheme = DeviceReading.SchemeOf(e.Key);
        }
    }

    // A free cursor belongs to the interface, so its movement is no action.
    private Vector2 TrackMouse()
    {
        var start = _mouse;
        foreach (ref readonly var e in _input.Events)
        {
            if (e is { Kind: InputKind.PointerMove, Pointer: InputEvent.Mouse })
                _mouse = e.Position;
        }

        return _device.CursorLocked ? _mouse - start ?? Vector2.Zero : Vector2.Zero;
    }
}
