namespace Quorvane.Game.Features.LabTube;

/// <summary>The flow that is open in the <see cref="LabTubeController"/>.</summary>
public enum AnimalAction
{
    None,
    Buy,
    Collect,
    Feeding,
    Healing,
}
