using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// A solid wall that stands on a circle about the world's origin, between two headings in degrees from +z, and is at least so high
/// everywhere along it. What lies wholly behind it and below the line of sight over its top is not drawn. Less than half a circle.
/// </summary>
public sealed class ArcWall : Component
{
    // A box whose corners are all hidden may still show a sliver between them where the wall bends, so the wall counts as a
    // little shorter, shallower and lower than it is.
    private const float Margin = 0.6f;
    private const float EndMargin = 2;
    private const float TopMargin = 0.05f;

    public required float Radius { get; init; }

    public required float From { get; init; }

    public required float To { get; init; }

    /// <summary>The lowest point of its top.</summary>
    public required float Top { get; init; }

    /// <summary>Whether the wall can hide anything from the eye at all: the eye must be well inside its circle.</summary>
    public bool CanHideFrom(Vector3 eye) => float.Hypot(eye.X, eye.Z) < Radius - Margin;

    /// <summary>True only when every corner of the box lies beyond the wall and below the line from the eye over its top.</summary>
    public bool Hides(Vector3 eye, in Bounds box)
    {
        if (MathF.Min(eye.Y, box.Max.Y) >= Top - TopMargin || box.Max.Y < box.Min.Y)
            return false;
        var (middle, reach) = Arc();
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            if (!Hides(eye, point, middle, reach))
                return false;
        }

        return true;
    }

    private (Vector2 Middle, float Reach) Arc()
    {
        var (x, z) = float.SinCos(float.DegreesToRadians((From + To) / 2));
        var half = float.DegreesToRadians(((To - From) / 2) - EndMargin);
        return (new Vector2(x, z), MathF.Cos(half) * Radius);
    }

    private bool Hides(Vector3 eye, Vector3 point, Vector2 middle, float reach)
    {
        var (from, to) = (new Vector2(eye.X, eye.Z), new Vector2(point.X, point.Z));
        if (to.LengthSquared() <= (Radius + Margin) * (Radius + Margin))
            return false;

        // Where the line of sight leaves the circle: the eye is inside it, so this is the larger root.
        var along = to - from;
        var (a, b, c) = (along.LengthSquared(), 2 * Vector2.Dot(from, along), from.LengthSquared() - (Radius * Radius));
        var t = (-b + MathF.Sqrt((b * b) - (4 * a * c))) / (2 * a);
        var crossing = from + (along * t);
        return Vector2.Dot(crossing, middle) > reach && float.Lerp(eye.Y, point.Y, t) < Top - TopMargin;
    }
}
