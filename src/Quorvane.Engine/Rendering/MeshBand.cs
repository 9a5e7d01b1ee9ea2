namespace Quorvane.Engine.Rendering;

/// <summary>Shapes of a coarse form that are drawn only while the eye is within so many metres of them.</summary>
public readonly record struct MeshBand(float Reach);
