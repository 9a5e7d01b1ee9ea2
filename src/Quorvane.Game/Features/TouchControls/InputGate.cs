using Quorvane.Engine.Actions;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>
/// Takes all input from the character while its on-screen controls are hidden or covered, as by any window, page or overlay,
/// and while the player types. Put it on an object that stays active.
/// </summary>
public sealed class InputGate(Hud hud, PlayerInput actions) : Component, IUpdatable
{
    private UiSystem _ui = null!;

    [Inject]
    public void Construct(UiSystem ui) => _ui = ui;

    public void Update(float deltaTime)
    {
        var stick = hud.Joystick;
        var isOpen = _ui.TextInputArea is null && _ui.HitTest(stick.LocalToScreen(stick.Size / 2)) == stick;
        actions.IsSuspended = !isOpen;

        // This also lets go of the fingers that are on the controls already.
        hud.Zones.Interactable = hud.Controls.Interactable = isOpen;
    }
}
