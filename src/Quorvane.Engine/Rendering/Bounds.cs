using System.Numerics;

namespace Quorvane.Engine.Rendering;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing: its union with any box is that box.</summary>
    public static Bounds Empty { get; } = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;

    /// <summary>Half the size.</summary>
    public Vector3 Extent => (Max - Min) / 2;

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box that holds this one and the point.</summary>
    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public bool Contains(Vector3 point) => !Vector3.LessThanAny(point, Min) && !Vector3.GreaterThanAny(point, Max);

    /// <summary>The smallest box along the axes that holds this one after it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Extent;
        var extent = ((Vector4.Abs(matrix.X) * half.X) + (Vector4.Abs(matrix.Y) * half.Y) + (Vector4.Abs(matrix.Z) * half.Z)).AsVector3();
        return new Bounds(center - extent, center + extent);
    }

    /// <summary>False only when the box lies wholly beyond one side of the view.</summary>
    public bool MayBeSeenBy(in Matrix4x4 viewProjection)
    {
        var clip = Matrix4x4.Transpose(viewProjection);
        return Reaches(clip.W + clip.X) && Reaches(clip.W - clip.X) && Reaches(clip.W + clip.Y) && Reaches(clip.W - clip.Y)
            && Reaches(clip.W + clip.Z);
    }

    private bool Reaches(Vector4 plane)
    {
        var normal = plane.AsVector3();
        return Vector3.Dot(normal, Center) + Vector3.Dot(Vector3.Abs(normal), Extent) + plane.W >= 0;
    }
}
