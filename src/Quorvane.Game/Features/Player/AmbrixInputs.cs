using System.Numerics;
using Quorvane.Engine.Actions;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.Player;

/// <summary>
/// What the player asks of the character, from the actions of the <see cref="PlayerInput"/> beside it and from the on-screen controls.
/// Whoever acts on a flag may clear it.
/// </summary>
public sealed class AmbrixInputs : Component
{
    private PlayerInput _playerInput = null!;
    private AppLifecycle _app = null!;
    private IDevice _device = null!;

    /// <summary>Interact was pressed (true) or released (false).</summary>
    public event Action<bool>? OnInteraction;

    /// <summary>X is to the right and y ahead.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Degrees to turn in this frame: x to the right, y down.</summary>
    public Vector2 Look { get; private set; }

    public bool Jump { get; set; }

    public bool Sprint { get; private set; }

    public bool IsSwitchingView { get; set; }

    public bool Interact { get; set; }

    /// <summary>Whether the length of <see cref="Move"/> scales the speed.</summary>
    public bool AnalogMovement { get; init; }

    /// <summary>The cursor lock that is applied whenever the focus changes.</summary>
    public bool CursorLocked { get; init; } = true;

    /// <summary>Whether the look action is heard.</summary>
    public bool CursorInputForLook { get; init; } = true;

    [Inject]
    public void Construct(AppLifecycle app, IDevice device) => (_app, _device) = (app, device);

    public void MoveInput(Vector2 direction) => Move = direction;

    public void LookInput(Vector2 degrees) => Look = degrees;

    public void JumpInput(bool pressed) => Jump = pressed;

    public void SprintInput(bool pressed) => Sprint = pressed;

    public void SwitchView(bool pressed) => IsSwitchingView = pressed;

    public void InteractInput(bool pressed)
    {
        Interact = pressed;
        OnInteraction?.Invoke(pressed);
    }

    protected override void OnCreated() => _playerInput = Owner.RequireComponent<PlayerInput>();

    protected override void OnEnabled()
    {
        _playerInput.OnActionTriggered += OnActionTriggered;
        _app.OnFocusChanged += OnFocusChanged;
    }

    protected override void OnDisabled()
    {
        _playerInput.OnActionTriggered -= OnActionTriggered;
        _app.OnFocusChanged -= OnFocusChanged;

        // The menus that follow cannot be used with a locked cursor.
        _device.CursorLocked = false;
    }

    private void OnFocusChanged(bool hasFocus) => _device.CursorLocked = CursorLocked;

    private void OnActionTriggered(InputAction action)
    {
        switch (action.Name)
        {
            case PlayerActions.Move:
                MoveInput(action.Value);
                break;
            case PlayerActions.Look when CursorInputForLook:
                LookInput(action.Value);
                break;
            case PlayerActions.Jump:
                JumpInput(action.IsPressed);
                break;
            case PlayerActions.Sprint:
                SprintInput(action.IsPressed);
                break;
            case PlayerActions.View:
                SwitchView(action.IsPressed);
                break;
            case PlayerActions.Interact:
                InteractInput(action.IsPressed);
                break;
        }
    }
}
