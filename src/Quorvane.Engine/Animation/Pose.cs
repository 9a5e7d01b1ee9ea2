using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

/// <summary>
/// What clips ask of an animator's joints in one frame. Each request is relative to the joint as it was built,
/// and counts as much as the clip's weight, so that blending is adding up.
/// </summary>
public sealed class Pose
{
    private readonly Joint[] _joints;
    private float _weight;
    private bool _leads;

    internal Pose(Animator animator, IEnumerable<WorldObject> joints)
    {
        Animator = animator;
        _joints = [.. joints.Select(joint => new Joint(joint))];
    }

    /// <summary>For a clip that reads parameters.</summary>
    public Animator Animator { get; }

    public void Move(int joint, float x = 0, float y = 0, float z = 0) => _joints[joint].Offset += new Vector3(x, y, z) * _weight;

    /// <summary>In degrees.</summary>
    public void Turn(int joint, float pitch = 0, float yaw = 0, float roll = 0) =>
        _joints[joint].Angles += new Vector3(pitch, yaw, roll) * _weight;

    /// <summary>Adds to the scale: -1 shrinks to nothing.</summary>
    public void Grow(int joint, Vector3 amount) => _joints[joint].Growth += amount * _weight;

    /// <summary>Takes back so much (0 to 1) of the turn that earlier layers gave the joint.</summary>
    public void Relax(int joint, float amount) => _joints[joint].Angles *= 1 - (amount * _weight);

    /// <summary>Shows a joint that was built inactive. That cannot be blended, so only the current state's main clip is heard.</summary>
    public void Show(int joint) => _joints[joint].Shown |= _leads;

    internal void BeginClip(float weight, bool leads) => (_weight, _leads) = (weight, leads);

    internal void Apply()
    {
        foreach (var joint in _joints)
            joint.Apply();
    }

    private sealed class Joint(WorldObject target)
    {
        public Vector3 Offset;
        public Vector3 Angles;
        public Vector3 Growth;
        public bool Shown;

        private readonly Vector3 _position = target.LocalPosition;
        private readonly Quaternion _rotation = target.LocalRotation;
        private readonly Vector3 _scale = target.LocalScale;
        private readonly bool _isOptional = !target.Active;

        public void Apply()
        {
            target.LocalPosition = _position + Offset;
            target.LocalRotation = _rotation * WorldObject.Euler(Angles.X, Angles.Y, Angles.Z);
            target.LocalScale = _scale * (Vector3.One + Growth);
            if (_isOptional)
                target.Active = Shown;
            (Offset, Angles, Growth, Shown) = (default, default, default, false);
        }
    }
}
