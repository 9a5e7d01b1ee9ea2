using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;

namespace Quorvane.Game.Shell.Common;

/// <summary>Shows its object for a while.</summary>
public sealed class GameObjectActive(float timerToDisable = 1) : Component
{
    /// <summary>Switches the object on, and off again after the delay. A positive delay replaces the stored one.</summary>
    public void SetActive(float timerDisable)
    {
        if (timerDisable > 0)
            timerToDisable = timerDisable;
        Owner.Active = true;
        DisableLater().Forget();
    }

    public void Disable() => Owner.Active = false;

    private async Task DisableLater()
    {
        await Clock.Delay(timerToDisable, Lifetime);
        Disable();
    }
}
