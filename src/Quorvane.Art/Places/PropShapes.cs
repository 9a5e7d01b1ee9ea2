using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>Shapes that only scenery needs.</summary>
internal static class PropShapes
{
    public static Vector3 Raised(this Vector2 point, float height) => new(point.X, height, point.Y);

    public static Vector2 Level(this Vector3 point) => new(point.X, point.Z);

    /// <summary>A level disc.</summary>
    public static void Disc(this MeshBuilder kit, Vector3 center, float radius, Paint paint, int sides = 16) =>
        kit.Lathe(center, [new(radius, 0), Vector2.Zero], paint, sides);

    /// <summary>A level strip of a ring, between two headings.</summary>
    public static void Band(this MeshBuilder kit, Vector3 center, float inner, float outer, Paint paint, float from = 0, float to = 360)
    {
        var columns = (int)MathF.Ceiling((to - from) / 5);
        kit.Sheet(columns, 1, closed: false, paint, (column, row) =>
            (center + Terrain.Polar(float.Lerp(from, to, (float)column / columns), row == 0 ? inner : outer).Raised(0), Vector3.UnitY));
    }

    /// <summary>A flat triangle that is seen from both sides, and lit almost as level ground is.</summary>
    public static void Blade(this MeshBuilder kit, Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f)
            return;
        face = Vector3.Normalize(face);
        var upward = Vector3.UnitY - (face * face.Y);
        foreach (var normal in (Vector3[])[upward + (face * 0.45f), upward - (face * 0.45f)])
            kit.Triangle(kit.Vertex(a, normal, paint), kit.Vertex(b, normal, paint), kit.Vertex(c, normal, paint));
    }

    /// <summary>
    /// A surface of flat facets around the upright axis, its rows rising and its columns running clockwise from above.
    /// Each facet takes one colour, by its middle and its normal.
    /// </summary>
    public static void Facets(this MeshBuilder kit, int columns, int rows, Func<int, int, Vector3> pointAt, Paint paint)
    {
        var points = new Vector3[rows + 1, columns];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column < columns; column++)
                points[row, column] = pointAt(column, row);
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var next = (column + 1) % columns;
                Facet(kit, points[row, column], points[row, next], points[row + 1, column], paint);
                Facet(kit, points[row, next], points[row + 1, next], points[row + 1, column], paint);
            }
        }
    }

    /// <summary>One colour on whatever faces up, fading into another on the sides and beneath.</summary>
    public static Paint Capped(SKColor sides, SKColor top, float from = -0.4f, float to = 1) =>
        new((_, normal) => sides.Mix(top, Terrain.Ramp(from, to, normal.Y)));

    private static void Facet(MeshBuilder kit, Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
            return;
        var flat = new Paint(paint.ColorAt((a + b + c) / 3, Vector3.Normalize(normal))) { Glow = paint.Glow, Gloss = paint.Gloss };
        kit.Triangle(kit.Vertex(a, normal, flat), kit.Vertex(b, normal, flat), kit.Vertex(c, normal, flat));
    }
}
