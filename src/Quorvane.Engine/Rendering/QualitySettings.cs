namespace Quorvane.Engine.Rendering;

public enum EdgeSmoothing
{
    None,

    /// <summary>A pass over the finished picture, whose cost does not grow with the scene.</summary>
    Filter,

    /// <summary>Four samples a pixel.</summary>
    Multisample,
}

/// <summary>The graphics quality level, and what it switches on. A change shows in the next frame.</summary>
public sealed class QualitySettings
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>A number outside the levels counts as the nearest level.</summary>
    public int Level { get; set => field = Math.Clamp(value, Low, High); } = Medium;

    public EdgeSmoothing Smoothing =>
        Level switch { Low => EdgeSmoothing.None, Medium => EdgeSmoothing.Filter, _ => EdgeSmoothing.Multisample };

    public bool SmoothHighlights => Level >= Medium;

    /// <summary>Whether the larger round shapes keep all their sides, or are drawn in their coarse form (<see cref="Mesh.CoarseIndices"/>).</summary>
    public bool FullCurves => Level >= Medium;

    /// <summary>Whether renderers marked <see cref="MeshRenderer.IsDetail"/> are drawn.</summary>
    public bool Details => Level >= Medium;

    public bool SceneryShadows => Level >= Medium;

    public bool MovingShadows => Level >= High;
}
