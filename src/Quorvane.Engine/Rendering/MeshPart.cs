using System.Numerics;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// A run of a mesh's indices whose triangles lie close together and face about the same way, so that a draw can leave it out
/// when it is out of view or turned away from the eye. Everything is in the space of the run's joint.
/// </summary>
/// <param name="Start">The first index of the run.</param>
/// <param name="Count">The number of indices, three to a triangle.</param>
/// <param name="Joint">The entry of <see cref="MeshRenderer.Joints"/> that carries the run; 0 for a mesh without joints.</param>
/// <param name="Bounds">Holds every corner of the run's triangles.</param>
/// <param name="Facing">The mean direction of the triangles' front sides.</param>
/// <param name="Spread">The largest angle, in radians, between <paramref name="Facing"/> and the front of one of the triangles.</param>
public readonly record struct MeshPart(int Start, int Count, int Joint, Bounds Bounds, Vector3 Facing, float Spread)
{
    // The wind moves a vertex this far at the most, which turns its triangles a little too.
    private const float SwayReach = 0.2f;
    private const float SwayTurn = 0.05f;

    private readonly Bounds _swayed = new(Bounds.Min - new Vector3(SwayReach), Bounds.Max + new Vector3(SwayReach));
    private readonly float _radius = (Bounds.Extent + new Vector3(SwayReach)).Length();

    /// <summary>
    /// For a run of a coarse form's shapes that keep to a distance (see <see cref="MeshBuilder.Within"/>): how far from
    /// <see cref="Anchor"/> the eye may be for them to be drawn.
    /// </summary>
    public float Reach { get; init; } = float.PositiveInfinity;

    /// <summary>The middle of the square of ground that the run's props stand in, in the joint's space.</summary>
    public Vector2 Anchor { get; init; }

    /// <summary>Whether the run is drawn from an eye so placed: always, unless it keeps to a distance from its square.</summary>
    public bool IsInReach(Vector3 eye) =>
        float.IsPositiveInfinity(Reach) || Vector2.DistanceSquared(new Vector2(eye.X, eye.Z), Anchor) <= Reach * Reach;

    /// <summary>False only when the run lies wholly beyond one side of the view, or every triangle in it shows its back to the eye.</summary>
    public bool MayBeSeen(in Matrix4x4 modelViewProjection, Vector3 eye)
    {
        if (!_swayed.MayBeSeenBy(modelViewProjection))
            return false;

        // A triangle at p with front n, inside the ball about the centre, shows its back when n·(eye - p) < 0. That holds for all
        // of them when the eye's direction from the centre lies more than a right angle beyond the widest of the fronts.
        var toEye = eye - _swayed.Center;
        var distance = toEye.Length();
        if (distance <= _radius)
            return true;
        var beyond = MathF.Acos(Math.Clamp(Vector3.Dot(Facing, toEye) / distance, -1, 1)) - Spread - SwayTurn;
        return beyond <= MathF.PI / 2 || (distance * MathF.Cos(beyond)) + _radius >= 0;
    }
}
