using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Places;

/// <summary>Turns its object steadily about one of the object's own axes.</summary>
internal sealed class Spinner(Vector3 axis, float degreesPerSecond) : Component<WorldObject>, IUpdatable
{
    public void Update(float deltaTime) => Owner.LocalRotation =
        Quaternion.Normalize(
            Owner.LocalRotation * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degreesPerSecond * deltaTime)));
}
