using static System.FormattableString;

namespace Quorvane.Art.Pictures.Kit;

/// <summary>Common outlines as SVG path data. They all run clockwise, so joining two strings gives their union.</summary>
public static class Shapes
{
    public static string Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        Invariant($"M{x - radiusX} {y} a{radiusX} {radiusY} 0 0 1 {2 * radiusX} 0 a{radiusX} {radiusY} 0 0 1 {-2 * radiusX} 0Z");

    public static string Box(float left, float top, float width, float height, float corner = 0)
    {
        var (across, down, arc) = (width - 2 * corner, height - 2 * corner, Invariant($"a{corner} {corner} 0 0 1"));
        return Invariant($"M{left + corner} {top} h{across} {arc} {corner} {corner} v{down} {arc} {-corner} {corner} ")
            + Invariant($"h{-across} {arc} {-corner} {-corner} v{-down} {arc} {corner} {-corner}Z");
    }

    /// <summary>The side of an upright cylinder seen from a little above, whose top is centred on (0, <paramref name="top"/>).</summary>
    public static string Drum(float top, float radiusX, float radiusY, float height) =>
        Invariant($"M{-radiusX} {top} a{radiusX} {radiusY} 0 0 1 {2 * radiusX} 0 v{height} a{radiusX} {radiusY} 0 0 1 {-2 * radiusX} 0Z");

    /// <summary>A star around the origin with one point straight up.</summary>
    public static string Star(int points, float outer, float inner)
    {
        var corners = Enumerable.Range(0, points * 2).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
            var radius = corner % 2 == 0 ? outer : inner;
            return Invariant($"{sin * radius:F2} {-cos * radius:F2}");
        });
        return $"M{string.Join('L', corners)}Z";
    }
}
