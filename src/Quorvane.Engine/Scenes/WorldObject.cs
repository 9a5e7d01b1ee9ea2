using System.Numerics;

namespace Quorvane.Engine.Scenes;

/// <summary>
/// An object with a place in the 3D world. Units are metres; x is right, y is up and z is forward (left-handed),
/// so a positive yaw turns right and a positive pitch looks down.
/// </summary>
public class WorldObject : SceneObject
{
    private Matrix4x4 _matrix;
    private bool _stale = true;

    public Vector3 LocalPosition { get; set => Move(ref field, value); }

    public Quaternion LocalRotation { get; set => Move(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Move(ref field, value); } = Vector3.One;

    /// <summary>Local space to world space, for row vectors.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            if (!_stale)
                return _matrix;
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            _matrix = Parent is WorldObject parent ? local * parent.Matrix : local;
            _stale = false;
            return _matrix;
        }
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent is WorldObject parent && Matrix4x4.Invert(parent.Matrix, out var toLocal)
            ? Vector3.Transform(value, toLocal)
            : value;
    }

    public Quaternion Rotation
    {
        get => Parent is WorldObject parent ? parent.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Parent is WorldObject parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The heading in degrees. Setting it leaves no pitch or roll.</summary>
    public float Yaw
    {
        get => float.RadiansToDegrees(MathF.Atan2(Forward.X, Forward.Z));
        set => Rotation = Euler(0, value, 0);
    }

    /// <summary>A rotation from degrees about the x, y and z axes.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public void LookAt(Vector3 target)
    {
        var to = target - Position;
        Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X, to.Z), MathF.Atan2(-to.Y, float.Hypot(to.X, to.Z)), 0);
    }

    protected override void OnChildrenChanged() => MarkChildrenStale();

    private void Move<T>(ref T slot, T value)
    {
        slot = value;
        MarkStale();
    }

    // A fresh matrix implies fresh ancestors, so beneath a stale object everything is stale already.
    private void MarkStale()
    {
        if (_stale)
            return;
        _stale = true;
        MarkChildrenStale();
    }

    private void MarkChildrenStale()
    {
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as WorldObject)?.MarkStale();
    }
}
