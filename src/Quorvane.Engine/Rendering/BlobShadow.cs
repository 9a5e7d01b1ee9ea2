using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>A soft dark spot on the ground beneath its object, fainter the higher the object is.</summary>
public sealed class BlobShadow(float radius) : Component<WorldObject>
{
    public float Radius => radius;

    public float Opacity { get; init; } = 0.45f;

    /// <summary>The world height of the ground beneath the object; while null, the spot lies at the object's own height.</summary>
    public float? GroundHeight { get; set; }
}
