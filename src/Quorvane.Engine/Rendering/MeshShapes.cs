using System.Numerics;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Smooth shapes for a <see cref="MeshBuilder"/>. A round shape has so many <c>sides</c>; a sphere costs about their square in triangles.
/// </summary>
public static class MeshShapes
{
    public static void Sphere(this MeshBuilder kit, Vector3 center, float radius, Paint paint, int sides = 12) =>
        kit.Ellipsoid(center, new Vector3(radius), paint, sides);

    public static void Ellipsoid(this MeshBuilder kit, Vector3 center, Vector3 radii, Paint paint, int sides = 12) => kit.Round(sides, sides =>
    {
        var rows = Math.Max(3, (sides + 1) / 2);
        kit.Solid(() => kit.Sheet(sides, rows, closed: true, paint, (column, row) =>
        {
            var (ring, height) = float.SinCosPi((float)row / rows);
            var unit = (Around(column, sides) * ring) - (Vector3.UnitY * height);
            return (center + (unit * radii), unit / radii);
        }, Coarsening.Both));
    });

    /// <summary>A rod with round ends about two points. With an end radius it tapers.</summary>
    public static void Capsule(
        this MeshBuilder kit, Vector3 from, Vector3 to, float radius, Paint paint, float? endRadius = null, int sides = 10) =>
        kit.Round(sides, sides => Rod(kit, from, to, radius, paint, endRadius, sides));

    private static void Rod(MeshBuilder kit, Vector3 from, Vector3 to, float radius, Paint paint, float? endRadius, int sides)
    {
        var axis = Vector3.Normalize(to - from);
        var (right, forward) = Across(axis);
        var capRows = Math.Max(2, sides / 4);
        void Add() => kit.Sheet(sides, (2 * capRows) + 1, closed: true, paint, (column, row) =>
        {
            var atStart = row <= capRows;
            var (ring, height) = float.SinCosPi((atStart ? row : row - 1) / (2f * capRows));
            var around = Around(column, sides);
            var normal = (((right * around.X) + (forward * around.Z)) * ring) - (axis * height);
            return (atStart ? from + (normal * radius) : to + (normal * (endRadius ?? radius)), normal);
        }, Coarsening.Columns);

        // A taper leaves a slight hollow where the side meets the narrower end.
        if (endRadius is { } end && end != radius)
            Add();
        else
            kit.Solid(Add);
    }

    /// <summary>A rod with flat ends. With an end radius it tapers, at 0 to a cone.</summary>
    public static void Cylinder(
        this MeshBuilder kit, Vector3 from, Vector3 to, float radius, Paint paint, float? endRadius = null, int sides = 12)
    {
        Vector2 foot = new(radius, 0), head = new(endRadius ?? radius, Vector3.Distance(from, to));
        kit.Solid(() =>
            Revolve(kit, from, Vector3.Normalize(to - from), [Vector2.Zero, foot, foot, head, head, head with { X = 0 }], paint, sides));
    }

    /// <summary>
    /// Turns a profile of (radius, height) points about the upright axis. Run it from the bottom up the outside;
    /// a flat top runs inwards. The surface is smooth, and creased where a point is given twice.
    /// </summary>
    public static void Lathe(this MeshBuilder kit, Vector3 origin, Vector2[] profile, Paint paint, int sides = 16) =>
        Revolve(kit, origin, Vector3.UnitY, profile, paint, sides);

    /// <summary>A ring that lies flat.</summary>
    public static void Torus(
        this MeshBuilder kit, Vector3 center, float radius, float thickness, Paint paint, int sides = 20, int tubeSides = 6) =>
        kit.Round(sides, sides => kit.Sheet(sides, tubeSides, closed: true, paint, (column, row) =>
        {
            var outward = Around(column, sides);
            var (up, away) = float.SinCosPi(2f * row / tubeSides);
            var normal = (outward * away) + (Vector3.UnitY * up);
            return (center + (outward * radius) + (normal * thickness), normal);
        }, Coarsening.Both));

    /// <summary>A box whose edges are rounded in so many steps: 1 is a soft bevel of 44 triangles, 2 takes 124.</summary>
    public static void RoundedBox(this MeshBuilder kit, Vector3 center, Vector3 size, float radius, Paint paint, int steps = 1)
    {
        // A sphere cut into eight parts that are pulled apart; the first and last rows close the flat bottom and top.
        var core = Vector3.Max((size / 2) - new Vector3(radius), Vector3.Zero);
        var rows = (2 * steps) + 3;
        kit.Solid(() => kit.Sheet(4 * (steps + 1), rows, closed: true, paint, (column, row) =>
        {
            var quarter = column / (steps + 1);
            var upper = row > steps + 1;
            var (ring, height) = float.SinCosPi(Math.Clamp(row - (upper ? 2 : 1), 0, 2 * steps) / (2f * steps));
            var normal = (Around(column - quarter, 4 * steps) * ring) - (Vector3.UnitY * height);
            var corner = new Vector3(quarter < 2 ? 1 : -1, upper ? 1 : -1, quarter is 0 or 3 ? 1 : -1);
            if (row == 0 || row == rows)
                corner *= Vector3.UnitY;
            return (center + (corner * core) + (normal * radius), normal);
        }));
    }

