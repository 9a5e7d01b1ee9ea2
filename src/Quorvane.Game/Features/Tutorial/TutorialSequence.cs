namespace Quorvane.Game.Features.Tutorial;

public sealed class TutorialSequence
{
    /// <summary>Also the key of its completion flag in the preferences.</summary>
    public required string TutorialId { get; init; }

    public required string[] DialogSteps { get; init; }
}
