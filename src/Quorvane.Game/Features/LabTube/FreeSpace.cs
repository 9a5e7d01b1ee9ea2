using System.Numerics;
using SkiaSharp;

namespace Quorvane.Game.Features.LabTube;

/// <summary>An area with obstacles in it, in which boxes look for room. Once it has grown it allocates nothing.</summary>
internal sealed class FreeSpace
{
    // A box that has been moved sideways seems to belong to the neighbour; one that has been moved up or down does not.
    private static readonly Vector2 Reluctance = new(2.5f, 1);

    // Makes a box stay on its side of an obstacle, instead of flitting between two that are about as near.
    private const float Inertia = 0.4f;

    // Keeps rounding from making a box collide with the very edge that it was put against.
    private const float Slack = 0.01f;

    private readonly List<SKRect> _obstacles = [];
    private SKRect _area;

    public void Reset(SKRect area)
    {
        _area = area;
        _obstacles.Clear();
    }

    public void Block(SKRect obstacle) => _obstacles.Add(obstacle);

    /// <summary>
    /// The free spot for a box's top left corner that is nearest to the wanted one and lies within the bounds; null when there is none.
    /// </summary>
    /// <param name="before">Where the box was last.</param>
    /// <param name="bounds">Where the corner may go.</param>
    public Vector2? Find(Vector2 wanted, Vector2 size, Vector2 before, SKRect bounds)
    {
        bounds = SKRect.Intersect(bounds, new SKRect(_area.Left, _area.Top, _area.Right - size.X, _area.Bottom - size.Y));
        if (bounds.Left > bounds.Right || bounds.Top > bounds.Bottom)
            return null;
        wanted = Vector2.Clamp(wanted, new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Right, bounds.Bottom));
        if (IsFree(wanted, size))
            return wanted;

        // On each axis, the nearest free spot either keeps the wanted coordinate or touches an obstacle.
        Span<Vector2> stops = stackalloc Vector2[(2 * _obstacles.Count) + 1];
        stops[^1] = wanted;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            stops[2 * i] = new Vector2(_obstacles[i].Left, _obstacles[i].Top) - size;
            stops[(2 * i) + 1] = new Vector2(_obstacles[i].Right, _obstacles[i].Bottom);
        }

        Vector2? best = null;
        var lowestCost = float.PositiveInfinity;
        foreach (var across in stops)
        {
            foreach (var down in stops)
            {
                var spot = new Vector2(across.X, down.Y);
                if (spot.X < bounds.Left || spot.X > bounds.Right || spot.Y < bounds.Top || spot.Y > bounds.Bottom)
                    continue;
                var cost = ((spot - wanted) * Reluctance).Length() + (Inertia * Vector2.Distance(spot, before));
                if (cost < lowestCost && IsFree(spot, size))
                    (best, lowestCost) = (spot, cost);
            }
        }

        return best;
    }

    private bool IsFree(Vector2 corner, Vector2 size)
    {
        var box = SKRect.Inflate(SKRect.Create(corner.X, corner.Y, size.X, size.Y), -Slack, -Slack);
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.IntersectsWith(box))
                return false;
        }

        return _area.Contains(box);
    }
}
