namespace Quorvane.Engine.Rendering;

/// <summary>The graphics quality level, and what it switches on. A change shows in the next frame.</summary>
public sealed class QualitySettings
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>A number outside the levels counts as the nearest level.</summary>
    public int Level { get; set => field = Math.Clamp(value, Low, High); } = Medium;

    public bool SmoothEdges => Level >= Medium;

    public bool SceneryShadows => Level >= Medium;

    public bool MovingShadows => Level >= High;
}
