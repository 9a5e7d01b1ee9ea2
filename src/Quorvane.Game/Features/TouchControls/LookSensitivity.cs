using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Sets a look zone's multiplier so that a drag across the window turns equally far on any display, whatever density it reports.</summary>
internal sealed class LookSensitivity(UIVirtualTouchZoneFPS zone, float degreesPerUnit) : Component, IUpdatable
{
    public void Update(float deltaTime) => zone.MagnitudeMultiplier = degreesPerUnit / zone.DensityScale;
}
