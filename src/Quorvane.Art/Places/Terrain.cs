using System.Numerics;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>
/// The lie and the colour of the land: level where the player walks, hollowed under a pond, and rising beyond the boundary.
/// </summary>
/// <param name="HillsAt">The height of the land outside the boundary.</param>
/// <param name="Pond">The middle and radius of the water.</param>
internal sealed record Terrain(Func<Vector2, float> HillsAt, Func<Vector3, SKColor> ColorAt, (Vector2 At, float Radius) Pond)
{
    public const float WalkableRadius = 20;
    public const float WaterLevel = -0.1f;

    private const int ColumnsAround = 132;

    // Fine where the player walks, then ever wider out to the horizon.
    private static readonly float[] Rings =
    [
        .. Enumerable.Range(0, 21).Select(ring => 7.6f + (ring * 0.7f)),
        .. Enumerable.Range(1, 23).Select(ring => 15.6f + (6 * MathF.Pow(1.185f, ring))),
    ];

    /// <summary>The point at a heading in degrees from +z, so far from the origin.</summary>
    public static Vector2 Polar(float heading, float distance)
    {
        var (x, z) = float.SinCosPi(heading / 180);
        return new Vector2(x, z) * distance;
    }

    public static float HeadingOf(Vector2 point) => float.RadiansToDegrees(MathF.Atan2(point.X, point.Y));

    /// <summary>Eases from 0 to 1 as the value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Smooth noise from 0 to 1, with features about a wavelength apart.</summary>
    public static float Noise(Vector2 point, float wavelength)
    {
        point /= wavelength;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        float Row(int row) => float.Lerp(Hash(x, row), Hash(x + 1, row), Ramp(x, x + 1, point.X));
        return float.Lerp(Row(y), Row(y + 1), Ramp(y, y + 1, point.Y));
    }

    /// <summary>The distance from the pond's uneven shore, negative in the water.</summary>
    public float FromShore(Vector2 point) => Vector2.Distance(point, Pond.At) - (Pond.Radius * (0.88f + (0.24f * Noise(point, 3))));

    public float HeightAt(Vector2 point) =>
        (HillsAt(point) * Ramp(WalkableRadius + 1, WalkableRadius + 14, point.Length())) - (0.4f * Ramp(0.5f, -1.1f, FromShore(point)));

    /// <summary>One of so many equal slices of the land, in pieces from near to far that can each be culled alone.</summary>
    public IEnumerable<Mesh> Slice(int slice, int slices, Paint paint) => new[] { Rings[..21], Rings[20..29], Rings[28..] }.Select(rings =>
    {
        // In runs by ground, so that a draw leaves out what lies beside the view, or behind a wall (see Site.Screen).
        var partSize = rings[^1] < 2 * WalkableRadius ? 4 : 16;
        var kit = new MeshBuilder();
        var columns = ColumnsAround / slices;
        float Heading(int column) => ((slice * columns) + column) % ColumnsAround * 360f / ColumnsAround;
        kit.HeightGrid(columns, rings.Length - 1, (column, row) => Polar(Heading(column), rings[row]), HeightAt, paint);
        return kit.Build(partSize);
    });

    private static float Hash(int x, int y)
    {
        var bits = (uint)((x * 374761393) + (y * 668265263));
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFF) / 65535f;
    }
}
