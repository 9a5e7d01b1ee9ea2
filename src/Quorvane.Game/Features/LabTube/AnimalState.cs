namespace Quorvane.Game.Features.LabTube;

public enum AnimalState
{
    Progress,
    Hungry,
    Sick,

    /// <summary>The earnings are ready to be collected.</summary>
    Completed,
}
