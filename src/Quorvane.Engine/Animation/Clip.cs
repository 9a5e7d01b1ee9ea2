namespace Quorvane.Engine.Animation;

/// <summary>A movement of so many seconds, as code that shapes a pose from how far the clip has run (0 to 1).</summary>
public sealed record Clip(float Length, Action<Pose, float> Sample)
{
    /// <summary>Raised as the clip passes each point (0 to 1).</summary>
    public (float At, string Name)[] Events { get; init; } = [];

    /// <summary>In a blend, the parameter's value at which this clip plays alone.</summary>
    public float Threshold { get; init; }
}
