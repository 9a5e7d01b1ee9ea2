using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Reports whether its control is held. A release in the frame of the press waits for that frame's updates, so a tap counts.</summary>
public sealed class UIVirtualButton : Component<Control>, ILateUpdatable
{
    private long _pressedInFrame = -1;
    private bool _isHeld;

    public event Action<bool>? ButtonStateOutputEvent;

    public event Action? ButtonClickOutputEvent;

    public void LateUpdate(float deltaTime) => ReleaseIfLetGo();

    /// <summary>Raises <see cref="ButtonClickOutputEvent"/>; the template that builds the control wires its click here.</summary>
    public void OnButtonClicked() => ButtonClickOutputEvent?.Invoke();

    protected override void OnCreated()
    {
        Owner.OnPointerDown += _ =>
        {
            _pressedInFrame = Clock.Frame;
            Report(true);
        };
        Owner.OnPointerUp += _ =>
        {
            if (_pressedInFrame != Clock.Frame)
                ReleaseIfLetGo();
        };
    }

    protected override void OnDisabled()
    {
        if (_isHeld)
            Report(false);
    }

    private void ReleaseIfLetGo()
    {
        if (_isHeld && !Owner.IsPressed)
            Report(false);
    }

    private void Report(bool held)
    {
        _isHeld = held;
        ButtonStateOutputEvent?.Invoke(held);
    }
}
