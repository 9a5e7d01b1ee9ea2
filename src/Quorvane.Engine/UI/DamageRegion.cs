/*
 * Collects changed areas as at most 24 rectangles; Add merges a new area with those it meets, so
 * none overlap.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>The pixels that need painting again, as a few rectangles that do not overlap.</summary>
internal sealed class DamageRegion
{
    private const int MostRectangles = 24;

    private readonly List<SKRectI> _rectangles = [];

    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(_rectangles);

    public static SKRectI Union(SKRectI a, SKRectI b) => IsVoid(a) ? b : IsVoid(b) ? a : SKRectI.Union(a, b);

    public void Add(SKRectI area)
    {
        if (IsVoid(area))
            return;
        for (var i = 0; i < _rectangles.Count; i++)
        {
            // With 24 rectangles held, the first is merged even when it lies apart, which keeps
            // the count bounded.
            if (!_rectangles[i].IntersectsWith(area) && _rectangles.Count < MostRectangles)
                continue;
            area = SKRectI.Union(area, _rectangles[i]);
            _rectangles.RemoveAt(i);
            // The merged area has grown and may meet rectangles already passed, so the search
            // starts over.
            i = -1;
        }

        _rectangles.Add(area);
    }

    public void Clear() => _rectangles.Clear();

    private static bool IsVoid(SKRectI area) => area.Width <= 0 || area.Height <= 0;
}
