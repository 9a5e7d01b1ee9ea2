using System.Numerics;

namespace Quorvane.Art.Models.Kit;

/// <summary>
/// An egg shape that can be drawn on. A place on it is given in metres along its skin from the middle of its front.
/// </summary>
/// <param name="Pear">How much wider its lower half is than its upper.</param>
internal readonly record struct Blob(Vector3 Center, Vector3 Radii, float Pear = 0)
{
    /// <summary>Half the way round, and the way from the middle to the top.</summary>
    public Vector2 Reach => new(Radii.X * MathF.PI, Radii.Y * MathF.PI / 2);

    /// <summary>The point so far above a place, and the way the skin faces there.</summary>
    public (Vector3 Position, Vector3 Normal) At(Vector2 place, float lift = 0)
    {
        var (x, z) = MathF.SinCos(place.X / Radii.X);
        var (y, ring) = MathF.SinCos(place.Y / Radii.Y);
        var width = 1 - (Pear * y);
        var normal = Vector3.Normalize(new Vector3(x * ring, (y * width) + (Pear * ring * ring), z * ring) / Radii);
        return (Center + (new Vector3(x * ring * width, y, z * ring * width) * Radii) + (normal * lift), normal);
    }

    public Vector3 Point(float x, float y, float lift = 0) => At(new Vector2(x, y), lift).Position;
}
