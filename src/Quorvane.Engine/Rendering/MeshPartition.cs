using System.Numerics;

namespace Quorvane.Engine.Rendering;

/// <summary>Puts a mesh's triangles in runs by their joint, the square of ground they stand over and the way they face most.</summary>
internal static class MeshPartition
{
    /// <summary>
    /// The triangles in their new order, and the runs. Within a run they keep their order. A triangle kept to a distance (one of
    /// the bands, numbered from 1 in <paramref name="bandOf"/>) goes in a run of its band by the square of its prop's anchor, so
    /// that all of one prop's details come and go together.
    /// </summary>
    public static (int[] Indices, MeshPart[] Parts) Split(
        Vertex[] vertices, int[] indices, float size, ReadOnlySpan<MeshBand> bands = default, (int Band, Vector2 Anchor)[]? bandOf = null)
    {
        var count = indices.Length / 3;
        var fronts = new Vector3[count];

        // Sorting the keys with the triangles' numbers beside them keeps equal keys in the order they came.
        var sortKeys = new (long Key, int Triangle)[count];
        for (var triangle = 0; triangle < count; triangle++)
        {
            var (a, b, c) = (vertices[indices[3 * triangle]].Position, vertices[indices[(3 * triangle) + 1]].Position,
                vertices[indices[(3 * triangle) + 2]].Position);
            var cross = Vector3.Cross(b - a, c - a);
            var front = cross.LengthSquared() > 0 ? Vector3.Normalize(cross) : Vector3.Zero;
            var middle = (a + b + c) / 3;
            fronts[triangle] = front;
            // The builder gives all three corners of a triangle the same joint.
            var joint = (long)vertices[indices[3 * triangle]].Joint;
            var (band, anchor) = bandOf is null ? (0, default) : bandOf[triangle];
            var ground = band == 0 ? new Vector2(middle.X, middle.Z) : anchor;
            // Bits from the top: joint, band, square across, square along, facing.
            var key = (joint << 55) | ((long)band << 51) | (Square(ground.X, size) << 27) | (Square(ground.Y, size) << 3) | Facing(front);
            sortKeys[triangle] = (key, triangle);
        }

        Array.Sort(sortKeys);

        var sorted = new int[indices.Length];
        var parts = new List<MeshPart>();
        for (int first = 0, next; first < count; first = next)
        {
            next = first;
            while (next < count && sortKeys[next].Key == sortKeys[first].Key)
                next++;
            var part = Gather(vertices, indices, fronts, sortKeys.AsSpan(first, next - first), sorted, 3 * first);
            var (band, anchor) = bandOf is null ? (0, default) : bandOf[sortKeys[first].Triangle];
            if (band > 0)
            {
                var middle = float.IsFinite(size)
                    ? new Vector2(MathF.Floor(anchor.X / size) + 0.5f, MathF.Floor(anchor.Y / size) + 0.5f) * size
                    : Vector2.Zero;
                part = part with { Reach = bands[band - 1].Reach, Anchor = middle };
            }

            parts.Add(part);
        }

        return (sorted, [.. parts]);
    }

    /// <summary>
    /// The vertices in the order in which the index lists first use them, the first list before the second, and the lists
    /// numbered anew to match. The runs' vertices then lie together, and a draw of a few runs reads memory in one sweep instead
    /// of all over the mesh, which is much of what a software renderer spends on a triangle.
    /// </summary>
    public static Vertex[] InOrderOfUse(Vertex[] vertices, int[] first, int[] second)
    {
        var places = new int[vertices.Length];
        Array.Fill(places, -1);
        var ordered = new Vertex[vertices.Length];
        var next = 0;
        void Place(int index)
        {
            if (places[index] < 0)
                ordered[places[index] = next++] = vertices[index];
        }

        foreach (var index in first)
            Place(index);
        foreach (var index in second)
            Place(index);

        // What no triangle uses goes last.
        for (var index = 0; index < vertices.Length; index++)
            Place(index);
        Renumber(first, places);
        if (second != first)
            Renumber(second, places);
        return ordered;
    }

    private static void Renumber(int[] indices, int[] places)
    {
        for (var i = 0; i < indices.Length; i++)
            indices[i] = places[indices[i]];
    }

    private static MeshPart Gather(
        Vertex[] vertices, int[] indices, Vector3[] fronts, ReadOnlySpan<(long Key, int Triangle)> members, int[] sorted, int start)
    {
        var (bounds, sum) = (Bounds.Empty, Vector3.Zero);
        var at = start;
        foreach (var (_, triangle) in members)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = indices[(3 * triangle) + corner];
                sorted[at++] = index;
                bounds = bounds.Including(vertices[index].Position);
            }

            sum += fronts[triangle];
        }

        var facing = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.UnitY;
        var spread = 0f;
        foreach (var (_, triangle) in members)
            spread = MathF.Max(spread, MathF.Acos(Math.Clamp(Vector3.Dot(facing, fronts[triangle]), -1, 1)));
        return new MeshPart(start, at - start, vertices[sorted[start]].Joint, bounds, facing, spread);
    }

    // Squares are numbered from far below zero, so that the numbers stay positive and sort as the squares lie.
    private static long Square(float coordinate, float size) => Math.Clamp((long)MathF.Floor(coordinate / size) + (1 << 23), 0, (1 << 24) - 1);

    // A triangle too small to have a front counts as facing every way, which keeps its run from ever being left out for its facing.
    private static long Facing(Vector3 front)
    {
        var magnitude = Vector3.Abs(front);
        return magnitude.X >= magnitude.Y && magnitude.X >= magnitude.Z ? (front.X > 0 ? 0 : 1)
            : magnitude.Y >= magnitude.Z ? (front.Y > 0 ? 2 : 3)
            : front.Z > 0 ? 4 : 5;
    }
}
