using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Physics;

/// <summary>Makes its object fall, slide and tumble in the shape of its one <see cref="Collider"/>. Add both before the object goes live.</summary>
public sealed class Body : Component<WorldObject>
{
    /// <summary>In kilograms. The default is light enough for a walking character's nudges to slide it along.</summary>
    public float Mass { get; init; } = 1.5f;

    /// <summary>A kinematic body goes only where the game puts it.</summary>
    public bool IsKinematic { get; init; }

    /// <summary>Changes the velocity at once by the impulse over the mass. Does nothing to a kinematic or disabled body.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Owner.GetComponent<Collider>() is { IsLoose: true, Simulated: { } simulated })
            simulated.ApplyImpulse(impulse);
    }
}