    /// <summary>A box with sharp edges, of 12 triangles.</summary>
    public static void Box(this MeshBuilder kit, Vector3 center, Vector3 size, Paint paint)
    {
        kit.Solid(() =>
        {
            foreach (var normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
            {
                var (right, up) = Across(normal);
                kit.Sheet(1, 1, closed: false, paint, (column, row) =>
                    (center + (((normal / 2) + (right * (column - 0.5f)) + (up * (row - 0.5f))) * size), normal));
            }
        });
    }

    /// <summary>A pipe with open ends along the points.</summary>
    public static void Tube(this MeshBuilder kit, Vector3[] path, float radius, Paint paint, int sides = 8) =>
        kit.Tube(path, _ => radius, paint, sides);

    /// <summary>A pipe whose radius varies from its start (0) to its end (1). A radius of 0 closes an end.</summary>
    public static void Tube(this MeshBuilder kit, Vector3[] path, Func<float, float> radiusAt, Paint paint, int sides = 8) =>
        kit.Round(sides, sides => Pipe(kit, path, radiusAt, paint, sides));

    private static void Pipe(MeshBuilder kit, Vector3[] path, Func<float, float> radiusAt, Paint paint, int sides)
    {
        var last = path.Length - 1;
        var right = Across(Vector3.Normalize(path[1] - path[0])).Right;
        kit.Sheet(sides, last, closed: true, paint, (column, row) =>
        {
            var (before, after) = (Math.Max(row - 1, 0), Math.Min(row + 1, last));
            var span = path[after] - path[before];
            var along = Vector3.Normalize(span);

            // Carrying the previous ring's frame along keeps the pipe from twisting.
            right = Vector3.Normalize(right - (along * Vector3.Dot(right, along)));
            var around = Around(column, sides);
            var outward = (right * around.X) + (Vector3.Cross(right, along) * around.Z);
            var flare = (radiusAt((float)after / last) - radiusAt((float)before / last)) / span.Length();
            return (path[row] + (outward * radiusAt((float)row / last)), outward - (along * flare));
        }, Coarsening.Columns);
    }

    /// <summary>Points along the curve from one point to another that bends towards a third, for a <c>Tube</c>.</summary>
    public static Vector3[] Curve(Vector3 from, Vector3 bend, Vector3 to, int steps = 6) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => (float)step / steps)
            .Select(t => Vector3.Lerp(Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t), t)),
    ];

    /// <summary>Ground that follows a height function, on a grid whose points (x, z) may be laid out in any way.</summary>
    public static void HeightGrid(
        this MeshBuilder kit, int columns, int rows, Func<int, int, Vector2> pointAt, Func<Vector2, float> heightAt, Paint paint)
    {
        const float Step = 0.25f;
        kit.Sheet(columns, rows, closed: false, paint, (column, row) =>
        {
            var point = pointAt(column, row);
            float Fall(Vector2 direction) => heightAt(point - (direction * Step)) - heightAt(point + (direction * Step));
            return (new Vector3(point.X, heightAt(point), point.Y), new Vector3(Fall(Vector2.UnitX), 2 * Step, Fall(Vector2.UnitY)));
        }, Coarsening.Both);
    }

    private static void Revolve(MeshBuilder kit, Vector3 origin, Vector3 axis, Vector2[] profile, Paint paint, int sides) =>
        kit.Round(sides, sides => Turn(kit, origin, axis, profile, paint, sides));

    private static void Turn(MeshBuilder kit, Vector3 origin, Vector3 axis, Vector2[] profile, Paint paint, int sides)
    {
        var (right, forward) = Across(axis);
        Vector2 Direction(int from) => from >= 0 && from + 1 < profile.Length && profile[from] != profile[from + 1]
            ? Vector2.Normalize(profile[from + 1] - profile[from])
            : Vector2.Zero;

        kit.Sheet(sides, profile.Length - 1, closed: true, paint, (column, row) =>
        {
            var around = Around(column, sides);
            var outward = (right * around.X) + (forward * around.Z);
            var along = Direction(row - 1) + Direction(row);
            var normal = along == Vector2.Zero ? axis : (outward * along.Y) - (axis * along.X);
            return (origin + (outward * profile[row].X) + (axis * profile[row].Y), normal);
        }, Coarsening.Columns);
    }

    private static Vector3 Around(int step, int steps)
    {
        var (x, z) = float.SinCosPi(2f * step / steps);
        return new Vector3(x, 0, z);
    }

    private static (Vector3 Right, Vector3 Forward) Across(Vector3 axis)
    {
        var right = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        return (right, Vector3.Cross(right, axis));
    }
}
