using Quorvane.Engine.Actions;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Keeps the input component on the control scheme it starts with, whichever device is used.</summary>
public sealed class MobileDisableAutoSwitchControls : Component
{
    public required PlayerInput PlayerInput { get; init; }

    protected override void OnStart() => PlayerInput.NeverAutoSwitchControlSchemes = true;
}
